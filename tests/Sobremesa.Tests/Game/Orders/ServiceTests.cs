/*
 * Plays a customer's visit through the Cafe harness and checks the tip, the hearts, the patience
 * gauge, the speech and the recipe book. The constructor starts the day before each test and
 * Dispose closes the café after it, so a test begins with a customer waiting to be answered. Tests
 * act by clicks and by waits of game time, then read the outcome from the game's static Instance
 * objects, which belong to the running café.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Tests.Game.Orders;

/// <summary>One customer's visit. On day 1 it is Sol's, for an espresso and two of a pastry: 135 coins.</summary>
public sealed class ServiceTests : IDisposable
{
    readonly Cafe cafe = Cafe.New();

    public ServiceTests() => cafe.StartDay();

    static MedidorDeTiempo Gauge => MedidorDeTiempo.Instance;

    public void Dispose() => cafe.Dispose();

    /// <summary>
    /// The rows stand on both sides of each limit: 90 and 89, 75 and 74, 45 and 44. Of the 135
    /// coins, the tip is a tenth (13.5) from 90 up, a twentieth (6.75) from 75 up, and nothing
    /// below.
    /// </summary>
    [Theory]
    [InlineData(90, 13.5f, 20, 10)]
    [InlineData(89, 6.75f, 15, 6)]
    [InlineData(75, 6.75f, 15, 6)]
    [InlineData(74, 0, 10, 3)]
    [InlineData(45, 0, 10, 3)]
    [InlineData(44, 0, 0, 0)]
    public void The_patience_left_decides_the_tip_and_the_hearts(int patience, float tip, int hearts, int flying)
    {
        cafe.TakeTheOrder();
        cafe.PrepareTheOrder();
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        // The order is made first because the wait needs an exact match on a falling gauge:
        // preparation must end with at least 90 left for the first row.
        cafe.WaitUntil(() => Gauge.porcentajeRedondeado == patience, "the patience to fall", seconds: 200);
        cafe.Serve();

        Assert.Equal((135, hearts), (CostoPedido.Instance.ganancias, cafe.HeartsOf("Sol")));
        Assert.Equal(tip, CostoPedido.Instance.propinas, 0.001f);
        Assert.Equal(flying, CorazonPoolManager.Instance.Node.Children.ToArray().Count(heart => heart.Active));
        // The face changes one step before the hearts do: 45 still earns 10 hearts but already
        // shows imagenInconforme.
        Assert.Equal(patience > 45 ? Gauge.imagenFeliz : Gauge.imagenInconforme, Gauge.imageExpresion.Sprite);

        // Once served, the gauge must stand still for these five seconds; it refills only when the
        // customer has been seen off.
        cafe.Wait(5);
        Assert.Equal($"{patience}%", cafe.TextOf("patience"));
        cafe.SeeTheCustomerOff();
        Assert.Equal("100%", cafe.TextOf("patience"));
    }

    [Fact]
    public void The_gauge_runs_on_through_a_second_try()
    {
        cafe.TakeTheOrder();
        // An espresso without the two pastries falls short of the order, so serving it brings the
        // negative expression and a second try.
        cafe.Make(Bebida.Espresso);
        cafe.Wait(30);
        cafe.Serve();
        var patience = Gauge.porcentajeRedondeado;
        Assert.Equal(Roster.All.Find("Sol")!.expNegativa, ClientesManager.Instance.imagenExpresion.Sprite);

        cafe.Wait(5);
        cafe.TakeTheOrder();
        // Five seconds may cost 1 to 5 points. A gauge that had stopped or been refilled would be
        // above this range.
        Assert.InRange(Gauge.porcentajeRedondeado, patience - 5, patience - 1);
        cafe.ServeTheOrder();

        Assert.Equal(15, cafe.HeartsOf("Sol"));
    }

    [Fact]
    public void The_answer_waits_for_the_typing_and_a_click_hurries_it()
    {
        UIManager.Instance.MostrarOcultarTexto(true);
        cafe.Wait(1);
        Assert.InRange(PedidoManager.Instance.textoCliente.Revealed, 30, 37);
        Assert.False(cafe.IsShown("speech/answer1"));

        cafe.Click("room/skip");
        cafe.Wait(0.6f);

        Assert.True(cafe.CanClick("speech/answer1"));
        Assert.Equal(Habitaciones.AtencionAlCliente, cafe.View);
    }

    [Fact]
    public void Clicks_while_a_customer_leaves_do_not_start_their_order_again()
    {
        cafe.TakeTheOrder();
        cafe.ServeTheOrder();
        cafe.Listen();
        cafe.Click("room/go-on");
        // Clicks at the middle of the screen go on until the next customer is there; reopening the
        // old order would change the view.
        while (!cafe.HasCustomer)
            cafe.ClickAt(cafe.Display.Size / 2);

        Assert.Equal((Habitaciones.AtencionAlCliente, 2), (cafe.View, ClientesManager.Instance.clienteNum));
    }

    [Fact]
    public void The_note_and_the_speech_follow_a_change_of_language()
    {
        cafe.Stage.SelectLanguage("es");

        Assert.Matches("^¡Hola!.*1 espresso y 2 ", cafe.TextOf("speech/words"));
        cafe.TakeTheOrder();
        cafe.Stage.SelectLanguage("pt");
        Assert.StartsWith("Oi!", cafe.TextOf("note/words"));
        Assert.DoesNotContain("C1", cafe.TextOf("note/words"));
    }

    [Fact]
    public void The_book_opens_by_itself_only_the_first_time_a_drink_is_ordered()
    {
        // The first answer opens the book unasked, so a recipe can be clicked straight away. The
        // locked Latte shows "???" and leaves Espresso on the page.
        cafe.Click("speech/answer1");
        cafe.Click("recipes/Latte");
        Assert.Equal(("Espresso", "???"), (cafe.TextOf("recipes/name"), cafe.TextOf("recipes/Latte")));

        cafe.TakeTheOrder();
        cafe.ServeTheOrder();
        cafe.SeeTheCustomerOff();
        cafe.Click("speech/answer1");

        Assert.False(cafe.IsShown("recipes"));
    }

    [Fact]
    public void The_display_case_remembers_its_pastry()
    {
        Assert.True(cafe.IsShown("display-case/galleta"));

        // The case starts with galleta, so only a saved choice can bring dona back after the
        // restart.
        Expositor.Instance.ComprobarPasteleria("dona");
        cafe.Restart();

        Assert.Equal((true, false), (Expositor.Instance.donasGO.Active, Expositor.Instance.galletaGO.Active));
    }
}
