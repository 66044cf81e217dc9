/*
 * Holds the shop's catalogue to what the rest of the game relies on: unique codes, lists that
 * match the items' types, walls that tile, and a place in the café for what is sold. Most checks
 * read the shipped catalogue alone; the last one also opens a café to compare it with the shelves,
 * the customers and the station. Adding an item may call for a change in those as well.
 */
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;
using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Shop;

/// <summary>What the rules take for granted about data/shop.yaml.</summary>
public sealed class CatalogueTests
{
    readonly AlmacenTiendaSO catalogue = AlmacenTiendaSO.Shipped;

    [Fact]
    public void Codes_are_unique_and_only_the_starting_things_are_free()
    {
        Assert.Distinct(catalogue.Items.Select(item => item.Codigo));
        // Free means a price of 0 or less on an item that is not marked Logro. The catalogue's
        // order is checked too.
        Assert.Equal(
            ["medialunas", "galletas", "pared1", "suelo1", "decoMesa1"],
            catalogue.Items.Where(item => item is { Precio: <= 0, Logro: false }).Select(item => item.Codigo));
    }

    [Fact]
    public void Every_item_is_listed_where_a_saved_code_is_looked_for()
    {
        // The type picks the list, and for decorations decoTipo does as well. Types without an arm
        // fall to itemsEspeciales, so a new type with its own list needs an arm here.
        Assert.All(catalogue.Items, item => Assert.Contains(item, (item.ItemTipo, item.decoTipo) switch
        {
            (ItemTipo.Pasteleria, _) => catalogue.itemsComida,
            (ItemTipo.Paredes, _) => catalogue.itemsParedes,
            (ItemTipo.Suelos, _) => catalogue.itemsSuelos,
            (ItemTipo.Decoracion, DecoTipo.puerta) => catalogue.itemsDecoPuerta,
            (ItemTipo.Decoracion, DecoTipo.mostrador) => catalogue.itemsDecoMostrador,
            (ItemTipo.Decoracion, DecoTipo.mesa) => catalogue.itemsDecoMesa,
            _ => catalogue.itemsEspeciales,
        }));
    }

    [Fact]
    public void Walls_fit_the_room_without_a_seam() =>
        Assert.All(catalogue.itemsParedes.Select(wall => wall.ItemSprite.Size), size =>
            Assert.Equal((0, 360), (720 % size.X, size.Y)));

    [Fact]
    public void Every_pastry_has_a_shelf_and_a_customer_and_every_complement_a_place_at_the_station()
    {
        using var cafe = Cafe.New();
        var roster = Roster.All.clientes.Select(customer => customer.nombre);

        // The range skips the enum's first value. Sorting leaves the catalogue free to list
        // pastries in another order, but a missing or repeated one still fails.
        Assert.Equal(Enum.GetValues<Comida>()[1..], catalogue.itemsComida.Select(pastry => pastry.Comida).Order());
        Assert.Equal(9, TiendaManager.Instance.estanterias.All<CrearComestible>().Count());
        Assert.All(catalogue.itemsComida, pastry => Assert.NotNull(pastry.ObjEstante));
        // Pastries that cost nothing are exempt from bringing a customer.
        Assert.All(catalogue.itemsComida.Where(pastry => pastry.Precio > 0), pastry =>
            Assert.Contains(pastry.NombreCliente, roster));
        // Both sides are sets, so several things at the station may share one complement.
        Assert.Equal(
            catalogue.Items.Where(item => item.ItemTipo == ItemTipo.Complementos).ToHashSet(),
            [.. DesbloqueablesManager.Instance.desbloqueablesContenedor.All<CafeComplemento>()
                .Select(thing => thing.complemento)]);
    }
}
