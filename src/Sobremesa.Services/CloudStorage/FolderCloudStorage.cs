/*
 * Each operation notes the current player, then does its file work inside a service call, where
 * FileOf checks the player and the name before building a path relative to the cloud folder. Files
 * lie directly in the player's folder and items one level deeper.
 */
using System.Text;
using System.Text.Json.Nodes;
using Sobremesa.Services.Accounts;

namespace Sobremesa.Services.CloudStorage;

/// <summary>Keeps each player's files, and an "items" folder, in a subfolder named by the player's id.</summary>
public sealed class FolderCloudStorage(CloudFolder cloud, IAccounts accounts, ServiceCalls calls) : ICloudStorage
{
    public Task SaveFileAsync(string name, byte[] content)
    {
        // Read before the work is handed over, so that a sign-out or another sign-in meanwhile
        // cannot send the content to a different player's folder.
        var player = accounts.PlayerId;
        return calls.Run(() => cloud.Write(FileOf(player, name), content, calls.Time.GetUtcNow()));
    }

    public Task<Replacement> ReplaceFileAsync(string name, byte[] content, Func<byte[]?, bool> mayReplace)
    {
        var player = accounts.PlayerId;
        // The predicate runs while the file's lock is held, so it must be quick: other writers
        // break a lock that they see unchanged for more than five seconds.
        return calls.Run(() => cloud.Replace(FileOf(player, name), content, calls.Time.GetUtcNow(), mayReplace));
    }

    public Task<byte[]?> LoadFileAsync(string name)
    {
        var player = accounts.PlayerId;
        return calls.Run(() => cloud.Read(FileOf(player, name)));
    }

    public Task<CloudFileInfo> DescribeFileAsync(string name)
    {
        var player = accounts.PlayerId;
        // Absence is a failure here, whereas LoadFileAsync answers it with null.
        return calls.Run(() => cloud.Find(FileOf(player, name)) is { } file
            ? new CloudFileInfo(file.Length, file.LastWriteTimeUtc)
            : throw new ServiceException(ServiceFailure.NoSuchFile, $"The player has no file {name}."));
    }

    public Task SaveItemsAsync(IReadOnlyDictionary<string, JsonNode> items)
    {
        var player = accounts.PlayerId;
        return calls.Run(() =>
        {
            // Each item is a write of its own, so a failure part way leaves the earlier items
            // saved.
            foreach (var (key, value) in items)
                cloud.Write(ItemOf(player, key), Encoding.UTF8.GetBytes(value.ToJsonString()), calls.Time.GetUtcNow());
        });
    }

    public Task<Dictionary<string, string>> LoadItemsAsync(params string[] keys)
    {
        var player = accounts.PlayerId;
        // Keys without a file are dropped from the result. A key given twice makes ToDictionary
        // throw if its item exists.
        return calls.Run(() => keys
            .Select(key => (Key: key, Json: cloud.Read(ItemOf(player, key))))
            .Where(item => item.Json is not null)
            .ToDictionary(item => item.Key, item => Encoding.UTF8.GetString(item.Json!)));
    }

    static string ItemOf(string? player, string key) => FileOf(player, key, "items");

    /// <summary>
    /// With player "ab12", file "save" gives ab12/save, since Path.Combine skips the empty
    /// subfolder, and item "coins" gives ab12/items/coins.
    /// </summary>
    static string FileOf(string? player, string name, string subfolder = "")
    {
        if (player is null)
            throw new ServiceException(ServiceFailure.NotSignedIn, "Nobody is signed in.");
        // Without separators or dots, a name cannot lead out of the player's folder.
        if (name.Length == 0 || !name.All(char.IsAsciiLetterOrDigit))
            throw new ArgumentException($"\"{name}\" cannot be the name of a cloud file or item.", nameof(name));
        return Path.Combine(player, subfolder, name);
    }
}
