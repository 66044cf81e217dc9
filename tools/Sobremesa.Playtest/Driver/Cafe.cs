using Microsoft.Extensions.Time.Testing;

namespace Sobremesa.Playtest;

/// <summary>
/// Plays the real game as a person would. It may read the scene to decide, but acts only through pointer and keys, and
/// throws as soon as the game has an unhandled exception. The managers are static, so only one plays at a time.
/// </summary>
public sealed partial class Cafe : IDisposable
{
    const int ActionsRemembered = 25;

    readonly CafeSetup setup;
    readonly Stagehand hand;
    readonly Random gameRandom;
    readonly Queue<string> actions = [];
    readonly Dictionary<string, string[]> paths = [];

    public Cafe(CafeSetup setup)
    {
        this.setup = setup;
        Folder = setup.Folder ?? Directory.CreateTempSubdirectory("sobremesa-").FullName;
        (gameRandom, Choices) = (new(setup.Seed), new(~setup.Seed));
        hand = new(setup.Language, () => Display.Capture(Stage!));

        var save = OpenSave();
        if (setup.Day > 1)
            SkipTo(setup.Day, save);
        setup.Prepare?.Invoke(save);
        save.Commit();
        Restart();
    }

    public event Action? FramePlayed;

    public Stage Stage { get; private set; } = null!;
    public AppServices Services { get; private set; } = null!;
    public string Folder { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>The player's own dice, apart from the game's.</summary>
    public Random Choices { get; }

    public Display Display => setup.Display;
    public SaveStore Store => Stage.Platform.Store;
    public List<string> Sounds => hand.Sounds;
    public List<string> Links => hand.Links;
    public List<string> LogLines => hand.Lines;

    /// <summary>The log's warnings and errors.</summary>
    public List<string> Complaints => hand.Complaints;

    public Habitaciones View => HabitacionesManager.Instance.habitacionActual;
    public int Day => DiaManager.Instance.diaNum;
    public float Coins => MonedasManager.Instance.monedasCount;
    public float Stars => EstrellasManager.Instance.estrellasCount;

    /// <summary>A new game, standing in the street.</summary>
    public static Cafe New(int seed = 1) => new(new() { Seed = seed });

    /// <summary>A game that has reached this day and bought nothing, standing in the street.</summary>
    public static Cafe OnDay(int day, Action<SaveStore>? prepare = null, int seed = 1) =>
        new(new() { Day = day, Prepare = prepare, Seed = seed });

    /// <summary>Closes the game and starts it again on the same save.</summary>
    public void Restart()
    {
        Note("restart");
        Stage?.Dispose();
        var platform = new Platform
        {
            Assets = Assets.Catalog, Store = OpenSave(), Audio = setup.Audio ?? hand, Device = hand, Log = hand, Background = hand,
            Clock = Clock, Random = gameRandom,
        };
        Services = new(platform, setup.Settings with
        {
            CloudFolder = Path.Combine(Folder, setup.Settings.CloudFolder is "" ? "cloud" : setup.Settings.CloudFolder),
            PicturesFolder = Path.Combine(
                Folder, setup.Settings.PicturesFolder is "" ? "pictures" : setup.Settings.PicturesFolder),
        });
        Stage = SobremesaGame.Start(Services, setup.FirstScene, setup.Adjust);
        Frame();
        Frame();
    }

    public void Resize(int width, int height)
    {
        Display.Size = new(width, height);
        Frame();
    }

    public float Frame()
    {
        hand.RunBackgroundWork();
        var seconds = Display.Frame(Stage);
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        if (hand.Fault is { } fault)
            throw Failure($"The game threw: {fault.Message}", fault);
        FramePlayed?.Invoke();
        return seconds;
    }

    public void Wait(float seconds)
    {
        while (seconds > 0.001f)
            seconds -= Frame();
    }

    /// <summary>Plays on until the condition holds, and says whether it did in time.</summary>
    public bool Await(Func<bool> condition, float seconds)
    {
        for (; !condition(); seconds -= Frame())
            if (seconds <= 0)
                return false;
        return true;
    }

    public void WaitUntil(Func<bool> condition, string what, float seconds = 15)
    {
        if (!Await(condition, seconds))
            throw Failure($"Waited {seconds} s for {what}.");
    }

    /// <summary>An exception that names the seed and the last actions.</summary>
    public PlaytestException Failure(string what, Exception? cause = null) =>
        new($"{what}\nSeed {setup.Seed}, after: {string.Join(", ", actions)}", cause);

    public void Dispose()
    {
        Stage.Dispose();
        if (setup.Folder is null)
            Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Writes the least that a player who has come this far has saved.</summary>
    static void SkipTo(int day, SaveStore save)
    {
        save.Save(SaveKeys.Day, day);
        save.Save(SaveKeys.UpdateApplied, true);
        SkipFirstDressing(save);
    }

    SaveStore OpenSave() => new(new SaveFolder(Path.Combine(Folder, "save")) { BeforeStep = setup.BeforeSaveStep }, hand);

    void Note(string action)
    {
        if (actions.Count == ActionsRemembered)
            actions.Dequeue();
        actions.Enqueue(action);
    }
}
