namespace Sobremesa.Game.Minigame;

/// <summary>Whether the next key must lie in the allowed row or in the allowed column.</summary>
public enum SeleccionModo { Fila, Columna }
