using System.Globalization;
using System.Text.Json;
using Sobremesa.Engine.Localization;
using Sobremesa.Engine.Storage;
using Sobremesa.Game.Content;
using Sobremesa.Game.Shell;

namespace Sobremesa.Desktop;

/// <summary>
/// Says why the game will not start: in English on the console and in the log where it can be written, and in a message
/// box, in the player's language, for a player who started it from an icon and has no console to read. A box waits for a
/// click, so it is shown only where somebody may be there to give one.
/// </summary>
public static class StartupRefusal
{
    /// <summary>Passed by whatever runs the game with nobody watching, as the tests do.</summary>
    public const string UnattendedOption = "--unattended";

    /// <summary>The keys of the player's words, one for each reason.</summary>
    public static IEnumerable<string> Keys => Enum.GetValues<StartupReason>().Select(Key);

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
        if (problem.Folder is { } folder)
            new FileLog(DataFolder.LogIn(folder)).Error($"The game did not start: {problem.Message}");
        if (!mayAsk)
            return;
        var language = LanguageOf(
            problem.Folder, CultureInfo.CurrentUICulture.TwoLetterISOLanguageName, Environment.GetEnvironmentVariable("LANG"));
        _ = Sdl.ShowSimpleMessageBox(Sdl.ErrorBox, "Sobremesa", Lines(Words(problem, language, () => Assets.Phrasebook)), 0);
    }

    /// <summary>
    /// The language that the player chose, as the save in the data folder holds it; else the system's, from its interface
    /// or from LANG; else English.
    /// </summary>
    public static string LanguageOf(string? folder, string interfaceLanguage, string? lang) => Phrasebook.FirstSpoken(
        folder is null ? null : SaveStore.Peek<string>(DataFolder.SaveIn(folder), SaveKeys.Language),
        interfaceLanguage,
        lang is [var first, var second, ..] ? $"{first}{second}" : null);

    /// <summary>The reason in this language, or the English line where the game's words cannot be read.</summary>
    public static string Words(StartupException problem, string language, Func<Phrasebook> words)
    {
        try
        {
            return words().Find(Key(problem.Reason)) is { } phrase
                ? phrase.FormatIn(language, [.. problem.Details])
                : problem.Message;
        }
        catch (Exception failure) when (failure is ContentException or FormatException || Disk.Refused(failure))
        {
            return problem.Message;
        }
    }

    /// <summary>Broken between words into lines of about this many characters, for SDL's box on X11 keeps a line whole.</summary>
    public static string Lines(string words, int width = 64)
    {
        var lines = new List<string> { "" };
        foreach (var word in words.Split(' '))
        {
            if (lines[^1] != "" && lines[^1].Length + 1 + word.Length > width)
                lines.Add("");
            lines[^1] = lines[^1] == "" ? word : $"{lines[^1]} {word}";
        }
        return string.Join('\n', lines);
    }

    static string Key(StartupReason reason) => $"startup.{JsonNamingPolicy.KebabCaseLower.ConvertName(reason.ToString())}";
}
