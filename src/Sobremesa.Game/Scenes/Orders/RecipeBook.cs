/*
 * Builds the recipe book for RecetasManager, and the corner button that opens it. The manager
 * receives the recipes, a template that makes one card per recipe, and the labels and pictures of
 * the right page. Cards redraw themselves each frame from the manager's state, while the row of
 * ingredients is refilled only when PageTurned fires. Build needs cafe.UI.NotaButton and the
 * backdrop to be set already.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The open book: the list of drinks on its left page, one recipe on its right.</summary>
static class RecipeBook
{
    /// <summary>
    /// The number of ingredient places built on the page; a fifth ingredient would not be shown.
    /// </summary>
    const int MostIngredients = 4;

    public static void Build(CafeBuilder cafe)
    {
        var (book, tutorial) = (cafe.Manager<RecetasManager>(), cafe.Manager<TutorialManager>());
        var panel = book.recetasUI = new AbrirCerrar();
        book.recetasAlmacen = Menu.Recipes();
        book.cardTemplate = recipe => Card(recipe, book);
        // Two columns fit the width: 137 + 4 + 137 = 278 of 280.
        book.contenedorNombresBebidas = new Node().Sized(280, 0).With(new Grid { Cell = new(137, 48), Spacing = new(4, 4) });

        var modal = cafe[Layer.Panels].Add(Kit.Modal("recipes", dims: true));
        modal.With(panel, Kit.Picture("service/book").Moved(0, 8).With(
            Kit.Bold("recipes.title", 22).At(168, 34),
            book.contenedorNombresBebidas.Pivoted(Spot.Top).At(169, 58),
            RecipePage(book).At(470, 168),
            Kit.Button("got-it", "recipes.start", () => panel.AbrirCerrarObj(false), ButtonStyle.Green).At(470, 298),
            Kit.CloseButton(() => panel.AbrirCerrarObj(false)).Moved(-10, 14)));

        var button = Kit.RoundButton("recipes-button", "icons/book", () => panel.AbrirCerrarObj(true));
        button.Clicked += tutorial.AbrirNota;
        cafe.UI.RecetaButton = cafe[Layer.Day].Add(new Node().Stretched().Hidden().With(
            button.Pinned(Spot.TopRight, -10, 54),
            tutorial.avisoReceta = Callout.Notice("recipes-notice",
                Callout.Card(Kit.Paragraph("hints.book", 12), width: 72).Pivoted(Spot.TopRight).Moved(29, 17),
                Callout.Arrow(degrees: 180).Moved(0, 9), button.Node).Hung(Spot.TopRight, -32, 98)));

        // Like the wallets beside them, under a panel they would only lie beneath the cross in its corner.
        var backdrop = cafe.UI.fondoTranslucido;
        // Either the shared backdrop or the open book is enough to fade both corners.
        foreach (var corner in (Node[])[cafe.UI.NotaButton, cafe.UI.RecetaButton])
            corner.FadesUnder(() => backdrop.Active || modal.Active);
    }

    static RecetaBebida Card(RecetaSO recipe, RecetasManager book)
    {
        var caption = Kit.Bold(size: 14).Filling(new(46, 2, 5, 5)).Aligned(Spot.Left);
        var card = new RecetaBebida { recetaSO = recipe, texto = caption };
        var (paper, picture) = (Kit.Picture("ui/card"), Kit.Icon("icons/padlock", 38).Hung(Spot.Left, 25, -2));
        // The padlock's sprite is kept because the same picture is overwritten each frame, and a
        // locked card needs it back.
        var padlock = picture.Sprite;

        paper.Named(recipe.bebida.ToString()).With(picture, caption, card);
        Kit.Clickable(paper, card.AbrirReceta).With(new EachFrame(() =>
        {
            picture.Sprite = card.desbloqueado ? recipe.spriteBebida : padlock;
            picture.Node.Scale = new(card.desbloqueado ? 1 : 0.6f);
            paper.Node.Alpha = card.desbloqueado ? 1 : 0.45f;
            // The chosen card is found by comparing its recipe's name with the page's heading, so
            // no selection has to be stored or cleared.
            paper.Tint = book.nombre.Phrase == recipe.nombre ? Theme.Honey : Colour.White;
        }));
        return card;
    }

    static Node RecipePage(RecetasManager book)
    {
        // Each place pairs a picture with the plus before it, and the first picture is larger, 44
        // against 34. All start hidden until a page is turned.
        var steps = Enumerable.Range(0, MostIngredients).Select(place => (
            Plus: Kit.Icon("icons/plus", 14).Hidden(),
            Picture: Kit.Icon(null, place == 0 ? 44 : 34).Hidden())).ToArray();
        book.PageTurned += recipe =>
        {
            foreach (var (place, (plus, picture)) in steps.Index())
            {
                // Past the end of the list this gives null, which hides the place. With two
                // ingredients, places 0 and 1 show, and 2 and 3 vanish along with their pluses;
                // place 0 never has a plus, as nothing precedes it.
                picture.Sprite = recipe.ingredientes.ElementAtOrDefault(place);
                picture.Node.Active = picture.Sprite is not null;
                plus.Node.Active = picture.Node.Active && place > 0;
            }
        };

        // The manager gets both the image and its node, for the cup here and the small glass
        // below, so each can be given a sprite and be shown or hidden apart from the other.
        book.tazaGO = (book.imageBebidaTaza = Kit.Icon(null, 102).Hung(Spot.Top, 0, 88)).Node;
        book.vasoPequenioGO = (book.imageBebidaVasoPequenio = Kit.Icon(null, 92).Hung(Spot.Top, 0, 90)).Node;
        return new Node().Sized(264, 310).With(
            book.nombre = Kit.Bold(size: 22).Named("name").Boxed(230, 30).Pinned(Spot.Top, 0, 6).Tinted(Theme.Terracotta),
            book.tazaGO,
            book.vasoPequenioGO,
            Kit.Row(40, spacing: 6).Hung(Spot.Top, 0, 162)
                .With(steps.SelectMany(step => new IPiece[] { step.Plus, step.Picture })),
            book.descripcion = Kit.Text("recipes.blank", 14).Boxed(264, 76).Pinned(Spot.Top, 0, 184));
    }
}
