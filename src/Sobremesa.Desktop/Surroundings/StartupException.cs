namespace Sobremesa.Desktop;

/// <summary>Why the game cannot start. The player reads each in their language, in text/*/startup.yaml.</summary>
public enum StartupReason
{
    CommandLine,
    FolderInUse,
    FolderUnusable,
    SettingsUnusable,
    NoDisplay,
    NoOpenGL,
}

/// <summary>The game cannot start where it finds itself. The message is one line in English, for the console and the log.</summary>
/// <param name="details">What the player's words fill in: a path, and what the system said of it.</param>
public sealed class StartupException(StartupReason reason, string message, params string[] details) : Exception(message)
{
    public StartupReason Reason => reason;
    public IReadOnlyList<string> Details => details;

    /// <summary>The data folder that it concerns, when that is known: where its log goes, and whose save holds a language.</summary>
    public string? Folder { get; set; }
}
