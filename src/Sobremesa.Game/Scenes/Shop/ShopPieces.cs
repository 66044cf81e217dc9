/*
 * Makes the picture of a shop item and the clickable card around it. Picture stacks one view for
 * each kind of item in a single box, all hidden at first, and hands them to an ItemPicture. Its
 * wall and floor views come from Swatches, which the new-item dialog uses too. CardTemplate looks
 * up the shared words once and returns a function that builds a card for each item it is given.
 */
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>The picture of an item, wherever one is shown, and the card that the shop's grid makes of it.</summary>
static class ShopPieces
{
    public static readonly Vector2 CardSize = new(133, 140);

    /// <summary>
    /// WallHeight equals the height of the room's walls, 266 + 94 = 360, and only the lowest 176 of
    /// it are shown. A floor is shown whole. Border is the rim left around the tiles.
    /// </summary>
    const float WallHeight = 360, WallShown = 176, FloorShown = 110, Border = 3;

    static readonly Colour CardFace = Colour.Hex(0xfffdf8);
    /// <summary>
    /// Indexed by the number of an item's decoTipo, so the order has to follow that enum, and a
    /// value above 2 would throw.
    /// </summary>
    static readonly string[] SlotIcons = ["shop/slot-door", "shop/slot-counter", "shop/slot-table"];

    public static ItemPicture Picture(float width, float height)
    {
        var (wall, floor) = Swatches(width, height);
        var food = Kit.Icon(null, height * 0.92f);
        var picture = new ItemPicture
        {
            goComestible = Kit.Icon("ui/disc", height).Tinted(Theme.Wall).With(food).Hidden().Node,
            goParedes = wall.Frame,
            goSuelos = floor.Frame,
            imagenComestible = food,
            imagenPared = wall.Pattern,
            imagenSuelo = floor.Pattern,
            imagenDeco = Kit.Icon(null, height + 6).Hidden(),
        };
        // The box itself is not returned. Callers place it through the ItemPicture that sits on
        // it.
        new Node().Sized(width, height)
            .With(picture, picture.goComestible, picture.goParedes, picture.goSuelos, picture.imagenDeco);
        return picture;
    }

    /// <summary>Hidden frames of one size, for a wall and for a floor.</summary>
    public static (Swatch Wall, Swatch Floor) Swatches(float width, float height) =>
        (Framed(new(width, height), WallShown, WallHeight), Framed(new(width, height), FloorShown, FloorShown));

    /// <summary>Asks for the words now, because the cards themselves are made only when the shop starts.</summary>
    public static Func<ItemTiendaSO, ItemTienda> CardTemplate()
    {
        var (locked, select) = (Assets.Text("shop.locked"), Assets.Text("shop.select"));
        return item => Card(item, locked, select);
    }

    static ItemTienda Card(ItemTiendaSO item, Phrase locked, Phrase select)
    {
        var card = new ItemTienda
        {
            itemTiendaSO = item,
            picture = Picture(116, 68).Pinned(Spot.Top, 0, 9),
            textNombre = item.DressesTheRoom
                ? Line(Kit.Text(size: 12), 94, 16).Tinted(Theme.SoftInk)
                : Line(Kit.Bold(size: 14), 78, 33),
            textDesbloqueo = Line(Kit.Bold(size: 14), 84, 42).Tinted(Theme.SoftInk),
            textCandado = locked,
            precio = Kit.Bold(size: 17).Hung(Spot.Bottom, 12, -19),
            moneda = Currency("icons/coin"),
            estrella = Currency("icons/star"),
            check = Kit.Icon("icons/check", 24).Hung(Spot.Bottom, 0, -19).Node,
            seleccionar = Kit.Picture("ui/rounded").Sized(84, 20).Tinted(Theme.Honey).Hung(Spot.Bottom, 0, -19)
                .With(Kit.Bold(size: 13).Saying(select).Filling()).Node,
            candado = Kit.Wash(CardFace with { A = 0.6f }).Stretched(margin: new(10, 6, 10, 60))
                .With(Kit.Icon("icons/padlock", 34).Moved(26, 20)).Node,
        };
        // The coin and the star hang from the price's left edge and so move with it. They share
        // one spot, where only one can be read at a time.
        card.precio.With(card.moneda, card.estrella);
        // The whole card is the button: a click anywhere on it runs SeleccionarItem.
        Kit.Clickable(Kit.Picture("ui/card").Named(item.Codigo), card.SeleccionarItem)
            .With(card, card.picture, card.textNombre, card.textDesbloqueo)
            .With(card.precio, card.check, card.seleccionar, card.candado);
        // These cards carry two lines, the item's name at 78 and the smaller textNombre under it
        // at 94. On other cards textNombre stands alone at 78, with room for 33.
        if (item.DressesTheRoom)
            card.With(Line(Kit.Bold(size: 13).Saying(item.Nombre), 78, 18));
        if (item.ItemTipo == ItemTipo.Decoracion)
            card.With(Kit.Picture(SlotIcons[(int)item.decoTipo]).Pinned(Spot.TopLeft, 8, 8));
        return card;

        static Label Line(Label label, float top, float height) => label.Boxed(CardSize.X - 12, height).Pinned(Spot.Top, 0, top);

        static Node Currency(string icon) => Kit.Icon(icon, 22).Hung(Spot.Left, -13).Node;
    }

    /// <summary>Tiles that fill a frame with the lowest <paramref name="shown"/> units of their height.</summary>
    static Swatch Framed(Vector2 size, float shown, float height)
    {
        // For a wall of 116 by 68 the inside is 110 by 62, so the scale is 62 / 176, about 0.35.
        // The tiles are laid about 312 wide, which scales back to 110, and filled up to 176 / 360
        // of their height, which scales to 62. A frame must be larger than 6 each way, or nothing
        // is left inside the border.
        var inside = size - new Vector2(2 * Border);
        var scale = inside.Y / shown;
        var tiles = Kit.Tiles(null).Sized(inside.X / scale, height).Scaled(scale).Pinned(Spot.Bottom, 0, -Border);
        (tiles.FillDirection, tiles.FillAmount) = (FillDirection.Up, shown / height);
        return new(Kit.Picture("ui/rounded").Sized(size.X, size.Y).Tinted(Theme.SoftInk).With(tiles).Hidden().Node, tiles);
    }

    public readonly record struct Swatch(Node Frame, Image Pattern);
}
