using System.Diagnostics;

namespace Sobremesa.Playtest;

/// <summary>A process that plays until it is killed, and announces each state of its save before it begins to write it.</summary>
static class Victim
{
    /// <summary>The option of the crash verb that makes a process the victim, in the data folder given.</summary>
    public const string Option = "--victim";

    // An orphan stops by itself.
    const int MostDays = 50;

    public static void Play(string folder, int seed)
    {
        SavedState? announced = null;
        using var cafe = new Cafe(new() { Folder = folder, Seed = seed, BeforeSaveStep = Announce });
        for (var days = 0; days < MostDays; days++)
            new Regular(cafe).FinishTheDay();

        void Announce()
        {
            var state = SavedState.Of(Stage.Current.Platform.Store);
            if (state != announced)
                Console.WriteLine((announced = state).Line);

            // A slow disk, so that many a kill falls in the middle of a write.
            Thread.Sleep(1);
        }
    }

    /// <summary>Starts one, kills it some time after one of its announcements, and gives all that it announced.</summary>
    public static List<SavedState> StartAndKill(string folder, Random dice)
    {
        var host = Environment.ProcessPath!;
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(Victim).Assembly.Location] : [];
        string[] arguments = [.. program, "crash", Option, folder, "--seed", $"{dice.Next()}"];
        using var process = Process.Start(new ProcessStartInfo(host, arguments) { RedirectStandardOutput = true })!;

        var heard = "";
        for (var left = dice.Next(1, 6); left > 0; left--)
            heard += process.StandardOutput.ReadLine() + Environment.NewLine;
        var rest = process.StandardOutput.ReadToEndAsync();
        if (process.WaitForExit(dice.Next(2) == 0 ? dice.Next(12) : dice.Next(500)))
            throw new PlaytestException("The game stopped before it was killed.");
        process.Kill();
        process.WaitForExit();

        // A line that was cut off announces a write that never began.
        return [.. (heard + rest.Result).Split(Environment.NewLine).SkipLast(1).Select(line => new SavedState(line))];
    }
}
