/*
 * Drives the settings menu and the panels it opens: language, codes, privacy page and the wiping
 * of data. Tests click their way in, then check what is on screen or what remains after Restart,
 * which brings the game up again from what was saved. Where one panel may cover another,
 * Frame.Drawn tells what is really drawn, after 0.6 seconds for the panels to settle.
 */
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Settings;

public class SettingsTests
{
    [Fact]
    public void A_chosen_language_shows_at_once_and_outlasts_a_restart()
    {
        using var cafe = new Cafe(new() { Day = 3, Language = "id" });
        Assert.Contains("Hari 3", cafe.TextOf("exterior/play"));

        cafe.OpenTheSettings();
        cafe.Click("language-button");
        cafe.Click("languages/pt");
        Assert.Contains("Apagar dados", cafe.TextOf("settings"));
        cafe.Restart();

        Assert.Equal("Jogar\nDia 3", cafe.TextOf("exterior/play"));
    }

    /// <summary>
    /// A saved language wins over the system's, and a system language the game lacks gives way to
    /// English. The saved code must match in case: "PT" is passed over and the system's "es" is
    /// used.
    /// </summary>
    [Theory]
    [InlineData("es", null, "es")]
    [InlineData("fr", null, "en")]
    [InlineData("es", "pt", "pt")]
    [InlineData("es", "PT", "es")]
    public void The_loading_screen_already_speaks_the_saved_language_or_the_system_s(string system, string? saved, string spoken)
    {
        using var cafe = new Cafe(new()
        {
            Language = system,
            FirstScene = SobremesaGame.LoadingScene,
            Prepare = saved is null ? null : save => save.Save("LenguajeGuardado", saved),
        });

        Assert.Equal(spoken, cafe.Stage.Language);
    }

    [Fact]
    public void Changing_language_during_a_day_leaves_no_word_of_the_old_one_on_screen()
    {
        using var cafe = Cafe.OnDay(3);
        cafe.StartDay();
        // Only texts with a space are compared, because single words and numbers may be the same
        // in both languages.
        string[] Sentences() =>
            [.. cafe.Shown<Label>().Select(node => node.Get<Label>()!.Text).Where(text => text.Contains(' '))];
        var english = Sentences();

        cafe.ChooseLanguage("es");

        // Without this, an empty first list would let the next check pass with nothing compared.
        Assert.NotEmpty(english);
        Assert.Empty(Sentences().Intersect(english));
    }

    [Theory]
    [InlineData("language-button", "Language", 1)]
    [InlineData("delete-data", "Start again", 0)]
    [InlineData("credits-button", "Libraries", 1)]
    [InlineData("version", "Type it", 1)]
    [InlineData("help-button", "Take the order", 1)]
    public void A_panel_of_the_menu_takes_its_place_so_that_no_two_tabs_or_crosses_lie_on_each_other(
        string button, string words, int crosses)
    {
        using var cafe = Cafe.OnDay(3);
        cafe.OpenTheSettings();
        cafe.Click(button);
        cafe.Wait(0.6f);
        var drawn = Frame.Drawn(cafe);
        // Drawn words are compared without spaces, so "Take the order" is looked for as
        // "Taketheorder". The menu's own title must be gone while the panel is up.
        Assert.Equal((true, false, crosses),
            (drawn.Words.Contains(words.Replace(" ", "")), drawn.Words.Contains("Settings"), drawn.Crosses));

        // Escape closes the panel alone: the menu is back with its single cross.
        cafe.Hit(Key.Escape);
        Assert.Equal((true, 1), (Frame.Drawn(cafe).Words.Contains("Settings"), Frame.Drawn(cafe).Crosses));
    }

    [Fact]
    public void A_panel_over_a_customer_who_is_speaking_hides_the_bubble_and_its_name_tag_until_it_closes()
    {
        using var cafe = Cafe.OnDay(3);
        cafe.StartDay();
        // The name is read before the menu opens, then looked for among the drawn words, first as
        // absent and later as present.
        var name = cafe.TextOf("speech/name");
        cafe.OpenTheSettings();
        cafe.Wait(0.6f);
        Assert.DoesNotContain(name, Frame.Drawn(cafe).Words, StringComparison.Ordinal);

        cafe.Click("settings/close");
        cafe.Wait(0.6f);
        Assert.Contains(name, Frame.Drawn(cafe).Words, StringComparison.Ordinal);
    }

    [Fact]
    public void Privacy_opens_the_page_that_ships_with_the_game()
    {
        using var cafe = Cafe.New();
        cafe.OpenTheSettings();
        cafe.Click("privacy-button");

        // Exactly one link may have been opened, and it must be a path to a file within the assets
        // folder.
        Assert.True(File.Exists(Path.Combine(Assets.Catalog.Folder, Assert.Single(cafe.Links))));
    }

    [Fact]
    public void The_wipe_asks_first_and_gives_a_new_game_but_spares_the_settings_and_the_cloud()
    {
        // Day 5 and 700 coins differ from a new game's day 1 and 50 coins, so the wipe can be told
        // from no wipe.
        using var cafe = Cafe.OnDay(5, save => save.Save("keyMoney", 700f));
        string[] spared = [Path.Combine(cafe.Folder, "settings.json"), Path.Combine(cafe.Folder, "cloud", "kept")];
        Directory.CreateDirectory(Path.Combine(cafe.Folder, "cloud"));
        Array.ForEach(spared, file => File.WriteAllText(file, "{}"));
        cafe.StartDay();
        cafe.OpenTheSettings();

        cafe.Click("delete-data");
        // The pointer still rests where it clicked delete-data; a hasty second click there must
        // not land on the button that deletes.
        Assert.False(cafe.Find("delete-question/delete").ScreenBounds.Contains(cafe.Stage.Pointer.Position));
        cafe.Click("delete-question/cancel");
        Assert.True(cafe.Store.Has("dia"));

        cafe.Click("delete-data");
        cafe.Click("delete-question/delete");
        cafe.AwaitTheStreet();
        Assert.Equal((1, 50), (cafe.Day, cafe.Coins));
        // The same values are checked after a restart, to show that the saved data is gone and not
        // just what was in memory.
        cafe.Restart();
        cafe.Click("exterior/play");
        Assert.Equal((1, 50, true), (cafe.Day, cafe.Coins, cafe.IsShown("wardrobe")));
        Assert.All(spared, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    public void Only_an_exact_code_works_and_only_the_day_is_saved_by_it()
    {
        using var cafe = Cafe.OnDay(3);
        // This key is planted so that its removal by one of the codes can be seen.
        cafe.Store.Save("guardadoNube", true);

        // Capitals and a trailing space must keep these from working, although the same words
        // without them are entered next.
        cafe.EnterCodes("MAVELO2468", "durena357 ");
        cafe.EnterCodes("mavelo2468", "mavelo24680", "durena357", "MelaMelaTod", "20sols55", "vacianimbo");
        Assert.Equal((16050, 100, 300, false), (cafe.Coins, cafe.Stars, cafe.HeartsOf("Sol"), cafe.Store.Has("guardadoNube")));
        Assert.Contains("Day 13", cafe.TextOf("exterior/play"));
        cafe.Restart();
        // The coins are back at 50 and the stars and hearts at 0, while day 13 has been kept.
        Assert.Equal((50, 0, 0, 13), (cafe.Coins, cafe.Stars, cafe.HeartsOf("Sol"), cafe.Day));

        // This code leaves the running game on day 13; its effect shows only after the restart.
        cafe.EnterCodes("purgax71");
        Assert.Equal(13, cafe.Day);
        cafe.Restart();
        Assert.Equal(1, cafe.Day);
    }
}
