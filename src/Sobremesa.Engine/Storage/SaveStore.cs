using System.Diagnostics.CodeAnalysis;

namespace Sobremesa.Engine.Storage;

/// <summary>
/// The saved game, as values by key. A change shows at once, and reaches the disk at the next <see cref="Commit"/> together
/// with every other change since the last one. No state of the disk makes it throw. For the main thread only.
/// </summary>
public sealed class SaveStore(SaveFolder files, ILog log)
{
    const int CommitsBetweenRetries = 60;

    // In both maps null stands for a key that does not exist.
    readonly Dictionary<string, byte[]?> known = [], unwritten = [];
    bool wipeUnwritten;

    // The number of calls of Commit until one of them writes; 0 when there is nothing to write.
    int writeDueIn;

    public SaveStore(string folder, ILog log) : this(new SaveFolder(folder), log)
    {
    }

    public string Folder => files.Root;

    /// <summary>Readies the saving of these enumerations, on whichever thread calls, so that no frame waits for it.</summary>
    public static void Rehearse(IEnumerable<Type> enumerations) => SaveJson.Rehearse(enumerations);

    /// <summary>
    /// A key's value as a folder holds it, read without writing or setting anything aside, so that a folder which another
    /// copy of the game has open is safe from it. Null when the key has no value that reads.
    /// </summary>
    public static T? Peek<T>(string folder, string key) where T : class =>
        new SaveFolder(folder).Read(key) is { } json && SaveJson.TryRead<T>(json, out var value) ? value : null;

    public bool Has(string key) => Find(key) is not null;

    /// <summary>A fresh copy of the value, or <paramref name="fallback"/> when the key has no readable one.</summary>
    /// <param name="canBe">Whether play could ever reach a value; one that it could not is damage, set aside as such.</param>
    public T Load<T>(string key, T fallback, Func<T, bool>? canBe = null)
    {
        // Learning a type takes milliseconds: spend them while loading, not at its first save in the middle of play.
        SaveJson.Prepare<T>();

        if (Find(key) is not { } json)
            return fallback;
        if (Read(json, out var value))
            return value;
        var previous = known[key] = Recover(key, copy => Read(copy, out _));
        return previous is not null && Read(previous, out value) ? value : fallback;

        bool Read(byte[] saved, [NotNullWhen(true)] out T? read) =>
            SaveJson.TryRead(saved, out read) && (canBe is null || canBe(read));
    }

    /// <summary>A value that would not load again (a null, a non-finite number) is reported, and the old one kept.</summary>
    public void Save<T>(string key, T value)
    {
        if (SaveJson.TryWrite(value) is not { } json)
            log.Unhandled(new ArgumentException($"The value for \"{key}\" cannot be saved."));
        else if (!json.AsSpan().SequenceEqual(Find(key)))
            Change(key, json);
    }

    public void Delete(string key)
    {
        if (Has(key))
            Change(key, null);
    }

    /// <summary>Empties the folder, also of files that are not keys.</summary>
    public void DeleteAll()
    {
        known.Clear();
        unwritten.Clear();
        wipeUnwritten = true;
        writeDueIn = 1;
    }

    /// <summary>
    /// Whether the disk has refused the last write, whole or in part, so that the player can be told. It clears once
    /// everything has been written.
    /// </summary>
    public bool IsRefused { get; private set; }

    /// <summary>
    /// Ends a frame: writes its changes, all or none, save those that a key's own blocked entry refuses. What the disk
    /// refuses is kept and tried again.
    /// </summary>
    public void Commit()
    {
        if (writeDueIn == 0 || --writeDueIn > 0)
            return;
        IReadOnlyList<string> blocked;
        try
        {
            blocked = files.Write(unwritten, wipeUnwritten);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            Refused($"The game could not be saved, and will keep trying: {failure.Message}");
            return;
        }

        foreach (var key in blocked.Count == 0 ? [.. unwritten.Keys] : unwritten.Keys.Except(blocked).ToList())
            unwritten.Remove(key);
        wipeUnwritten = false;
        if (blocked.Count > 0)
        {
            Refused($"Some of the game could not be saved, and will be tried again: {string.Join(", ", blocked)}");
            return;
        }
        if (IsRefused)
            log.Info("The game is being saved again.");
        IsRefused = false;
    }

    void Refused(string line)
    {
        if (!IsRefused)
            log.Error(line);
        IsRefused = true;
        writeDueIn = CommitsBetweenRetries;
    }

    void Change(string key, byte[]? json)
    {
        known[key] = unwritten[key] = json;
        writeDueIn = 1;
    }

    byte[]? Find(string key)
    {
        if (known.TryGetValue(key, out var json))
            return json;
        json = wipeUnwritten ? null : files.Read(key);
        return known[key] = json is null || SaveJson.IsWellFormed(json) ? json : Recover(key, SaveJson.IsWellFormed);
    }

    byte[]? Recover(string key, Func<byte[], bool> isGood)
    {
        var previous = files.ReadPrevious(key) is { } copy && isGood(copy) ? copy : null;
        log.Warning($"The saved value \"{key}\" is unreadable and was set aside; "
            + (previous is null ? "using the default." : "using its previous copy."));
        try
        {
            files.SetAside(key, restorePrevious: previous is not null);
        }
        catch (Exception failure) when (Disk.Refused(failure))
        {
            log.Warning($"The file of \"{key}\" stays where it is: {failure.Message}");
        }
        return previous;
    }
}
