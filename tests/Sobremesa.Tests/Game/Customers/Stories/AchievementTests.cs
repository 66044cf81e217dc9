/*
 * Covers the achievements a finale unlocks: when the ending appears, what the tile pays, and which
 * picture and text the player's choices select. The tests seed a save just before a finale or with
 * an achievement already listed, then act through the screens by clicking. An ending can be opened
 * by a finished day or by a tile, and closing it must lead on to the summary only in the first
 * case.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Tests.Game.Customers;

public class AchievementTests
{
    static LogrosManager Achievements => LogrosManager.Instance;

    [Fact]
    public void A_finale_shows_its_ending_before_the_summary_and_its_tile_pays_once()
    {
        using var cafe = Cafe.OnDay(11, Cafe.AtChapter("Javier", 3));
        Assert.False(Achievements.notificacion.Active);
        cafe.StartDay();
        // Plays move by move and stops as soon as the day is over, so the ending can be looked at
        // before anything closes it.
        while (!cafe.DayIsOver)
            new Regular(cafe).Move();
        cafe.Wait(3);
        Assert.Equal((true, false, "endings/javier"), (cafe.IsShown("ending"), cafe.IsShown("summary"), Picture));

        // A double click opens one summary: a second would show the emptied till.
        cafe.Click("ending/close");
        cafe.Click("ending/close");
        cafe.WaitUntil(() => cafe.IsShown("continue"), "the summary");
        Assert.NotEqual("$0.00", cafe.TextOf("summary/total"));
        cafe.FinishTheDay();
        cafe.Restart();
        // Counted after the day's earnings are saved and before the tile is clicked, so the 3
        // stars checked at the end come from the tile alone.
        var stars = cafe.Stars;
        Assert.True(Achievements.notificacion.IsShown);

        cafe.Click("achievements-button");
        Assert.Equal((true, false), (cafe.IsShown("achievements/Javier/star"), cafe.CanClick("achievements/Sol")));
        cafe.Click("achievements/Javier");
        cafe.Click("ending/close");
        Assert.Equal((false, false), (cafe.IsShown("achievements/Javier/star"), Achievements.notificacion.Active));
        // After another restart the tile still opens the ending, but it must not pay again or
        // bring the notification back.
        cafe.Restart();
        cafe.Click("achievements-button");
        cafe.Click("achievements/Javier");

        Assert.Equal((true, false), (cafe.IsShown("ending"), Achievements.notificacion.Active));
        Assert.Equal(stars + 3, cafe.Stars);
    }

    [Fact]
    public void Closing_an_old_ending_on_a_finales_day_does_not_end_the_day()
    {
        using var cafe = Cafe.OnDay(11, Cafe.AtChapter("Javier", 3) + Unlocked("Sofia"));
        cafe.StartDay();

        cafe.Click("day-achievements");
        cafe.Click("achievements/Sofia");
        cafe.Click("ending/close");
        cafe.Click("achievements/close");
        // Gives a wrongly started summary time to appear, as long as the first test waits for its
        // ending.
        cafe.Wait(3);
        Assert.False(cafe.IsShown("summary"));

        cafe.PlayTheDay();
        cafe.Continue();
        Assert.Equal("endings/javier", Picture);
        // The old achievement stays and the new one is appended, which also shows that the finale
        // was still told after the interruption.
        Assert.Equal(["Sofia", "Javier"], Achievements.listaLogrosGuardados);
    }

    /// <summary>
    /// Where the flag does not belong to the customer, the other ending is expected: Sol with app
    /// gets the violin, Lorenzo with SolUkelele gets the game.
    /// </summary>
    [Theory]
    [InlineData("Sol", "SolUkelele", "sol-ukulele", "sol.achievement.text")]
    [InlineData("Sol", "app", "sol-violin", "sol.achievement.text")]
    [InlineData("Alana", "AlanaFrio", "alana-cold", "alana.achievement.text")]
    [InlineData("Alana", "AlanaCalido", "alana-warm", "alana.achievement.text")]
    [InlineData("Lorenzo", "app", "lorenzo-app", "lorenzo.achievement.textApp")]
    [InlineData("Lorenzo", "SolUkelele", "lorenzo-game", "lorenzo.achievement.textGame")]
    public void An_ending_follows_the_players_choice(string customer, string flag, string picture, string text)
    {
        using var cafe = Cafe.OnDay(11, Unlocked(customer) + (save => save.Save(flag, true)));

        cafe.CollectAchievements();

        Assert.Equal(($"endings/{picture}", $"stories.{text}"), (Picture, Achievements.textoLogro.Phrase!.Key));
    }

    static string Picture => Achievements.imagenLogro.Sprite!.Name;

    /// <summary>
    /// The saved list holds this customer alone. The action can be joined with others by +, and
    /// they run in the order they are joined.
    /// </summary>
    static Action<SaveStore> Unlocked(string customer) => save => save.Save("ListaLogros", new List<string> { customer });
}
