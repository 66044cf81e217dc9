namespace Sobremesa.Game.Orders;

/// <summary>A drink on a menu or among a customer's preferences, with its weight in a weighted pick.</summary>
public sealed class ItemBebida : IWeighted
{
    public Bebida bebida;
    public int posibilidadDePedido;

    int IWeighted.Weight() => posibilidadDePedido;
}
