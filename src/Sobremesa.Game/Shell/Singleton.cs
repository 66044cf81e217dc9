namespace Sobremesa.Game.Shell;

/// <summary>Managers live and die with their scene, and reach each other through <see cref="Instance"/>.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    static T? _instance;

    /// <summary>The last one to wake; failing that, the first one shown; failing that, a bare new one.</summary>
    public static T Instance => _instance is { } known && known.Node.Scene == Stage.Scene && !known.Node.IsDestroyed
        ? known
        : _instance = Stage.Scene.All<T>().FirstOrDefault(manager => manager.Node.IsShown) ?? Improvise();

    /// <summary>Managers load their saved state when they start, unless they say otherwise.</summary>
    public override int StartOrder => StartPhase.Load;

    protected override void OnWake() => _instance = (T)this;

    /// <summary>A manager that the next scene is slow to wake would otherwise keep this whole scene in memory.</summary>
    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    static T Improvise()
    {
        Log.Warning($"The scene shows no {typeof(T).Name}, so a bare one was made.");
        return Stage.Scene.World.Add(new Node()).Attach(Activator.CreateInstance<T>());
    }
}
