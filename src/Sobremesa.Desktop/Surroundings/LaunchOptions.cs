/*
 * Turns the arguments into a data folder and a window size. Parse throws on the first error, and
 * otherwise invokes the command, whose action fills in the result. ParseSize reports a bad size as
 * a parse error, so it ends in the same exception as an unknown option.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Sobremesa.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="DataDir">Null for the default folder.</param>
public sealed record LaunchOptions(string? DataDir, int Width, int Height)
{
    const int LongestSide = 8192;

    /// <summary>Null when the line only asks for help or the version, which has then been printed.</summary>
    /// <exception cref="StartupException">An option is unknown or malformed.</exception>
    public static LaunchOptions? Parse(params string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "The folder for the save and the log.", HelpName = "DIR" };
        var size = SizeOption();
        // Its value is not read here; declaring it keeps the parser from rejecting it as unknown.
        var unattended = new Option<bool>(StartupRefusal.UnattendedOption)
        {
            Description = "Nobody watches this run: a start that must be refused shows no message box.",
        };
        var command = new RootCommand("Sobremesa, a cosy café game.") { dataDir, size, unattended };
        LaunchOptions? options = null;
        command.SetAction(given =>
        {
            var (width, height) = given.GetValue(size);
            options = new(given.GetValue(dataDir), width, height);
        });

        var line = command.Parse(args);
        if (line.Errors is [var first, ..])
            throw new StartupException(StartupReason.CommandLine, first.Message, first.Message);
        // Runs the action above, or prints help or the version instead, which leaves the result
        // null.
        line.Invoke();
        return options;
    }

    /// <summary>The option <c>--size WxH</c>, for any program that opens the window.</summary>
    public static Option<(int Width, int Height)> SizeOption() => new("--size")
    {
        Description = "The window's size in pixels.",
        HelpName = "WxH",
        Arity = ArgumentArity.ExactlyOne,
        DefaultValueFactory = _ => (1280, 720),
        CustomParser = ParseSize,
    };

    static (int, int) ParseSize(ArgumentResult given)
    {
        var text = given.Tokens[0].Value;
        // A side with a sign, a space or too many digits for an int becomes 0, and the range check
        // decides.
        var sides = text.Split('x', 'X')
            .Select(side => int.TryParse(side, NumberStyles.None, CultureInfo.InvariantCulture, out var pixels) ? pixels : 0)
            .ToArray();
        // The pattern also demands exactly two sides: "1280X720" gives 1280 and 720, while
        // "1280x720x2" gives three and is refused.
        if (sides is [>= GameWindow.LeastWidth and <= LongestSide, >= GameWindow.LeastHeight and <= LongestSide])
            return (sides[0], sides[1]);
        var limits = $"from {GameWindow.LeastWidth}x{GameWindow.LeastHeight} to {LongestSide}x{LongestSide}";
        given.AddError($"--size needs WxH, {limits}, not \"{text}\".");
        return default;
    }
}
