using System.Globalization;

namespace Sobremesa.Tests.Game.Shell;

public sealed class MoneyTests
{
    [Theory]
    [InlineData(10, 0.125f, "$9.88")]
    [InlineData(10, 0.135f, "$9.86")]
    [InlineData(0, 3, "$-3.00")]
    [InlineData(1000.01f, 0.01f, "$1.00k")]
    [InlineData(1000, 0.01f, "$999.99")]
    public void Spending_rounds_halves_to_even_cents_and_may_overdraw(float balance, float spent, string shown)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        using var cafe = Cafe.OnDay(1, save => save.Save("keyMoney", balance));

        CostoPedido.Instance.AniadirValorSuministros(spent);

        Assert.Equal(shown, MonedasManager.Instance.monedasContador.Text);
    }

    [Fact]
    public void A_flying_coin_pays_when_it_lands_and_the_pool_grows_when_it_runs_dry()
    {
        using var cafe = Cafe.New();
        var flight = MonedasAnimacion.Instance;

        flight.AnimateCoin(new(100, 300), count: 15);
        flight.Run(flight.Animacion(new(100, 300), amount: 7));
        cafe.Wait(1);
        Assert.Equal(50, cafe.Coins);
        cafe.Wait(1);

        Assert.Equal(57, cafe.Coins);
        Assert.Equal(16, MonedasPoolManager.Instance.Node.Tree().Count(coin => !coin.Active));
    }
}
