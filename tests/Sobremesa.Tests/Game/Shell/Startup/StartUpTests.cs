/*
 * Checks the repairs made to older saves at launch, by preparing a save, starting the café on it
 * and reading the result.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;

namespace Sobremesa.Tests.Game.Shell;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void Only_an_old_save_past_day_one_is_given_the_milk(int day, bool given)
    {
        using var cafe = Cafe.OnDay(day, save => save.Delete("PrimeraVersion"));
        // Now both cases are past day one at the second launch. The counts of 0 and 1 show that
        // the first launch settled the matter for good.
        cafe.Store.Save("dia", 5);
        cafe.Frame();
        cafe.Restart();

        Assert.Equal(given ? 1 : 0, TiendaManager.Instance.itemsObtenidosLista.Count(code => code == "leche"));
        Assert.Equal(given, BebidasManager.Instance.bebidasDisponibles.Exists(item => item.bebida == Bebida.Latte));
    }

    [Fact]
    public void Every_launch_drops_repeated_customers_and_brings_the_one_whom_a_pastry_owes()
    {
        using var cafe = Cafe.OnDay(4, save =>
        {
            save.Save<List<string>>("clientesDisponibles", ["Sol", "Arturo", "Sol"]);
            save.Save<List<string>>("ComestiblesObtenidos", ["medialunas", "galletas", "facturasMembrillo"]);
        });

        // A repeated name keeps its first place, and the owed customer joins at the end.
        Assert.Equal(["Sol", "Arturo", "Carol"], cafe.Store.Load<List<string>>("clientesDisponibles", []));
    }
}
