/*
 * Plays the opening days as a newcomer would and checks the guidance: the paw's hints, the help
 * pages and the two notices by the buttons. FollowTheHints does what the current hint asks until
 * none is left, calling back on the way so that a test can look at the hint. ShownHint reads which
 * one is active from the tutorial manager. The tests go wrong on purpose, resize the window or
 * restart to see that the guidance follows the state of the counter.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Scenes;
using Sobremesa.Game.Station;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shell;

public class TutorialTests
{
    /// <summary>
    /// The index into tutoriales of the active hint, or -1 when none is active, which is how the
    /// tests tell that the guidance is over.
    /// </summary>
    static int ShownHint => Array.FindIndex(TutorialManager.Instance.tutoriales, hint => hint.Active);

    [Theory]
    [InlineData("nothing")]
    [InlineData("pours without a cup")]
    [InlineData("pours twice")]
    [InlineData("plates an empty cup")]
    [InlineData("wanders off")]
    public void A_newcomer_who_copies_the_paw_serves_the_first_order_whatever_they_did_first(string blunder)
    {
        using var cafe = Cafe.New();
        cafe.StartDay();
        cafe.TakeTheOrder();
        // "nothing" matches no case, so that run follows the hints from a clean start.
        switch (blunder)
        {
            case "pours without a cup": cafe.RunMachine("espresso-button"); break;
            case "pours twice": cafe.Make(Bebida.EspressoDoble); break;
            case "plates an empty cup": cafe.TakeCup(large: false, to: cafe.FreePlate()); break;
            case "wanders off": cafe.SlideTo(HabPedidosCambiar.Pastries); break;
        }

        cafe.FollowTheHints();

        // The same 135 is asked for after each blunder: a mistake may cost steps, but not
        // earnings.
        Assert.Equal((135, -1), (CostoPedido.Instance.ganancias, ShownHint));
    }

    [Theory]
    [InlineData(Bebida.Latte, new[] { 5, 6, 7, 8 })]
    [InlineData(Bebida.Americano, new[] { 9 })]
    public void A_new_drink_has_hints_of_its_own_which_end_when_it_is_made(Bebida drink, int[] expected)
    {
        using var cafe = Cafe.OnDay(3, save => Cafe.UnlockNext(save, drink));
        cafe.StartDay();
        cafe.TakeTheOrder();
        List<int> seen = [];

        // The callback may see a hint more than once. Distinct keeps the first sight of each, so
        // the comparison below still checks their order.
        cafe.FollowTheHints(() => seen.Add(ShownHint));

        Assert.Equal(expected, seen.Distinct());
        Assert.Equal(drink, Assert.Single(cafe.Cups).Analizar());
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void A_hint_never_covers_a_place_where_things_are_dropped_and_the_last_stands_by_Serve(int width, int height)
    {
        using var cafe = Cafe.New();
        cafe.Resize(width, height);
        cafe.StartDay();
        cafe.TakeTheOrder();
        cafe.Click("add-tray");
        // Stays false unless a step aimed at Serve is reached, so a run that skips that step fails
        // too.
        var byServe = false;

        cafe.FollowTheHints(() =>
        {
            cafe.Wait(0.5f);
            var hint = TutorialManager.Instance.tutoriales[ShownHint];
            var card = cafe.Find($"{hint.Name}/words").Parent!.ScreenBounds;
            // Drop places are the shown nodes under the counter whose collider is on the Places
            // layer. They are gathered anew at each step, since what is shown can change.
            var places = cafe.Find("counter").Tree()
                .Where(node => node.IsShown && node.Get<Collider>() is { Layer: Layers.Places });
            Assert.All(places, place => Assert.False(card.Overlaps(Area(place)), $"The card at {card} covers \"{place}\"."));

            if (hint.Get<Guide>()!.Gesture.Target is { Name: "serve" } serve)
            {
                // Y grows downwards, so this is the space between the card's lower edge and the
                // top of Serve. With Serve 40 high, a gap of 20 passes, while 50 is too far and -5
                // overlaps.
                var gap = serve.ScreenBounds.Min.Y - card.Max.Y;
                byServe = gap >= 0 && gap < serve.ScreenBounds.Size.Y && card.Max.X > serve.ScreenBounds.Centre.X;
            }
        });

        Assert.Equal((135, true), (CostoPedido.Instance.ganancias, byServe));

        // A collider with an area of its own is measured by that area, carried to the screen; one
        // without falls back on its node's bounds.
        Rect Area(Node place) => place.Get<Collider>()!.Area?.Through(place.ToScreen) ?? place.ScreenBounds;
    }

    [Fact]
    public void The_hints_go_by_where_the_pastries_are_and_a_pastry_that_bounces_off_a_full_tray_is_no_step()
    {
        using var cafe = Cafe.New();
        cafe.StartDay();
        cafe.TakeTheOrder();
        var order = PedidoManager.Instance.pedidoSeleccionado;
        var shelves = cafe.Find("pastry-shelves").All<CrearComestible>().Where(shelf => !shelf.IsEmpty).ToList();
        // One shelf holds the pastry that was ordered and the other one that was not, which serves
        // only to fill the first tray.
        var (wanted, other) =
            (shelves.First(shelf => shelf.comida == order.comida1), shelves.First(shelf => shelf.comida != order.comida1));
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        cafe.Click("add-tray");
        cafe.Click("add-tray");
        var (full, second) = (Tray(1), Tray(2));
        // Four pastries leave the first tray without a free spot.
        for (var i = 0; i < 4; i++)
            PutOn(other, full);
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        cafe.TakeCup(large: false, to: cafe.Find("espresso-slot"));
        Assert.Equal(Hint.CupInSlot, ShownHint);

        // The customer's pastries go on the second tray, and are tried on the full one, from which they come back.
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        PutOn(wanted, full);
        // The full tray turned the pastry away, so the hint must not have moved.
        Assert.Equal(Hint.CupInSlot, ShownHint);
        for (var i = 0; i < order.cantC1; i++)
            PutOn(wanted, second);
        Assert.Equal(Hint.PastryOnTray, ShownHint);
        // ToList fixes the set before the first drag, because the drags in these two loops move or
        // remove the pastries being listed.
        foreach (var pastry in cafe.Pastries.Where(pastry => pastry.comida == order.comida1).ToList())
            cafe.Drag(cafe.CentreOf(pastry.Node), cafe.CentreOf(full.Node));
        foreach (var pastry in cafe.Pastries.Where(pastry => pastry.comida == other.comida).ToList())
            cafe.Drag(pastry, cafe.Find("bin"));
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        cafe.RunMachine("espresso-button");
        cafe.Drag(Assert.Single(cafe.Cups), cafe.FreePlate());
        cafe.Wait(1);

        Assert.Equal(Assets.Text("hints.serve").Text, cafe.TextOf(TutorialManager.Instance.tutoriales[ShownHint].Name));

        // Trays are counted from 1 here and from 0 among the container's children.
        static Bandeja Tray(int number) => BandejaManager.Instance.bandejaContenedor.Children[number - 1].Get<Bandeja>()!;

        // Aims at a free spot if the tray has one. A full tray has none, so the pastry is dropped
        // on the middle of the tray, which is the drop that must bounce.
        void PutOn(CrearComestible shelf, Bandeja tray) => cafe.Drag(cafe.CentreOf(shelf.Node),
            cafe.CentreOf(tray.FreeSpots(tray.Node.WorldPosition).FirstOrDefault() ?? tray.Node));
    }

    [Fact]
    public void The_first_customer_brings_up_the_pages_and_the_last_page_closes_them()
    {
        using var cafe = Cafe.New();
        cafe.OpenTheCafe();
        cafe.WaitUntil(() => cafe.IsShown("help/page1"), "the pages");
        Assert.False(cafe.IsShown("help/back"));

        cafe.Click("help/next");
        cafe.Click("help/back");
        // Next and then Back have returned to the first page, so the loop meets the pages from the
        // start. Its last click closes them, and the customer's answer below can be clicked only
        // then.
        foreach (var page in TutorialManager.Instance.pasos)
        {
            Assert.True(page.IsShown);
            cafe.Click("help/next");
        }

        cafe.Click("speech/answer1");
    }

    [Fact]
    public void The_notices_wait_for_the_first_serve_and_each_goes_for_good_once_its_button_is_used()
    {
        using var cafe = Cafe.New();
        cafe.StartDay();
        cafe.TakeTheOrder();
        Assert.Equal((false, false), Notices());

        // The notices appear with the order after the first serve, not at the serve itself.
        cafe.Serve();
        cafe.SeeTheCustomerOff();
        cafe.TakeTheOrder();
        Assert.Equal((true, true), Notices());

        // At the pastries they would lie on the case's awning.
        Assert.Equal((true, true), Drawn());
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        Assert.Equal((false, false), Drawn());
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        Assert.Equal((true, true), Drawn());

        // Only the note's button is used. After the restart its notice must stay away while the
        // recipes' notice is still there, so the two are remembered separately.
        cafe.Click("note-button");
        Assert.False(cafe.IsShown("note"));
        cafe.Store.Save("dia", 2);
        cafe.Restart();
        cafe.StartDay();
        cafe.TakeTheOrder();
        Assert.Equal((false, true), Notices());

        (bool, bool) Notices() => (cafe.IsShown("note-notice"), cafe.IsShown("recipes-notice"));

        (bool, bool) Drawn()
        {
            // The painted words come without spaces, so the phrases looked for have none either.
            // This reads the picture itself, where Notices asks the nodes.
            var words = Frame.Drawn(cafe).Words;
            return (words.Contains("Showorhidethe", StringComparison.Ordinal), words.Contains("Lookupa", StringComparison.Ordinal));
        }
    }
}
