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

    protected void DisconnectTheDrive() => Directory.Move(Scratch["drive"], Scratch["gone"]);

    protected void ConnectTheDrive() => Directory.Move(Scratch["gone"], Scratch["drive"]);
}
