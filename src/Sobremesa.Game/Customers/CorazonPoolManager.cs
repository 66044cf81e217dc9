namespace Sobremesa.Game.Customers;

/// <summary>Spare hearts for <see cref="CorazonAnimacion"/>.</summary>
public sealed class CorazonPoolManager : TokenPool<CorazonPoolManager>;
