/*
 * Builds the achievements menu, its ending popup and the two buttons that open the menu, and hands
 * the parts that change to LogrosManager. Build stores the album and colours first, because Menu
 * reads the album to make one tile per entry. Opening and closing go through the manager: the
 * buttons and crosses only call its AbrirCerrar methods, and a tile's click goes to its own
 * ItemLogro. Variants separately fills the alternative endings kept by LogrosEspecialesManager.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Scenes;

/// <summary>A tile for each story, the popup that shows its ending, and the buttons that lead there.</summary>
static class AchievementsScreen
{
    // An ending has the screen to itself: its dusk hides the menu behind, which then costs nothing to draw.
    static readonly Colour Dusk = Colour.Hex(0x4a2c2a);

    public static void Build(CafeBuilder cafe)
    {
        var achievements = cafe.Manager<LogrosManager>();
        achievements.logrosAlmacen = Storybook.Achievements;
        (achievements.colorActivado, achievements.colorDesactivado) = (Colour.White, Colour.Hex(0x8a7468) with { A = 0.55f });
        Variants(cafe.Manager<LogrosEspecialesManager>());

        achievements.menuLogros = cafe[Layer.Panels].Add(Menu(achievements));
        achievements.logroUI = cafe[Layer.Popups].Add(Popup(achievements));

        Button Opener(string name) => Kit.RoundButton(name, "icons/trophy", () => achievements.AbrirCerrarMenuLogros(true));
        // The manager is given the street dot alone. The day button's dot copies that dot's Active
        // in each frame, so code that raises or clears the notification has one dot to set.
        var (streetDot, dayDot) = (achievements.notificacion = Kit.RedDot(), Kit.RedDot());
        cafe.RightButtons.Add(Opener("achievements-button").With(streetDot));
        cafe.DayButtons.Add(Opener("day-achievements").With(dayDot, new EachFrame(() => dayDot.Active = streetDot.Active)));
    }

    static Node Menu(LogrosManager achievements)
    {
        // The grid is kept by the manager as well as shown in the list. Its last cell, after the
        // tiles, is a faint trophy that belongs to no story and has no ItemLogro.
        achievements.contenedorLogros = new Node().With(new Grid { Cell = new(92, 148), Spacing = new(5, 6) })
            .With(achievements.logrosAlmacen.Select(Tile))
            .With(new Node().With(Kit.Icon("icons/trophy", 60).Faded(0.35f)));
        return Kit.Modal("achievements").With(Kit.Panel(756, 406).Moved(0, 10).With(
            Kit.Title("achievements.title"),
            Kit.List("list", achievements.contenedorLogros),
            Kit.Paragraph("achievements.about", 14).Tinted(Theme.SoftInk),
            Kit.CloseButton(() => achievements.AbrirCerrarMenuLogros(false))));
    }

    static Node Tile(LogroSO achievement)
    {
        var customer = Storybook.Customer(achievement.cliente);
        var portrait = Kit.Icon(null, 68).Pinned(Spot.Top, 0, 7);
        // The tile component shares the customer, portrait and star with the card built below, so
        // what it changes on them shows on the card. Its button can be set only after the card
        // exists.
        var tile = new ItemLogro { cliente = customer, logroImagen = portrait, estrella = Star() };
        portrait.Sprite = customer.perfil;

        var name = Kit.Bold(size: 15).Boxed(84, 20).Pinned(Spot.Top, 0, 75);
        var title = Kit.Text(size: 12).Boxed(82, 46).Pinned(Spot.Top, 0, 94).Tinted(Theme.SoftInk);
        var padlock = Kit.Icon("icons/padlock", 26).Hung(Spot.Top, 0, 117);
        (name.Text, title.Phrase) = (customer.nombre, achievement.titulo);

        var card = Kit.Picture("ui/card").Named(customer.nombre).With(portrait, name, title, padlock, tile.estrella, tile);
        tile.button = Kit.Clickable(card, tile.AbrirLogro);
        // Title and padlock take the same part of the card, so exactly one is active: an
        // interactable button shows the title, any other the padlock. Checking in each frame lets
        // a tile unlock without being rebuilt.
        return card.With(new EachFrame(() => padlock.Node.Active = !(title.Node.Active = tile.button.Interactable))).Node;
    }

    static Node Star()
    {
        var star = Kit.Icon("icons/star", 34).Named("star").Hung(Spot.TopRight, -15, 15).Node;
        return star.With(Animator.Looping(1.8f, t => star.Rotation = 12 * Wave(t)));
    }

    /// <summary>
    /// Title, picture and text start blank and are stored on the manager as the popup is built, so
    /// one popup serves all the endings.
    /// </summary>
    static Node Popup(LogrosManager achievements) => Kit.Modal("ending", dims: true).Tinted(Dusk).With(
        Kit.Rays(820),
        Kit.Panel(456).Moved(0, 8).With(
            Kit.Title(achievements.tituloLogro = Kit.Bold(size: 18)),
            achievements.imagenLogro = Kit.Icon(null, 0).Sized(400, 240),
            achievements.textoLogro = Kit.Paragraph(size: 16),
            Kit.CloseButton(() => achievements.AbrirCerrarLogroResumen(false))));

    static void Variants(LogrosEspecialesManager endings)
    {
        endings.solFinalViolin = Assets.Picture("endings/sol-violin");
        endings.solFinalUkelele = Assets.Picture("endings/sol-ukulele");
        endings.alanaFinalFrio = Assets.Picture("endings/alana-cold");
        endings.alanaFinalCalido = Assets.Picture("endings/alana-warm");
        endings.lorenzoFinalApp = Assets.Picture("endings/lorenzo-app");
        endings.LorenzoFinalGame = Assets.Picture("endings/lorenzo-game");
        endings.lorenzoTextoApp = Assets.Text("stories.lorenzo.achievement.textApp");
        endings.lorenzoTextoGame = Assets.Text("stories.lorenzo.achievement.textGame");
    }
}
