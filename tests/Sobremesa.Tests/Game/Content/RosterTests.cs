/*
 * Checks the shipped roster against the other data that relies on it: the shop's pastries, the
 * starting queue, the order lines, the recipes and the replies. Names feeds each customer's name
 * to the theories, which look the customer up again with Roster.All.Find, so a failure points to
 * one customer. The checks read static content directly and need no running café.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Tests.Support;
using static Sobremesa.Game.Orders.OrderLine;

namespace Sobremesa.Tests.Game.Content;

/// <summary>What the order builder and the queue take for granted about the shipped customers.</summary>
public class RosterTests
{
    static readonly Bebida[] Espressos = [Bebida.Espresso, Bebida.EspressoDoble];

    public static TheoryData<string> Names => [.. Roster.All.clientes.Select(cliente => cliente.nombre)];

    [Fact]
    public void Everyone_who_can_be_queued_is_on_the_roster_once()
    {
        var bakes = AlmacenTiendaSO.Shipped.itemsComida.Select(item => item.NombreCliente)
            .Where(name => !string.IsNullOrEmpty(name));
        // The traveller and the robot are listed by hand because neither the starting queue nor,
        // necessarily, a pastry names them.
        string?[] queued = [.. ClientesManager.StartingCustomers, "Sabrina", "Robby", .. bakes];

        // Only the queued side is made distinct, so a name that stands twice on the roster fails
        // here.
        Assert.Equal(queued.Distinct().Order(), Roster.All.clientes.Select(cliente => cliente.nombre).Order());
    }

    [Theory, MemberData(nameof(Names))]
    public void Every_order_line_can_be_filled_and_served_in_every_language(string name)
    {
        var cliente = Roster.All.Find(name)!;

        Assert.True(cliente.pedidos.Length >= 8, "too few lines");
        Assert.Contains(OneDrink, cliente.pedidos[0].In("en"));
        Assert.NotEmpty(cliente.preferenciasBebida);
        Assert.Contains(cliente.preferenciasComida, item => item.posibilidadDePedido > 0);
        Assert.All(cliente.pedidos, line => Assert.Null(OrderLines.FaultOf(line)));
    }

    [Theory, MemberData(nameof(Names))]
    public void The_first_two_drinks_are_enough_for_every_order(string name)
    {
        var cliente = Roster.All.Find(name)!;
        // Counts how many of the two espressos the customer refuses, from 0 to 2.
        var refused = Espressos.Count(cliente.bebidasExcluidas.Contains);
        var wantsTwoKinds = cliente.pedidos.Any(line => line.In("en").Contains(SecondDrink));

        // One refusal leaves one drink to serve, which is enough unless some line asks for a
        // second kind; two refusals always fail.
        Assert.InRange(refused, 0, wantsTwoKinds ? 0 : 1);
        if (ClientesManager.StartingCustomers.Contains(name))
            Assert.Equal((0, false), (refused, wantsTwoKinds));
    }

    [Fact]
    public void Every_drink_has_one_recipe_and_every_kind_of_reply_has_variety()
    {
        // Neither side drops repeats from the recipes, so a drink with two recipes fails as surely
        // as one with none.
        Assert.Equal(Enum.GetValues<Bebida>().Except([Bebida.Vacio]), Menu.Recipes().Select(recipe => recipe.bebida).Order());
        Assert.All(["Positiva", "Disconforme", "Negativa"],
            kind => Assert.True(Assets.Texts($"replies.respuesta{kind}").Length >= 8));
    }
}
