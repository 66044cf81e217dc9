namespace Sobremesa.Game.Orders;

/// <summary>An order of up to four lines. A line without an item is empty, whatever its quantity says.</summary>
public sealed class Pedido
{
    public Bebida bebida1, bebida2;
    public Comida comida1, comida2;
    public int cantB1, cantB2, cantC1, cantC2;

    public void ReiniciarPedido() =>
        (bebida1, bebida2, comida1, comida2) = (Bebida.Vacio, Bebida.Vacio, Comida.Ninguna, Comida.Ninguna);
}
