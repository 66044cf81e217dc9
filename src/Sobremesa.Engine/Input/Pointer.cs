namespace Sobremesa.Engine.Input;

/// <summary>The mouse. A press goes to the topmost widget under it or, when there is none, to a collider.</summary>
public sealed class Pointer
{
    /// <summary>How far, in canvas units, a press inside a list must travel to become a scroll.</summary>
    const float ScrollThreshold = 8;

    readonly Stage stage;
    readonly List<IPressable> held = [];
    readonly List<Node> hits = [];
    ScrollList? list;
    Vector2 pressedAt;

    internal Pointer(Stage stage) => this.stage = stage;

    /// <summary>In window pixels.</summary>
    public Vector2 Position { get; private set; } = new(-1);

    public Vector2 WorldPosition => stage.Scene.ScreenToWorld(Position);
    public bool IsDown { get; private set; }
    public bool WentDown { get; private set; }
    public bool IsOverWidget => WidgetAt(Position) is not null;

    /// <summary>The widget that it was over when it last did anything; none while it drags a list.</summary>
    public Node? Hovered { get; private set; }

    public Node? WidgetAt(Vector2 pixel)
    {
        HitTest.Collect(stage.Scene, pixel, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>What a press at this pixel would reach.</summary>
    public Node? TargetAt(Vector2 pixel) =>
        WidgetAt(pixel) ?? stage.Scene.Colliders.PressableAt(stage.Scene.ScreenToWorld(pixel))?.Node;

    /// <summary>The node is shown, and nothing covers its centre.</summary>
    public bool CanReach(Node node) => node.IsShown && TargetAt(node.ScreenBounds.Centre) == node;

    internal void BeginFrame() => WentDown = false;

    internal void Take(InputEvent happened)
    {
        if (happened.Kind == InputKind.Wheel)
        {
            WidgetAt(Position)?.Nearest<ScrollList>()?.Wheel(happened.Wheel);
            return;
        }

        Position = happened.Position;
        Hovered = held is [ScrollList] ? null : WidgetAt(Position);
        if (happened.Kind == InputKind.Move)
            return;
        if (IsDown)
        {
            Drag();
            IsDown = false;
            LetGo();
        }
        if (happened.Kind == InputKind.Press)
            Press();
    }

    internal void Drag()
    {
        if (list is { CanScroll: true } && Math.Abs(Position.Y - pressedAt.Y) > ScrollThreshold * stage.Scene.PixelsPerUnit)
        {
            var scrolled = list;
            Hovered = null;
            LetGo();
            held.Add(scrolled);
            Tell(static target => target.OnPress());
        }
        Tell(static target => target.OnDrag());
    }

    void Press()
    {
        (IsDown, WentDown, pressedAt) = (true, true, Position);
        var target = TargetAt(Position);
        if (stage.Keyboard.Focus?.Node != target)
            stage.Keyboard.Focus = null;
        if (target is null)
            return;

        list = target.Parent?.Nearest<ScrollList>();
        foreach (var component in target.Components)
            if (component is IPressable pressable && component.IsRunning)
                held.Add(pressable);
        Tell(static target => target.OnPress());
    }

    void LetGo()
    {
        Tell(static target => target.OnRelease());
        held.Clear();
        list = null;
    }

    void Tell(Action<IPressable> handler)
    {
        foreach (var target in held)
            if (target is Component { Node.IsDestroyed: false })
                stage.Guard(target, handler);
    }
}
