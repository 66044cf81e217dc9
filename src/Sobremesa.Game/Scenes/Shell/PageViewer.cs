/*
 * Turns the page data into two sets of nodes, one for help and one for news, and puts each in its
 * own panel. TutorialManager turns the pages and holds the current step, and a single pair of back
 * and next buttons serves both panels. As a node has one parent at a time, a Borrower in each
 * panel takes the buttons over when that panel is shown.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>"How to play" and "What's new": two panels of pages, which share one pair of buttons.</summary>
static class PageViewer
{
    public static void Build(CafeBuilder cafe)
    {
        var (tutorial, ui, pages) = (cafe.Manager<TutorialManager>(), cafe.UI, Assets.Data<Pages>("pages"));
        (tutorial.pasos, tutorial.pasosNovedades) = (Leaves(pages.Help), Leaves(pages.News));

        // Made once and passed to both panels, since the manager has room for only one flechaIzq
        // and one flechaDer.
        var buttons = Buttons(tutorial);
        // Over the settings, since it is also one of the menu's panels.
        ui.tutorial = cafe[Layer.Popups].Add(Panel("help", "help.title", tutorial.pasos, buttons, tutorial.CerraTutorial));
        // Built second, this panel holds the buttons until the help opens and fetches them.
        ui.novedades = cafe[Layer.Panels].Add(
            Panel("whats-new", "news.title", tutorial.pasosNovedades, buttons, () => ui.AbrirCerrarNovedades(false)));
        cafe.SettingsButtons.Add(
            Kit.Button("help-button", "help.title", tutorial.AbrirTutorialDelMenu, ButtonStyle.Cream, icon: "icons/help"));
    }

    static Node Panel(string name, string title, Node[] pages, Node buttons, Action close)
    {
        // The buttons are added after the pages, into the same space. A page's text ends at 224 +
        // 68 = 292 of the 338, which leaves the strip below free for them.
        var inside = new Node().Sized(500, 338).With(pages);
        return Kit.Modal(name).With(
            Kit.Panel(540).Moved(0, 8).With(Kit.Title(title), inside, Kit.CloseButton(close)),
            new Borrower(inside.With(buttons), buttons));
    }

    static Node Buttons(TutorialManager tutorial)
    {
        var next = Kit.Button("next", "common.next", tutorial.SiguientePaso, width: 140);
        var caption = next.Caption();
        // The usual caption is kept before the frame check below starts to replace it, so that it
        // can be put back on going back a page.
        var (onward, done) = (caption.Phrase, Assets.Text("help.done"));
        // The caption is checked each frame against whichever set is selected. With four pages,
        // steps 0 to 2 read as next and step 3 as done.
        return new Node().Stretched().With(
            tutorial.flechaIzq = Kit.Button("back", "common.back", tutorial.PasoAnterior, ButtonStyle.Cream, width: 140)
                .Pinned(Spot.BottomLeft, 0, 6).Node,
            tutorial.flechaDer = next.Pinned(Spot.BottomRight, 0, 6).Node,
            new EachFrame(() => caption.Phrase = tutorial.pasoActual < tutorial.pasosSeleccionados.Length - 1 ? onward : done));
    }

    /// <summary>
    /// Each page carries its own full row of dots with its own one coloured, so turning a page
    /// needs no update of the dots. Pages start hidden, and their names count from 1 while the
    /// index counts from 0.
    /// </summary>
    static Node[] Leaves(Pages.Page[] pages) =>
    [
        .. pages.Select((page, number) => new Node($"page{number + 1}").Stretched().Hidden().With(
            Kit.Picture("ui/well").Sized(500, 184).Pinned(Spot.Top).With(page.Collage.Select(cutout =>
                Kit.Picture(cutout.Sprite).Moved(cutout.X, cutout.Y).Scaled(cutout.Scale).Turned(cutout.Turn))),
            Kit.Bold($"{page.Words}.title", 20).Pinned(Spot.Top, 0, 194).Tinted(Theme.Terracotta),
            Kit.Text($"{page.Words}.text").Boxed(480, 68).Pinned(Spot.Top, 0, 224).Aligned(Spot.Top),
            Kit.Row(10, spacing: 8).Pinned(Spot.Bottom, 0, -11).With(pages.Select(other =>
                Kit.Picture("ui/rounded").Sized(10, 10).Tinted(other == page ? Theme.Terracotta : Theme.Blush))))),
    ];

    /// <summary>Fetches the shared buttons whenever its panel opens.</summary>
    sealed class Borrower(Node place, Node buttons) : Component
    {
        /// <summary>
        /// Without this, a panel opened after the other would have no buttons, as they would still
        /// hang in the other one.
        /// </summary>
        protected override void OnShown() => place.Add(buttons);
    }
}
