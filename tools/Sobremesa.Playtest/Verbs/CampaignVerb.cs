using System.CommandLine;
using System.Diagnostics;

namespace Sobremesa.Playtest;

static class CampaignVerb
{
    const int MostDays = 200;

    public static Command Command()
    {
        var (seed, language) = (Verb.Seed(), Verb.Language());
        var length = new Option<int?>("--days") { Description = "How many days to play; by default, until all is unlocked." };
        return new Command("campaign", "Plays a new game well, with no devices.") { seed, length, language }.Does(given =>
        {
            var clock = Stopwatch.StartNew();
            using var cafe = new Cafe(new() { Seed = given.GetValue(seed), Language = given.GetRequiredValue(language) });
            var player = new Regular(cafe);
            var (wanted, days) = (given.GetValue(length), 0);
            while (days < (wanted ?? MostDays) && (wanted is not null || !IsComplete()))
            {
                player.FinishTheDay();
                if (++days % 10 == 0)
                    Console.WriteLine($"day {days}: {cafe.Coins:F0} coins, {cafe.Stars} stars, {Chapters()} chapters, "
                        + $"{Unowned()} unowned, {GC.GetTotalMemory(forceFullCollection: true) >> 20} MB in use");
            }

            var seconds = Math.Round(clock.Elapsed.TotalSeconds, 1);
            return (new { days, chapters = Chapters(), achievements = 0, unowned = Unowned(), seconds }, wanted is not null || IsComplete());

            int Chapters() => 0; // WIRE(lead)
            int Unowned() => cafe.UnownedItems.Count() + cafe.UnownedClothes.Count;
            bool IsComplete() => Unowned() == 0;
        });
    }
}
