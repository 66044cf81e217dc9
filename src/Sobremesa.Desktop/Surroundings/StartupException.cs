namespace Sobremesa.Desktop;

/// <summary>The game cannot start where it finds itself. The message is one line, all that the player needs to see.</summary>
public sealed class StartupException(string message) : Exception(message);
