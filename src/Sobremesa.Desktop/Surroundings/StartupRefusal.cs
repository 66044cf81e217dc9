namespace Sobremesa.Desktop;

/// <summary>
/// Says why the game will not start: on the console, in the log where it can be written, and in a message box for a
/// player who started it from an icon and has no console to read. A box waits for a click, so it is shown only where
/// somebody may be there to give one.
/// </summary>
public static class StartupRefusal
{
    /// <summary>Passed by whatever runs the game with nobody watching, as the tests do.</summary>
    public const string UnattendedOption = "--unattended";

    /// <summary>
    /// Not when the command line says that nobody is watching, nor under continuous integration, nor on Linux with no
    /// display to show a box on.
    /// </summary>
    public static bool MayAsk(IReadOnlyList<string> args, Func<string, string?> environment) =>
        !args.Contains(UnattendedOption)
        && environment("CI") is null or "" or "false" or "0"
        && (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(environment("DISPLAY"))
            || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")));

    public static void Tell(StartupException problem, bool mayAsk)
    {
        Console.Error.WriteLine(problem.Message);
        if (problem.Log is { } log)
            new FileLog(log).Error($"The game did not start: {problem.Message}");
        if (mayAsk)
            _ = Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, "Sobremesa", problem.Message, 0);
    }
}
