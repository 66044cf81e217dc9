/*
 * Turns a player's actions into input events. Clicks on a path or control, and drags between them,
 * first go through Reach, which plays frames until the node can be clicked and gives the pixel to
 * use. Each event then passes through Do, which sends it to the display and plays one frame, so a
 * click takes at least two frames. Presses and keys are also noted, for the list of last actions
 * in a failure.
 */
namespace Sobremesa.Playtest;

// The pointer and the keys. Positions are in window pixels.
public sealed partial class Cafe
{
    const float PatienceSeconds = 5;

    /// <summary>How many presses, keys and turns of the wheel there have been.</summary>
    public int Touches { get; private set; }

    public void Click(string path) => ClickAt(Reach(path, () => Matches(path, shownOnly: true)));

    public void Click(IPiece control) => ClickAt(Reach(control.Node.ToString(), () => [control.Node]));

    /// <summary>Clicks whatever is there, or nothing.</summary>
    public void ClickAt(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    public void Drag(string from, string to) => Drag(Find(from), Find(to));

    public void Drag(IPiece from, IPiece to)
    {
        var start = Reach(from.Node.ToString(), () => [from.Node]);
        Note($"to {to.Node}");
        // Only the start is waited for and scrolled to; the target's centre is taken as it stands.
        Drag(start, CentreOf(to.Node));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        MoveTo((from + to) / 2);
        MoveTo(to);
        Release();
    }

    public void MoveTo(Vector2 pixel) => Do(new(InputKind.Move, pixel));

    public void Press(Vector2 pixel)
    {
        // Noted before the press is sent, since the press may change what lies there.
        Note($"{Stage.Pointer.TargetAt(pixel)}");
        Do(new(InputKind.Press, pixel));
    }

    public void Release() => Do(new(InputKind.Release, Stage.Pointer.Position));

    /// <param name="notches">Positive scrolls up.</param>
    public void Wheel(float notches) => Do(new(InputKind.Wheel, Wheel: notches));

    public void Hit(Key key)
    {
        Note(key.ToString());
        Do(new(InputKind.Key, Key: key));
    }

    public void Type(string text)
    {
        foreach (var character in text)
            Do(new(InputKind.Character, Character: character));
    }

    void Dismiss(string panel)
    {
        Click($"{panel}/close");
        WaitUntil(() => !IsShown(panel), $"\"{panel}\" to close");
    }

    /// <summary>Keeps a button down until it has done its work and gone.</summary>
        void Hold(Node button)
        {
            Press(CentreOf(button));
            WaitUntil(() => !button.IsShown, "the bar to fill");
            Release();
        }

    void Do(InputEvent happened)
    {
        // Moves and releases don't count, so a click or a whole drag is one touch, while typing
        // three characters is three.
        if (happened.Kind is not (InputKind.Move or InputKind.Release))
            Touches++;
        Display.Send(Stage, happened);
        Frame();
    }

    /// <summary>Waits for one of the nodes to come within reach, scrolling to it if need be, and gives its place.</summary>
    Vector2 Reach(string name, Func<List<Node>> candidates)
    {
        // The candidates are looked up anew on each pass, so a node that appears late is still
        // found. Frames played by scrolling are not counted in the wait.
        for (var waited = 0f; waited < PatienceSeconds; waited += Frame())
        {
            var nodes = candidates();
            foreach (var node in nodes)
                if (CanClick(node))
                    return GripOf(node);
            foreach (var node in nodes)
                ScrollTowards(node);
        }

        throw Failure(candidates().Find(node => node.IsShown) switch
        {
            null => $"\"{name}\" is not shown.",
            var node when node.Get<Button>() is { Interactable: false } => $"\"{name}\" is disabled.",
            var node => $"\"{name}\" is out of reach: at {CentreOf(node)} "
                + $"the pointer finds \"{Stage.Pointer.TargetAt(CentreOf(node))}\".",
        });
    }

    void ScrollTowards(Node node)
    {
        if (!node.IsShown || node.Parent?.Nearest<ScrollList>()?.Node.ScreenBounds is not { } view
            || view.Contains(CentreOf(node)))
            return;
        MoveTo(view.Centre);
        // Y grows downwards: with the view's centre at 300, the node's at 700 and 100 pixels to a
        // notch, this gives -4, which scrolls down.
        Wheel(MathF.Round((view.Centre.Y - CentreOf(node).Y) / (ScrollList.UnitsPerNotch * Stage.Scene.PixelsPerUnit)));
    }
}
