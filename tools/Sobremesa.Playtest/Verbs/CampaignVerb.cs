/*
 * Plays a whole game from the command line, without a window or sound, to see whether everything
 * can be unlocked. A Regular plays each day while a Referee on the same café counts the days won,
 * which decides when to stop. Progress is printed along the way, and the command returns its final
 * counts together with whether the run succeeded.
 */
using System.CommandLine;
using System.Diagnostics;
using Sobremesa.Desktop;
using Sobremesa.Game.Customers;

namespace Sobremesa.Playtest;

static class CampaignVerb
{
    /// <summary>
    /// Ends a run without --days that never completes; a length given there may be greater.
    /// </summary>
    const int MostDays = 200;

    public static Command Command()
    {
        var (seed, language) = (Verb.Seed(), Verb.Language());
        var length = new Option<int?>("--days") { Description = "How many days to play; by default, until all is unlocked." };
        var folder = new Option<DirectoryInfo?>("--data-dir")
        {
            Description = "A data folder to play in and leave behind, which the game itself can open.",
        };
        return new Command("campaign", "Plays a new game well, with no devices.") { seed, length, language, folder }.Does(given =>
        {
            var clock = Stopwatch.StartNew();

            // Held as the game holds it, so that neither plays in a folder that the other has open.
            using var data = given.GetValue(folder) is { } path ? DataFolder.Open(path.FullName) : null;
            // Declared after the data folder, so it is disposed first and the folder is held until
            // the café has finished with it.
            using var cafe = new Cafe(new()
            {
                Seed = given.GetValue(seed), Language = given.GetRequiredValue(language), Folder = data?.Root,
            });
            var (player, referee) = (new Regular(cafe), new Referee(cafe));
            var wanted = given.GetValue(length);
            // With --days 5, play goes on to five days won even if all is unlocked sooner. Without
            // it, play stops as soon as all is unlocked, or at MostDays.
            while (referee.DaysWon < (wanted ?? MostDays) && (wanted is not null || !IsComplete()))
            {
                player.FinishTheDay();
                if (referee.DaysWon % 10 == 0)
                    Console.WriteLine($"day {referee.DaysWon}: {cafe.Coins:F0} coins, {cafe.Stars} stars, "
                        + $"{Chapters()} chapters, {Achievements()} achievements, {Unowned()} unowned, "
                        + $"{GC.GetTotalMemory(forceFullCollection: true) >> 10} kB in use");
            }

            var (days, seconds) = (referee.DaysWon, Math.Round(clock.Elapsed.TotalSeconds, 1));
            var result = new { days, chapters = Chapters(), achievements = Achievements(), unowned = Unowned(), seconds };
            // A run of a set length succeeds by reaching it; an open one succeeds only if
            // everything was unlocked.
            return (result, wanted is not null || IsComplete());

            int Chapters() => cafe.ChaptersTold.Count;
            int Achievements() => cafe.AchievementsCollected.Count;
            int Unowned() => cafe.UnownedItems.Count() + cafe.UnownedClothes.Count;
            bool IsComplete() => Unowned() == 0
                && Chapters() == Storybook.Shipped.pedidosEspeciales.Length
                && Achievements() == LogrosManager.Instance.logrosAlmacen.Length;
        });
    }
}
