namespace Sobremesa.Engine.Scenes;

/// <summary>
/// Plays one scene at a time. For each frame a host calls <see cref="Update"/>, <see cref="Draw"/> if it has a window,
/// and <see cref="EndFrame"/>.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>A stall longer than this counts as one frame of this length.</summary>
    public const float LongestFrame = 0.1f;

    static Stage? current;

    readonly IReadOnlyDictionary<string, Func<Scene>> builders;
    readonly Painter painter = new();
    SceneLoad? next;

    /// <param name="builders">The scenes, by name.</param>
    public Stage(Platform platform, IReadOnlyDictionary<string, Func<Scene>> builders, string language)
    {
        (Platform, this.builders, Language) = (platform, builders, language);
        Pointer = new(this);
        current = this;
    }

    /// <summary>The stage that was made or updated last.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage is playing.");

    public Platform Platform { get; }
    public Scene Scene { get; private set; } = new();
    public string SceneName { get; private set; } = "";
    public InputQueue Input { get; } = new();
    public Pointer Pointer { get; }
    public Keyboard Keyboard { get; } = new();
    public float DeltaTime { get; private set; }

    /// <summary>The code of the language in which every <see cref="Phrase"/> reads.</summary>
    public string Language { get; private set; }

    /// <summary>Width over height.</summary>
    public float Aspect => Scene.ScreenSize.X / Scene.ScreenSize.Y;

    internal Errands Errands { get; } = new();

    public void SelectLanguage(string language)
    {
        if (language == Language)
            return;
        Language = language;
        foreach (var component in Scene.All<Component>().ToList())
            component.ChangeLanguage();
    }

    /// <summary>Builds the scene now. It replaces the playing one before this frame is drawn.</summary>
    public void Load(string name) => next = new(name, Task.FromResult(builders[name]())) { IsHeld = false };

    public SceneLoad LoadInBackground(string name) =>
        next = new(name, Task.Factory.StartNew(builders[name], default, TaskCreationOptions.None, Platform.Background));

    public void Update(float seconds, Vector2 screenSize)
    {
        current = this;
        DeltaTime = Math.Clamp(seconds, 0, LongestFrame);
        if (screenSize is { X: > 0, Y: > 0 } && Scene.Resize(screenSize))
            foreach (var component in Scene.All<Component>().ToList())
                component.ChangeWindow();

        Scene.Schedule.BeginFrame(DeltaTime);
        TakeInput();
        Errands.Resume();
        Scene.Update();
        if (next is { IsHeld: false, Building.IsCompleted: true })
            Enter(next);
        Scene.LayOut();
    }

    /// <summary>Also names what the scene being built would show, once it is built.</summary>
    public void Draw(DrawList list)
    {
        painter.Paint(Scene, list);
        list.IsBetweenScenes = next is not null;
        if (next is { Building.IsCompletedSuccessfully: true } coming)
            painter.Foresee(coming.Building.Result, list);
    }

    public void EndFrame()
    {
        Scene.Schedule.EndFrame();
        Platform.Store.Commit();
    }

    public void Dispose()
    {
        current = this;
        Scene.End();
        Platform.Store.Commit();
    }

    /// <summary>Calls a handler, logging whatever it throws.</summary>
    internal void Guard<T>(T target, Action<T> handler)
    {
        try
        {
            handler(target);
        }
        catch (Exception exception)
        {
            Platform.Log.Unhandled(exception);
        }
    }

    // A frame takes at most one press, release or key, so that each of them meets the scene that the last one left.
    void TakeInput()
    {
        Pointer.BeginFrame();
        Keyboard.BeginFrame();
        while (Input.TryTake(out var happened))
        {
            if (happened.Kind is InputKind.Key or InputKind.Character)
                Guard((Keyboard, happened), static input => input.Keyboard.Take(input.happened));
            else
                Pointer.Take(happened);
            if (happened.Kind is InputKind.Press or InputKind.Release or InputKind.Key)
                break;
        }
        Pointer.Drag();
    }

    void Enter(SceneLoad load)
    {
        next = null;
        load.IsDone = true;
        var scene = load.Building.GetAwaiter().GetResult();
        scene.Resize(Scene.ScreenSize);
        Scene.End();
        (Scene, SceneName) = (scene, load.Name);
        scene.Begin();
    }
}
