using System.Collections.Concurrent;

namespace Sobremesa.Engine.Scenes;

/// <summary>
/// A behaviour on a node. Whatever it starts (sequences, delayed calls, tasks) ends with it, and an exception in one of
/// its handlers is logged without stopping the frame.
/// </summary>
public abstract class Component : IPiece
{
    static readonly ConcurrentDictionary<Type, bool> framedTypes = new();

    Node? node;
    bool enabled = true, awake;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node.");
        internal set => node = node is null ? value : throw new InvalidOperationException($"Already on \"{node}\".");
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsAttached)
                Settle();
        }
    }

    /// <summary>It is enabled and its node is shown.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Of those that start in the same frame the lowest goes first; equals go in the order they were shown.</summary>
    public virtual int StartOrder => 0;

    internal bool IsAttached => node is not null;
    internal bool HasStarted { get; private set; }
    internal bool IsListed { get; set; }

    /// <summary>
    /// Its kind has something to do in <see cref="OnFrame"/>. Only those are called each frame: most components, such as
    /// every picture, never are, and visiting them all would cost a frame more than the work.
    /// </summary>
    internal bool HasFrameWork => framedTypes.GetOrAdd(GetType(), static type =>
        type.GetMethod(nameof(OnFrame), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(Component));

    protected static Stage Stage => Stage.Current;
    protected static SaveStore Store => Stage.Platform.Store;
    protected static ILog Log => Stage.Platform.Log;
    protected static Random Random => Stage.Platform.Random;
    protected static Pointer Pointer => Stage.Pointer;
    protected static float DeltaTime => Stage.DeltaTime;

    Schedule Schedule => Node.Scene!.Schedule;

    /// <summary>Runs the steps up to their first wait at once. They stop when the node is hidden.</summary>
    public Sequence Run(IEnumerable<Wait> steps) => Schedule.Run(this, steps);

    /// <summary>The call comes even if the node is hidden meanwhile.</summary>
    public DelayedCall After(float seconds, Action call) => Schedule.After(this, seconds, call);

    /// <summary>Starts work that resumes on the main thread after each await, for as long as this component lives.</summary>
    public void Launch(Func<Task> work) => Stage.Errands.Launch(this, work);

    public void StopSequences() => node?.Scene?.Schedule.Stop<Sequence>(this);

    public void CancelDelayedCalls() => node?.Scene?.Schedule.Stop<DelayedCall>(this);

    /// <summary>Once, when its node is first shown.</summary>
    protected virtual void OnWake() { }

    /// <summary>Each time it begins running.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, after all that was shown with it has woken, and before it is first drawn.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFrame() { }

    /// <summary>Each time it stops running, also just before it is destroyed.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Comes to every component that has started, running or not.</summary>
    protected virtual void OnLanguageChanged() { }

    /// <summary>Comes to every component that has started, running or not, when the window takes another size.</summary>
    protected virtual void OnWindowResized() { }

    /// <summary>Comes only to a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    internal void Wake()
    {
        if (awake || !Node.IsShown)
            return;
        awake = true;
        Guarded(static self => self.OnWake());
    }

    internal void Settle()
    {
        if (!awake || IsRunning == (enabled && Node.IsShown))
            return;
        IsRunning = !IsRunning;
        if (IsRunning)
        {
            Node.Scene!.Enlist(this);
            Guarded(static self => self.OnShown());
            return;
        }

        if (!Node.IsShown)
            StopSequences();
        Guarded(static self => self.OnHidden());
    }

    internal void Start()
    {
        if (HasStarted || !IsRunning)
            return;
        HasStarted = true;
        Guarded(static self => self.OnStart());
    }

    internal void Frame()
    {
        try
        {
            if (IsRunning && HasStarted)
                OnFrame();
        }
        catch (Exception exception)
        {
            Log.Unhandled(exception);
        }
    }

    internal void ChangeLanguage()
    {
        if (HasStarted)
            Guarded(static self => self.OnLanguageChanged());
    }

    internal void ChangeWindow()
    {
        if (HasStarted)
            Guarded(static self => self.OnWindowResized());
    }

    internal void End()
    {
        Settle();
        if (awake)
            Guarded(static self => self.OnDestroyed());
        awake = false;
    }

    void Guarded(Action<Component> handler) => Stage.Guard(this, handler);
}
