/*
 * Plays well up to a chosen day, then lets a monkey loose on the same cafe until enough touches
 * are made, and ends with one more day of good play. A referee made before the first move counts
 * the days won.
 */
using System.CommandLine;

namespace Sobremesa.Playtest;

static class MonkeyVerb
{
    const int StepsBetweenReports = 10_000;

    public static Command Command()
    {
        var seed = Verb.Seed();
        var length = Verb.Number("--steps", "How many presses and keys to make.", 20_000);
        var start = Verb.Number("--from-day", "Plays well until this day first.", 1);
        return new Command("monkey", "Mixes good play with mischief, with no devices.") { seed, length, start }.Does(given =>
        {
            using var cafe = Cafe.New(given.GetValue(seed));
            var referee = new Referee(cafe);
            while (cafe.Day < given.GetValue(start))
                new Regular(cafe).FinishTheDay();

            var monkey = new Monkey(cafe);
            // Taken after the good play, so the days before --from-day count in neither total.
            var (before, daysBefore, steps) = (cafe.Touches, referee.DaysWon, 0);
            while (steps < given.GetValue(length))
            {
                monkey.Round();
                // A round can add several touches and step over a multiple, so quotients are
                // compared: 9,990 to 10,020 goes from 0 to 1 and reports.
                var reports = steps / StepsBetweenReports;
                steps = cafe.Touches - before;
                if (steps / StepsBetweenReports > reports)
                    Console.WriteLine($"{steps} steps, on day {cafe.Day}");
            }
            new Regular(cafe).FinishTheDay();
            return (new { steps, days = referee.DaysWon - daysBefore, failures = 0 }, true);
        });
    }
}
