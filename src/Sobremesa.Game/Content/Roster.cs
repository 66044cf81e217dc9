/*
 * Turns the entries of the customer data into the Cliente objects that the queue and the stories
 * share. The first use of All reads the data and runs Complete on each entry, which adds the
 * pictures and the order lines.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Content;

/// <summary>Reads data/customers.yaml. A customer's pictures and order lines are found by the name, in lower case.</summary>
public static class Roster
{
    /// <summary>
    /// Lazy keeps the outcome of the first read, even an exception, so a failed load is not tried
    /// again.
    /// </summary>
    static readonly Lazy<AlmacenClientes> roster = new(() => new([.. Assets.Data<File>("customers").Clientes.Select(Complete)]));

    /// <summary>Always the same customers, since a story knows its own by identity.</summary>
    public static AlmacenClientes All => roster.Value;

    static Cliente Complete(Entry entry)
    {
        // "Sol" gives the picture customers/sol/body and the texts customers.sol.0,
        // customers.sol.1 and on, up to the first missing number.
        var name = entry.Nombre.ToLowerInvariant();
        Sprite Picture(string part) => Assets.Picture($"customers/{name}/{part}");

        return new()
        {
            nombre = entry.Nombre,
            cuerpo = Picture("body"),
            expNormal = Picture("face-normal"),
            expSatisfecha = Picture("face-happy"),
            expNegativa = Picture("face-upset"),
            perfil = Picture("portrait"),
            pedidos = Assets.Texts($"customers.{name}"),
            preferenciasBebida = entry.PreferenciasBebida,
            preferenciasComida = entry.PreferenciasComida,
            bebidasExcluidas = entry.BebidasExcluidas,
        };
    }

    sealed class File
    {
        public required Entry[] Clientes { get; init; }
    }

    sealed class Entry
    {
        public required string Nombre { get; init; }
        public required ItemBebida[] PreferenciasBebida { get; init; }
        public required ItemComida[] PreferenciasComida { get; init; }
        public List<Bebida> BebidasExcluidas { get; init; } = [];
    }
}
