namespace Sobremesa.Engine.Storage;

public static class Disk
{
    /// <summary>Whether a failure comes from the surroundings (no room, no rights, no such folder), not from our code.</summary>
    public static bool Refused(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
