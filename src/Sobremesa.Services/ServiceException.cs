namespace Sobremesa.Services;

/// <summary>The player sees these numbers, and may quote them.</summary>
public enum ServiceFailure
{
    /// <summary>The request got no answer, or the disk refused it.</summary>
    Unreachable = 1,

    /// <summary>The access code, user name or password was not accepted.</summary>
    Refused,
    NotSignedIn,
    NoSuchFile,
    TooLarge,

    /// <summary>The cloud folder can be read, but this computer may not write in it.</summary>
    Unwritable,
}

/// <summary>The one way in which an online service fails. Its message is for the log; a player is told its kind.</summary>
public sealed class ServiceException(ServiceFailure kind, string message, Exception? cause = null) : Exception(message, cause)
{
    public ServiceFailure Kind => kind;
}
