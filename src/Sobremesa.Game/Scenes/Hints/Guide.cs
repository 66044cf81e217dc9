using Sobremesa.Game.Station;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// Shows the first of its cues that is due: a card of words, and a paw that acts it out on the real thing. The card stands
/// where its cue puts it or, when that covers a place where things are dropped, a button or the cue's own target, at the
/// nearest spot that is clear.
/// </summary>
public sealed class Guide : Component
{
    const float TapSeconds = 1.1f, DragSeconds = 2.2f, Tilt = -20;

    // Clear of the strip of buttons along the window's top, and of its edges.
    const float TopStrip = 56, Edge = 4, GlideRate = 12;

    // Where the toe is in the paw's picture.
    static readonly Vector2 Toe = new(13f / 32, 2f / 32);

    /// <summary>Where else the card may stand, nearest first: along the counter before above it.</summary>
    static readonly Vector2[] Moves =
    [
        .. from dy in (float[])[0, -40, -80, -120, -160]
           from dx in Enumerable.Range(-40, 81).Select(step => step * 10f)
           orderby Math.Abs(dx) + 2 * Math.Abs(dy)
           select new Vector2(dx, dy),
    ];

    readonly Cue[] cues;
    readonly Node? dropsUnder;
    readonly List<Rect> inTheWay = [];
    Node[] places = [];
    Vector2 home;
    readonly Label words = Kit.Paragraph(size: 15).Named("words");
    readonly Node card;
    readonly Node ring = Kit.Picture("service/ring").Named("ring").Node;
    readonly Node paw = Kit.Icon("icons/hand", 44).Pivoted(Toe).Node;
    Cue? shown;
    float elapsed;

    /// <summary>The last target tapped, and whether it has words: the paw asks in every frame.</summary>
    (Node? Node, bool HasWords) tapped;

    /// <summary>It stands hidden on a node of its own, which belongs on the canvas.</summary>
    /// <param name="dropsUnder">What holds the places where things are dropped, and buttons: the card keeps off them.</param>
    public Guide(string name, Cue[] cues, Node? dropsUnder = null)
    {
        (this.cues, this.dropsUnder) = (cues, dropsUnder);
        card = Callout.Card(words, width: 0);
        Kit.Frame(name).Hidden().With(ring, card, paw, this);
    }

    /// <summary>What the paw starts from and where it ends, for as long as a cue is shown.</summary>
    public (Node? Target, Node? Destination) Gesture => (shown?.Target(), shown?.Destination?.Invoke());

    protected override void OnShown()
    {
        if (places is [] && dropsUnder is not null)
            places = [.. dropsUnder.Tree().Where(IsInTheWay)];

        static bool IsInTheWay(Node node) => node.Get<Collider>() is { Layer: Layers.Places } || node.Get<Button>() is not null;
    }

    protected override void OnHidden() => shown = null;

    protected override void OnLanguageChanged() => shown = null;

    protected override void OnFrame()
    {
        var due = FirstDue();
        if (!ReferenceEquals(due, shown))
            Show(due);
        else if (shown is not null)
            card.Position = Vector2.Lerp(card.Position, ClearSpot(), 1 - MathF.Exp(-GlideRate * DeltaTime));
        elapsed += DeltaTime;

        // While the player's own hand is at work, the paw would only be in the way.
        var (target, destination) = Gesture;
        ring.Active = target is not null;
        paw.Active = ring.Active && !Pointer.IsDown;
        if (target is not null && destination is not null)
            Drag(OnCanvas(target), OnCanvas(destination), elapsed / DragSeconds % 1);
        else if (target is not null)
            Tap(TapPoint(target), elapsed / TapSeconds % 1);
    }

    static Vector2 OnCanvas(Node node) => node.ScreenBounds.Centre / Stage.Scene.PixelsPerUnit;

    /// <summary>Its centre; but a pill with words is tapped at its left end, where its icon is, so the words stay clear.</summary>
    Vector2 TapPoint(Node node)
    {
        if (tapped.Node != node)
            tapped = (node, node.All<Label>().Any());
        var (centre, size) = (OnCanvas(node), node.ScreenBounds.Size / Stage.Scene.PixelsPerUnit);
        var isPill = size.X > 2 * size.Y && tapped.HasWords;
        return isPill ? centre - new Vector2((size.X - size.Y) / 2, 0) : centre;
    }

    static float Progress(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0, 1);

    Cue? FirstDue()
    {
        foreach (var cue in cues)
            if (cue.IsDue())
                return cue;
        return null;
    }

    void Show(Cue? cue)
    {
        (shown, elapsed, card.Active) = (cue, 0, cue is not null);
        if (cue is null)
            return;
        (words.Text, card.Width, home) = (cue.Words(), cue.Width, cue.Card);
        card.At(cue.Card.X, cue.Card.Y).Scaled(0.8f).ScaleTo(Vector2.One, 0.25f, Ease.OutBack);
        card.Position = ClearSpot();
    }

    /// <summary>Where the card goes, in its parent's coordinates: its home, unless something is in the way there.</summary>
    Vector2 ClearSpot()
    {
        if (places is [])
            return home;
        inTheWay.Clear();
        foreach (var place in places)
            if (place.IsShown)
                inTheWay.Add(OnCanvas(place.Get<Collider>()?.Area ?? place.Box, place));
        var (target, destination) = Gesture;
        foreach (var node in (ReadOnlySpan<Node?>)[target, destination])
            if (node is not null)
                inTheWay.Add(OnCanvas(node.Box, node));

        var toCanvas = card.WorldPosition - card.Position;
        foreach (var move in Moves)
            if (IsClear(new(home + move + toCanvas - card.Size / 2, card.Size)))
                return home + move;
        return home;
    }

    /// <param name="area">In the canvas's units.</param>
    bool IsClear(Rect area)
    {
        var canvas = Stage.Scene.Canvas.Size;
        if (area.Min.X < Edge || area.Min.Y < TopStrip || area.Max.X > canvas.X - Edge || area.Max.Y > canvas.Y - Edge)
            return false;
        foreach (var other in inTheWay)
            if (area.Overlaps(other))
                return false;
        return true;
    }

    static Rect OnCanvas(Rect box, Node node)
    {
        var onScreen = box.Through(node.ToScreen);
        return new(onScreen.Min / Stage.Scene.PixelsPerUnit, onScreen.Size / Stage.Scene.PixelsPerUnit);
    }

    void Tap(Vector2 point, float t)
    {
        // It reaches in from wherever there is room for it.
        var room = Stage.Scene.Canvas.Size - point;
        paw.Rotation = shown!.FromTheSide ? -90 : room.Y < paw.Height * 1.5f ? 200 : room.X < paw.Width * 1.5f ? 20 : Tilt;
        var wrist = Vector2.Transform(Vector2.UnitY, Matrix3x2.CreateRotation(float.DegreesToRadians(paw.Rotation)));
        (paw.WorldPosition, paw.Alpha) = (point + wrist * (9 + 9 * float.SinPi(t)), 1);
        Ripple(point, t);
    }

    void Drag(Vector2 from, Vector2 to, float t)
    {
        paw.WorldPosition = Vector2.Lerp(from, to, Ease.InOutSine.At(Progress(t, 0.2f, 0.75f)));
        (paw.Rotation, paw.Alpha) = (Tilt, Progress(t, 0, 0.1f) - Progress(t, 0.9f, 1));
        Ripple(t < 0.5f && !Pointer.IsDown ? from : to, 2 * t % 1);
    }

    void Ripple(Vector2 point, float t) =>
        (ring.WorldPosition, ring.Scale, ring.Alpha) = (point, new(0.6f + 0.7f * Ease.OutQuad.At(t)), 1 - t * t);
}
