/*
 * Shoots the shop as reached from the street, as met on a new game's first evening, and the rooms
 * that its goods furnish. The first two stops click through one café in a fixed order, each panel
 * being closed before what lies under it is used. ShopRooms opens a new café for each room and
 * writes the furnishings straight into its save.
 */
namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void ShopFromTheStreet()
    {
        // Enough coins to buy pared2, yet too few for pared10 later, which the shortfall picture
        // depends on.
        using var cafe = Open(day: 9, save => save.Save(SaveKeys.Coins, 940f));
        cafe.OpenShop();
        Shoot(cafe, "shop-all");
        cafe.Buy("pared2");
        foreach (var tab in (string[])["walls", "floors", "decorations", "keepsakes"])
        {
            cafe.Click($"shop/tabs/{tab}");
            Shoot(cafe, $"shop-{tab}");
        }

        cafe.ClickCard("recuerdoMoneda");
        Shoot(cafe, "shop-keepsake-question");
        cafe.Hit(Key.Escape);
        cafe.ClickCard("pared10");
        Shoot(cafe, "shop-question");
        cafe.Click("buy-question/buy");
        Shoot(cafe, "shop-shortfall");
        cafe.Click("shortfall/close");
        // Closing the shortfall leaves the purchase question open beneath it, so the preview can
        // still be chosen from there.
        cafe.Click("buy-question/preview");
        Shoot(cafe, "shop-preview");
    }

    [Stop]
    void ShopOnTheFirstEvening()
    {
        using var cafe = Open();
        cafe.StartDay();
        cafe.PlayTheDay();
        cafe.Continue();
        cafe.Continue();
        Shoot(cafe, "shop-pastry-notice");
        cafe.Click("pastry-notice/close");
        Shoot(cafe, "shop-menu");
        cafe.ClickCard("leche");
        Shoot(cafe, "shop-milk-question");
        cafe.Click("buy-question/buy");
        Shoot(cafe, "shop-new-item");
    }

    [Stop]
    void ShopRooms()
    {
        (int Wall, int Floor, int Decorations)[] rooms = [(2, 3, 2), (3, 5, 3), (4, 6, 4), (6, 8, 1), (8, 7, 5), (9, 4, 6)];
        foreach (var (wall, floor, decorations) in rooms)
        {
            using var cafe = Open(new CafeSetup { Seed = wall, Prepare = save => Decorate(save, wall, floor, decorations) });
            cafe.StartDay();
            Shoot(cafe, $"room-{wall}");
        }

        static void Decorate(SaveStore save, int wall, int floor, int decorations)
        {
            // Items are saved by their codes: the room (2, 3, 2) gets pared2, suelo3, decoPuerta2,
            // decoMostrador2 and decoMesa2.
            save.Save(SaveKeys.Wall, $"pared{wall}");
            save.Save(SaveKeys.Floor, $"suelo{floor}");
            save.Save(SaveKeys.DoorDecoration, $"decoPuerta{decorations}");
            save.Save(SaveKeys.CounterDecoration, $"decoMostrador{decorations}");
            save.Save(SaveKeys.TableDecoration, $"decoMesa{decorations}");
            save.Save(SaveKeys.Pothos, true);
        }
    }
}
