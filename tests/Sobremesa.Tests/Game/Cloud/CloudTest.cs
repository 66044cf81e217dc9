using System.Diagnostics;
using Sobremesa.Game.Cloud;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Game.Cloud;

/// <summary>Any number of computers, played one after another, that share a cloud folder on a network drive.</summary>
public abstract class CloudTest : IDisposable
{
    protected const string Player = "Ana María";

    protected CloudTest() => Directory.CreateDirectory(Scratch["drive"]);

    protected ScratchFolder Scratch { get; } = new();

    public void Dispose() => Scratch.Dispose();

    protected Cafe Computer(string name, CafeSetup? setup = null)
    {
        setup ??= new();
        var settings = setup.Settings with { CloudFolder = Scratch["drive/cloud"] };
        return new(setup with { Folder = Scratch[name], Settings = settings });
    }

    /// <summary>With the cloud panel open.</summary>
    protected Cafe SignedIn(string computer, CafeSetup? setup = null)
    {
        var cafe = Computer(computer, setup);
        cafe.OpenCloud();
        cafe.SignIn(Player);
        return cafe;
    }

    /// <summary>Leaves a café of day 7 in the cloud.</summary>
    protected void SaveElsewhere(Action<SaveStore>? prepare = null)
    {
        using var cafe = SignedIn("elsewhere", new() { Day = 7, Prepare = prepare });
        cafe.SaveToCloud();
    }

    protected int DayInTheCloud()
    {
        var player = Directory.GetDirectories(Scratch["drive/cloud"]).Single(folder => !folder.EndsWith("logins"));
        using var record = File.OpenRead(Path.Combine(player, nameof(SaveData)));
        return SaveManager.LoadGameState(record)!.dia;
    }

    /// <summary>
    /// As for a player who may only read it, until disposed. Permissions do not bind the superuser, for whom the folder is
    /// made immutable instead.
    /// </summary>
    protected static IDisposable ReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("The cloud's tests of permissions are for Linux and macOS.");
        if (Environment.IsPrivilegedProcess)
        {
            Attributes("+i");
            return new Undo(() => Attributes("-i"));
        }
        var mode = File.GetUnixFileMode(folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new Undo(() =>
        {
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(folder, mode);
        });

        void Attributes(string change)
        {
            using var chattr = Process.Start("chattr", [change, folder]);
            chattr.WaitForExit();
            Assert.Equal(0, chattr.ExitCode);
        }
    }

    protected void DisconnectTheDrive() => Directory.Move(Scratch["drive"], Scratch["gone"]);

    protected void ConnectTheDrive() => Directory.Move(Scratch["gone"], Scratch["drive"]);

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
