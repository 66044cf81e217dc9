/*
 * Makes drinks step by step and checks what the cup is called, what it cost and when it spills,
 * then how the machine, the milk and the toppings behave in time. CounterTest supplies a counter
 * with an order under way. Mix turns a line of words into drags and pours on one cup, so the
 * theories can list odd recipes as text. Costs are read from Spent, which grows as supplies are
 * used.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Station;

public sealed class DrinkTests : CounterTest
{
    [Theory]
    [InlineData(Bebida.Espresso, 30, "espresso")]
    [InlineData(Bebida.EspressoDoble, 60, "espresso-doble")]
    [InlineData(Bebida.Macchiato, 45, "macchiato")]
    [InlineData(Bebida.Americano, 45, "americano")]
    [InlineData(Bebida.Latte, 50, "latte")]
    [InlineData(Bebida.Moca, 75, "moca")]
    [InlineData(Bebida.ChocolateCaliente, 65, "chocolate-caliente")]
    [InlineData(Bebida.Leche, 40, "leche")]
    [InlineData(Bebida.LatteCaramelo, 90, "latte-caramelo")]
    [InlineData(Bebida.LatteCanela, 80, "latte-canela")]
    public void Each_drink_is_made_at_its_cost_and_looks_like_itself(Bebida drink, float cost, string picture)
    {
        var coins = cafe.Coins;

        var cup = cafe.Make(drink);

        Assert.Equal((drink, cost, coins - cost), (cup.Analizar(), Spent, cafe.Coins));
        Assert.Equal($"station/liquids/{picture}", cup.bebidaSprite.Sprite!.Name);
    }

    /// <summary>
    /// The milk's price depends on the drink: two shots cost 60, so in "shot shot milk" the milk
    /// adds 40, while the two milks in "shot milk milk" add 20 each to the shot's 30.
    /// </summary>
    [Theory]
    [InlineData(true, "shot", Bebida.Espresso, 30)]
    [InlineData(true, "shot shot", Bebida.EspressoDoble, 60)]
    [InlineData(true, "shot shot shot", Bebida.Vacio, 90)]
    [InlineData(true, "shot shot milk", Bebida.Leche, 100)]
    [InlineData(true, "water", Bebida.Vacio, 15)]
    [InlineData(true, "shot cinnamon", Bebida.Espresso, 60)]
    [InlineData(true, "caramel shot milk", Bebida.LatteCaramelo, 90)]
    [InlineData(false, "milk", Bebida.Vacio, 20)]
    [InlineData(false, "shot milk chocolate-bowl", Bebida.Macchiato, 70)]
    public void A_cup_made_off_the_recipe_is_still_named_by_its_contents(bool large, string steps, Bebida drink, float cost)
    {
        var cup = Mix(large, steps);

        Assert.Equal((drink, cost, false), (cup.Analizar(), Spent, cup.volcado));
    }

    [Theory]
    [InlineData(false, "shot shot shot", 90)]
    [InlineData(true, "milk water", 55)]
    [InlineData(true, "shot milk milk", 70)]
    [InlineData(true, "shot chocolate-bowl cinnamon", 85)]
    [InlineData(true, "shot caramel caramel", 110)]
    public void Too_much_spills_and_is_paid_for_and_the_cup_can_then_be_binned(bool large, string steps, float cost)
    {
        var cup = Mix(large, steps);
        // A spill takes about 4 seconds to empty the cup. What overflowed is still charged, as in
        // "milk water" with 40 and 15.
        cafe.Wait(4.1f);

        Assert.Equal((Bebida.Vacio, cost), (cup.Analizar(), Spent));
        Assert.True(cup.tazaVolcado.IsRunning);
        Assert.Single(cafe.Sounds, "effects/spill");
        cafe.Drag(cup, cafe.Find("bin"));
        Assert.Empty(cafe.Cups);
    }

    [Fact]
    public void A_cup_binned_while_spilling_spills_in_full_the_next_time()
    {
        var cup = Mix(large: true, "cinnamon cinnamon");
        cafe.Wait(3);
        cafe.Drag(cup, cafe.Find("bin"));
        // The pool hands cups out in turn, so this bins each one until the spilt cup comes round
        // again.
        while (CupUnderTheEspresso() is var next && next != cup)
            cafe.Drag(next, cafe.Find("bin"));
        Assert.False(cup.volcado || cup.HasTopping || cup.tazaVolcado.IsRunning);

        cafe.Drag(cafe.Find("cinnamon"), cup);
        cafe.Drag(cafe.Find("cinnamon"), cup);

        // The second spill must still show at 3.8 seconds and be over by 4.1. Time left over from
        // the first, cut off after 3, would end it sooner.
        cafe.Wait(3.8f);
        Assert.True(cup.tazaVolcado.animatorBebidaVolcada.Enabled);
        cafe.Wait(0.3f);
        Assert.False(cup.tazaVolcado.animatorBebidaVolcada.Enabled);
    }

    [Fact]
    public void The_buttons_pour_side_by_side_cup_or_no_cup_and_ignore_taps_meanwhile()
    {
        var cup = CupUnderTheEspresso();

        cafe.Click("espresso-button");
        cafe.Click("water-button");
        cafe.Wait(4.5f);
        cafe.Click("espresso-button");
        cafe.Drag(At(cup), At("bin"));
        // Both pours are charged at the start, 30 for the shot and 15 for the water that no cup
        // catches, while the coffee reaches the cup only at the end. Meanwhile the second tap and
        // the drag to the bin do nothing.
        Assert.Equal((45, 0, true), (Spent, cup.Espresso, cup.IsRunning));

        cafe.Wait(8);
        Assert.Equal((45, 1, false), (Spent, cup.Espresso, cup.tazaLlena));
    }

    [Fact]
    public void The_milk_froths_only_when_the_control_is_held_without_a_break()
    {
        var cup = cafe.TakeCup(large: true, cafe.FreePlate());
        cafe.Drag(At(Jug), At(cup));
        Assert.False(Jug.virtiendo);

        cafe.Drag("carton", "jug");
        cafe.Wait(0.3f);
        // Two holds of 1.8 seconds do not add up, since each release starts the count again. One
        // unbroken hold of 2.05 is enough.
        foreach (var (seconds, frothed) in new[] { (1.8f, false), (1.8f, false), (2.05f, true) })
        {
            cafe.Press(At("frothing/hold"));
            cafe.Wait(seconds);
            cafe.Release();
            Assert.Equal((frothed, !frothed), (Jug.lecheEspumada, cafe.IsShown("frothing")));
        }

        cafe.Drag("carton", "jug");
        Assert.False(cafe.IsShown("frothing"));
    }

    [Fact]
    public void Milk_needs_a_plate_and_toppings_need_a_cup_or_nothing_is_spent()
    {
        var cup = CupUnderTheEspresso();
        cafe.FrothMilk();

        // The cup stands under the spout and not on a plate, so the jug goes back to its place
        // with its milk still frothed and unpaid.
        cafe.Drag(Jug, cup);
        foreach (var topping in new[] { "chocolate-bowl", "cinnamon", "caramel" })
            cafe.Drag(At(topping), Nowhere);
        cafe.Wait(4);

        Assert.Equal((0, Jug.posInicial, true), (Spent, Jug.Node.Position, Jug.lecheEspumada));
        Assert.False(cafe.IsShown("counter/chocolate"));
    }

    /// <summary>
    /// Applies the words in order: "milk", "shot" and "water" first move the cup to where it can be
    /// filled, and another word names a topping to drag. It does not wait after a topping, so
    /// callers wait for a spill themselves.
    /// </summary>
    Taza Mix(bool large, string steps)
    {
        var cup = CupUnderTheEspresso(large);
        foreach (var step in steps.Split(' '))
        {
            if (step == "milk")
            {
                // A cup that already has a plate keeps it; otherwise it needs a free one before
                // the jug will pour.
                cafe.Drag(cup, cup.platoGuardado?.Node ?? cafe.FreePlate());
                cafe.PourMilk(cup);
            }
            else if (step is "shot" or "water")
            {
                var spout = step == "shot" ? "espresso" : "water";
                cafe.Drag(cup, cafe.Find($"{spout}-slot"));
                cafe.RunMachine($"{spout}-button");
            }
            else
            {
                cafe.Drag(cafe.Find(step), cup);
            }
        }
        return cup;
    }
}
