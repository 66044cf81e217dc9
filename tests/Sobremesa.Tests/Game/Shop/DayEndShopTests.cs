/*
 * Walks through the shop that opens after a day's summary, and checks that a purchase takes effect
 * at once, survives a restart and never leaves the player stuck. Most tests begin in
 * AtTheShopAfter, which plays a day and sets the purse. From there they click cards and dialogs
 * through the café driver and read the result from the game's singletons. Step tells where the
 * evening stands, and the Continue button whether the player may move on.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shop;

public sealed class DayEndShopTests
{
    /// <summary>
    /// Read through Instance at each use and not kept in a field, so that it is current after a
    /// Restart.
    /// </summary>
    static ContinuarTipo Step => DiaCompletadoManager.Instance.continuarTipo;
    static Node Continue => UIManager.Instance.continuarButton;
    static Node MilkHint => TutorialManager.Instance.tutorialComprarLeche;

    /// <summary>
    /// The codes of the complements active at the station. Several things may carry the same
    /// complement, hence the Distinct.
    /// </summary>
    static IEnumerable<string> ComplementsAtTheStation => DesbloqueablesManager.Instance.desbloqueablesContenedor
        .All<CafeComplemento>().Where(thing => thing.Node.Active).Select(thing => thing.complemento.Codigo).Distinct();

    [Theory]
    [InlineData(40, 100)]
    [InlineData(150, 150)]
    public void The_first_evening_makes_sure_of_the_milk(float coins, float afterTheNotice)
    {
        using var cafe = AtTheShopAfter(day: 1, coins);
        Assert.False(cafe.CanClick(Continue));
        Assert.Empty(ComplementsAtTheStation);

        // The notice has to be closed first: it holds Continue back, and its closing is what tops
        // up the purse. With 40 coins the player is given enough to reach 100, the price of the
        // milk; 150 is left alone.
        cafe.Click("pastry-notice/close");
        Assert.Equal(afterTheNotice, cafe.Coins);
        Assert.Equal((true, false), (MilkHint.IsShown, Continue.IsShown));

        cafe.Buy("leche");
        Assert.Equal((ContinuarTipo.masMonedas, false), (Step, MilkHint.IsShown));
        Assert.Equal(["leche"], ComplementsAtTheStation);

        cafe.Restart();
        // 100 - 100 leaves 0 and 150 - 100 leaves 50, so the top-up and the purchase have both
        // been saved.
        Assert.Equal(afterTheNotice - 100, cafe.Coins);
        Assert.Equal(["leche"], ComplementsAtTheStation);
        Assert.Equal(
            [Bebida.Latte, Bebida.Macchiato, Bebida.Americano, Bebida.Leche],
            BebidasManager.Instance.bebidasDisponibles.TakeLast(4).Select(drink => drink.bebida));
    }

    [Fact]
    public void A_dialog_with_a_tab_of_its_own_hides_the_shops_tab_while_it_lies_over_the_shop()
    {
        using var cafe = AtTheShopAfter(day: 1, coins: 150);
        // The dialog and the tab are judged by what is painted, so the picture is given 0.6
        // seconds to settle after each change.
        cafe.Wait(0.6f);
        Assert.Equal((true, false), (Drawn("Themenugrows"), Drawn("Shop")));

        cafe.Click("pastry-notice/close");
        cafe.Wait(0.6f);
        Assert.True(Drawn("Shop"));

        cafe.ClickCard("leche");
        cafe.Click("buy-question/buy");
        cafe.Wait(0.6f);
        Assert.Equal((true, false), (Drawn("Somethingnew"), Drawn("Shop")));

        bool Drawn(string words) => Frame.Drawn(cafe).Words.Contains(words, StringComparison.Ordinal);
    }

    [Fact]
    public void Chocolate_bought_before_the_milk_is_not_ordered_until_it_can_be_made()
    {
        using var cafe = Cafe.OnDay(6, save => save.Save("keyMoney", 2000f));

        // Both rounds run in one café, so the chocolate bought in the first is still owned in the
        // second. A round takes two days: one evening to buy, and the next day to see what can be
        // ordered.
        foreach (var complement in (string[])["chocolate", "leche"])
        {
            cafe.StartDay();
            cafe.PlayTheDay();
            cafe.Continue();
            cafe.Continue();
            cafe.Buy(complement);
            cafe.FinishTheDay();
            cafe.StartDay();
            cafe.PlayTheDay();
            var orderable = BebidasManager.Instance.bebidasDesbloqueadas.Select(drink => drink.bebida);
            Assert.Equal(complement == "leche", orderable.Contains(Bebida.ChocolateCaliente));
            cafe.FinishTheDay();
        }
    }

    [Fact]
    public void Spending_the_milk_money_on_daisies_still_leaves_a_way_out()
    {
        using var cafe = AtTheShopAfter(day: 1, coins: 100);
        cafe.Click("pastry-notice/close");

        // The purse held just the price of the milk, so buying anything else puts the milk out of
        // reach. The hint must then let go, or Continue would never come back.
        cafe.Buy("decoMesa2");
        cafe.Continue();

        Assert.Equal((ContinuarTipo.masMonedas, false), (Step, MilkHint.IsShown));
    }

    [Fact]
    public void A_pastry_is_locked_until_its_day_and_then_brings_its_shelf_its_customer_and_its_orders()
    {
        using var cafe = AtTheShopAfter(day: 2, coins: 1000);
        Assert.False(cafe.IsShown("pastry-notice"));
        var days = TiendaManager.Instance.tiendaContenedor.All<ItemTienda>()
            .Where(card => card.Node.IsShown).Select(card => card.itemTiendaSO.diaNecesario);
        // The cards stand in order of the day they need. On day 2 the first three can be bought
        // and the rest are locked.
        Assert.Equal([0, 0, 2, 3, 5, 6, 8, 10, 12, 14, 17, 20], days);

        cafe.ClickCard("alfajor");
        Assert.False(cafe.IsShown("buy-question"));
        Assert.Equal("Arrives on\nday 5", cafe.TextOf("shop/alfajor").Trim());

        cafe.ClickCard("rolloCanela");
        // A pastry's question offers no preview, unlike that of a floor.
        Assert.False(cafe.IsShown("buy-question/preview"));
        cafe.Click("buy-question/buy");
        Assert.Contains("You bought cinnamon rolls!", cafe.TextOf("new-item"));
        Assert.False(cafe.CanClick(Continue));
        cafe.Click("new-item/continue");
        Assert.Equal(ContinuarTipo.masMonedas, Step);
        AssertRollsAreOnSale();

        // The same checks run before and after the restart: first for what the purchase changed on
        // the spot, then for what is rebuilt from the save.
        cafe.Restart();
        AssertRollsAreOnSale();

        static void AssertRollsAreOnSale()
        {
            // Index 2 is the third shelf, after those of the two starting pastries.
            Assert.Equal(Comida.RolloCanela, TiendaManager.Instance.estanterias.All<CrearComestible>().ElementAt(2).comida);
            Assert.Contains("Alana", ClientesManager.Instance.clientesDisponibles);
            Assert.Contains(ComestiblesRandomManager.Instance.comidasDisponibles, demand => demand.comida == Comida.RolloCanela);
            Assert.True(Expositor.Instance.rollGO.Active);
        }
    }

    [Fact]
    public void A_preview_comes_back_to_the_evening_that_it_left()
    {
        // With no coins at all the floor can still be previewed.
        using var cafe = AtTheShopAfter(day: 2, coins: 0);
        var views = HabitacionesManager.Instance;
        cafe.ClickCard("suelo3");
        Assert.False(cafe.CanClick(Continue));
        cafe.Click("buy-question/preview");
        Assert.False(UIManager.Instance.fondoResumen.IsShown || Continue.IsShown || cafe.CanClick("day-menu"));

        // Escape ends the preview and brings back the question, which is then closed to return to
        // the shop.
        cafe.Hit(Key.Escape);
        cafe.Click("buy-question/close");

        Assert.Equal(views.camara1, views.camaraPosicion.Position);
        Assert.True(UIManager.Instance.fondoResumen.IsShown && views.Mostrador.IsShown && cafe.CanClick(Continue));
    }

    [Fact]
    public void The_walls_stand_in_the_same_order_in_the_street_and_in_the_evening()
    {
        using var cafe = Cafe.OnDay(3);
        cafe.OpenShop();
        var inTheStreet = Walls(cafe);
        cafe.Click("shop/close");
        cafe.StartDay();
        cafe.PlayTheDay();
        cafe.Continue();
        cafe.Continue();

        // Skip(1) leaves out pared1, which is owned from the start. It is expected after the walls
        // for sale, which keep the catalogue's order.
        string[] forSale = [.. AlmacenTiendaSO.Shipped.itemsParedes.Skip(1).Select(wall => wall.Codigo)];
        Assert.Equal([.. forSale, "pared1"], inTheStreet);
        Assert.Equal(inTheStreet, Walls(cafe));

        static string[] Walls(Cafe cafe)
        {
            cafe.Click("shop/tabs/walls");
            // Cards of other tabs may share the container, so only the shown ones count.
            return [.. TiendaManager.Instance.tiendaContenedor.All<ItemTienda>()
                .Where(card => card.Node.IsShown).Select(card => card.itemTiendaSO.Codigo)];
        }
    }

    [Fact]
    public void An_item_granted_in_the_street_does_not_move_the_day_on()
    {
        using var cafe = Cafe.OnDay(3);
        // Puts the evening at a step other than the shop's, as when an item arrives from
        // elsewhere. Closing its dialog must leave both the day and that step alone.
        DiaCompletadoManager.Instance.continuarTipo = ContinuarTipo.clientes;
        TiendaManager.Instance.TipoDeItem(AlmacenTiendaSO.Shipped.Item("dona"));

        cafe.Click("new-item/continue");

        Assert.Equal((3, ContinuarTipo.clientes), (cafe.Day, Step));
    }

    static Cafe AtTheShopAfter(int day, float coins)
    {
        var cafe = Cafe.OnDay(day);
        cafe.StartDay();
        cafe.PlayTheDay();
        // The purse is set after the day has been played, so that the day's earnings cannot shift
        // the amount. Two Continues then lead from the summary to the shop. The caller disposes
        // the café.
        MonedasManager.Instance.monedasCount = coins;
        cafe.Continue();
        cafe.Continue();
        return cafe;
    }
}
