/*
 * Follows a café through its days and shoots the pages, orders, hints and summaries on the way.
 * Each stop opens a café at the day it needs, with a save prepared where the start has to differ,
 * and then plays or clicks to the state in question. The stops about hints that run through all
 * the steps share ShootHints, which numbers its shots.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Station;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void Pages()
    {
        using var cafe = Open(day: 2);
        cafe.Click("news");
        Leaf("whats-new");
        cafe.Click("menu");
        cafe.Click("help-button");
        Leaf("help");

        // Reads the pages of whichever panel was opened last, so it must be called right after the
        // click that opens one. It clicks next after the last page too.
        void Leaf(string panel)
        {
            foreach (var page in TutorialManager.Instance.pasosSeleccionados)
            {
                Shoot(cafe, $"{panel}-{page.Name}");
                cafe.Click($"{panel}/next");
            }
        }
    }

    [Stop]
    void Day()
    {
        using var cafe = Open(day: 1);
        cafe.StartDay();
        Shoot(cafe, "order");
        cafe.Click("speech/answer1");
        Shoot(cafe, "first-recipe");
        cafe.Click("recipes/got-it");
        ShootHints(cafe, "espresso");
        Shoot(cafe, "hearts", after: 0.9f);
        cafe.Listen();
        Shoot(cafe, "reply");
        cafe.SeeTheCustomerOff();
        cafe.TakeTheOrder();
        Shoot(cafe, "notices");

        cafe.PlayTheDay();
        Shoot(cafe, "summary");
        cafe.Continue();
        Shoot(cafe, "served");
        cafe.Continue();
        cafe.Click("pastry-notice/close");
        Shoot(cafe, "buy-milk");
    }

    [Stop]
    void Regulars()
    {
        // Gives the customers hearts in steps of 25 by their place in the roster: 0 for the first,
        // 25 for the second, 50 for the third.
        using var cafe = Open(day: 30, save =>
            save.Save(SaveKeys.Hearts, Roster.All.clientes.Select((who, i) => new ClienteDatos(who.nombre, 25 * i)).ToList()));
        cafe.Click("customers-button");
        Shoot(cafe, "customers");
    }

    [Stop]
    void Hints()
    {
        foreach (var drink in (Bebida[])[Bebida.Latte, Bebida.Americano])
        {
            // Opened inside the loop, so that each drink gets a fresh café and the first one is
            // disposed of before the second opens.
            using var cafe = Open(day: 2, save => Cafe.UnlockNext(save, drink));
            cafe.StartDay();
            cafe.TakeTheOrder();
            ShootHints(cafe, drink.ToString().ToLowerInvariant());
        }
    }

    [Stop]
    void LostDay()
    {
        using var cafe = Open(day: 2, save =>
        {
            // No coins, and all the recipes but the empty drink, so that the recipe panel has
            // LatteCaramelo to click.
            save.Save(SaveKeys.Coins, 0f);
            save.Save(SaveKeys.Recipes, Enum.GetValues<Bebida>().Except([Bebida.Vacio]).ToList());
        });
        cafe.PuzzleTargets = 0;
        cafe.StartDay();
        cafe.TakeTheOrder();
        cafe.Click("recipes-button");
        cafe.Click("recipes/LatteCaramelo");
        Shoot(cafe, "recipes");
        cafe.Click("recipes/close");

        // Serves after only running the espresso machine, whatever was ordered, to get the upset
        // customer for the next shot.
        cafe.RunMachine("espresso-button");
        cafe.Serve();
        cafe.Listen();
        Shoot(cafe, "upset");
        cafe.FailTheDay();
        Shoot(cafe, "summary-failed");
    }

    /// <summary>A newcomer who puts out two trays first: the hints keep clear of them.</summary>
    [Stop]
    void HintsBesideTheTrays()
    {
        using var cafe = Open(day: 1);
        cafe.StartDay();
        cafe.TakeTheOrder();
        cafe.Click("add-tray");
        cafe.Click("add-tray");
        ShootHints(cafe, "beside-the-trays");
    }

    /// <summary>The first order's pastries on the second tray, and the first one empty: the hints know they are there.</summary>
    [Stop]
    void HintsAfterTheSecondTray()
    {
        using var cafe = Open(day: 1);
        cafe.StartDay();
        cafe.TakeTheOrder();
        // Only the drink is made here. The pastries are placed by hand below, because they have to
        // go on the second tray.
        cafe.Make(PedidoManager.Instance.pedidoSeleccionado.bebida1);
        cafe.SlideTo(HabPedidosCambiar.Pastries);
        cafe.Click("add-tray");
        cafe.Click("add-tray");
        // Index 1 is the second tray, which is there only after both clicks above.
        var second = BandejaManager.Instance.bandejaContenedor.Children[1].Get<Bandeja>()!;
        var shelves = cafe.Find("pastry-shelves").All<CrearComestible>();
        var order = PedidoManager.Instance.pedidoSeleccionado;
        // An order has up to two kinds of pastry. A count of 0 skips the inner loop, so an unused
        // second kind needs no check: counts of 2 and 0 make two drags. The free spots are asked
        // for again before each drag, as the pastry before may have taken one.
        foreach (var (pastry, count) in
                 (ReadOnlySpan<(Comida, int)>)[(order.comida1, order.cantC1), (order.comida2, order.cantC2)])
            for (var i = 0; i < count; i++)
                cafe.Drag(cafe.CentreOf(shelves.First(shelf => shelf.comida == pastry).Node),
                    cafe.CentreOf(second.FreeSpots(second.Node.WorldPosition).First()));
        // Back to the drinks before the shot, so that the hint is seen with the pastries already
        // laid out on the other side.
        cafe.SlideTo(HabPedidosCambiar.Drinks);
        Shoot(cafe, "order-on-the-second-tray", after: 0.9f);
    }

    void ShootHints(Cafe cafe, string drink)
    {
        // Raised before each shot, so the names start at 1: hint-espresso-1, then hint-espresso-2.
        // Each call counts anew, so the drink's name has to keep the shots of different calls
        // apart.
        var step = 0;
        cafe.FollowTheHints(() => Shoot(cafe, $"hint-{drink}-{++step}", after: 0.9f));
    }
}
