/*
 * Passes each input event to xdotool, and gives the game what the window reports back rather than
 * the event it was asked to send. Deliver runs the command and then polls the window until
 * something arrives, before Send returns and the frame is played.
 */
using System.Diagnostics;
using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Touches the game only as a mouse and a keyboard would: through the X server.</summary>
sealed class XDisplay(GameWindow window) : LiveDisplay(window)
{
    static readonly TimeSpan LongestDelivery = TimeSpan.FromSeconds(1);

    readonly string id = Xdotool("search", "--sync", "--name", "^Sobremesa$").Trim();

    public override void Send(Stage stage, InputEvent happened)
    {
        var pixel = Vector2.Round(happened.Position);
        // Skipped when the pointer is already at that pixel: such a move may report nothing, and
        // Deliver would then wait out its full second.
        if (happened.Kind is InputKind.Move or InputKind.Press && pixel != stage.Pointer.Position)
            Deliver(stage, "mousemove", "--window", id, $"{pixel.X}", $"{pixel.Y}");
        // A wheel of -3 becomes three clicks of button 5, and less than one notch still gives one
        // click.
        string[] command = happened.Kind switch
        {
            InputKind.Press => ["mousedown", "1"],
            InputKind.Release => ["mouseup", "1"],
            InputKind.Wheel => ["click", "--repeat", $"{Math.Max(1, Math.Abs(happened.Wheel))}", happened.Wheel > 0 ? "4" : "5"],
            InputKind.Key =>
                ["key", happened.Key switch { Key.Enter => "Return", Key.Backspace => "BackSpace", var key => $"{key}" }],
            InputKind.Character => ["type", $"{happened.Character}"],
            _ => [],
        };
        if (command.Length > 0)
            Deliver(stage, command);
    }

    static string Xdotool(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        // Read to the end before waiting for the exit, or a full pipe could block both processes.
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new PlaytestException($"xdotool {string.Join(' ', arguments)} failed.");
    }

    /// <summary>Waits for the event to come back, so that a slow machine plays the same game as a fast one.</summary>
    void Deliver(Stage stage, params string[] command)
    {
        var arrived = new InputQueue();
        Xdotool(command);
        // The result is ignored: if nothing arrives in time, play goes on without the event.
        SpinWait.SpinUntil(
            () =>
            {
                Window.Poll(arrived);
                return !arrived.IsEmpty;
            },
            LongestDelivery);
        while (arrived.TryTake(out var happened))
            stage.Input.Add(happened);
    }
}
