using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>The customer room. Customers stand between its furniture and its counter.</summary>
static class RoomScreen
{
    // Wider than any window, and each half a whole number of every wall's tiles.
    const float Left = -320, HalfWidth = 720;
    const float CeilingY = -94, FloorY = 266, CounterY = 345, BottomY = 545;

    public static void Build(CafeBuilder cafe)
    {
        var look = cafe.Manager<PersonalizacionCafeteria>();
        cafe.Room.With(
            look.salaClientesPared = Band(null, CeilingY, FloorY, width: HalfWidth),
            look.salaClientesPared2 = Band(null, CeilingY, FloorY, width: HalfWidth).At(Left + HalfWidth, CeilingY),
            look.salaClientesSuelo = Band(null, FloorY, CounterY + 1),
            Band("room/beam", CeilingY, CeilingY + 84),
            Prop("room/menu-board", -50, 172),
            Prop("room/picture", 860, 166),
            Prop("room/door", 150, 286),
            Prop("room/side-window", 48, 196),
            // Small enough for the speech bubble to hide it whole, and leave no sliver showing.
            Prop("room/window", 612, 207).Scaled(0.8f),
            Prop("room/lamp", 226, 170),
            Prop("room/lamp", 537, 128),
            look.potus = Swaying(Kit.Picture("room/pothos").Pivoted(Spot.Top).At(378, CeilingY + 34).Node).Hidden(),
            look.decoPuerta = Prop(null, 50, 298),
            Table(598, 334, look.decoMesa2 = Kit.Picture()),
            Table(470, 338, look.decoMesa1 = Kit.Picture()),
            Table(726, 338, look.decoMesa3 = Kit.Picture()),
            cafe.Visitors.Ordered(10),
            cafe.Manager<HabitacionesManager>().Mostrador = cafe.Countertop.Ordered(20).With(
                Band("room/counter", CounterY, BottomY),
                look.decoMostrador = Prop(null, 120, 406)));
    }

    static Image Band(string? tile, float top, float bottom, float width = 2 * HalfWidth) =>
        Kit.Tiles(tile).Sized(width, bottom - top).Pivoted(Spot.TopLeft).At(Left, top);

    static Image Prop(string? sprite, float x, float bottom) => Kit.Picture(sprite).Pivoted(Spot.Bottom).At(x, bottom);

    /// <summary>Table decorations are drawn at twice their size, to stay sharp in the shop.</summary>
    static Image Table(float x, float bottom, Image decoration) =>
        Prop("room/table", x, bottom).With(decoration.Scaled(0.5f).Pivoted(Spot.Bottom).Hung(Spot.Top, 0, 30));

    static Node Swaying(Node plant) => plant.With(Animator.Looping(7, t => plant.Rotation = 0.7f * Wave(t)));
}
