namespace Sobremesa.Playtest;

/// <summary>The game did something wrong, or did not let the player do something that should be possible.</summary>
public sealed class PlaytestException(string message, Exception? cause = null) : Exception(message, cause);
