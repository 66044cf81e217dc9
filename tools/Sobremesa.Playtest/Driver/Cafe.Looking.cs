using Sobremesa.Game.Scenes;

namespace Sobremesa.Playtest;

// Finding things. A path is node names with slashes between them, each anywhere below the one before.
public sealed partial class Cafe
{
    /// <summary>The first node at this path that is shown or, when none is, the first of any.</summary>
    public Node Find(string path) => First(path, shownOnly: true) ?? First(path, shownOnly: false)
        ?? throw Failure($"There is no \"{path}\".");

    /// <summary>Escape would do something.</summary>
    public bool CanEscape => CanReachShown<BotonVolverOpcion>() || CanReachShown<EscapeCloses>();

    /// <summary>The shown nodes that have such a component.</summary>
    public List<Node> Shown<T>() where T : class => [.. Shown<T>(Stage.Scene.Canvas), .. Shown<T>(Stage.Scene.World)];

    /// <summary>This node and the shown nodes below it that have such a component.</summary>
    public List<Node> Shown<T>(Node within) where T : class
    {
        List<Node> found = [];
        Gather(within);
        return found;

        void Gather(Node node)
        {
            if (node.Get<T>() is not null)
                found.Add(node);
            foreach (var child in node.Children)
                if (child.IsShown)
                    Gather(child);
        }
    }

    // Asked every frame while the player waits, so these look without gathering.
    public bool IsShown(string path) => First(path, shownOnly: true) is not null;

    public bool CanClick(string path) =>
        (First(Stage.Scene.Canvas, Names(path), shownOnly: true, clickable: true)
            ?? First(Stage.Scene.World, Names(path), shownOnly: true, clickable: true)) is not null;

    /// <summary>It is shown, its centre is in the window and uncovered, and it is not a disabled button.</summary>
    public bool CanClick(Node node) =>
        node.IsShown && node.Get<Button>() is not { Interactable: false } && IsUnder(node, GripOf(node));

    /// <summary>What the shown labels at and below this path say.</summary>
    public string TextOf(string path) =>
        string.Join("\n", Find(path).All<Label>().Where(label => label.IsRunning).Select(label => label.Text));

    /// <summary>In window pixels; of its collider, when it has one.</summary>
    public Vector2 CentreOf(Node node) =>
        node.Get<Collider>()?.Area is { } area ? area.Through(node.ToScreen).Centre : node.ScreenBounds.Centre;

    bool IsUnder(Node node, Vector2 pixel) =>
        new Rect(Vector2.Zero, Display.Size).Contains(pixel) && Stage.Pointer.TargetAt(pixel)?.IsWithin(node) == true;

    /// <summary>Its centre; but a banner shown by its code in mid-day leaves only the bottles' feet uncovered.</summary>
    Vector2 GripOf(Node node) => node.Get<Collider>() is not null && !IsUnder(node, CentreOf(node)) && IsShown("banner")
        ? CentreOf(node) + new Vector2(0, node.ScreenBounds.Size.Y * 0.4f)
        : CentreOf(node);

    bool CanReachShown<T>() where T : class => CanReachShown<T>(Stage.Scene.Canvas) || CanReachShown<T>(Stage.Scene.World);

    bool CanReachShown<T>(Node node) where T : class
    {
        if (node.Get<T>() is not null && Stage.Pointer.CanReach(node))
            return true;
        foreach (var child in node.Children)
            if (child.IsShown && CanReachShown<T>(child))
                return true;
        return false;
    }

    Node? First(string path, bool shownOnly) =>
        First(Stage.Scene.Canvas, Names(path), shownOnly) ?? First(Stage.Scene.World, Names(path), shownOnly);

    static void Search(Node node, ReadOnlySpan<string> names, bool shownOnly, List<Node> found)
    {
        foreach (var child in node.Children)
        {
            if (shownOnly && !child.IsShown)
                continue;
            var matches = child.Name == names[0];
            if (matches && names.Length == 1)
                found.Add(child);
            else
                Search(child, matches ? names[1..] : names, shownOnly, found);
        }
    }

    /// <summary>The first node that <see cref="Search"/> would find, and that can be clicked if so asked.</summary>
    Node? First(Node node, ReadOnlySpan<string> names, bool shownOnly, bool clickable = false)
    {
        foreach (var child in node.Children)
        {
            if (shownOnly && !child.IsShown)
                continue;
            var matches = child.Name == names[0];
            if (matches && names.Length == 1)
            {
                if (!clickable || CanClick(child))
                    return child;
            }
            else if (First(child, matches ? names[1..] : names, shownOnly, clickable) is { } found)
                return found;
        }
        return null;
    }

    List<Node> Matches(string path, bool shownOnly)
    {
        List<Node> found = [];
        Search(Stage.Scene.Canvas, Names(path), shownOnly, found);
        Search(Stage.Scene.World, Names(path), shownOnly, found);
        return found;
    }

    /// <summary>The path's names, split once: the player asks for the same few paths all day.</summary>
    string[] Names(string path) => paths.TryGetValue(path, out var names) ? names : paths[path] = path.Split('/');
}
