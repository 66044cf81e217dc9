/*
 * Shoots the cat's clothes wherever they show: the first dressing of a new game, the box, the
 * day's summary and the wardrobe in the street. The first stop tries clothes on by hand, the next
 * two put codes in the save, and the last buys them with coins and stars it was given.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void WardrobeFirstDressing()
    {
        using var cafe = Open();
        cafe.Click("play");
        Shoot(cafe, "first-dressing");
        cafe.TryOn("fur-silver", "eyes-smiling", "mouth-laugh", "shirt-sailor", "apron-picnic", "detail-bow");
        Shoot(cafe, "first-dressing-details");
    }

    [Stop]
    void WardrobeCatInItsBox()
    {
        using var cafe = Open(prepare: save => save.Save(SaveKeys.Fur, "fur-siamese"));
        cafe.Click("play");
        cafe.ConfirmFirstDressing();
        Shoot(cafe, "cat-in-its-box", after: 1);
    }

    [Stop]
    void WardrobeOnTheSummary()
    {
        // The starting balance decides the outcome: 50 coins end the day as won, while 5000 of
        // debt is more than the day can earn back.
        foreach (var (name, coins) in ((string, float)[])[("won", 50), ("failed", -5000)])
        {
            using var cafe = Open(prepare: save =>
            {
                save.Save(SaveKeys.Coins, coins);
                string[] outfit = ["fur-tuxedo", "eyes-starry", "mouth-content", "detail-toque", "apron-denim", "shirt-knit"];
                // Keys and codes are paired by position, so the outfit must list its pieces in the
                // order of guardadoKeys.
                foreach (var (key, code) in CreacionPersonaje.guardadoKeys.Zip(outfit))
                    save.Save(key, code);
            });
            cafe.StartDay();
            cafe.PlayTheDay();
            Shoot(cafe, $"summary-cat-{name}");
        }
    }

    [Stop]
    void WardrobeOutfits()
    {
        using var cafe = Open(day: 12, save =>
        {
            save.Save(SaveKeys.Coins, 2200f);
            save.Save(SaveKeys.Stars, 24f);
        });
        cafe.Click("wardrobe-button");
        string[] outfit = ["fur-calico", "eyes-emerald", "mouth-foam", "detail-beret", "shirt-waiter", "apron-lemons"];
        foreach (var code in outfit)
        {
            cafe.BuyClothes(code);
            Shoot(cafe, $"wardrobe-{code}");
        }

        cafe.BuyClothes("fur-midnight");
        cafe.BuyClothes("detail-garland");
        // Tried on but not bought, which is what makes the OK button ask its question.
        cafe.TryOn("apron-night");
        Shoot(cafe, "wardrobe-trying-on");
        cafe.Click("wardrobe/ok");
        Shoot(cafe, "wardrobe-question");
        cafe.Click("wardrobe-question/cancel");
        // After the cancelled question the wardrobe is still open, and this second OK leads out to
        // the street.
        cafe.Click("wardrobe/ok");
        Shoot(cafe, "street-dressed-up");
    }
}
