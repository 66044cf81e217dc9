using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Station;

public sealed class CarryingTests : CounterTest
{
    [Fact]
    public void A_fresh_cup_with_nowhere_to_stand_goes_back_to_its_pool()
    {
        var first = CupUnderTheEspresso();
        cafe.Click("add-tray");

        foreach (var place in new[] { At("espresso-slot"), At("tray1"), At("day-menu"), Nowhere, new Vector2(-50, 9000) })
        {
            cafe.Drag(At("large-cups"), place);
            Assert.Equal([first], cafe.Cups);
        }
    }

    [Fact]
    public void A_cup_that_bounces_back_keeps_its_slot_or_its_plate()
    {
        var (underSpout, onPlate) = (CupUnderTheEspresso(), cafe.TakeCup(large: false, cafe.FreePlate()));
        cafe.TakeCup(large: true, cafe.Find("water-slot"));
        cafe.TakeCup(large: true, cafe.FreePlate());
        cafe.Click("add-tray");

        foreach (var cup in new[] { underSpout, onPlate })
        {
            var home = At(cup);
            foreach (var place in new[] { At("water-slot"), At("plate2"), At("tray1"), Nowhere, home })
            {
                cafe.Drag(home, place);
                Assert.Equal(0, Vector2.Distance(home, At(cup)), 0.01);
            }
        }

        Assert.True(IsTaken("espresso-slot") && onPlate.platoGuardado!.platoOcupado);
        cafe.RunMachine("espresso-button");
        cafe.PourMilk(onPlate);
        Assert.Equal((1, true), (underSpout.Espresso, onPlate.leche));
    }

    [Fact]
    public void A_cup_frees_each_place_that_it_leaves()
    {
        var cup = CupUnderTheEspresso();
        var plate = cafe.FreePlate().Get<Bandeja>()!;

        cafe.Drag(cup, plate);
        Assert.Equal((false, true), (IsTaken("espresso-slot"), plate.platoOcupado));
        cafe.Drag(cup, cafe.Find("water-slot"));
        Assert.Equal((true, false), (IsTaken("water-slot"), plate.platoOcupado));
        cafe.Drag(cup, cafe.Find("bin"));
        Assert.False(IsTaken("water-slot"));
    }

    [Fact]
    public void A_cup_lifted_just_as_the_pour_begins_is_called_back_instead_of_sticking_to_the_pointer()
    {
        var cup = CupUnderTheEspresso();
        var home = At(cup);
        cafe.Click("espresso-button");

        cafe.Press(home);
        cafe.MoveTo(Nowhere);
        cafe.Wait(5);
        cafe.Release();

        Assert.Equal((1, false), (cup.Espresso, cup.isDragging));
        Assert.Equal(0, Vector2.Distance(home, At(cup)), 0.01);
    }

    [Fact]
    public void A_pastry_is_paid_for_once_when_it_first_lands_on_a_tray()
    {
        cafe.PutOnTray(Comida.Medialuna);
        cafe.Click("add-tray");
        var pastry = Assert.Single(cafe.Pastries);

        cafe.Drag(pastry, cafe.Find("tray2"));
        cafe.Drag(At(pastry), Nowhere);
        cafe.Drag(At("shelf2"), Nowhere);
        cafe.Drag("shelf9", "tray1");
        Assert.Equal([pastry], cafe.Pastries);
        Assert.Equal(0, Vector2.Distance(At("tray2"), At(pastry)), 0.01);

        cafe.Drag(pastry, cafe.Find("bin"));
        Assert.Equal((30, 0), (Spent, cafe.Pastries.Count));
    }

    [Theory]
    [InlineData(1, 300)]
    [InlineData(2, 450)]
    public void Things_slide_with_what_they_stand_on_however_the_arrows_are_clicked(int trays, float rowSlide)
    {
        var (underSpout, onPlate) = (CupUnderTheEspresso(), cafe.TakeCup(large: true, cafe.FreePlate()));
        var (spoutX, plateX) = (underSpout.Node.WorldPosition.X, onPlate.Node.WorldPosition.X);
        var counterX = cafe.Find("stations").X;
        for (var i = 0; i < trays; i++)
            cafe.Click("add-tray");

        cafe.SlideTo(HabPedidosCambiar.Pastries);
        cafe.Click("to-drinks");
        cafe.Wait(0.3f);
        cafe.SlideTo(HabPedidosCambiar.Pastries);

        Assert.True(cafe.Find("stations").X < counterX);
        Assert.Equal(spoutX + cafe.Find("stations").X - counterX, underSpout.Node.WorldPosition.X, 0.01);
        Assert.Equal(plateX - rowSlide, onPlate.Node.WorldPosition.X, 0.01);
        Assert.False(cafe.IsShown("serve"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    [InlineData(1920, 800)]
    public void The_pastry_case_shows_whole_at_its_station_and_not_at_all_at_the_drinks(int width, int height)
    {
        cafe.Resize(width, height);
        var window = new Rect(Vector2.Zero, cafe.Display.Size);
        Rect Case() => cafe.Find("pastry-shelves").ScreenBounds;

        Assert.False(window.Overlaps(Case()));
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        Assert.True(window.Contains(Case().Min) && window.Contains(Case().Max));
    }

    [Fact]
    public void The_counter_holds_still_while_the_milk_pours()
    {
        var cup = cafe.TakeCup(large: true, cafe.FreePlate());
        cafe.FrothMilk();
        cafe.Drag(Jug, cup);

        cafe.Click("to-pastries");

        Assert.Equal(HabPedidosCambiar.Drinks, HabPedidosCambiar.Instance.habitacionActual);
    }

    [Fact]
    public void A_pool_grows_when_dry_hands_out_oldest_first_and_ignores_what_it_already_holds()
    {
        var pool = ObjectsManager.Instance.tazasMedianasPool;
        var taken = Enumerable.Range(0, 16).Select(_ => pool.GetObject()).Reverse().ToList();

        taken.Concat(taken).ToList().ForEach(pool.ReturnObjectToPool);

        Assert.Equal(16, taken.Distinct().Count());
        Assert.Equal(taken, pool.objectQueue);
    }
}
