using Sobremesa.Game.Orders;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Shell;

public class TutorialTests
{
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
        switch (blunder)
        {
            case "pours without a cup": cafe.RunMachine("espresso-button"); break;
            case "pours twice": cafe.Make(Bebida.EspressoDoble); break;
            case "plates an empty cup": cafe.TakeCup(large: false, to: cafe.FreePlate()); break;
            case "wanders off": cafe.SlideTo(HabPedidosCambiar.Pastries); break;
        }

        cafe.FollowTheHints();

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

        cafe.FollowTheHints(() => seen.Add(ShownHint));

        Assert.Equal(expected, seen.Distinct());
        Assert.Equal(drink, Assert.Single(cafe.Cups).Analizar());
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
            var words = Frame.Drawn(cafe).Words;
            return (words.Contains("Showorhidethe", StringComparison.Ordinal), words.Contains("Lookupa", StringComparison.Ordinal));
        }
    }
}
