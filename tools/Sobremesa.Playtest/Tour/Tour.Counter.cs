/*
 * Works the counter by hand, step by step, to shoot states that pass quickly in ordinary play:
 * pouring, a spill, milk, frothing and filled trays. Counter uses a late café that owns the whole
 * menu, and CounterFrothing an early one with three items. Both depend on timing, as the waits
 * between a press and its release, or between two clicks, decide what the shots show.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void Counter()
    {
        using var cafe = Open(day: 21, save =>
        {
            Cafe.OwnTheWholeMenu(save);
            save.Save(SaveKeys.Coins, 840f);
            // Both notices are saved as true before the café opens, as the steps below have no
            // click that would close one.
            save.Save(SaveKeys.NoteNotice, true);
            save.Save(SaveKeys.RecipesNotice, true);
        });
        cafe.StartDay();
        cafe.TakeTheOrder();
        Shoot(cafe, "counter");

        cafe.Make(Bebida.Moca);
        cafe.Make(Bebida.Macchiato);
        // This cup is kept for the spill and the milk below; the one under the water is only
        // filled.
        var cup = cafe.TakeCup(large: true, cafe.Find("espresso-slot"));
        cafe.TakeCup(large: false, cafe.Find("water-slot"));
        cafe.Click("espresso-button");
        cafe.Click("water-button");
        Shoot(cafe, "counter-pouring", after: 3.6f);

        // With the 3.6 seconds before the last shot, the water runs for about 6.1 seconds until
        // its second click.
        cafe.Wait(2.5f);
        cafe.Click("water-button");
        var plate = cafe.FreePlate();
        cafe.Press(cafe.CentreOf(cup.Node));
        // Stops 30% of the way to the plate and 150 to the left, still holding the cup: from (600,
        // 400) to (1000, 600) that is (720, 460), then (570, 460).
        cafe.MoveTo(Vector2.Lerp(cafe.CentreOf(cup.Node), cafe.CentreOf(plate), 0.3f) - new Vector2(150, 0));
        Shoot(cafe, "counter-spill", after: 2);
        cafe.MoveTo(cafe.CentreOf(plate));
        cafe.Release();
        cafe.Drag(cafe.Find("caramel"), cup);
        cafe.Drag(cafe.Find("jug"), cup);
        Shoot(cafe, "counter-milk", after: 2.4f);

        cafe.Wait(1.5f);
        // Two trays are put out before the seven pastries below.
        cafe.Click("add-tray");
        cafe.Click("add-tray");
        Comida[] pastries =
        [
            Comida.Medialuna, Comida.Medialuna, Comida.Dona, Comida.Dona, Comida.Galleta, Comida.RolloCanela, Comida.RolloCanela,
        ];
        foreach (var pastry in pastries)
            cafe.PutOnTray(pastry);
        Shoot(cafe, "counter-pastries");
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        Shoot(cafe, "counter-ready");
    }

    [Stop]
    void CounterFrothing()
    {
        using var cafe = Open(day: 3, save => save.Save(SaveKeys.OwnedItems, new[] { "medialunas", "galletas", "leche" }));
        cafe.StartDay();
        cafe.TakeTheOrder();
        cafe.Drag("carton", "jug");
        cafe.Wait(0.3f);
        // The button stays pressed through the shot and the wait, about 2.3 seconds, until
        // Release.
        cafe.Press(cafe.CentreOf(cafe.Find("frothing/hold")));
        Shoot(cafe, "counter-frothing", after: 1.3f);
        cafe.Wait(1);
        cafe.Release();
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        Shoot(cafe, "counter-first-pastries");
    }
}
