/*
 * Walks through the places where advertisements appear and shoots each under a name. Each stop
 * opens a café of its own on day 3 and disposes of it at the end, so no stop depends on another.
 * Within a stop the order matters, since each click works on the panel that the one before it left
 * open.
 */
using Sobremesa.Services.Ads;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void AdsInTheEvening()
    {
        using var cafe = Open(day: 3, save => save.Save(SaveKeys.AdCounter, 2));
        cafe.PlayToTheOffer();
        Shoot(cafe, "offer");
        cafe.Click("offer/decline");
        Shoot(cafe, "interstitial");
        cafe.Click("advertisement/close");
        Shoot(cafe, "street-at-night", after: 3);
        cafe.AwaitTheStreet();

        // A second evening in the same café: the first offer was declined, this one is watched.
        cafe.PlayToTheOffer();
        cafe.WatchTheOffer();
        Shoot(cafe, "reward-notice", after: 0.35f);
        Shoot(cafe, "banner-at-night", after: 2.6f);
    }

    [Stop]
    void AdsForTheGift()
    {
        // The advertisements fail to load from the start, so that the first click on watch,
        // further down, can meet the not-ready notice.
        using var cafe = Open(new CafeSetup { Day = 3, Adjust = scene => scene.All<HouseAds>().Single().FailsToLoad = true });
        cafe.Click("gift-button");
        Shoot(cafe, "gift");
        cafe.Stage.Scene.All<HouseAds>().Single().FailsToLoad = false;
        cafe.Click("gift/watch");
        Shoot(cafe, "not-ready-notice");

        foreach (var _ in Advertiser.All)
        {
            cafe.Click("gift/watch");
            // Asks the screen which advertiser is showing and does not rely on the loop's order.
            // Single throws if none or several are shown.
            var showing = Advertiser.All.Single(shop => cafe.IsShown($"advertisement/{shop.Name}"));
            Shoot(cafe, $"rewarded-{showing.Name}", after: 2.2f);
            cafe.Click("advertisement/close");
            cafe.Wait(0.2f);
        }

        // This one is left to run past its reward time, where those in the loop were closed after
        // a look.
        cafe.Click("gift/watch");
        Shoot(cafe, "gift-delivered", after: HouseAds.RewardSeconds + 0.7f);
        cafe.Click("new-item/continue");
        cafe.Click("promotion-button");
        cafe.Click("promotion/visit");
        Shoot(cafe, "stars-notice");
    }

    [Stop]
    void AdsBanner()
    {
        using var cafe = Open(day: 3);
        foreach (var panel in (string[])["shop", "wardrobe", "customers", "achievements"])
        {
            // One name serves for both button and shot: "shop" clicks shop-button and gives
            // banner-over-shop.
            cafe.EnterCodes("ad");
            cafe.Click($"{panel}-button");
            Shoot(cafe, $"banner-over-{panel}", after: 1);
            cafe.Hit(Key.Escape);
            cafe.Wait(1);
        }
        Shoot(cafe, "banner");

        cafe.StartDay();
        cafe.EnterCodes("ad");
        Shoot(cafe, "banner-over-room");
        cafe.TakeTheOrder();
        Shoot(cafe, "banner-over-counter");
    }
}
