/*
 * Follows a day from its first customer through the summary to the next morning, whether it is
 * won, lost or left for home midway. The private helpers set up a café with a prepared save and
 * bring it to the moment of interest; the tests then press buttons or call the managers directly,
 * and compare the running game with what was saved. A restart or a retry shows which of the two
 * the game goes by.
 */
using System.Globalization;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Tests.Game.Shell;

public class DayCycleTests
{
    [Fact]
    public void A_won_day_is_summed_up_and_survives_a_restart()
    {
        using var cafe = Cafe.New();
        cafe.StartDay();
        cafe.PlayTheDay();
        var (coins, hearts) = (cafe.Coins, cafe.HeartsOf("Sol"));
        // A new game opens with 50 coins, so the rest is what the day brought in.
        var total = string.Create(CultureInfo.InvariantCulture, $"${coins - 50:F2}");
        Assert.Equal(("Day 1 complete", total), (cafe.TextOf("summary/title"), cafe.TextOf("summary/total")));

        cafe.Continue();
        Assert.Equal(4, cafe.Find("served").All<ClientePerfil>().Count(card => card.corazonesSuma.IsShown));
        cafe.Restart();

        Assert.Equal((2, coins, hearts), (cafe.Day, cafe.Coins, cafe.HeartsOf("Sol")));
        Assert.Equal([Bebida.Espresso], RecetasManager.Instance.bebidasRecetas);
        // Only espresso is known until now; the double appears with the start of day 2, whose
        // first customer orders it.
        cafe.StartDay();
        Assert.Equal(Bebida.EspressoDoble, cafe.Order.bebida1);
    }

    /// <summary>
    /// The day spends 30. From 60 that leaves 30, no more than the loss, and the day is lost; from
    /// 61 it leaves 31 and the day is won.
    /// </summary>
    [Theory]
    [InlineData(60, "Day 2 failed", "retry", "$30.00")]
    [InlineData(61, "Day 2 complete", "continue", "$31.00")]
    public void A_loss_as_large_as_what_is_left_loses_the_day_and_says_so(float balance, string title, string button, string left)
    {
        using var cafe = WastingAShot(balance);

        Assert.Equal((title, left), (cafe.TextOf("summary/title"), MonedasManager.Instance.monedasContador.Text));
        var supplies = DiaCompletadoManager.Instance.suministrosUtilizados.Text;
        Assert.Equal(("- $30.00", "-$30.00"), (supplies, cafe.TextOf("summary/total")));
        Assert.True(cafe.CanClick(button));
        Assert.Equal(
            button == "retry" ? "Today's losses ate up everything left in the till. Give the day another go." : "",
            cafe.TextOf("summary/reason"));
    }

    [Fact]
    public void A_failed_day_cannot_be_continued_and_is_replayed_from_the_last_save()
    {
        // With 10 coins the spending of 30 overdraws the till, so the day is lost.
        using var cafe = WastingAShot(balance: 10);
        var first = ClienteCorazonesManager.Instance.clientesAtendidos[0];
        Assert.Equal(-10, cafe.HeartsOf(first));

        // This goes past the buttons, and must still not move a failed day on. The retry then
        // finds day 2, the 10 saved coins and the customer's hearts as they were before the loss.
        DiaCompletadoManager.Instance.Continuar();
        cafe.Retry();

        Assert.Equal((2, 10, 0, 1), (cafe.Day, cafe.Coins, cafe.HeartsOf(first), ClientesManager.Instance.clienteNum));
        Assert.Equal(Bebida.Espresso, BebidasManager.Instance.bebidaNuevaDesbloqueada);
        cafe.PlayTheDay();
        Assert.True(cafe.CanClick("continue"));
    }

    [Fact]
    public void Hammering_on_continue_skips_neither_a_screen_nor_a_day()
    {
        using var cafe = OneCustomer();
        cafe.PlayTheDay();

        cafe.Click("continue");
        // The second click comes with no wait after the first and must not skip the customers'
        // screen.
        cafe.Click("continue");
        Assert.Equal(ContinuarTipo.clientes, DiaCompletadoManager.Instance.continuarTipo);

        cafe.FinishTheDay();
        // One call too many after the day has ended: day 3 may become 4 only once, both in the
        // game and in the save.
        DiaCompletadoManager.Instance.Continuar();
        Assert.Equal((4, 4), (cafe.Day, cafe.Store.Load("dia", 0)));
    }

    [Fact]
    public void Home_is_disabled_from_the_last_customer_until_the_next_day()
    {
        using var cafe = OneCustomer();
        // The menu is opened while the customer walks off, so it is still up when the summary
        // arrives and its home button can be read.
        LetTheLastCustomerGo(cafe, meanwhile: "day-menu");

        Assert.False(UIManager.Instance.homeButton.Interactable);
        cafe.Click("settings/close");
        cafe.FinishTheDay();
        cafe.StartDay();
        cafe.GoHome();
    }

    [Fact]
    public void A_customers_screen_left_open_does_not_outlast_the_day()
    {
        using var cafe = OneCustomer();
        LetTheLastCustomerGo(cafe, meanwhile: "day-customers");

        Assert.False(cafe.IsShown("customers"));
    }

    [Theory]
    [InlineData("reply")]
    [InlineData("second try")]
    [InlineData("leaving")]
    public void Going_home_in_the_middle_of_a_visit_leaves_nothing_behind(string moment)
    {
        using var cafe = Cafe.New();
        cafe.StartDay();
        cafe.TakeTheOrder();
        // An espresso alone is not the whole order, so serving it leads to a second try; the other
        // two moments need the full order.
        if (moment == "second try")
            cafe.Make(Bebida.Espresso);
        else
            cafe.PrepareTheOrder();
        cafe.Serve();
        if (moment == "leaving")
        {
            cafe.Listen();
            cafe.Click("room/go-on");
        }

        cafe.GoHome();
        // What the visit had earned is dropped, and the count of customers is back at 0.
        Assert.Equal((50, 0, 0), (cafe.Coins, cafe.HeartsOf("Sol"), ClientesManager.Instance.clienteNum));
        cafe.StartDay();
        Assert.Equal("100%", cafe.TextOf("patience"));
        cafe.TakeTheOrder();

        // 99% means that the gauge has only just begun to run; one carried over from the broken
        // visit would be lower.
        Assert.Equal(("Sol", Habitaciones.ZonaPreparacion, "99%"), (cafe.Customer, cafe.View, cafe.TextOf("patience")));
    }

    static Cafe OneCustomer()
    {
        // With Sol the only one available, the day's first customer is also its last.
        var cafe = Cafe.OnDay(3, save => save.Save<List<string>>("clientesDisponibles", ["Sol"]));
        cafe.StartDay();
        return cafe;
    }

    static void LetTheLastCustomerGo(Cafe cafe, string meanwhile)
    {
        cafe.TakeTheOrder();
        cafe.ServeTheOrder();
        cafe.Listen();
        cafe.Click("room/go-on");
        // The click has to fall between the goodbye and the summary, while the customer is still
        // leaving.
        cafe.Click(meanwhile);
        cafe.AwaitTheSummary();
    }

    /// <summary>A day that sells nothing and spends 30.</summary>
    static Cafe WastingAShot(float balance)
    {
        var cafe = Cafe.OnDay(2, save =>
        {
            // The balance and Sol's zero hearts are written before the game starts, so a retry
            // finds them in the save.
            save.Save("keyMoney", balance);
            save.Save<List<ClienteDatos>>("GuardadoClientes", [new("Sol", 0)]);
        });
        cafe.PuzzleTargets = 0;
        cafe.StartDay();
        cafe.TakeTheOrder();
        // The shot is made but not served, so its cost stands against no sale.
        cafe.RunMachine("espresso-button");
        // This call plays the day out but does not settle the result: with 61 coins the same steps
        // end in a completed day.
        cafe.FailTheDay();
        return cafe;
    }
}
