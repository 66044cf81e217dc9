/*
 * Covers who comes to the café, in what order and how often, and how the customers screen shows
 * them. Most tests seed a save through Cafe.OnDay, play or fail a day and compare
 * clientesAtendidos with the queue. Others call ClientesManager directly to pin down one decision,
 * such as the traveller's draw or the robot's place. The manager is reached through its Instance,
 * so a café must exist before Queue is used.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Tests.Game.Customers;

public class QueueTests
{
    static ClientesManager Queue => ClientesManager.Instance;

    /// <summary>
    /// The first two rows are cut off by the quota: four of five names on day 2, five of six on day
    /// 3. The last two run out of names first, and Nobody is passed over without using up a place,
    /// so Sol and Javier make 2.
    /// </summary>
    [Theory]
    [InlineData(2, "Sol Javier Arturo Sofia Dante", 4)]
    [InlineData(3, "Sol Javier Arturo Sofia Dante Alana", 5)]
    [InlineData(3, "Sol Javier", 2)]
    [InlineData(3, "Sol Nobody Javier", 2)]
    public void A_day_ends_with_its_quota_or_its_queue_and_skips_a_name_it_does_not_know(int day, string available, int expected)
    {
        using var cafe = Cafe.OnDay(day, save => save.Save("clientesDisponibles", available.Split(' ').ToList()));
        cafe.StartDay();
        cafe.FailTheDay();

        Assert.Equal(expected, ClienteCorazonesManager.Instance.clientesAtendidos.Distinct().Count());
    }

    /// <summary>
    /// The bounds are for 1000 draws, so 25 to 75 means a chance of roughly 2.5 to 7.5 percent per
    /// draw, wide enough for random spread. Equal bounds mean the outcome is certain.
    /// </summary>
    [Theory]
    [InlineData(9, false, 0, 0)]
    [InlineData(10, false, 1000, 1000)]
    [InlineData(12, false, 0, 0)]
    [InlineData(13, false, 25, 75)]
    [InlineData(11, true, 1000, 1000)]
    public void The_traveller_comes_on_day_ten_then_rarely_or_daily_once_invited(int day, bool invited, int least, int most)
    {
        using var cafe = Cafe.OnDay(day);
        if (invited)
            cafe.Store.Save("SabrinaEvento00", true);

        Assert.InRange(Enumerable.Range(0, 1000).Count(_ => Queue.SeleccionarClienteEspecial().clienteDisp), least, most);
        // Once clienteNum has moved on to 1 the traveller is not offered, even in the rows where
        // she was certain a moment before.
        Queue.clienteNum = 1;
        Assert.False(Queue.SeleccionarClienteEspecial().clienteDisp);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(4, true)]
    [InlineData(10, false)]
    public void A_new_customer_heads_the_queue_until_a_day_is_saved_and_the_traveller_comes_after(int day, bool invited)
    {
        using var cafe = Cafe.OnDay(day, save =>
        {
            if (invited)
                save.Save("SabrinaEvento00", true);
        });
        // Sol is added after Alana, yet Alana must still head the queue, and must do so after a
        // restart from the save.
        Queue.AniadirCliente("Alana");
        Queue.AniadirCliente("Sol");
        cafe.Restart();
        cafe.StartDay();
        Assert.Equal("Alana", cafe.Customer);

        cafe.PlayTheDay();
        List<string> queue = [.. Queue.clientesDisponibles];
        // The traveller takes the second place, behind the new customer, and uses up one of the
        // quota, so the last regular who would have fitted is not served.
        if (invited || day == 10)
            queue.Insert(1, "Sabrina");
        Assert.Equal(queue.Take(ClientesManager.FullQuota), ClienteCorazonesManager.Instance.clientesAtendidos);
        cafe.Continue();

        // The mark of a new customer goes only when the day is saved; otherwise the same customer
        // would head every later queue.
        Assert.False(cafe.Store.Has("nuevoCliente"));
    }

    [Fact]
    public void The_traveller_comes_first_and_the_head_of_the_queue_still_comes()
    {
        using var cafe = Cafe.OnDay(10);
        cafe.StartDay();
        Assert.Equal("Sabrina", cafe.TextOf("speech/name"));

        cafe.PlayTheDay();

        // With no new customer waiting she takes the first place, and the head of the queue moves
        // to second instead of losing the turn.
        Assert.Equal(["Sabrina", .. Queue.clientesDisponibles.Take(ClientesManager.FullQuota - 1)],
            ClienteCorazonesManager.Instance.clientesAtendidos);
    }

    [Fact]
    public void A_failed_chapter_ends_and_loses_the_day_and_the_replay_tells_one_chapter_only()
    {
        // Every starting customer gets the same 45 points, so a chapter can come up whoever is
        // first.
        using var cafe = Cafe.OnDay(4, save =>
            save.Save("GuardadoClientes", ClientesManager.StartingCustomers.Select(name => new ClienteDatos(name, 45)).ToList()));
        cafe.StartDay();
        cafe.FailTheDay();
        Assert.Single(ClienteCorazonesManager.Instance.clientesAtendidos);
        Assert.Equal(DiaCompletadoManager.Instance.letDownString.Text, cafe.TextOf("summary/reason"));

        cafe.Retry();
        // Read after the retry and before the day is played, so it names the chapter of the
        // replay. The saved list must hold that key alone, without a trace of the failed attempt.
        var chapter = Queue.keyPedidoEspecial!;
        cafe.PlayTheDay();
        cafe.Continue();

        Assert.Equal([chapter], cafe.Store.Load<List<string>>("GuardadoPedidos", []));
    }

    /// <summary>
    /// In the first row Dorian's turn moves Robby from behind him to the end. In the second it is
    /// Robby's own turn, and in the third Robby stood at 0 and has been served before Dorian's turn
    /// at 2, so the queue stays as it is.
    /// </summary>
    [Theory]
    [InlineData(0, "Dorian Robby Sol", "Dorian Sol Robby")]
    [InlineData(1, "Sol Robby Javier Dorian", "Sol Robby Javier Dorian")]
    [InlineData(2, "Robby Sol Dorian Javier", "Robby Sol Dorian Javier")]
    public void Dorian_sends_his_robot_to_the_back_unless_it_has_had_its_turn(int turn, string queue, string after)
    {
        using var cafe = Cafe.OnDay(30);
        (Queue.clientesDisponibles, Queue.clienteNum) = ([.. queue.Split(' ')], turn);

        Queue.BuscarCliente(Queue.clientesDisponibles[turn]);

        Assert.Equal(after.Split(' '), Queue.clientesDisponibles);
    }

    [Fact]
    public void The_customers_screen_shows_those_met_with_their_hearts()
    {
        using var cafe = Cafe.OnDay(5, save =>
            save.Save<List<ClienteDatos>>("GuardadoClientes", [new("Sol", -10), new("Dante", 250), new("Nobody", 5)]));

        cafe.Click("customers-button");

        // Each heart holds 100 points: 250 fills two and half of the third. A negative score shows
        // as empty, and a name that is not on the roster gets no card.
        Assert.Equal(
            [("Sol", 0, 0, 0), ("Dante", 1, 1, 0.5f)],
            cafe.Find("customers").All<ClientePerfil>().Where(card => card.IsRunning).Select(card =>
                (card.nombre.Text, card.corazon1Image.FillAmount, card.corazon2Image.FillAmount, card.corazon3Image.FillAmount)));
    }

    [Fact]
    public void The_customers_cards_keep_the_rosters_order_through_openings_and_days()
    {
        using var cafe = Cafe.OnDay(5, save => save.Save("GuardadoClientes",
            ClientesManager.StartingCustomers.Select(name => new ClienteDatos(name, 0)).ToList()));
        // Opens the screen, reads the running cards in order and closes it again. The wait
        // outlasts the fade, so the next click does not meet a screen that is still closing.
        List<string> Cards()
        {
            cafe.Click("customers-button");
            List<string> shown = [.. cafe.Find("customers").All<ClientePerfil>().Where(card => card.IsRunning)
                .Select(card => card.nombre.Text)];
            cafe.Click("customers/close");
            cafe.Wait(UIManager.FadeSeconds + 0.1f);
            return shown;
        }

        Assert.Equal(ClientesManager.StartingCustomers, Cards());
        // The second opening would show cards that were added again or reordered by the first.
        Assert.Equal(ClientesManager.StartingCustomers, Cards());
        cafe.StartDay();
        cafe.PlayTheDay();
        cafe.FinishTheDay();

        Assert.Equal(ClientesManager.StartingCustomers, Cards());
    }
}
