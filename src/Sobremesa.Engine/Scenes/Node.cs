namespace Sobremesa.Engine.Scenes;

/// <summary>One thing in a scene: a box with children, which its components draw and bring to life.</summary>
public sealed partial class Node(string name = "") : IPiece
{
    // Replaced rather than changed, so that a handler may rearrange the tree while it is being walked.
    Node[] children = [];
    Component[] components = [];
    bool active = true, catchesPointer;

    /// <summary>How many of this node and those below it catch the pointer.</summary>
    int catchers;

    public string Name { get; set; } = name;

    /// <summary>What kind of thing this is, for whoever finds it through a collider.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set => Reshape(ref field, value); }
    public ReadOnlySpan<Node> Children => children;
    public ReadOnlySpan<Component> Components => components;
    public Scene? Scene { get; private set; }
    public Graphic? Graphic { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the opacity of this node and of all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Added to its parent's. In the world, the higher sum is drawn and pressed first; the canvas ignores it.</summary>
    public int Order { get; set; }

    /// <summary>The pointer stops at this node's box and reaches nothing behind it.</summary>
    public bool CatchesPointer
    {
        get => catchesPointer;
        set
        {
            if (catchesPointer == value)
                return;
            catchesPointer = value;
            CountCatchers(value ? 1 : -1);
        }
    }

    /// <summary>This node's own switch. See <see cref="IsShown"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            Refresh(this);
        }
    }

    /// <summary>It and all above it are active, in the scene that is playing.</summary>
    public bool IsShown { get; private set; }

    public int TotalOrder => Order + (Parent?.TotalOrder ?? 0);

    internal ILayout? Layout { get; private set; }

    /// <summary>It or a node below it catches the pointer: a search for what the pointer reaches may skip the rest.</summary>
    internal bool HoldsCatchers => catchers > 0;

    Node IPiece.Node => this;

    /// <summary>Makes the piece this node's last child, taking it from its old parent. Its position is left as it is.</summary>
    public T Add<T>(T piece) where T : IPiece
    {
        var child = piece.Node;
        child.Parent?.Forget(child);
        child.Parent = this;
        children = [.. children, child];
        CountCatchers(child.catchers);
        Refresh(child);
        return piece;
    }

    /// <summary>Adds the piece without letting it move in the world.</summary>
    public void Adopt(IPiece piece)
    {
        var place = piece.Node.WorldPosition;
        Add(piece).Node.WorldPosition = place;
    }

    /// <summary>Goes ahead of all its siblings.</summary>
    public void BecomeFirst()
    {
        if (Parent?.children is not { } siblings || siblings[0] == this)
            return;
        var at = Array.IndexOf(siblings, this);
        Parent.children = [this, .. siblings.AsSpan(..at), .. siblings.AsSpan((at + 1)..)];
    }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components = [.. components, component];
        Graphic ??= component as Graphic;
        Layout ??= component as ILayout;
        component.Wake();
        component.Settle();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T wanted)
                return wanted;
        return null;
    }

    /// <summary>Looks on this node and then on each one above it.</summary>
    public T? Nearest<T>() where T : class => Get<T>() ?? Parent?.Nearest<T>();

    public bool IsWithin(Node other) => this == other || Parent?.IsWithin(other) == true;

    /// <summary>This node and all below it, shown or not, in drawing order.</summary>
    public IEnumerable<Node> Tree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Length - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    /// <summary>Every such component on this node and below it, shown or not.</summary>
    public IEnumerable<T> All<T>()
    {
        foreach (var node in Tree())
            foreach (var component in node.components)
                if (component is T found)
                    yield return found;
    }

    public void Destroy()
    {
        Parent?.Forget(this);
        Parent = null;
        var doomed = Tree().ToList();
        foreach (var node in doomed)
            (node.IsDestroyed, node.IsShown) = (true, false);
        foreach (var component in doomed.SelectMany(node => node.components))
            component.End();
    }

    public override string ToString() =>
        Parent?.ToString() is not { Length: > 0 } above ? Name : Name == "" ? above : $"{above}/{Name}";

    internal void BecomeRootOf(Scene scene) => Scene = scene;

    /// <summary>Brings subtrees up to date. All of them wake before any component is told that it is shown.</summary>
    internal static void Refresh(params ReadOnlySpan<Node> roots)
    {
        foreach (var root in roots)
            root.Mark();
        foreach (var root in roots)
            root.Visit(static component => component.Wake());
        foreach (var root in roots)
            root.Visit(static component => component.Settle());
    }

    void Forget(Node child)
    {
        var at = Array.IndexOf(children, child);
        children = [.. children.AsSpan(..at), .. children.AsSpan((at + 1)..)];
        CountCatchers(-child.catchers);
    }

    void CountCatchers(int change)
    {
        for (var node = this; node is not null && change != 0; node = node.Parent)
            node.catchers += change;
    }

    void Mark()
    {
        Scene = Parent?.Scene ?? Scene;
        IsShown = active && !IsDestroyed && (Parent?.IsShown ?? Scene?.IsPlaying == true);
        foreach (var child in children)
            child.Mark();
    }

    void Visit(Action<Component> visit)
    {
        foreach (var component in components)
            visit(component);
        foreach (var child in children)
            child.Visit(visit);
    }
}
