namespace Sobremesa.Game.Scenes;

/// <summary>Shows the first of its cues that is due: a card of words, and a paw that acts it out on the real thing.</summary>
public sealed class Guide : Component
{
    const float TapSeconds = 1.1f, DragSeconds = 2.2f, Tilt = -20;

    // Where the toe is in the paw's picture.
    static readonly Vector2 Toe = new(13f / 32, 2f / 32);

    readonly Cue[] cues;
    readonly Label words = Kit.Paragraph(size: 15).Named("words");
    readonly Node card;
    readonly Node ring = Kit.Picture("service/ring").Named("ring").Node;
    readonly Node paw = Kit.Icon("icons/hand", 44).Pivoted(Toe).Node;
    Cue? shown;
    float elapsed;

    /// <summary>The last target tapped, and whether it has words: the paw asks in every frame.</summary>
    (Node? Node, bool HasWords) tapped;

    /// <summary>It stands hidden on a node of its own, which belongs on the canvas.</summary>
    public Guide(string name, Cue[] cues)
    {
        this.cues = cues;
        card = Callout.Card(words, width: 224);
        Kit.Frame(name).Hidden().With(ring, card, paw, this);
    }

    /// <summary>What the paw starts from and where it ends, for as long as a cue is shown.</summary>
    public (Node? Target, Node? Destination) Gesture => (shown?.Target(), shown?.Destination?.Invoke());

    protected override void OnHidden() => shown = null;

    protected override void OnLanguageChanged() => shown = null;

    protected override void OnFrame()
    {
        var due = FirstDue();
        if (!ReferenceEquals(due, shown))
            Show(due);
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
        words.Text = cue.Words();
        card.At(cue.Card.X, cue.Card.Y).Scaled(0.8f).ScaleTo(Vector2.One, 0.25f, Ease.OutBack);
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
