namespace Sobremesa.Game.Customers;

/// <summary>The roster: everyone who may ever come in.</summary>
public sealed record AlmacenClientes(Cliente[] clientes)
{
    public Cliente? Find(string nombre) => Array.Find(clientes, cliente => cliente.nombre == nombre);
}
