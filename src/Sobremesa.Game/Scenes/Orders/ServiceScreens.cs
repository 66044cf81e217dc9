/*
 * Assembles the screens of a working day by calling their builders in turn, after giving the
 * managers the drinks' sprites, the item names and the customer roster. The builders share state
 * through the CafeBuilder and its UI, so their order matters.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>All that a day shows besides the room and the counter themselves, from the first order to the summary.</summary>
static class ServiceScreens
{
    public static void Build(CafeBuilder cafe)
    {
        Fare(cafe);
        Queue(cafe);
        Figures.Build(cafe);
        DisplayCase.Build(cafe);
        Speech.Build(cafe);
        PatienceGauge.Build(cafe);
        OrderNote.Build(cafe);
        // Stays after OrderNote, whose NotaButton it reads.
        RecipeBook.Build(cafe);
        Hints.Build(cafe);
        SummaryScreen.Build(cafe);
        CustomersScreen.Build(cafe);
        // Sets ui.tutorial, which SettingsPanels.Build reads, so that builder has to run after
        // this one.
        PageViewer.Build(cafe);
    }

    static void Fare(CafeBuilder cafe)
    {
        // The result is dropped here, so the call counts only for what asking for the manager
        // does.
        cafe.Manager<ComestiblesRandomManager>();
        cafe.Manager<PedidoManager>().nombresItems = Menu.Names();

        var drinks = cafe.Manager<BebidasManager>();
        drinks.expresso = Liquid("espresso");
        drinks.expressoDoble = Liquid("espresso-doble");
        drinks.macchiato = Liquid("macchiato");
        drinks.americano = Liquid("americano");
        drinks.latte = Liquid("latte");
        drinks.moca = Liquid("moca");
        drinks.chocolateCaliente = Liquid("chocolate-caliente");
        drinks.latteCaramelo = Liquid("latte-caramelo");
        drinks.latteCanela = Liquid("latte-canela");
        // Water and milk each use one picture for both the cup and the small glass.
        drinks.agua = drinks.aguaVasoPequenio = Liquid("agua");
        drinks.leche = drinks.lecheVasoPequenio = Liquid("leche");

        static Sprite Liquid(string name) => Assets.Picture($"station/liquids/{name}");
    }

    static void Queue(CafeBuilder cafe)
    {
        cafe.Manager<GuardadoDatosClientes>();
        cafe.Manager<ClientesManager>().almacenClientes = Roster.All;
        cafe.Manager<EventosTester>();
    }
}
