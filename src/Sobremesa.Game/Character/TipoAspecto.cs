namespace Sobremesa.Game.Character;

/// <summary>The layers of the cat's look. A value is its layer's index wherever all six are listed.</summary>
public enum TipoAspecto { Pelajes, Ojos, Bocas, Detalles, Delantal, Remeras }
