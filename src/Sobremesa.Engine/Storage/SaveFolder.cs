using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Sobremesa.Engine.Storage;

/// <summary>
/// The files of a <see cref="SaveStore"/>. Changes are gathered in a draft folder, and one rename of that folder makes them
/// all count; then they are moved into place one by one. Whatever a killed process left unmoved is still read, and is moved
/// before the next write.
/// </summary>
public sealed partial class SaveFolder(string root)
{
    // The file of a key never has a dot in its name, so none of these can be one.
    const string DeletedSuffix = ".deleted", WipeMark = ".wipe";
    readonly string draft = Path.Combine(root, ".draft"), accepted = Path.Combine(root, ".accepted");
    readonly string previous = Path.Combine(root, ".previous"), damaged = Path.Combine(root, ".damaged");

    public string Root => root;

    /// <summary>Runs before each step of a write, so that a check can stop or fail the write there.</summary>
    public Action? BeforeStep { get; set; }

    /// <summary>Null when the key has no file; empty when its file cannot be opened.</summary>
    public byte[]? Read(string key)
    {
        var name = FileName(key);
        if (ReadFile(accepted, name) is { } unmoved)
            return unmoved;
        var gone = File.Exists(Path.Combine(accepted, name + DeletedSuffix)) || File.Exists(Path.Combine(accepted, WipeMark));
        return gone ? null : ReadFile(root, name);
    }

    public byte[]? ReadPrevious(string key) => ReadFile(previous, FileName(key));

    /// <summary>Applies the changes, in which null deletes a key; with <paramref name="wipe"/>, to an emptied folder.</summary>
    public void Write(IReadOnlyDictionary<string, byte[]?> changes, bool wipe)
    {
        MoveAcceptedIntoPlace();
        Remove(draft);
        Directory.CreateDirectory(draft);
        if (wipe)
            Draft(WipeMark, []);
        foreach (var (key, json) in changes)
            Draft(json is null ? FileName(key) + DeletedSuffix : FileName(key), json ?? []);
        BeforeStep?.Invoke();
        Directory.Move(draft, accepted);
        MoveAcceptedIntoPlace();
    }

    /// <summary>Keeps a key's unreadable file for inspection, and puts the previous copy or nothing in its place.</summary>
    public void SetAside(string key, bool restorePrevious)
    {
        var name = FileName(key);
        var file = Path.Combine(File.Exists(Path.Combine(accepted, name)) ? accepted : root, name);
        Directory.CreateDirectory(damaged);
        File.Copy(file, Path.Combine(damaged, name), overwrite: true);
        if (restorePrevious)
            File.Copy(Path.Combine(previous, name), file, overwrite: true);
        else
            File.Delete(file);
    }

    // Every step here may be repeated, and each mark is removed only after the work that it asks for.
    void MoveAcceptedIntoPlace()
    {
        if (!Directory.Exists(accepted))
            return;
        if (File.Exists(Path.Combine(accepted, WipeMark)))
        {
            foreach (var entry in Directory.GetFileSystemEntries(root).Except([accepted]))
                Remove(entry);
            Remove(Path.Combine(accepted, WipeMark));
        }
        foreach (var change in Directory.GetFiles(accepted))
        {
            var name = Path.GetFileNameWithoutExtension(change);
            string file = Path.Combine(root, name), copy = Path.Combine(previous, name);
            if (Path.GetExtension(change) == DeletedSuffix)
                Array.ForEach([copy, file, change], Remove);
            else
                Replace(file, change, copy);
        }
        Remove(accepted);
    }

    void Replace(string file, string change, string copy)
    {
        Directory.CreateDirectory(previous);
        BeforeStep?.Invoke();
        if (File.Exists(file))
            File.Move(file, copy, overwrite: true);
        else
            File.Copy(change, copy, overwrite: true); // A key that is saved only once deserves a spare too.
        BeforeStep?.Invoke();
        File.Move(change, file, overwrite: true);
    }

    void Draft(string name, byte[] content)
    {
        BeforeStep?.Invoke();
        File.WriteAllBytes(Path.Combine(draft, name), content);
    }

    void Remove(string path)
    {
        BeforeStep?.Invoke();
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
            File.Delete(path);
    }

    static byte[]? ReadFile(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            return [];
        }
    }

    /// <summary>The key itself when it is a plain name on every system, else a digest of it.</summary>
    static string FileName(string key) =>
        PlainName().IsMatch(key) ? key : "~" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)));

    [GeneratedRegex(@"\A(?!(?i:con|prn|aux|nul|com\d|lpt\d)\z)[A-Za-z0-9_-]{1,100}\z", RegexOptions.CultureInvariant)]
    private static partial Regex PlainName();
}
