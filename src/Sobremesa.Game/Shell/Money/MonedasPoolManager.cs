namespace Sobremesa.Game.Shell;

/// <summary>Spare coins for <see cref="MonedasAnimacion"/>.</summary>
public sealed class MonedasPoolManager : TokenPool<MonedasPoolManager>;
