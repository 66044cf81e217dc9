/*
 * Builds one wardrobe card and attaches the ItemAspecto that holds its parts, so that the item can
 * fill them and switch them on and off. A click anywhere on the card calls the item's Seleccionar.
 * WardrobeScreen gives Build to the shop as its template and uses Size for the cells of the grid.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Game.Scenes;

/// <summary>The template of the wardrobe's cards.</summary>
static class WardrobeCard
{
    public static readonly Vector2 Size = new(110, 127);

    public static ItemAspecto Build(Phrase wear)
    {
        var select = Kit.Bold(size: 13).Saying(wear).Tinted(Theme.Leaf);
        // Takes turns with the select caption: the EachFrame below copies the state of marco to
        // this tick and gives the caption the opposite.
        var chosen = Kit.Icon("icons/check", 22).Node;
        var card = new ItemAspecto
        {
            marco = Kit.Picture("ui/rounded").Stretched(margin: new(4, 4, 4, 7)).Tinted(Theme.Honey with { A = 0.5f }).Node,
            image = Kit.Icon(null, 66),
            nombreTexto = Kit.Text(size: 12.5f).Boxed(96, 31),
            precio = Kit.Row(18, spacing: 3),
            coin = Kit.Icon("icons/coin", 19).Node,
            estrella = Kit.Icon("icons/star", 19).Node,
            precioTexto = Kit.Bold(size: 14),
            seleccionarTexto = new Node().With(select, chosen),
            check = Kit.Icon("icons/check", 22).Node,
            candado = Kit.Picture("ui/rounded").Stretched(margin: new(3, 3, 3, 5)).Tinted(Theme.Cream with { A = 0.5f }).Node,
        };

        // In the first dressing nothing is worn yet, and only the frame says which card is chosen.
        card.seleccionarTexto.With(new EachFrame(() => select.Node.Active = !(chosen.Active = card.marco.Active)));

        // The price, the select line and the worn mark share one strip at the card's foot, so they
        // overlap if more than one is active.
        return Kit.Clickable(Kit.Picture("ui/card"), card.Seleccionar).With(
            card.marco.Hidden(),
            card.image.Pinned(Spot.Top, 0, 4),
            card.nombreTexto.Pinned(Spot.Top, 0, 66),
            card.candado.Named("padlock").With(Kit.Icon("icons/padlock", 22).Hung(Spot.Bottom, 0, -13)),
            new Node().Sized(100, 18).Pinned(Spot.Bottom, 0, -10).With(
                card.precio.Named("price").With(card.coin, card.estrella, card.precioTexto),
                card.seleccionarTexto,
                card.check.Named("worn").Hidden())).Node.Attach(card);
    }
}
