/*
 * Kills a playing process again and again, and checks that each save it leaves is one of the last
 * two states known for that round. One command serves both sides: with the hidden option it plays
 * in the given folder, without it it runs the rounds. The rounds share one folder and one dice, so
 * each carries on from the save the last kill left.
 */
using System.CommandLine;

namespace Sobremesa.Playtest;

static class CrashVerb
{
    public static Command Command()
    {
        var seed = Verb.Seed();
        var length = Verb.Number("--rounds", "How many times to kill the game.", 20);
        var victim = new Option<string?>(Victim.Option) { Hidden = true };
        return new Command("crash", "Kills a playing process at random moments, and checks its save.") { seed, length, victim }
            .Does(given =>
            {
                var rounds = given.GetValue(length);
                if (given.GetValue(victim) is { } folder)
                    Victim.Play(folder, given.GetValue(seed));
                else
                    Run(rounds, given.GetValue(seed));
                // The zero is fixed because a fault never gets here: it is thrown, and Does turns
                // it into one failure and exit code 1.
                return (new { rounds, failures = 0 }, true);
            });
    }

    /// <summary>A failure leaves the data folder behind, to be looked at.</summary>
    static void Run(int rounds, int seed)
    {
        var (folder, dice) = (Directory.CreateTempSubdirectory("sobremesa-").FullName, new Random(seed));
        var save = Path.Combine(folder, "save");
        var survivor = Read(save);
        for (var round = 1; round <= rounds; round++)
        {
            // The state read after the last kill goes first, so a round killed before announcing
            // anything still has a state to match, and the first announced one has a predecessor
            // to be checked against.
            List<SavedState> passed = [survivor, .. Victim.StartAndKill(folder, dice)];
            survivor = Read(save);
            if (FaultIn(passed, survivor) is { } fault)
                throw new PlaytestException($"{fault}\nSeed {seed}, round {round}, in {folder}");
            // Only the printed line depends on this. A kill during a write is no failure if the
            // save still reads back as an expected state.
            var midWrite = Directory.Exists(Path.Combine(save, ".draft")) || Directory.Exists(Path.Combine(save, ".accepted"));
            Console.WriteLine($"round {round}: killed on day {survivor.Day}{(midWrite ? ", in the middle of a write" : "")}");
        }

        // The last save must also be playable to the end of a day. The block closes the cafe
        // before its folder is deleted.
        using (var cafe = new Cafe(new() { Folder = folder, Seed = seed }))
            new Regular(cafe).FinishTheDay();
        Directory.Delete(folder, recursive: true);
    }

    // The last state that was announced may not have been written; the one before it must have been.
    static string? FaultIn(List<SavedState> passed, SavedState survivor) => passed.TakeLast(2).Contains(survivor)
        ? passed.Zip(passed.Skip(1), (before, after) => after.FaultSince(before)).FirstOrDefault(fault => fault is not null)
        : $"The save is neither of the game's last two states: {survivor.Line}";

    static SavedState Read(string save) => SavedState.Of(new SaveStore(save, new NoComplaints(save)));

    /// <summary>A kill must never leave a file that needs recovering.</summary>
    sealed class NoComplaints(string save) : ILog
    {
        public void Info(string line) { }
        public void Warning(string line) => Error(line);
        public void Error(string line) => throw new PlaytestException($"{line}\nIn {save}");
        public void Unhandled(Exception exception) => Error(exception.ToString());
    }
}
