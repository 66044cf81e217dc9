namespace Sobremesa.Game.Orders;

/// <summary>A pastry in demand or among a customer's preferences, with its weight in a weighted pick.</summary>
public sealed class ItemComida : IWeighted
{
    public Comida comida;
    public int posibilidadDePedido;

    int IWeighted.Weight() => posibilidadDePedido;
}
