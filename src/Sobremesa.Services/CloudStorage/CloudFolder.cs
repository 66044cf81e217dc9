using System.Text.RegularExpressions;

namespace Sobremesa.Services.CloudStorage;

/// <summary>
/// The folder that stands for the cloud. It may be remote and shared: nothing in it is trusted, and it may vanish.
/// </summary>
public sealed partial class CloudFolder(string path)
{
    const int LargestFile = 1 << 20;

    /// <summary>Far longer than any write takes, so that a draft this old was left by a writer that was stopped.</summary>
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(1);

    readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    /// <summary>Makes the folder but never its parent: a missing parent is a drive that is not connected.</summary>
    public void Create()
    {
        if (Path.GetDirectoryName(root) is { } parent)
            Require(parent);
        Directory.CreateDirectory(root);
    }

    /// <summary>Null when there is no such file, which is never said of a folder that is out of reach.</summary>
    public byte[]? Read(string file)
    {
        if (Find(file) is not { } found)
            return null;
        return found.Length <= LargestFile
            ? File.ReadAllBytes(found.FullName)
            : throw new ServiceException(ServiceFailure.TooLarge, $"{file} is too large to be one of ours.");
    }

    /// <inheritdoc cref="Read"/>
    public FileInfo? Find(string file)
    {
        var found = new FileInfo(PathOf(file));
        try
        {
            // Unlike Exists, opening tells a file that is absent from one that we may not see.
            found.OpenRead().Dispose();
            return found;
        }
        catch (IOException failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces a file whole or not at all. Then it clears the drafts of that file that a stopped write left behind, which a
    /// synced folder would otherwise carry to every computer.
    /// </summary>
    /// <param name="modified">Now, for the file's date; a draft of the file is abandoned once it is a while older.</param>
    public void Write(string file, byte[] content, DateTimeOffset modified)
    {
        var target = PathOf(file);
        var draft = $"{target}.{Path.GetRandomFileName()}";
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        try
        {
            using (var stream = File.Create(draft))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.SetLastWriteTimeUtc(draft, modified.UtcDateTime);
            File.Move(draft, target, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
        ClearAbandonedDrafts(target, modified - AbandonedAfter);
    }

    static void ClearAbandonedDrafts(string target, DateTimeOffset before)
    {
        var name = Path.GetFileName(target);
        foreach (var draft in Directory.EnumerateFiles(Path.GetDirectoryName(target)!, name + ".*"))
        {
            try
            {
                if (DraftEnding().IsMatch(Path.GetFileName(draft)[name.Length..]) && File.GetLastWriteTimeUtc(draft) < before)
                    File.Delete(draft);
            }
            catch (Exception failure) when (Disk.Refused(failure))
            {
                // Another computer may be clearing it too; what is left is cleared by the next write.
            }
        }
    }

    string PathOf(string file)
    {
        Require(root);
        return Path.Combine(root, file);
    }

    /// <summary>What <see cref="Path.GetRandomFileName"/> adds to a draft's name.</summary>
    [GeneratedRegex(@"\A\.[a-z0-9]{8}\.[a-z0-9]{3}\z", RegexOptions.CultureInvariant)]
    private static partial Regex DraftEnding();

    static void Require(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"The folder {folder} cannot be reached.");
    }
}
