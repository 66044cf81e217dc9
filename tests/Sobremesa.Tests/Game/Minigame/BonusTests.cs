/*
 * Checks what the puzzle's targets win, from the draw of a bonus to the café day that it raises.
 * MinijuegoExtras holds the winnings during a run, and ending the run passes the percentages to
 * CostoPedido and the coins to the café. Win takes that path with chosen amounts, and needs an
 * opened puzzle. The remaining tests cover the popup that announces a bonus and the way from the
 * results to the café.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Tests.Game.Minigame;

public sealed class BonusTests : PuzzleTest
{
    [Fact]
    public void Percentages_stop_at_fifteen_and_the_rest_comes_in_coins()
    {
        Open();
        // At five points a draw, three draws fill each percentage, which leaves 100 of the 106 for
        // coins. The range allows them 6.5 to 8.5 coins each on average.
        for (var draw = 0; draw < 106; draw++)
            Extras.ElegirBonus();

        Assert.Equal((15, 15), (Extras.ganancias, Extras.propinas));
        Assert.InRange(Extras.monedas, 650, 850);
    }

    /// <summary>
    /// A part that won nothing gets no line in the list, so the rows leave out tips, then sales and
    /// coins, then nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 10, "+10% sales.\n+10 coins.")]
    [InlineData(0, 5, 0, "+5% tips.")]
    [InlineData(5, 15, 25, "+5% sales.\n+15% tips.\n+25 coins.")]
    public void The_results_list_and_pay_what_was_won(int earnings, int tips, int coins, string listed)
    {
        Open();
        var before = Cafe.Coins;
        Win(earnings, tips, coins);

        Assert.Equal(listed, Cafe.TextOf("puzzle-results/winnings"));
        var till = CostoPedido.Instance;
        Assert.Equal((earnings, tips, before + coins), ((int)till.margenBrutoBonus, (int)till.propinaBonus, Cafe.Coins));
    }

    [Fact]
    public void The_bonuses_raise_that_days_sales_and_tips_and_are_gone_the_day_after()
    {
        Open();
        Win(earnings: 10, tips: 15, coins: 0);
        Cafe.Click("open-cafe");
        // Ten points of earnings lift the margin from the 1.5 of the second day to 1.6: an order
        // listed at 10 brings in 16 instead of 15.
        var bonusTipRate = ServeOneAt(margin: 1.6f);
        Cafe.PlayTheDay();
        Cafe.FinishTheDay();

        // Without targets to solve, the second day's puzzle wins nothing, so any bonus left over
        // must come from the day before.
        Cafe.PuzzleTargets = 0;
        Cafe.OpenTheCafe();
        Assert.Equal(1.15f, bonusTipRate / ServeOneAt(margin: 1.5f), 0.01f);

        float ServeOneAt(float margin)
        {
            Cafe.TakeTheOrder();
            var (till, order) = (CostoPedido.Instance, Cafe.Order);
            // The listed price is worked out between taking and serving, while the order is still
            // there to be read.
            var listed = till.PreciosBebidas(order.bebida1) * order.cantB1 + till.PreciosBebidas(order.bebida2) * order.cantB2
                + till.PreciosComidas(order.comida1) * order.cantC1 + till.PreciosComidas(order.comida2) * order.cantC2;
            Cafe.ServeTheOrder();
            Assert.Equal(listed * margin, till.ganancias, 0.01f);
            // Tips are taken as a share of earnings, so that two orders of different size can be
            // compared; the 15 points of tips then show as a ratio of 1.15.
            return till.propinas / till.ganancias;
        }
    }

    [Fact]
    public void A_new_popup_replaces_the_old_one_and_has_its_full_time()
    {
        Open();
        Extras.GenerarBonus(Bonus.Earnings);
        Cafe.Wait(2);
        Extras.GenerarBonus(Bonus.Tips);
        // The first popup is now 4.2 seconds old and the second 2.2. Half a second later the
        // second is gone, so a popup lasts between 2.2 and 2.7 seconds, and the first one's timer
        // would have closed the second too early.
        Cafe.Wait(2.2f);
        Assert.Equal(("+5% tips", Vector2.One), (Cafe.TextOf("puzzle-bonus"), Cafe.Find("puzzle-bonus").Scale));

        Cafe.Wait(0.5f);
        Assert.False(Cafe.IsShown("puzzle-bonus"));
    }

    [Fact]
    public void The_settings_stay_out_of_reach_and_a_double_click_opens_the_cafe_once()
    {
        Open();
        Cafe.ClickAt(Cafe.CentreOf(Cafe.Find("exterior/menu")));
        Cafe.Hit(Key.Escape);
        Assert.False(Cafe.IsShown("settings"));

        Cafe.GiveUpPuzzle();
        Cafe.Sounds.Clear();
        Cafe.Click("open-cafe");
        // The second click lands wherever the pointer was left, as a double click does, whatever
        // is there by then.
        Cafe.ClickAt(Cafe.Stage.Pointer.Position);
        Cafe.WaitUntil(() => Cafe.HasCustomer, "the first customer");

        Assert.False(Cafe.IsShown("puzzle"));
        // Opening the café starts its music, so a second opening would show as a second track.
        Assert.Single(Cafe.Sounds, sound => sound.StartsWith("music/", StringComparison.Ordinal));
    }

    /// <summary>
    /// The solved target makes this a winning run. The amounts are set after it, to replace
    /// whatever it drew, and before giving up, which pays them.
    /// </summary>
    void Win(int earnings, int tips, int coins)
    {
        Cafe.SolveTarget();
        (Extras.ganancias, Extras.propinas, Extras.monedas) = (earnings, tips, coins);
        Cafe.GiveUpPuzzle();
    }
}
