namespace Sobremesa.Game.Orders;

/// <summary>What customers say to a complete order, to one that gets a second try, and to a failed one.</summary>
public sealed record PedidosRespuestas(Phrase[] respuestaPositiva, Phrase[] respuestaDisconforme, Phrase[] respuestaNegativa);
