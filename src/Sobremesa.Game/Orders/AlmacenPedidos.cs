namespace Sobremesa.Game.Orders;

/// <summary>Order lines by tone, for customers with no voice of their own. Everyone on the roster has one.</summary>
public sealed record AlmacenPedidos(Phrase[] pedidosAmables, Phrase[] pedidosSerios, Phrase[] pedidosNeutros);
