/*
 * Builds the pastry shelves and the pastries that are carried from them. Build gives TiendaManager
 * the row of slots and a function that draws a slot's stock, while CounterScreen uses Pastry as
 * the template of its pools.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The second station: nine shelf slots, which the shop fills from the lowest shelf up.</summary>
static class PastryHutch
{
    const int Columns = 3, Slots = 9;

    public static Node Build(TiendaManager shop)
    {
        shop.shelfModel = ShelfModel;
        // Slots run left to right, then upwards: index 0 is at (85, 224), 4 at (210, 156) and 8 at
        // (335, 88). The order of the children is the order of the slots.
        shop.estanterias = new Node("pastry-shelves").Stretched().With(Enumerable.Range(0, Slots).Select(i =>
            Target($"shelf{i + 1}", 122, 62, Layers.Supplies).Pivoted(Spot.Bottom)
                .At(85 + 125 * (i % Columns), 224 - 68 * (i / Columns))
                .With(Art("platter").Hung(Spot.Bottom, 0, -8))
                .Supplying(TipoObjeto.Comida)));
        return new Node().Sized(420, 240).With(Art("hutch").Ordered(SceneryOrder), shop.estanterias);
    }

    /// <summary>What stands in a slot: a few of the pastry.</summary>
    static Node ShelfModel(Sprite pastry) => new Node().Hung(Spot.Bottom, 0, -27).With(
        Picture(pastry).Moved(-31, 0).Scaled(0.78f).Turned(-5),
        Picture(pastry).Moved(31, 0).Scaled(0.78f).Turned(5),
        Picture(pastry).Moved(0, 1).Scaled(0.95f));

    public static Node Pastry(Comida comida, Sprite picture)
    {
        var pastry = new Comestible { tipoObjeto = TipoObjeto.Comida, comida = comida };
        var look = new Node().With(Art("shadow").Sized(50, 13).Moved(0, 18), Picture(picture));
        // ElbowRoom counts only siblings with this tag, so without it dropped pastries would not
        // move apart.
        return Target(comida.ToString(), 56, 48, Layers.Supplies, Tags.Pastry).Carrying(pastry, look).Node;
    }

    /// <summary>
    /// The node takes the sprite's size, so callers scale from the picture's natural size.
    /// </summary>
    static Image Picture(Sprite sprite) => new Node { Size = sprite.Size }.Attach(new Image { Sprite = sprite });
}
