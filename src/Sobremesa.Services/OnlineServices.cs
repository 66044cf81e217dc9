using Sobremesa.Services.Accounts;
using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Services;

/// <summary>
/// Everything that sign-in and cloud save talk to. It lasts as long as the process, whatever becomes of the scene.
/// </summary>
public sealed record OnlineServices(
    IServicesCore Core, IGameServices GameServices, IAccounts Accounts, ICloudStorage Storage, ServiceCalls Calls)
{
    /// <summary>Services whose cloud is a folder.</summary>
    /// <param name="saveFolder">Where the player's name is kept, so that wiping the game makes way for another player.</param>
    public static OnlineServices InFolder(string cloudFolder, string saveFolder, ServiceCalls calls)
    {
        var cloud = new CloudFolder(cloudFolder);
        var codes = new AccessCodes(calls.Time);
        var accounts = new FolderAccounts(cloud, codes, calls);
        return new(
            new FolderServicesCore(cloud, calls),
            new LocalGameServices(Path.Combine(saveFolder, "player.txt"), codes, calls),
            accounts,
            new FolderCloudStorage(cloud, accounts, calls),
            calls);
    }
}
