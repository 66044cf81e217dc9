using System.Text.Json.Nodes;

namespace Sobremesa.Services.CloudStorage;

public readonly record struct CloudFileInfo(long Size, DateTimeOffset? Modified);

/// <summary>
/// The signed-in player's files and small data items. Their names are ASCII letters and digits. Every operation fails with a
/// <see cref="ServiceException"/> when nobody is signed in.
/// </summary>
public interface ICloudStorage
{
    /// <summary>Replaces the file whole or not at all.</summary>
    Task SaveFileAsync(string name, byte[] content);

    /// <summary>Null when the player has no such file.</summary>
    Task<byte[]?> LoadFileAsync(string name);

    Task<CloudFileInfo> DescribeFileAsync(string name);

    Task SaveItemsAsync(IReadOnlyDictionary<string, JsonNode> items);

    /// <summary>The items that exist among <paramref name="keys"/>, each as its JSON text.</summary>
    Task<Dictionary<string, string>> LoadItemsAsync(params string[] keys);
}
