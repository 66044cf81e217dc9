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

    // A saved value is at most a few kilobytes; the start of a larger damaged file is all that is worth keeping.
    const int MostBytesKept = 64 * 1024;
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
    /// <returns>
    /// The keys whose own entry refused the change even once set aside; each keeps on disk what it held before, and every
    /// other key lands.
    /// </returns>
    public IReadOnlyList<string> Write(IReadOnlyDictionary<string, byte[]?> changes, bool wipe)
    {
        // The draft comes first: a folder that takes it is writable, so whatever refuses after it is one entry's own fault.
        Remove(draft);
        Directory.CreateDirectory(draft);
        if (wipe)
            Draft(WipeMark, []);
        foreach (var (key, json) in changes)
            Draft(json is null ? FileName(key) + DeletedSuffix : FileName(key), json ?? []);
        MoveAcceptedIntoPlace(refused: []);
        List<string> refused = [];
        BeforeStep?.Invoke();
        Directory.Move(draft, accepted);
        MoveAcceptedIntoPlace(refused);
        return [.. changes.Keys.Where(key => refused.Contains(FileName(key)))];
    }

    /// <summary>Keeps a key's unreadable file for inspection, and puts the previous copy or nothing in its place.</summary>
    public void SetAside(string key, bool restorePrevious)
    {
        var name = FileName(key);
        var file = Path.Combine(File.Exists(Path.Combine(accepted, name)) ? accepted : root, name);
        KeepTheStartOf(file, name);
        if (restorePrevious)
            File.Copy(Path.Combine(previous, name), file, overwrite: true);
        else
            File.Delete(file);
    }

    // Every step here may be repeated, and each mark is removed only after the work that it asks for.
    void MoveAcceptedIntoPlace(List<string> refused)
    {
        if (File.Exists(accepted))
            MoveAside(accepted);
        if (!Directory.Exists(accepted))
            return;
        if (File.Exists(Path.Combine(accepted, WipeMark)))
        {
            foreach (var entry in Directory.GetFileSystemEntries(root).Except([accepted, draft]))
                TryRemove(entry);
            Remove(Path.Combine(accepted, WipeMark));
        }
        foreach (var change in Directory.GetFiles(accepted))
        {
            var name = Path.GetFileNameWithoutExtension(change);
            string file = Path.Combine(root, name), copy = Path.Combine(previous, name);
            var deletes = Path.GetExtension(change) == DeletedSuffix;
            Action place = deletes ? () => Array.ForEach([copy, file, change], Remove) : () => Replace(file, change, copy);
            try
            {
                place();
            }
            catch (Exception failure) when (Disk.Refused(failure))
            {
                // A folder where the key's file belongs is moved aside, as a damaged file is, and the change tried again.
                foreach (var entry in new[] { file, copy }.Where(Directory.Exists))
                    TryMoveAside(entry);
                if (!Placed(place))
                    GiveUp(name, change, deletes ? null : (file, copy), refused);
            }
        }
        Remove(accepted);
    }

    static bool Placed(Action place)
    {
        try
        {
            place();
            return true;
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            return false;
        }
    }

    /// <summary>The key keeps on disk what it held before, and its change is dropped for the store to bring again.</summary>
    void GiveUp(string name, string change, (string File, string Copy)? replaced, List<string> refused)
    {
        if (replaced is var (file, copy) && !Path.Exists(file) && File.Exists(copy))
            File.Copy(copy, file);
        refused.Add(name);
        Remove(change);
    }

    void Replace(string file, string change, string copy)
    {
        if (File.Exists(previous))
            MoveAside(previous);
        Directory.CreateDirectory(previous);
        BeforeStep?.Invoke();
        if (File.Exists(file))
            File.Move(file, copy, overwrite: true);
        else
            SpareCopy(change, copy);
        BeforeStep?.Invoke();
        File.Move(change, file, overwrite: true);
    }

    /// <summary>A key that is saved only once deserves a spare too, but a disk too full for one still takes the key.</summary>
    static void SpareCopy(string change, string copy)
    {
        try
        {
            File.Copy(change, copy, overwrite: true);
        }
        catch (Exception failure) when (Disk.Refused(failure) && !Directory.Exists(copy))
        {
        }
    }

    /// <summary>
    /// The set-aside entries are one for each name, the last; of a file only its start is kept, enough to see what went
    /// wrong, so that a huge damaged key does not stay as a huge copy.
    /// </summary>
    void KeepTheStartOf(string file, string name)
    {
        var kept = DamagedPlace(name);
        using var source = File.OpenRead(file);
        using var target = File.Create(kept);
        var start = new byte[(int)Math.Min(source.Length, MostBytesKept)];
        source.ReadExactly(start);
        target.Write(start);
    }

    /// <summary>A folder or a stranger's file where an entry of ours belongs: moved whole, by one rename.</summary>
    void MoveAside(string entry)
    {
        var kept = DamagedPlace(Path.GetFileName(entry));
        BeforeStep?.Invoke();
        if (Directory.Exists(entry))
            Directory.Move(entry, kept);
        else
            File.Move(entry, kept);
    }

    void TryMoveAside(string entry)
    {
        try
        {
            MoveAside(entry);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
        }
    }

    /// <summary>Where a set-aside entry of this name goes, emptied of the one set aside before it.</summary>
    string DamagedPlace(string name)
    {
        if (File.Exists(damaged))
            Remove(damaged);
        Directory.CreateDirectory(damaged);
        var kept = Path.Combine(damaged, name);
        Remove(kept);
        return kept;
    }

    void Draft(string name, byte[] content)
    {
        BeforeStep?.Invoke();
        File.WriteAllBytes(Path.Combine(draft, name), content);
    }

    void TryRemove(string path)
    {
        try
        {
            Remove(path);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
        }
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
