namespace Sobremesa.Game.Orders;

/// <summary>What drinks and pastries are called inside an order, after the quantity.</summary>
public sealed record NombresItemsManager(ComidaNombres[] comidaNombres, BebidaNombres[] bebidaNombres);

public sealed record ComidaNombres(Comida comida, Phrase singular, Phrase plural);

public sealed record BebidaNombres(Bebida bebida, Phrase singular, Phrase plural);
