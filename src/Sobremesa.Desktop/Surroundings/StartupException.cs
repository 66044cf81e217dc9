namespace Sobremesa.Desktop;

/// <summary>The game cannot start where it finds itself. The message is one line, all that the player needs to see.</summary>
/// <param name="log">The log of the data folder that it concerns, when that folder is known.</param>
public sealed class StartupException(string message, string? log = null) : Exception(message)
{
    public string? Log => log;
}
