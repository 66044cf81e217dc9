/*
 * Checks how money is rounded, written and paid in, and whether the day's summary agrees with the
 * wallet. The smaller tests prepare a balance, book one amount and read the counter as the player
 * sees it. The long one hangs Audit on the harness's FramePlayed event, so that the books are
 * checked while a simulated player goes on through a hundred won days.
 */
using System.Globalization;

namespace Sobremesa.Tests.Game.Shell;

public sealed class MoneyTests
{
    /// <summary>
    /// 10 less 0.125 is 9.875, and less 0.135 is 9.865; both halves go to the even cent, 9.88 and
    /// 9.86. Rounding comes before the choice of "k": 999.996 becomes 1000.00 and is written as
    /// 1.00k.
    /// </summary>
    [Theory]
    [InlineData(10, 0.125f, "en", "$9.88")]
    [InlineData(10, 0.135f, "en", "$9.86")]
    [InlineData(10, 0.125f, "es", "$9,88")]
    [InlineData(0, 3, "en", "-$3.00")]
    [InlineData(0, 3, "pt", "-$3,00")]
    [InlineData(1000.01f, 0.01f, "en", "$1.00k")]
    [InlineData(1000, 0.01f, "en", "$999.99")]
    [InlineData(999.996f, 0, "id", "$1,00k")]
    [InlineData(1234.5f, 0, "es", "$1,23k")]
    public void Spending_rounds_halves_to_even_cents_and_may_overdraw(float balance, float spent, string language, string shown)
    {
        // The thread's culture is pinned so that a decimal comma can come only from the game's
        // language, not from the machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var cafe = new Cafe(new() { Day = 1, Language = language, Prepare = save => save.Save("keyMoney", balance) });

        CostoPedido.Instance.AniadirValorSuministros(spent);

        Assert.Equal(shown, MonedasManager.Instance.monedasContador.Text);
    }

    [Fact]
    public void The_counters_write_the_balance_as_the_chosen_language_does()
    {
        using var cafe = new Cafe(new() { Day = 1, Language = "pt", Prepare = save => save.Save("keyMoney", 56.25f) });

        Assert.Equal("$56,25", MonedasManager.Instance.monedasContador.Text);
        cafe.ChooseLanguage("en");
        Assert.Equal("$56.25", MonedasManager.Instance.monedasContador.Text);
    }

    [Fact]
    public void A_flying_coin_pays_when_it_lands_and_the_pool_grows_when_it_runs_dry()
    {
        using var cafe = Cafe.New();
        var flight = MonedasAnimacion.Instance;

        // These 15 coins take up the pool and carry no money, so the next flight needs a
        // sixteenth.
        flight.AnimateCoin(new(100, 300), count: 15);
        flight.Run(flight.Animacion(new(100, 300), amount: 7));
        cafe.Wait(1);
        // The 7 coins are still in the air after one second and must not be counted yet.
        Assert.Equal(50, cafe.Coins);
        cafe.Wait(1);

        Assert.Equal(57, cafe.Coins);
        // All 16 have landed and gone back to the pool, the added one included.
        Assert.Equal(16, MonedasPoolManager.Instance.Node.Tree().Count(coin => !coin.Active));
    }

    [Fact]
    public void A_hundred_days_of_play_add_up_to_the_cent_on_every_summary()
    {
        using var cafe = new Cafe(new() { Seed = 3 });
        var (player, referee) = (new Regular(cafe), new Referee(cafe));
        var (opening, summaries, summaryWasOpen) = (0L, 0, false);
        cafe.FramePlayed += Audit;

        // Only won days count here; a lost day has its summary too, so there may be more than 100
        // of them.
        while (referee.DaysWon < 100)
            player.FinishTheDay();
        // These two checks prove that Audit did run, and that it got as far as large balances.
        Assert.True(summaries >= 100);
        Assert.True(cafe.Coins > 5000, $"The books were checked up to {cafe.Coins} coins only.");

        // Until the first booking, the wallet is what the café opens with.
        void Audit()
        {
            var (till, day) = (CostoPedido.Instance, DiaCompletadoManager.Instance);
            var summaryIsOpen = UIManager.Instance.resumen.Active;
            // The opening balance is taken anew in each frame until something is booked, and then
            // stays fixed for the rest of the day.
            if (!summaryIsOpen && till is { Sales: 0, Tips: 0, Supplies: 0 })
                opening = MonedasManager.Instance.Balance;
            (var opens, summaryWasOpen) = (summaryIsOpen && !summaryWasOpen, summaryIsOpen);
            // The summary stays up for many frames, but only the one in which it opens is audited.
            if (!opens)
                return;

            var (sales, tips, supplies) = (Read(day.ganancias), Read(day.propinas), Read(day.suministrosUtilizados));
            var total = Read(day.total);
            // Amounts are whole cents, so equality is exact. Supplies are read with their minus
            // sign, "- $30.00" as -3000, and are therefore added.
            Assert.Equal(sales + tips + supplies, total);
            Assert.Equal(opening + total, MonedasManager.Instance.Balance);
            summaries++;
        }
    }

    /// <summary>"- $30.00" is taken away.</summary>
    static long Read(Label line) =>
        (long)(decimal.Parse(line.Text.Replace("$", "").Replace(" ", ""), CultureInfo.InvariantCulture) * 100);
}
