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

    /// <summary>
    /// Replaces the file whole or not at all, and only while what it holds passes <paramref name="mayReplace"/>: no other
    /// writer comes between the look and the write, and the file is read back before the call ends.
    /// </summary>
    /// <param name="mayReplace">Given the file's content, or null when it holds none that could be a café. It may be called
    /// away from the main thread.</param>
    Task<Replacement> ReplaceFileAsync(string name, byte[] content, Func<byte[]?, bool> mayReplace);

    /// <summary>Null when the player has no such file.</summary>
    Task<byte[]?> LoadFileAsync(string name);

    Task<CloudFileInfo> DescribeFileAsync(string name);

    Task SaveItemsAsync(IReadOnlyDictionary<string, JsonNode> items);

    /// <summary>The items that exist among <paramref name="keys"/>, each as its JSON text.</summary>
    Task<Dictionary<string, string>> LoadItemsAsync(params string[] keys);
}
