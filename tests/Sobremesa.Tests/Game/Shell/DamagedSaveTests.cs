/*
 * Damages files in the save of a played game, then starts the game on them and plays a day to its
 * end. PlayedGame is built once and shared by all cases, so each works on a copy of its folder and
 * must leave the first one as it is. Earlier copies of the values lie in the .previous folder,
 * which the wallet test expects the game to fall back on.
 */
using System.Globalization;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shell;

public sealed class DamagedSaveTests(DamagedSaveTests.PlayedGame played) : IClassFixture<DamagedSaveTests.PlayedGame>
{
    [Theory]
    [InlineData("emptied", true)]
    [InlineData("cut short", false)]
    [InlineData("of the wrong type", false)]
    public void The_game_starts_and_plays_on_with_each_file_in_turn_damaged(string damage, bool hasPreviousCopies)
    {
        var names = Directory.GetFiles(played.Scratch["game/save"]).Select(Path.GetFileName).Order().ToList();
        // The lower bound keeps Assert.All from passing on an empty folder.
        Assert.InRange(names.Count, 20, 200);

        Assert.All(names, name =>
        {
            var folder = played.Scratch.Copy("game");
            var file = Path.Combine(folder, "save", name!);
            var whole = File.ReadAllText(file);
            // Half of a nine-character file is its first four. For the wrong type, a list becomes
            // a number and anything else becomes a list, so the kind of value changes in either
            // case.
            File.WriteAllText(file, damage switch
            {
                "emptied" => "",
                "cut short" => whole[..(whole.Length / 2)],
                _ => whole.StartsWith('[') ? "7" : """[{"x":1}]""",
            });
            // With no earlier copy to turn to, the game has to carry on without the damaged value.
            if (!hasPreviousCopies)
                Directory.Delete(Path.Combine(folder, "save", ".previous"), recursive: true);

            using var cafe = new Cafe(new() { Folder = folder });
            cafe.Wait(1);
            new Regular(cafe).FinishTheDay();
        });
    }

    /// <summary>
    /// A float ends near 3.4e38, so 1e39 overflows it, and 1e400 overflows a double too. One star
    /// below zero is also out of reach.
    /// </summary>
    [Theory]
    [InlineData(SaveKeys.Coins, "1e300")]
    [InlineData(SaveKeys.Coins, "-1e300")]
    [InlineData(SaveKeys.Coins, "1e39")]
    [InlineData(SaveKeys.Coins, "1e400")]
    [InlineData(SaveKeys.Coins, "\"NaN\"")]
    [InlineData(SaveKeys.Stars, "1e39")]
    [InlineData(SaveKeys.Stars, "-1e300")]
    [InlineData(SaveKeys.Stars, "-1")]
    [InlineData(SaveKeys.Stars, "\"Infinity\"")]
    public void A_wallet_that_no_play_could_reach_gives_way_to_its_previous_copy(string key, string damage)
    {
        var folder = played.Scratch.Copy("game");
        // The expected value is read before the game starts and can save over it.
        var previous = float.Parse(File.ReadAllText(Path.Combine(folder, "save", ".previous", key)), CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(folder, "save", key), damage);

        using var cafe = new Cafe(new() { Folder = folder });
        cafe.Wait(1);

        Assert.Equal(previous, key == SaveKeys.Coins ? cafe.Coins : cafe.Stars);
        // There must be exactly one complaint, and it must name the damaged key.
        Assert.Contains(key, Assert.Single(cafe.Complaints));
        new Regular(cafe).FinishTheDay();
    }

    /// <summary>The data folder of a player who has been at it for a while, and uses the cloud.</summary>
    public sealed class PlayedGame : IDisposable
    {
        public PlayedGame()
        {
            // Scratch is set by its initializer, before this body runs. The café is disposed at
            // the end of the constructor, so no game is running on the folder when tests copy it.
            using var cafe = new Cafe(new() { Folder = Scratch["game"] });
            while (cafe.Day < 12)
                new Regular(cafe).FinishTheDay();
            cafe.ChooseLanguage("es");
            cafe.OpenCloud();
            cafe.SignIn("Ana");
            cafe.SaveToCloud();
        }

        public ScratchFolder Scratch { get; } = new();

        public void Dispose() => Scratch.Dispose();
    }
}
