namespace Sobremesa.Playtest;

/// <summary>The surroundings of a driven game.</summary>
public sealed record CafeSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>The system's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>A data folder to play in and leave behind; without one, a temporary one.</summary>
    public string? Folder { get; init; }

    /// <summary>Empty folders are taken to be inside the data folder.</summary>
    public GameSettings Settings { get; init; } = new();

    public Display Display { get; init; } = new();

    /// <summary>Loudspeakers to play through; without them, each sound is only noted in <see cref="Cafe.Sounds"/>.</summary>
    public IAudioOutput? Audio { get; init; }
    public string FirstScene { get; init; } = SobremesaGame.CafeScene;

    /// <summary>The day that the save has reached.</summary>
    public int Day { get; init; } = 1;

    /// <summary>Writes into the save before the game first starts.</summary>
    public Action<SaveStore>? Prepare { get; init; }

    /// <summary>Runs before each step that writes the save to the disk.</summary>
    public Action? BeforeSaveStep { get; init; }

    /// <summary>Sees each café scene before it plays.</summary>
    public Action<Scene>? Adjust { get; init; }
}
