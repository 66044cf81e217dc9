using Sobremesa.Game.Station;

namespace Sobremesa.Game.Scenes;

/// <summary>The pieces that the preparation counter is built from.</summary>
static class CounterKit
{
    // Drawing order. Cups spread theirs from the back of the glass to the front, so that a stream can fall between the two.
    public const int SceneryOrder = -10, GlassBackOrder = 2, StreamOrder = 3, GlassFrontOrder = 6;
    public const int PanelOrder = 9, CarriedOrder = 12;

    public static readonly Colour Coffee = Colour.Hex(0x8a5230), Milk = Colour.Hex(0xfffaf0), Water = Colour.Hex(0xb5e6f7);

    public static Draggable? InHand => CafeManager.Instance.InHand;

    public static Image Art(string name) => Kit.Picture($"station/{name}");

    /// <summary>A picture that is placed by the point it stands on.</summary>
    /// <param name="below">How much of its box lies under that point.</param>
    public static Image Standing(string name, float below)
    {
        var picture = Art(name);
        return picture.Pivoted(new(0.5f, 1 - below / picture.Node.Height));
    }

    /// <summary>A box that a press or a drop can find.</summary>
    public static Node Target(string name, float width, float height, string layer, string tag = "") =>
        new Node(name).Sized(width, height).Tagged(tag).With(new Collider(layer));

    public static Node WallShelf(float width) =>
        Art("shelf").Sized(width, 30).Pivoted(new(0.5f, 0.12f)).Ordered(SceneryOrder).Node;

    /// <summary>Puts the item on its node, with a look that has some weight in the hand.</summary>
    public static T Carrying<T>(this Node node, T item, params IEnumerable<IPiece> look) where T : Draggable
    {
        var body = new Node().Stretched().With(look);
        node.With(body, item, new Heft(item, body));
        return item;
    }

    /// <summary>A shelf of things to take. What it shows stirs under the pointer.</summary>
    public static Node Supplying(this Node shelf, TipoObjeto kind)
    {
        var spawner = new CrearComestible { comestible = kind };
        return shelf.Ordered(SceneryOrder + 1).With(spawner, new Swell(() => InHand is null && !spawner.IsEmpty));
    }

    /// <summary>A ring that pulses on a place for as long as what is in hand could go there.</summary>
    public static Node Invitation(float width, float height, Func<bool> invites)
    {
        var ring = Art("glow").Sized(width, height).Faded(0).Node;
        return ring.With(Animator.Looping(1.1f, t =>
        {
            ring.Alpha = Towards(ring.Alpha, invites() ? 1 : 0, rate: 14);
            ring.Scale = new(1 + 0.04f * Wave(t));
        }));
    }
}
