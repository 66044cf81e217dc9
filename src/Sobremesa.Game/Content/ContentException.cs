namespace Sobremesa.Game.Content;

/// <summary>Something is wrong in the game's own assets. The message names the file or the key.</summary>
public sealed class ContentException(string message) : Exception(message);
