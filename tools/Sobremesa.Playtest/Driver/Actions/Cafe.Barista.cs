/*
 * Drives the preparation counter through the same clicks, drags and holds that a player has.
 * PrepareTheOrder compares the order with what already stands there, then has Make and PutOnTray
 * supply the rest, and Serve hands it over. SlideTo brings the needed half of the counter into
 * view before a gesture. Steps that take time are waited for, and a gesture that left no result
 * throws a Failure instead of letting the run go on.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;

namespace Sobremesa.Playtest;

// Work at the preparation counter, which must be the view.
public sealed partial class Cafe
{
    /// <summary>The cups that are out of their pools.</summary>
    public List<Taza> Cups => InPlay<Taza>(_ => true);

    public List<Comestible> Pastries => InPlay<Comestible>(item => item.tipoObjeto == TipoObjeto.Comida);

    /// <summary>What is out of its pool on the counter. Only the shown nodes are walked: the pools hold many more.</summary>
    List<T> InPlay<T>(Predicate<T> wanted) where T : Comestible
    {
        List<T> found = [];
        foreach (var node in Shown<T>(Find("counter")))
            if (node.Get<T>() is { IsRunning: true } item && wanted(item))
                found.Add(item);
        return found;
    }

    /// <summary>Prepares a save whose counter has every pastry, the milk and the toppings.</summary>
    public static void OwnTheWholeMenu(SaveStore save) => save.Save(SaveKeys.OwnedItems, AlmacenTiendaSO.Shipped.Items
        .Where(item => item.GrowsTheMenu).Select(item => item.Codigo).ToList());

    public void ServeTheOrder()
    {
        PrepareTheOrder();
        Serve();
    }

    /// <summary>Keeps what is already right, bins the other cups, and makes the rest.</summary>
    public void PrepareTheOrder()
    {
        // The order becomes two flat lists with an entry per piece: a bebida1 wanted twice and a
        // bebida2 wanted once give three drinks. The entries that stand for nothing are then
        // dropped, whatever their count.
        var order = PedidoManager.Instance.pedidoSeleccionado;
        List<Bebida> drinks =
            [.. Enumerable.Repeat(order.bebida1, order.cantB1), .. Enumerable.Repeat(order.bebida2, order.cantB2)];
        List<Comida> pastries =
            [.. Enumerable.Repeat(order.comida1, order.cantC1), .. Enumerable.Repeat(order.comida2, order.cantC2)];
        drinks.RemoveAll(drink => drink == Bebida.Vacio);
        pastries.RemoveAll(pastry => pastry == Comida.Ninguna);

        SettleTheCounter();
        // Remove strikes one entry for each cup kept, so with two espressos wanted and three on
        // plates, the third goes to the bin. A cup without a plate is binned before its drink is
        // looked at, and its entry stays to be made. Cups gives a new list, so the drags do not
        // disturb the loop.
        foreach (var cup in Cups)
            if (cup.platoGuardado is null || !drinks.Remove(cup.Analizar()))
                Drag(cup, Find("bin"));
        // Pastries already out are only struck from the list; one that nobody ordered stays where
        // it is.
        Pastries.ForEach(pastry => pastries.Remove(pastry.comida));

        // Drinks come first because Make works at the drinks and PutOnTray ends at the pastries,
        // so the counter need not slide back and forth.
        drinks.ForEach(drink => Make(drink));
        pastries.ForEach(PutOnTray);
    }

    public void Serve()
    {
        SlideTo(HabPedidosCambiar.Drinks);
        Click("serve");
    }

    /// <summary>Makes the drink by its recipe and leaves it on a plate. The machine's slots must be free.</summary>
    public Taza Make(Bebida drink)
    {
        // A macchiato, for example, is one shot in a small cup, then milk; hot chocolate has no
        // shot and goes into a large cup with milk and a topping.
        var shots = drink switch { Bebida.Leche or Bebida.ChocolateCaliente => 0, Bebida.EspressoDoble => 2, _ => 1 };
        var large = drink is not (Bebida.Espresso or Bebida.EspressoDoble or Bebida.Macchiato);

        SlideTo(HabPedidosCambiar.Drinks);
        // A cup that needs no coffee goes straight to a plate, which is why the later move to a
        // plate is only for those with shots.
        var cup = TakeCup(large, to: shots > 0 ? Find("espresso-slot") : FreePlate());
        for (var i = 0; i < shots; i++)
            RunMachine("espresso-button");
        if (drink == Bebida.Americano)
        {
            Drag(cup, Find("water-slot"));
            RunMachine("water-button");
        }
        if (shots > 0)
            Drag(cup, FreePlate());

        if (drink is not (Bebida.Espresso or Bebida.EspressoDoble or Bebida.Americano))
            PourMilk(cup);
        if (ToppingOf(drink) is { } topping)
            Drag(Find(topping), cup);
        // The game's own reading of the cup decides, so a gesture that missed shows up here.
        return cup.Analizar() == drink ? cup : throw Failure($"The recipe for {drink} made {cup.Analizar()}.");
    }

    public Taza TakeCup(bool large, Node to)
    {
        // The new cup is known by comparing the counter before and after the drag, so this must be
        // read first.
        var before = Cups;
        Drag(Find(large ? "large-cups" : "small-cups"), to);
        return Cups.Except(before).SingleOrDefault() ?? throw Failure($"The cup did not stay on \"{to}\".");
    }

    /// <summary>Puts one out if none is free.</summary>
    public Node FreePlate()
    {
        // Looked up again after the click, since the added plate is the one to be returned.
        if (Free() is null)
            Click("add-plate");
        return Free() ?? throw Failure("Every plate is taken.");

        static Node? Free() => BandejaManager.Instance.platosContenedor.All<Bandeja>()
            .FirstOrDefault(plate => plate.IsRunning && !plate.platoOcupado)?.Node;
    }

    /// <summary>One whole pour, until the button is free again.</summary>
    public void RunMachine(string button)
    {
        var machine = Find(button).Get<MaquinaBoton>()!;
        Click(machine);
        // Without this wait, the next one could pass before the machine had even started.
        WaitUntil(() => machine.IsBusy, "the machine to start", seconds: 1);
        WaitUntil(() => !machine.IsBusy, "the machine to finish");
    }

    public void FrothMilk()
    {
        Drag("carton", "jug");
        WaitUntil(() => CanClick("frothing/hold"), "the frothing panel");
        Wait(0.3f);
        Hold(Find("frothing/hold"));
    }

    public void PourMilk(Taza cup)
    {
        var jug = JarraDeLeche.Instance;
        // Milk that is already frothed is used as it is.
        if (!jug.lecheEspumada)
            FrothMilk();
        Drag(jug, cup);
        WaitUntil(() => !jug.virtiendo, "the milk to be poured");
    }

    /// <summary>Takes one from its shelf to the first tray with room, and stays at the pastries.</summary>
    public void PutOnTray(Comida pastry)
    {
        var shelf = Find("pastry-shelves").All<CrearComestible>().FirstOrDefault(slot => slot.comida == pastry)
            ?? throw Failure($"No shelf holds {pastry}.");
        if (TrayWithRoom() is null)
            Click("add-tray");
        var tray = TrayWithRoom() ?? throw Failure("Every tray is full.");
        SlideTo(HabPedidosCambiar.Pastries);

        // Counted before the drag, because a pastry that did not stay leaves the number unchanged.
        var count = Pastries.Count;
        WaitUntil(() => CanClick(shelf.Node), $"the shelf of {pastry} to be in reach");
        // The free spot is worked out from where the tray is now, after the slide.
        Drag(CentreOf(shelf.Node), CentreOf(tray.FreeSpots(tray.Node.WorldPosition).First()));
        if (Pastries.Count == count)
            throw Failure($"The {pastry} did not stay on the tray.");

        static Bandeja? TrayWithRoom() => BandejaManager.Instance.bandejaContenedor.All<Bandeja>()
            .FirstOrDefault(tray => tray.IsRunning && tray.FreeSpots(tray.Node.WorldPosition).Any());
    }

    public void SlideTo(int station)
    {
        var slide = HabPedidosCambiar.Instance;
        if (slide.habitacionActual != station)
            Click(station == HabPedidosCambiar.Pastries ? "to-pastries" : "to-drinks");
        // The wait applies even when no click was needed, as the station may already be chosen
        // while the counter is still moving.
        var place = station == HabPedidosCambiar.Pastries ? slide.posicionHabitacion : slide.posicionInicial;
        WaitUntil(() => slide.objeto.X == place.X, "the counter to slide");
    }

    /// <summary>
    /// Null means no topping, and Make then leaves that step out.
    /// </summary>
    static string? ToppingOf(Bebida drink) => drink switch
    {
        Bebida.Moca or Bebida.ChocolateCaliente => "chocolate-bowl",
        Bebida.LatteCanela => "cinnamon",
        Bebida.LatteCaramelo => "caramel",
        _ => null,
    };

    /// <summary>Back at the drinks with an empty hand, nothing pouring and nothing in the way.</summary>
    void SettleTheCounter()
    {
        // A gesture broken off half-way may still hold something, so the hand is emptied before
        // any other click.
        if (Stage.Pointer.IsDown)
            Release();
        SlideTo(HabPedidosCambiar.Drinks);
        if (IsShown("frothing"))
        {
            Wait(0.3f);
            Click("frothing/close");
        }

        // Both lists are taken once, then checked again on each try until the jug, the machines
        // and the cups are all at rest.
        var (cups, buttons) = (Cups, CafeManager.Instance.buttons);
        WaitUntil(
            () => !JarraDeLeche.Instance.virtiendo && !buttons.Any(button => button.IsBusy) && !cups.Any(cup => cup.noMover),
            "the pouring to end");
    }
}
