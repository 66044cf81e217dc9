using Sobremesa.Engine.Storage;

namespace Sobremesa.Desktop;

/// <summary>The folder of all that the game writes. While it is open, no second copy of the game can open it.</summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The system lets go of it however the process ends, so a crash leaves no stale lock.</summary>
    readonly FileStream held;

    DataFolder(string root)
    {
        Root = root;
        var lockFile = Path.Combine(root, ".lock");
        try
        {
            held = new(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (IsHeldByAnother(failure))
        {
            throw new StartupException(StartupReason.FolderInUse, $"Another copy of the game is already using {root}.", root)
            {
                Folder = root,
            };
        }
    }

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Sobremesa");

    public string Root { get; }
    public string Save => SaveIn(Root);
    public string Cloud => Path.Combine(Root, "cloud");
    public string Settings => Path.Combine(Root, "settings.json");
    public string Log => LogIn(Root);

    /// <summary>Makes the folder if need be, and locks it. With no path, it is <see cref="Default"/>.</summary>
    /// <exception cref="StartupException">It cannot be made or written to, or is in use.</exception>
    public static DataFolder Open(string? path = null)
    {
        path ??= Default;
        try
        {
            return new(Directory.CreateDirectory(path).FullName);
        }
        catch (Exception failure) when (Disk.Refused(failure) || failure is ArgumentException)
        {
            throw new StartupException(
                StartupReason.FolderUnusable, $"The data folder \"{path}\" cannot be used: {failure.Message}", path, failure.Message)
            {
                Folder = failure is ArgumentException ? null : path,
            };
        }
    }

    public void Dispose() => held.Dispose();

    public static string LogIn(string root) => Path.Combine(root, "game.log");

    public static string SaveIn(string root) => Path.Combine(root, "save");

    /// <summary>A sharing violation on Windows; elsewhere, the system's number for a lock that would block.</summary>
    static bool IsHeldByAnother(IOException failure) =>
        failure.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35);
}
