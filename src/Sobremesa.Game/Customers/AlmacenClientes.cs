namespace Sobremesa.Game.Customers;

/// <summary>The roster: everyone who may ever come in.</summary>
public sealed record AlmacenClientes(Cliente[] clientes)
{
    /// <summary>Asked as each customer comes in, so it walks the roster without a query.</summary>
    public Cliente? Find(string nombre)
    {
        foreach (var cliente in clientes)
            if (cliente.nombre == nombre)
                return cliente;
        return null;
    }
}
