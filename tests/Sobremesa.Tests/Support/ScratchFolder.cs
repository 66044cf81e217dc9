namespace Sobremesa.Tests.Support;

/// <summary>A temporary folder that goes when the test ends.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("sobremesa-").FullName;

    public string this[string relativePath] => Path.Combine(Root, relativePath);

    /// <summary>Copies a subfolder as it is at this moment, and gives the copy's path.</summary>
    public string Copy(string subfolder)
    {
        var copy = Directory.CreateDirectory(this[Path.GetRandomFileName()]).FullName;
        string InCopy(string path) => Path.Combine(copy, Path.GetRelativePath(this[subfolder], path));
        foreach (var folder in Directory.GetDirectories(this[subfolder], "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(InCopy(folder));
        foreach (var file in Directory.GetFiles(this[subfolder], "*", SearchOption.AllDirectories))
            File.Copy(file, InCopy(file));
        return copy;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
