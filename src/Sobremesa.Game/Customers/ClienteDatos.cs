namespace Sobremesa.Game.Customers;

/// <summary>The hearts won with one customer. They have no floor and no cap.</summary>
public record struct ClienteDatos(string nombre, int corazones);
