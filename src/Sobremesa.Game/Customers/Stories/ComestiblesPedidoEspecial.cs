using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

/// <summary>So many of a drink, and so many of a pastry.</summary>
public readonly record struct ComestiblesPedidoEspecial(Bebida bebida, int cantBebida, Comida comida, int cantComida);
