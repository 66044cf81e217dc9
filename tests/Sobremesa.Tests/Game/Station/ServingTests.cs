/*
 * Serves orders and checks how they are judged, paid and cleared away. Order rewrites the order
 * that CounterTest has already taken, the test fills plates and trays, and Outcome reads the
 * verdict from the order and its earnings. A first serve with at least half of its lines right
 * earns a second try, for which the order must be taken again before serving. The last tests go
 * home or fumble at random, and check that no cup, charge or taken place is left behind.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Station;

public sealed class ServingTests : CounterTest
{
    const string Paid = "paid", SecondTry = "second try", Failed = "failed";

    static BandejaManager Serving => BandejaManager.Instance;

    /// <summary>
    /// An order still in progress after a serve means a second try. Once it is closed, earnings
    /// tell a paid order from a failed one.
    /// </summary>
    static string Outcome =>
        PedidoManager.Instance.pedidoEnCurso ? SecondTry : CostoPedido.Instance.ganancias > 0 ? Paid : Failed;

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2400, 1029)]
    public void The_largest_order_can_be_made_and_served_in_any_window(int width, int height)
    {
        cafe.Resize(width, height);
        Order(Bebida.LatteCanela, Bebida.Moca, Comida.MuffinAr, Comida.Medialuna);
        cafe.Order.cantB1 = 2;
        for (var i = 0; i < 3; i++)
            cafe.Click("add-tray");

        cafe.ServeTheOrder();

        // The price is one and a half times the cost of what was ordered: 160 + 75 + 110 + 60
        // makes 405, so the customer pays 607.5.
        Assert.Equal(1.5f * (2 * 80 + 75 + 2 * 55 + 2 * 30), CostoPedido.Instance.ganancias);
        cafe.SeeTheCustomerOff();
        AssertTheCounterIsClear();
    }

    [Theory]
    [InlineData(1, 0, Failed)]
    [InlineData(2, 1, SecondTry)]
    [InlineData(3, 1, Failed)]
    [InlineData(3, 2, SecondTry)]
    [InlineData(4, 2, SecondTry)]
    [InlineData(3, 3, Paid)]
    public void Half_of_the_lines_earn_a_second_try(int lines, int right, string outcome)
    {
        // Gives the verdict directly, with the first lines right and the rest wrong: 3 and 1
        // become true, false, false. One of three is under half and fails, two of four is just
        // enough.
        Serving.VerificarResultadoPedido([.. Enumerable.Range(0, lines).Select(line => line < right)], cafe.Order);

        Assert.Equal(outcome, Outcome);
    }

    [Fact]
    public void Extras_do_no_harm_but_only_what_is_on_a_plate_or_tray_counts()
    {
        Order(Bebida.Espresso, pastry1: Comida.Galleta);
        var espresso = CupUnderTheEspresso(large: false);
        cafe.RunMachine("espresso-button");
        cafe.Make(Bebida.Leche);
        foreach (var pastry in new[] { Comida.Galleta, Comida.Galleta, Comida.Dona })
            cafe.PutOnTray(pastry);

        // The espresso is still under the machine, so only the pastry line is right. The spare
        // milk, on a plate, and the doughnut do not count against it.
        cafe.Serve();
        Assert.Equal(SecondTry, Outcome);

        // The first plate still holds the milk, so the espresso gets another.
        cafe.TakeTheOrder();
        cafe.Drag(espresso, cafe.FreePlate());
        Assert.Equal(2, Serving.cantPlatos);
        cafe.Serve();
        Assert.Equal(Paid, Outcome);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_poor_serve_fails_and_costs_hearts(bool special)
    {
        Order(Bebida.Espresso, pastry1: Comida.Galleta);
        PedidoManager.Instance.pedidoEspecialEnCurso = special;
        // Gives the customer hearts to lose, so that the 10 taken for the failure can show in
        // full.
        GuardadoDatosClientes.Instance.AniadirCorazones(cafe.Customer, 25);
        var hearts = cafe.HeartsOf(cafe.Customer);
        cafe.Make(Bebida.Espresso);

        cafe.Serve();
        cafe.TakeTheOrder();
        cafe.Serve();

        Assert.Equal((Failed, hearts - 10, false), (Outcome, cafe.HeartsOf(cafe.Customer), Serving.segundoIntento));
        Assert.Equal(special, PedidoManager.Instance.pedidoEspecialFallido);
    }

    [Fact]
    public void A_pastry_dropped_between_two_trays_sits_on_one_and_counts_once()
    {
        Order(Bebida.Vacio, pastry1: Comida.Galleta);
        cafe.PutOnTray(Comida.Galleta);
        cafe.Click("add-tray");
        // Lets the pastry go a little nearer to tray1 than to tray2, where both could claim it.
        // The order wants two, so counting it on both trays would get the order paid.
        cafe.Drag(At(cafe.Pastries[0]), Vector2.Lerp(At("tray1"), At("tray2"), 0.45f));

        Assert.Single(Serving.bandejaContenedor.All<Bandeja>(), tray => tray.spots.Any(spot => IsAt(cafe.Pastries[0], spot)));
        cafe.Serve();

        Assert.Equal(Failed, Outcome);
    }

    [Fact]
    public void Serving_stops_the_jug_and_frees_the_cup_under_it()
    {
        Order(Bebida.Espresso, Bebida.Leche);
        cafe.Make(Bebida.Espresso);
        var cup = cafe.TakeCup(large: true, cafe.FreePlate());
        cafe.FrothMilk();
        cafe.Drag(Jug, cup);

        cafe.Serve();
        cafe.Wait(4);

        // Only the espresso's 30 is charged: the serve cut the pour short, so the milk costs
        // nothing and the cup is not left locked.
        Assert.Equal((30, false, false), (Spent, cup.leche, cup.noMover));
        Assert.Equal((Jug.posInicial, false), (Jug.Node.Position, Jug.lecheEspumada));
    }

    [Fact]
    public void A_second_try_finds_the_frothing_panel_closed_and_the_customers_room_out_of_reach()
    {
        Order(Bebida.Espresso, Bebida.Leche);
        cafe.Make(Bebida.Espresso);
        cafe.Drag("carton", "jug");
        Assert.True(cafe.IsShown("frothing"));

        cafe.Serve();
        cafe.TakeTheOrder();

        Assert.Equal((SecondTry, false, false), (Outcome, cafe.IsShown("frothing"), cafe.CanClick("room/go-on")));
    }

    [Fact]
    public void Going_home_before_a_second_try_leaves_nothing_for_the_next_day()
    {
        Order(Bebida.Espresso, pastry1: Comida.Galleta);
        cafe.PutOnTray(Comida.Galleta);
        cafe.PutOnTray(Comida.Galleta);
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        CupUnderTheEspresso();
        // One of the two lines is right, as the espresso is not on a plate, so a second try is
        // pending when the player goes home.
        cafe.Serve();

        cafe.GoHome();

        AssertTheCounterIsClear();
        Assert.False(Serving.segundoIntento);
    }

    [Fact]
    public void Going_home_stops_the_machine_and_the_jug_before_they_charge()
    {
        var (coins, cup) = (cafe.Coins, cafe.TakeCup(large: true, cafe.FreePlate()));
        cafe.FrothMilk();
        cafe.Drag(Jug, cup);
        cafe.Click("espresso-button");

        cafe.GoHome();
        // Waits longer than a shot takes, so a pour that outlived the day would have charged by
        // now.
        cafe.Wait(6);

        Assert.Equal((0, coins), (Spent, cafe.Coins));
        AssertTheCounterIsClear();
    }

    [Fact]
    public void No_amount_of_fumbling_keeps_the_order_from_being_served()
    {
        string[] places =
        [
            "large-cups", "small-cups", "espresso-slot", "water-slot", "espresso-button", "water-button", "carton", "jug", "hold",
            "chocolate-bowl", "cinnamon", "bin", "plate1", "plate2", "tray1", "shelf1", "add-plate", "add-tray", "to-pastries",
            "to-drinks", "to-drinks",
        ];
        Order(Bebida.Moca, Bebida.Americano, Comida.Dona);

        for (var step = 0; step < 1500; step++)
        {
            var from = At(cafe.Choices.Pick(places));
            cafe.Press(from);
            // One press in six lasts 2.1 seconds, long enough to froth the milk. One in four is
            // let go where it began, which makes it a click.
            cafe.Wait(cafe.Choices.Next(6) == 0 ? 2.1f : 0);
            cafe.MoveTo(cafe.Choices.Next(4) == 0 ? from : At(cafe.Choices.Pick(places)));
            cafe.Release();

            var cups = cafe.Cups;
            // Must hold after each step: nothing stays in the hand, and a slot or plate is taken
            // exactly when one cup claims it. A place taken by no cup would block the counter for
            // good.
            Assert.Null(CafeManager.Instance.InHand);
            Assert.Equal(cups.Count(cup => cup.posicionNumero == Source.Coffee), IsTaken("espresso-slot") ? 1 : 0);
            Assert.All(Serving.platosContenedor.All<Bandeja>(), plate =>
                Assert.Equal(cups.Count(cup => cup.platoGuardado == plate), plate.platoOcupado ? 1 : 0));
        }
        cafe.ServeTheOrder();

        Assert.Equal(Paid, Outcome);
    }

    /// <summary>
    /// Changes the taken order in place: one of each drink and two of each pastry. Vacio and
    /// Ninguna leave a line out.
    /// </summary>
    void Order(Bebida drink1, Bebida drink2 = Bebida.Vacio, Comida pastry1 = Comida.Ninguna, Comida pastry2 = Comida.Ninguna)
    {
        var order = cafe.Order;
        (order.bebida1, order.bebida2, order.comida1, order.comida2) = (drink1, drink2, pastry1, pastry2);
        (order.cantB1, order.cantB2, order.cantC1, order.cantC2) = (1, 1, 2, 2);
    }

    /// <summary>
    /// Checks the places as well as the pieces, since a plate or tray left active or occupied would
    /// carry over into the next order.
    /// </summary>
    void AssertTheCounterIsClear()
    {
        Assert.Equal((0, 0, 0, 0), (cafe.Cups.Count, cafe.Pastries.Count, Serving.cantPlatos, Serving.cantBandejas));
        Assert.DoesNotContain(cafe.Find("counter").All<Bandeja>(), place => place.Node.Active || place.platoOcupado);
        Assert.False(IsTaken("espresso-slot"));
    }
}
