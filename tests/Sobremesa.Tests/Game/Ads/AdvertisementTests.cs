/*
 * Plays whole days to check when banners, interstitials and rewarded advertisements appear, what
 * they pay and what happens when they fail. The tests steer the HouseAds in the scene through its
 * two failure switches and read the outcome from visible nodes, the log and the saved counter. A
 * typical path is PlayToTheOffer, then watching or declining, then AwaitTheStreet, where the
 * banner or interstitial is looked for. The last test walks through the panels with the banner up
 * and checks the place of the controls after each step.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Services.Ads;

namespace Sobremesa.Tests.Game.Ads;

public class AdvertisementTests
{
    /// <summary>
    /// Save key of the count of evenings since the last interstitial. Seeding it with 2 makes the
    /// coming evening the third, when one is due. Reading it with a default of -1 tells a missing
    /// entry from a stored 0.
    /// </summary>
    const string Counter = "valorGuardadoAds";

    [Fact]
    public void Two_days_end_with_the_banner_and_the_third_with_an_interstitial()
    {
        using var cafe = Cafe.New();
        // The count is stored as 1 and 2 on these evenings; the third, after a restart, must show
        // the interstitial and set it back to 0.
        foreach (var day in (int[])[1, 2])
        {
            cafe.PlayToTheOffer();
            Assert.False(cafe.IsShown("banner"));
            cafe.Click("offer/decline");
            Assert.Equal((false, false), (cafe.IsShown("offer/watch"), cafe.IsShown("offer/decline")));
            cafe.AwaitTheStreet();
            Assert.Equal((true, day), (cafe.IsShown("banner"), cafe.Store.Load(Counter, -1)));
        }

        cafe.Restart();
        cafe.PlayToTheOffer();
        cafe.Click("offer/decline");
        cafe.Wait(10);

        Assert.Equal((true, false, 0), (cafe.IsShown("advertisement"), cafe.IsShown("banner"), cafe.Store.Load(Counter, -1)));
        // While the interstitial is up, whatever can still be clicked has to lie inside it.
        Assert.All(cafe.Shown<IPressable>().Where(cafe.CanClick), node => Assert.True(node.IsWithin(cafe.Find("advertisement"))));
        cafe.Click("advertisement/close");
        Assert.True(cafe.CanClick("exterior/play"));
    }

    [Fact]
    public void The_offer_pays_once_and_only_for_an_advertisement_watched_to_its_end()
    {
        // With the count at 2 an interstitial would be due tonight. Watching the offer to its end
        // leaves the count at 0 and the banner on the street instead.
        using var cafe = Cafe.OnDay(3, save => save.Save(Counter, 2));
        cafe.PlayToTheOffer();
        var (coins, stars) = (cafe.Coins, cafe.Stars);

        cafe.Click("offer/watch");
        cafe.Wait(4.5f);
        // Escape comes before the advertisement has ended. The two seconds after it leave time for
        // a payment that should not come.
        cafe.Hit(Key.Escape);
        cafe.Wait(2);
        Assert.Equal((coins, stars, true), (cafe.Coins, cafe.Stars, cafe.CanClick("offer/decline")));

        cafe.WatchTheOffer();
        Assert.Equal((true, false), (cafe.IsShown("reward-notice"), cafe.IsShown("offer/watch")));
        cafe.AwaitTheStreet();
        Assert.Equal((true, false), (cafe.IsShown("banner"), cafe.IsShown("reward-notice")));
        cafe.Restart();
        // Read after a restart, so the reward, the new day and the count must all have been saved,
        // not just shown.
        Assert.Equal((4, coins + 50, stars + 3, 0), (cafe.Day, cafe.Coins, cafe.Stars, cafe.Store.Load(Counter, -1)));
    }

    [Fact]
    public void A_reward_that_comes_at_another_step_pays_but_does_not_move_the_day_on()
    {
        using var cafe = Cafe.OnDay(3);
        cafe.StartDay();
        cafe.PlayTheDay();
        var coins = cafe.Coins;

        // Started directly from the summary instead of through the offer, so the coins must arrive
        // while the day stays at 3.
        RecompensaAdManager.Instance.IniciarRewardedAd();
        cafe.Wait(6);

        Assert.Equal((3, coins + 50, true), (cafe.Day, cafe.Coins, cafe.IsShown("summary")));
    }

    [Fact]
    public void With_nothing_loaded_the_player_is_told_and_can_ask_again_and_a_due_interstitial_stays_due()
    {
        using var cafe = WithLoadsFailing(save => save.Save(Counter, 2));
        cafe.PlayToTheOffer();
        // Loading works again from here, but what failed at the start is still missing, so the
        // first request ends in the notice.
        House(cafe).FailsToLoad = false;

        cafe.Click("offer/watch");
        cafe.Wait(0.5f);
        Assert.Equal((true, false), (cafe.IsShown("not-ready-notice"), cafe.IsShown("advertisement")));

        // Now the advertisement refuses to open, which is a different failure from having none
        // loaded.
        House(cafe).FailsToShow = true;
        cafe.Click("offer/watch");
        cafe.Wait(0.5f);
        Assert.False(cafe.IsShown("advertisement"));

        House(cafe).FailsToShow = false;
        cafe.Click("offer/watch");
        cafe.Click("advertisement/close");
        cafe.Click("offer/decline");
        cafe.AwaitTheStreet();
        // The count goes from 2 to 3 rather than back to 0, which keeps the interstitial due for
        // the next evening.
        Assert.Equal((false, 3), (cafe.IsShown("banner"), cafe.Store.Load(Counter, -1)));
    }

    [Theory]
    [InlineData("load")]
    [InlineData("open")]
    public void An_interstitial_that_failed_to_load_or_to_open_is_replaced_and_still_due_the_next_evening(string failure)
    {
        Action<SaveStore> dueTonight = save => save.Save(Counter, 2);
        using var cafe = failure == "load" ? WithLoadsFailing(dueTonight) : Cafe.OnDay(3, dueTonight);
        cafe.PlayToTheOffer();
        (House(cafe).FailsToLoad, House(cafe).FailsToShow) = (false, failure == "open");
        cafe.Click("offer/decline");
        cafe.AwaitTheStreet();
        Assert.Equal((false, 3), (cafe.IsShown("advertisement"), cafe.Store.Load(Counter, -1)));

        House(cafe).FailsToShow = false;
        cafe.PlayToTheOffer();
        cafe.Click("offer/decline");
        cafe.Wait(10);

        Assert.Equal((true, 0), (cafe.IsShown("advertisement"), cafe.Store.Load(Counter, -1)));
    }

    [Fact]
    public void A_failed_banner_is_tried_three_more_times_unless_Play_has_removed_it()
    {
        using var cafe = WithLoadsFailing();
        // Counts attempts by their exact log line, so a change to that text has to be made here
        // too.
        int Loads() => cafe.LogLines.Count(line => line == "Loading banner Ad !!");

        cafe.EnterCodes("ad");
        cafe.Wait(60);
        // One first attempt and three more make 4, and a full minute shows that no fifth follows.
        Assert.Equal(4, Loads());

        cafe.EnterCodes("ad");
        cafe.Wait(1);
        // Loading would succeed now, so a retry that outlived the click on Play would show itself
        // as a sixth load or a banner.
        House(cafe).FailsToLoad = false;
        cafe.Click("exterior/play");
        cafe.Wait(20);
        Assert.Equal((5, false), (Loads(), cafe.IsShown("banner")));
    }

    [Fact]
    public void With_advertising_off_only_the_rewarded_kind_is_left()
    {
        using var cafe = new Cafe(new()
        {
            Day = 3,
            Prepare = save => save.Save(Counter, 2),
            Adjust = scene => scene.All<AdmobAdsScript>().Single().desactivarPublicidad = true,
        });
        cafe.PlayToTheOffer();
        cafe.Click("offer/decline");
        cafe.AwaitTheStreet();
        cafe.EnterCodes("ad");
        cafe.CollectTheGift();

        Assert.Equal((false, true), (cafe.IsShown("banner"), cafe.Store.Has("UltimoRegaloTime")));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2400, 1080)]
    public void The_banner_covers_no_control_and_pushes_none_out_of_the_window(int width, int height)
    {
        using var cafe = Cafe.OnDay(3, save => save.Save("keyMoney", 900f));
        // Measured before the banner comes, to show later that StartDay puts the menu back at this
        // height.
        var menuTop = cafe.Find("exterior/menu").WorldBounds.Min.Y;
        cafe.EnterCodes("ad");
        cafe.Resize(width, height);
        // Each walk is a chain of clicks from the street, where a later control is reached through
        // the one before it.
        string[][] walks =
        [
            ["news"], ["promotion-button"], ["gift-button"], ["wardrobe-button"], ["customers-button"], ["achievements-button"],
            ["menu", "credits-button"], ["menu", "help-button"], ["menu", "language-button"], ["menu", "delete-data"],
            ["shop-button", "cards/pared2", "buy-question/preview"], ["cloud-button"],
        ];

        foreach (var walk in walks)
        {
            foreach (var control in walk)
            {
                cafe.Click(control);
                AssertAllClear(cafe);
            }
            // Closes panels until the street is reached again. The limit of three ends the loop
            // even if a panel refuses to close.
            for (var panels = 0; panels < 3 && !cafe.CanClick("exterior/play"); panels++)
            {
                cafe.Hit(Key.Escape);
                AssertAllClear(cafe);
            }
        }

        cafe.StartDay();
        Assert.Equal(menuTop, cafe.Find("exterior/menu").WorldBounds.Min.Y, tolerance: 0.01);
        // The banner is called up again because AssertAllClear insists on seeing it.
        cafe.EnterCodes("ad");
        AssertAllClear(cafe);
        cafe.TakeTheOrder();
        AssertAllClear(cafe);
        cafe.PlayTheDay();
        AssertAllClear(cafe);
    }

    static HouseAds House(Cafe cafe) => cafe.Stage.Scene.All<HouseAds>().Single();

    static Cafe WithLoadsFailing(Action<SaveStore>? prepare = null) =>
        new(new() { Day = 3, Prepare = prepare, Adjust = scene => scene.All<HouseAds>().Single().FailsToLoad = true });

    /// <summary>
    /// Waits a second, then requires each control to lie below the banner and above the window's
    /// lower edge, with one unit of slack. The banner must be visible, or the check would prove
    /// nothing. Buttons stretched both ways and those in scroll lists are left out, since they may
    /// reach past these limits.
    /// </summary>
    static void AssertAllClear(Cafe cafe)
    {
        cafe.Wait(1);
        Assert.True(cafe.IsShown("banner"));
        var (banner, window) = (cafe.Find("banner"), cafe.Display.Size);
        var controls = cafe.Shown<Button>().Where(node => node != banner && node.IsWithin(cafe.Stage.Scene.Canvas)
            && node.Stretch != Stretch.Both && node.Nearest<ScrollList>() is null);
        Assert.All(controls, node => Assert.True(
            node.ScreenBounds.Min.Y >= banner.ScreenBounds.Max.Y && node.ScreenBounds.Max.Y <= window.Y + 1,
            $"\"{node}\" is at {node.ScreenBounds}."));
    }
}
