/*
 * Measures what happens when two processes save to one cloud folder at the same moment. Run starts
 * both through Start, sends each a line with its own coins and a shared time, reads both answers,
 * and compares them with the coins in the cloud's record. Computer wraps a process and talks to it
 * by lines: each save or load is answered by one line, which must be read before the next
 * exchange. After each round the loser loads the winner's café.
 */
using System.Diagnostics;
using Sobremesa.Game.Cloud;

namespace Sobremesa.Playtest;

/// <summary>
/// Starts two computers on one cloud folder and has them both click Save at one moment of the wall clock, with cafés that
/// differ, round after round. The one whose café the cloud holds afterwards won; the other must have been told so.
/// </summary>
static class Race
{
    /// <summary>
    /// The counts are per computer and round, so 50 rounds give up to 100 results. A computer whose
    /// café the cloud holds, but which did not report it as saved, adds to none of them.
    /// </summary>
    public sealed record Outcome(int Rounds, int Won, int Told, int Lost, int Untold, int Failed, double WidestSpreadMs);

    /// <summary>Enough for both processes to be waiting when it comes.</summary>
    static readonly TimeSpan Lead = TimeSpan.FromMilliseconds(120);

    public static Outcome Run(int rounds)
    {
        var root = Directory.CreateTempSubdirectory("sobremesa-race-").FullName;
        var cloud = Path.Combine(root, "cloud");
        var (won, told, lost, untold, failed, spread) = (0, 0, 0, 0, 0, 0.0);
        try
        {
            // A must be ready before B starts: the first role saves a café, and the second loads
            // it from the same cloud.
            using var a = Start(root, cloud, "A", "first");
            using var b = Start(root, cloud, "B", "second");
            Computer[] both = [a, b];
            for (var round = 1; round <= rounds; round++)
            {
                // Worked out once per round, so that both get the same millisecond.
                var at = (TimeProvider.System.GetUtcNow() + Lead).ToUnixTimeMilliseconds();
                // Both are told before either is heard; waiting for the first answer here would
                // let the second computer miss the moment.
                foreach (var (computer, index) in both.Select((computer, index) => (computer, index)))
                    computer.Tell($"save {Coins(round, index)} {at}");
                var answers = both.Select(computer => computer.Hear()).ToArray();
                // Late is how long after the moment a computer clicked, so 0.4 and 1.9 make a
                // spread of 1.5 ms.
                spread = Math.Max(spread, Math.Abs(answers[0].Late - answers[1].Late));
                var inTheCloud = CoinsInTheCloud(cloud);

                for (var index = 0; index < both.Length; index++)
                {
                    // Coins tell whose café it is: in round 3 the computers save 1030 and 1031, so
                    // a record of 1031 means that B's is held. An error is counted first,
                    // whoever's café is held.
                    var (answer, held) = (answers[index], inTheCloud == Coins(round, index));
                    if (answer.Offer == "error")
                        failed++;
                    else if (held)
                        won += answer.Saved ? 1 : 0;
                    else if (answer.Saved)
                        lost++;
                    else if (answer.Offer is "load+save" or "save+load")
                        told++;
                    else
                        untold++;
                    Console.WriteLine($"round {round}: {"AB"[index]} {(held ? "won" : "lost the race")}, "
                        + $"saved {answer.Saved}, offers {answer.Offer}, {answer.Late:F1} ms after the moment");
                }

                // The one that lost the race takes the winner's café, so that both begin the next round alike.
                for (var index = 0; index < both.Length; index++)
                    if (inTheCloud != Coins(round, index))
                    {
                        // The answer is read and dropped, or the next round would take it for the
                        // answer to its save.
                        both[index].Tell("load");
                        both[index].Hear();
                    }
            }
            // Any order but save or load ends the other process's loop. Both are then disposed of
            // on leaving the try block, before the folder is deleted.
            foreach (var computer in both)
                computer.Tell("quit");
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
        return new(rounds, won, told, lost, untold, failed, Math.Round(spread, 1));
    }

    /// <summary>A café of its own for each computer in each round.</summary>
    static float Coins(int round, int computer) => 1000 + (round * 10) + computer;

    /// <summary>
    /// Null when the record cannot be read. Null equals neither computer's coins, so neither is
    /// held and both are told to load.
    /// </summary>
    static float? CoinsInTheCloud(string cloud)
    {
        // Expects exactly one player's folder beside the logins, and throws if there is none or
        // more than one.
        var player = Directory.GetDirectories(cloud).Single(folder => !folder.EndsWith("logins", StringComparison.Ordinal));
        using var record = new MemoryStream(File.ReadAllBytes(Path.Combine(player, nameof(SaveData))));
        return RecordReader.TryRead(record, Console.Error.WriteLine)?.monedas;
    }

    static Computer Start(string root, string cloud, string name, string role)
    {
        var host = Environment.ProcessPath!;
        // Run through the dotnet host, the process path is dotnet itself, which needs the assembly
        // as its first argument. The program's own executable needs nothing more.
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(Race).Assembly.Location] : [];
        string[] arguments = [.. program, "race", Racer.Option, Path.Combine(root, name), cloud, role];
        var process = Process.Start(new ProcessStartInfo(host, arguments)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true,
        })!;
        var computer = new Computer(process);
        var ready = computer.HearLine();
        // The line must end with save as the only offer: "ready True save" passes, "ready True
        // load+save" does not, as no space stands before its save.
        if (!ready.EndsWith(" save", StringComparison.Ordinal))
            throw new PlaytestException($"Computer {name} did not get ready: {ready}");
        return computer;
    }

    sealed class Computer(Process process) : IDisposable
    {
        public void Tell(string line)
        {
            process.StandardInput.WriteLine(line);
            process.StandardInput.Flush();
        }

        /// <summary>
        /// A save is answered with three words, such as "True save 0.3", and a load with two, which
        /// leaves Late at 0.
        /// </summary>
        public (bool Saved, string Offer, double Late) Hear() => HearLine().Split(' ') switch
        {
            [var saved, var offer, var late] => (bool.Parse(saved), offer, double.Parse(late)),
            [var saved, var offer] => (bool.Parse(saved), offer, 0),
            var other => throw new PlaytestException($"A computer said: {string.Join(' ', other)}"),
        };

        /// <summary>
        /// ReadLine gives null once the process has closed its output, so a computer that dies ends
        /// the race with an exception and not with a wait.
        /// </summary>
        public string HearLine() => process.StandardOutput.ReadLine() ?? throw new PlaytestException("A computer stopped.");

        public void Dispose()
        {
            // Gives a computer that was told to quit time to end by itself. One still running
            // after ten seconds, as when the race broke off early, is killed.
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
                process.Kill();
            process.Dispose();
        }
    }
}
