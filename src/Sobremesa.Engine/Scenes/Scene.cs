namespace Sobremesa.Engine.Scenes;

/// <summary>Two trees: the world, seen through the camera, and the canvas over it. It can be built on any thread.</summary>
public sealed class Scene
{
    /// <summary>The part of the canvas that every window shows. The canvas grows from it on the spare axis.</summary>
    public static readonly Vector2 FrameSize = new(800, 450);

    readonly List<Component> running = [];
    List<Component> unstarted = [], starting = [];

    public Scene()
    {
        World.BecomeRootOf(this);
        Canvas.BecomeRootOf(this);
    }

    public Node World { get; } = new();
    public Node Canvas { get; } = new() { Pivot = Spot.TopLeft, Size = FrameSize };
    public Camera Camera { get; } = new();
    public Colliders Colliders { get; } = new();
    public StencilVariants Variants { get; } = new();
    public bool IsPlaying { get; private set; }

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = FrameSize;

    public float PixelsPerUnit => Math.Min(ScreenSize.X / FrameSize.X, ScreenSize.Y / FrameSize.Y);

    /// <summary>Seconds of play since the scene began.</summary>
    public double Time => Schedule.Time;

    internal Schedule Schedule { get; } = new();

    public IEnumerable<T> All<T>() => World.All<T>().Concat(Canvas.All<T>());

    public Vector2 ScreenToWorld(Vector2 pixel) => Camera.ToWorld(pixel, ScreenSize);

    /// <summary>From the space of the node's root to window pixels.</summary>
    internal Matrix3x2 ToScreen(Node node) =>
        node.IsWithin(Canvas) ? Matrix3x2.CreateScale(PixelsPerUnit) : Camera.ToScreen(ScreenSize);

    /// <returns>Whether the size is another than before.</returns>
    internal bool Resize(Vector2 screenSize)
    {
        if (screenSize == ScreenSize)
            return false;
        ScreenSize = screenSize;
        Canvas.Size = screenSize / PixelsPerUnit;
        return true;
    }

    internal void Begin()
    {
        IsPlaying = true;
        Node.Refresh(World, Canvas);
        LayOut();
        StartNewcomers();
    }

    internal void End()
    {
        IsPlaying = false;
        Canvas.Destroy();
        World.Destroy();
    }

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Add(component);
        if (component.IsListed || !component.HasFrameWork)
            return;
        component.IsListed = true;
        running.Add(component);
    }

    internal void Update()
    {
        StartNewcomers();
        for (var i = 0; i < running.Count; i++)
            running[i].Frame();
        running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        Schedule.Tick();
        StartNewcomers();
    }

    internal void LayOut()
    {
        Layouts.Apply(World);
        Layouts.Apply(Canvas);
    }

    void StartNewcomers()
    {
        while (unstarted.Count > 0)
        {
            // Those that these bring in as they start wait in the other list, for the next round.
            (starting, unstarted) = (unstarted, starting);
            StartInOrder(starting);
            starting.Clear();
        }
    }

    /// <summary>Phase by phase, and within a phase in the order they came, as a stable sort would but without its garbage.</summary>
    static void StartInOrder(List<Component> batch)
    {
        for (var phase = long.MinValue; ;)
        {
            var next = long.MaxValue;
            foreach (var component in batch)
                if (component.StartOrder > phase)
                    next = Math.Min(next, component.StartOrder);
            if (next == long.MaxValue)
                return;
            foreach (var component in batch)
                if (component.StartOrder == next)
                    component.Start();
            phase = next;
        }
    }
}
