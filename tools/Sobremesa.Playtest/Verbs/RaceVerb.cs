/*
 * Runs the race between two saving computers, or plays one of them when the hidden option is
 * given. The parent's outcome decides whether the command passes.
 */
using System.CommandLine;

namespace Sobremesa.Playtest;

static class RaceVerb
{
    public static Command Command()
    {
        var length = Verb.Number("--rounds", "How many times both computers save at the same moment.", 30);
        var computer = new Option<string[]?>(Racer.Option) { Hidden = true, AllowMultipleArgumentsPerToken = true };
        return new Command("race", "Two computers in two processes save into one cloud folder at one moment, round after round.")
        {
            length, computer,
        }.Does(given =>
        {
            // Matches exactly three values, in this order. With the option absent or any other
            // count, the whole race is run.
            if (given.GetValue(computer) is [var folder, var cloud, var role])
            {
                Racer.Play(folder, cloud, role);
                return (new { }, true);
            }
            var outcome = Race.Run(given.GetValue(length));
            return (outcome, outcome.Lost == 0 && outcome.Untold == 0 && outcome.Failed == 0);
        });
    }
}
