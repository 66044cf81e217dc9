using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

public static partial class Kit
{
    const float PanelTop = 28;

    /// <summary>A hidden layer over the whole window that keeps the pointer from all behind it.</summary>
    /// <param name="dims">It darkens what is behind, for a panel that does not use the shared backdrop.</param>
    public static Node Modal(string name, bool dims = false) =>
        (dims ? Wash(Theme.Backdrop).Node : new Node().Stretched()).Named(name).Catching().Hidden();

    /// <summary>A cream panel that stacks what it is given, and is as tall as that unless it is given a height.</summary>
    public static Node Panel(float width, float height = 0) => Picture("ui/panel").Sized(width, height).Catching()
        .Padded(new(20, PanelTop, 20, 24)).With(new Stack(Axis.Vertical) { Spacing = 10, Hugs = height == 0 }).Node;

    /// <summary>Makes the node spring from this scale to its full size whenever it is shown.</summary>
    public static Node Springing(this Node node, float from, float seconds) =>
        node.With(new Animator { Initial = new(seconds, t => node.Scaled(float.Lerp(from, 1, Ease.OutBack.At(t)))) });

    /// <summary>Keeps the pointer off for a moment whenever it is shown, so that a late click lands nowhere.</summary>
    public static Node Shield(float seconds)
    {
        var shield = Modal("shield");
        return new Node().Stretched().With(shield, new Animator { Initial = new(seconds, t => shield.Active = t < 1) });
    }

    /// <summary>
    /// Hides the panel from which this one opens for as long as this one is shown, so that two tabs and two crosses never
    /// lie on one another. This one must lie in a layer above the other's.
    /// </summary>
    public static Node TakesThePlaceOf(this Node panel, Node opener) => panel.With(new InThePlaceOf(opener));

    /// <summary>
    /// Makes the node fade away while the screen is dimmed over it, for under the dimming it is out of reach, and a pill
    /// or a tab of its own would read as part of the panel in front.
    /// </summary>
    public static Node FadesUnder(this Node node, Func<bool> dimmed) =>
        node.With(new EachFrame(() => node.Alpha = Towards(node.Alpha, dimmed() ? 0 : 1, rate: 12)));

    /// <summary>The tab on a panel's top edge.</summary>
    public static Node Title(Label words) => Picture("ui/tab").Hung(Spot.Top, 0, 1 - PanelTop).Flowing(Flow.Floats)
        .Padded(new(24, 0, 24, 2)).With(new Stack(Axis.Horizontal) { Hugs = true }, words).Node;

    public static Node Title(string key) => Title(Bold(key, 18));

    /// <summary>
    /// A sunken list that scrolls its content, which must set its own height (a column or a grid). It is as wide as its
    /// parent, and takes the spare height of a stack.
    /// </summary>
    public static Node List(string name, Node content)
    {
        var thumb = Picture("ui/rounded").Sized(7, 0).Pinned(Spot.Top).Tinted(Theme.Wood);
        var track = new Node().Sized(16, 0).Stretched(Stretch.Down, new(0, 12)).Pinned(Spot.Right, -3).With(thumb);
        var list = Wash(Colour.White).Named(name).Stretched(margin: new(4, 4, 16, 3)).Padded(new(8, 8, 2, 8))
            .With(new Mask(), content.Stretched(Stretch.Across).Pinned(Spot.Top)).Node
            .Attach(new ScrollList { Content = content, Thumb = thumb.Node });
        return Picture("ui/well").Stretched(Stretch.Across).Flowing(Flow.Grows)
            .With(list, track.With(new ScrollTrack(list))).Node;
    }

    sealed class InThePlaceOf(Node opener) : Component
    {
        protected override void OnShown() => opener.Alpha = 0;

        protected override void OnHidden() => opener.Alpha = 1;
    }
}
