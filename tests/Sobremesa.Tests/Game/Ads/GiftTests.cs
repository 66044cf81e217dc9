/*
 * Follows the street's gift from its offer to its delivery and replacement, using a clock that the
 * tests move by hand. RestartAfter advances that clock before restarting, so the new start sees
 * the time as passed. The other helper buys the very item on offer, which forces the game to
 * choose another or to withdraw the button.
 */
using Sobremesa.Game.Shop;

namespace Sobremesa.Tests.Game.Ads;

public class GiftTests
{
    /// <summary>
    /// Codes of the priced items that dress the room, in catalogue order; the purchase test relies
    /// on that order to slice them.
    /// </summary>
    static readonly string[] Gifts =
        [.. AlmacenTiendaSO.Shipped.Items.Where(item => item.DressesTheRoom && item.Precio > 0).Select(item => item.Codigo)];

    [Fact]
    public void A_gift_is_put_up_for_good_and_the_next_comes_an_hour_later()
    {
        using var cafe = Cafe.OnDay(2);
        var gift = cafe.Gift!;
        Assert.True(cafe.IsShown("gift-button/sparkle"));

        cafe.CollectTheGift();
        Assert.Equal((true, false), (cafe.CanClick("exterior/play"), cafe.IsShown("gift-button")));

        RestartAfter(cafe, minutes: 59);
        Assert.True(PersonalizacionCafeteria.Instance.IsInUse(gift));
        Assert.DoesNotContain(gift, cafe.UnownedItems);
        Assert.False(cafe.IsShown("gift-button"));

        cafe.StartDay();
        // 59 minutes and this one make the full hour, and going home is enough to bring the next
        // gift, without a restart.
        cafe.Clock.Advance(TimeSpan.FromMinutes(1));
        cafe.GoHome();
        Assert.True(cafe.IsShown("gift-button/sparkle"));
        Assert.NotEqual(gift, cafe.Gift);
    }

    [Fact]
    public void A_gift_that_was_seen_stays_for_an_hour_and_so_does_the_one_after_it()
    {
        using var cafe = Cafe.OnDay(2);
        for (var round = 0; round < 2; round++)
        {
            Assert.True(cafe.IsShown("gift-button/sparkle"));
            var seen = cafe.Gift;
            // Two looks of 29 minutes each reach 58 with the same gift, and the 2 below pass the
            // hour. Looking again must not start the hour anew.
            for (var look = 0; look < 2; look++)
            {
                cafe.Click("gift-button");
                RestartAfter(cafe, minutes: 29);
                Assert.Equal((seen, false), (cafe.Gift, cafe.IsShown("gift-button/sparkle")));
            }
            RestartAfter(cafe, minutes: 2);
        }
    }

    [Fact]
    public void A_gift_that_was_bought_meanwhile_is_replaced_while_any_is_left()
    {
        using var cafe = Cafe.OnDay(2, save =>
        {
            // Everything but the first two gifts is already owned, so the first purchase leaves
            // one replacement and the second leaves none.
            save.Save("ComestiblesObtenidos", Gifts[2..].ToList());
            save.Save("keyMoney", 5000f);
            save.Save("keyEstrellas", 50f);
        });
        cafe.Click("gift-button");
        cafe.Click("gift/close");

        var first = BuyTheGiftAndOpenItsPanel(cafe);
        Assert.Equal(Gifts[..2].Except([first]), [cafe.Store.Load("RegaloElegidoCodigo", "")]);
        Assert.Contains(cafe.Gift!.Nombre.Text, cafe.TextOf("gift"));
        cafe.Click("gift/close");

        BuyTheGiftAndOpenItsPanel(cafe);
        cafe.Wait(1);
        Assert.Equal((false, false, true), (cafe.IsShown("gift"), cafe.IsShown("gift-button"), cafe.CanClick("exterior/play")));
    }

    /// <summary>
    /// An unreadable time does not hold the offer back, while one far ahead of the cafe's clock
    /// does, and day 1 has no offer at all.
    /// </summary>
    [Theory]
    [InlineData(1, "", false)]
    [InlineData(2, "the other day", true)]
    [InlineData(2, "2031-01-01 12:00:00", false)]
    public void The_offer_depends_on_the_day_and_on_the_last_delivery(int day, string lastDelivery, bool offered)
    {
        using var cafe = Cafe.OnDay(day, save => save.Save("UltimoRegaloTime", lastDelivery));

        Assert.Equal(offered, cafe.IsShown("gift-button"));
    }

    static void RestartAfter(Cafe cafe, int minutes)
    {
        cafe.Clock.Advance(TimeSpan.FromMinutes(minutes));
        cafe.Restart();
    }

    static string BuyTheGiftAndOpenItsPanel(Cafe cafe)
    {
        // Kept before buying, because the gift on offer changes once it is owned.
        var code = cafe.Gift!.Codigo;
        cafe.OpenShop();
        cafe.Buy(code);
        cafe.Click(UIManager.Instance.tiendaCerrar);
        cafe.Click("gift-button");
        return code;
    }
}
