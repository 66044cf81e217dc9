/*
 * Drags cups, pastries, toppings and the jug about the counter, and checks where they end up,
 * which places they hold and what was charged. CounterTest has already started the day and taken
 * the first order, so each test begins with its own cafe at the counter. Most cases turn on one
 * rule: a piece let go where it cannot stand returns to the place it came from, or to its pool if
 * it is new. The later tests cover the sliding between the two stations and the pool that hands
 * out the cups.
 */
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

        // Five places that refuse a cup: a taken slot, a tray, the menu, bare worktop and a point
        // far off the screen. After each drop the first cup must be the only one out.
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
        // Fills the water slot and the second plate, so that the drops on them below are refused.
        cafe.TakeCup(large: true, cafe.Find("water-slot"));
        cafe.TakeCup(large: true, cafe.FreePlate());
        cafe.Click("add-tray");

        foreach (var cup in new[] { underSpout, onPlate })
        {
            var home = At(cup);
            // Ends with home itself, as letting a cup go on its own place must not count that
            // place as taken by another.
            foreach (var place in new[] { At("water-slot"), At("plate2"), At("tray1"), Nowhere, home })
            {
                cafe.Drag(home, place);
                Assert.Equal(0, Vector2.Distance(home, At(cup)), 0.01);
            }
        }

        Assert.True(IsTaken("espresso-slot") && onPlate.platoGuardado!.platoOcupado);
        // Position alone does not prove that the cup is still tied to its place. The shot and the
        // milk must also reach the two cups after all the bouncing.
        cafe.RunMachine("espresso-button");
        cafe.PourMilk(onPlate);
        Assert.Equal((1, true), (underSpout.Espresso, onPlate.leche));
    }

    [Fact]
    public void A_cup_frees_each_place_that_it_leaves()
    {
        var cup = CupUnderTheEspresso();
        var plate = cafe.FreePlate().Get<Bandeja>()!;

        // The cup goes from slot to plate to slot to bin. Each move must free the old place as
        // well as take the new one, or that place would refuse cups from then on.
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
        // The pointer stays down and away from the machine for five seconds, long enough for the
        // shot to land in the cup.
        cafe.Wait(5);
        cafe.Release();

        Assert.Equal((1, false), (cup.Espresso, cup.isDragging));
        Assert.Equal(0, Vector2.Distance(home, At(cup)), 0.01);
    }

    [Fact]
    public void Whatever_pours_into_a_cup_holds_it_until_the_pour_ends_though_a_spill_ends_sooner()
    {
        var (onPlate, underSpout) = (cafe.TakeCup(large: true, cafe.FreePlate()), CupUnderTheEspresso(large: false));
        cafe.FrothMilk();
        // Two cinnamons make the cup spill for about 4 seconds. The milk starts 1.5 seconds later,
        // so after another 2.7 the spill is over at 4.2 while the milk still runs. The end of the
        // spill must not release the cup.
        cafe.Drag(cafe.Find("cinnamon"), onPlate);
        cafe.Drag(cafe.Find("cinnamon"), onPlate);
        cafe.Wait(1.5f);
        cafe.Drag(Jug, onPlate);
        cafe.Wait(2.7f);
        AssertHeld(onPlate);
        cafe.WaitUntil(() => !Jug.virtiendo, "the milk to be poured");
        Assert.Equal((true, false), (onPlate.leche, onPlate.noMover));

        // Two shots fit in the small cup and the third spills. The cup is still held after 4.75
        // seconds, and half a second later the third shot is in and the cup is free.
        for (var i = 0; i < 2; i++)
            cafe.RunMachine("espresso-button");
        cafe.Click("espresso-button");
        cafe.Wait(4.75f);
        AssertHeld(underSpout);
        cafe.Wait(0.5f);
        Assert.Equal((3, false), (underSpout.Espresso, underSpout.noMover));

        cafe.Drag(onPlate, cafe.Find("bin"));
        cafe.Drag(underSpout, cafe.Find("bin"));
        Assert.Empty(cafe.Cups);

        // Its spill has run, and the pour into it has not.
        void AssertHeld(Taza cup)
        {
            Assert.False(cup.tazaVolcado.IsSpilling);
            var place = At(cup);
            cafe.Drag(place, At("water-slot"));
            Assert.Equal((0, true), (Vector2.Distance(place, At(cup)), cup.noMover));
        }
    }

    [Fact]
    public void Things_let_go_over_a_panel_go_back_where_they_came_from()
    {
        var cup = cafe.TakeCup(large: true, cafe.FreePlate());
        var home = At(cup);
        cafe.Drag("carton", "jug");
        cafe.WaitUntil(() => cafe.CanClick("frothing/hold"), "the frothing panel");
        // A point on the bin that the frothing panel covers. Without the panel the bin would take
        // whatever is let go here, so the cup's return shows that the panel blocks the drop.
        var overBoth = cafe.Find("bin").ScreenBounds.Intersect(cafe.Find("frothing").ScreenBounds).Centre;
        Assert.NotNull(cafe.Stage.Pointer.WidgetAt(overBoth));

        cafe.Drag(home, overBoth);
        cafe.Drag(At("large-cups"), overBoth);
        cafe.Drag(At("caramel"), overBoth);

        Assert.Equal([cup], cafe.Cups);
        Assert.Equal((0, true, 0), (Vector2.Distance(home, At(cup)), cup.platoGuardado!.platoOcupado, Spent));
    }

    [Fact]
    public void A_pastry_is_paid_for_once_when_it_first_lands_on_a_tray()
    {
        cafe.PutOnTray(Comida.Medialuna);
        cafe.Click("add-tray");
        var pastry = Assert.Single(cafe.Pastries);

        cafe.Drag(pastry, cafe.Find("tray2"));
        cafe.Drag(At(pastry), Nowhere);
        // Neither this drag nor the next one adds a pastry: the first misses the trays and the
        // second starts from a shelf that gives none.
        cafe.Drag(At("shelf2"), Nowhere);
        cafe.Drag("shelf9", "tray1");
        Assert.Equal([pastry], cafe.Pastries);
        Assert.Contains(cafe.Find("tray2").Get<Bandeja>()!.spots, spot => IsAt(pastry, spot));

        cafe.Drag(pastry, cafe.Find("bin"));
        // One charge of 30 covers the landing, the move between trays and the bounce. Binning the
        // pastry gives no money back.
        Assert.Equal((30, 0), (Spent, cafe.Pastries.Count));
    }

    [Fact]
    public void Pastries_dropped_on_one_spot_sit_side_by_side_until_the_tray_is_full()
    {
        cafe.Click("add-tray");
        cafe.Click("add-tray");
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        // A tray holds four pastries, so the fifth is turned away at no cost. With the one on
        // tray2 that makes five paid for, at 30 each.
        for (var i = 0; i < 5; i++)
            cafe.Drag(At("shelf1"), At("tray1"));
        cafe.Drag(At("shelf2"), At("tray2"));
        var stray = cafe.Pastries.Single(pastry => pastry.comida == Comida.Galleta);
        var (strayAt, onTray1) = (At(stray), cafe.Pastries.Except([stray]).ToList());
        cafe.Drag(strayAt, At("tray1"));

        Assert.Equal((4, 5 * 30), (onTray1.Count, Spent));
        Assert.Equal(0, Vector2.Distance(strayAt, At(stray)), 0.01);
        // Goes through each pair both ways. Two pastries must be at least 56 apart across or 24
        // apart in height, and the one lower down must be drawn in front.
        foreach (var (pastry, other) in onTray1.SelectMany(pastry => onTray1.Except([pastry]).Select(other => (pastry, other))))
        {
            var apart = pastry.Node.WorldPosition - other.Node.WorldPosition;
            var order = pastry.Node.Order - other.Node.Order;
            Assert.True(Math.Abs(apart.X) >= 56 || Math.Abs(apart.Y) >= 24, $"{apart} apart");
            Assert.Equal(Math.Sign(apart.Y), Math.Sign(order));
        }

        // Binning one frees its spot, so the pastry that the full tray refused now fits and the
        // count is four again.
        cafe.Drag(onTray1[0], cafe.Find("bin"));
        cafe.Drag(strayAt, At("tray1"));
        Assert.Equal(4, cafe.Pastries.Count(pastry => cafe.Find("tray1").ScreenBounds.Contains(At(pastry))));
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
        // Turns back and sets off again after 0.3 seconds, so a slide that added up its steps from
        // wherever it was would end at the wrong place.
        cafe.Click("to-drinks");
        cafe.Wait(0.3f);
        cafe.SlideTo(HabPedidosCambiar.Pastries);

        Assert.True(cafe.Find("stations").X < counterX);
        // The cup under the spout must move exactly as far as the stations do. The cup on a plate
        // follows its row, which slides 300 with one tray and 450 with two.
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
        // A function and not a value, because the bounds must be read again after the slide.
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
        // Reversed so that the order of return differs from the order of taking.
        var taken = Enumerable.Range(0, 16).Select(_ => pool.GetObject()).Reverse().ToList();

        // Returns each cup twice. The queue must hold each once, in the order of return, and
        // nothing more, which also shows that the 16 had emptied it.
        taken.Concat(taken).ToList().ForEach(pool.ReturnObjectToPool);

        Assert.Equal(16, taken.Distinct().Count());
        Assert.Equal(taken, pool.objectQueue);
    }
}
