using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Sobremesa.Services.CloudStorage;

/// <summary>What a conditional write left in the file: the new content, or what was found there instead.</summary>
/// <param name="Found">When not replaced: the file's content, or null when there is none that could be a café.</param>
public readonly record struct Replacement(bool Replaced, byte[]? Found);

/// <summary>
/// The folder that stands for the cloud. It may be remote and shared: nothing in it is trusted, and it may vanish. Every file
/// the game makes beside a player's own has a name that ends in ".sobremesa-draft" or ".sobremesa-lock", and no other file
/// is ever deleted.
/// </summary>
public sealed partial class CloudFolder(string path)
{
    const int LargestFile = 1 << 20;
    const string DraftEnding = ".sobremesa-draft", LockEnding = ".sobremesa-lock";

    /// <summary>Far longer than any write takes, so that a draft this old was left by a writer that was stopped.</summary>
    static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(1);

    /// <summary>
    /// A writer holds a lock for a look, a write and a read-back of a few kilobytes. One that is seen unchanged for this long
    /// belongs to a writer that was stopped. It is judged by this computer's own stopwatch, not by the lock's date, since two
    /// computers' clocks need not agree.
    /// </summary>
    static readonly TimeSpan LockAbandonedAfter = TimeSpan.FromSeconds(5);

    /// <summary>Shorter than the patience of a service call, so that a write that waited this long never lands later.</summary>
    static readonly TimeSpan LongestWaitForLock = TimeSpan.FromSeconds(10);

    static readonly TimeSpan LockPolledEvery = TimeSpan.FromMilliseconds(15);

    /// <summary>A lock that is gone as soon as it is found taken this often is a disk that refuses to make one.</summary>
    const int MostVanishedLocks = 100;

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

    /// <summary>Replaces a file whole or not at all, whatever it holds.</summary>
    /// <param name="modified">Now, for the file's date.</param>
    public void Write(string file, byte[] content, DateTimeOffset modified) => Replace(file, content, modified, _ => true);

    /// <summary>
    /// Replaces a file whole or not at all, and only if what it holds passes <paramref name="mayReplace"/>; no writer of this
    /// game comes between the look and the write. Then it clears the drafts of that file that a stopped write left behind,
    /// which a synced folder would otherwise carry to every computer.
    /// </summary>
    /// <remarks>
    /// A folder offers no conditional write, so the look and the write are made one step by a lock file beside the file. A
    /// file created only if it does not exist is the one operation that a local disk and a network share both grant to a
    /// single writer, which is what a lock needs; a lock that a crash left behind is broken once it has stayed the same for a
    /// while, so it never stops the saves for good. The file is then read back and compared before the lock is let go: that
    /// catches a writer that takes no lock, such as an older version of the game, or a share that did not keep what it was
    /// given. A synced folder is copied between computers after the fact, so no lock in it can hold off the other computer;
    /// there the read-back, and the look at the cloud before every later write, are what tell the player.
    /// </remarks>
    /// <param name="mayReplace">Given the file's content, or null when there is none that could be a café.</param>
    public Replacement Replace(string file, byte[] content, DateTimeOffset modified, Func<byte[]?, bool> mayReplace)
    {
        var target = PathOf(file);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (Lock(target))
            {
                if (ReadWithin(file) is var found && !mayReplace(found))
                    return new(false, found);
                Put(target, content, modified);
                ClearAbandonedDrafts(target, modified - AbandonedAfter);
                var kept = ReadWithin(file);
                return kept.AsSpan().SequenceEqual(content) ? new(true, null) : new(false, kept);
            }
        }
        catch (UnauthorizedAccessException failure)
        {
            throw new ServiceException(ServiceFailure.Unwritable, failure.Message, failure);
        }
    }

    byte[]? ReadWithin(string file)
    {
        try
        {
            return Read(file);
        }
        catch (ServiceException failure) when (failure.Kind == ServiceFailure.TooLarge)
        {
            return null;
        }
    }

    static void Put(string target, byte[] content, DateTimeOffset modified)
    {
        var draft = $"{target}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}{DraftEnding}";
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
    }

    /// <summary>Only drafts of this game's naming, and only under the lock, where no writer of this game makes them.</summary>
    static void ClearAbandonedDrafts(string target, DateTimeOffset before)
    {
        var name = Path.GetFileName(target);
        foreach (var draft in Directory.EnumerateFiles(Path.GetDirectoryName(target)!, name + ".*" + DraftEnding))
        {
            try
            {
                if (OurDraft().IsMatch(Path.GetFileName(draft)[name.Length..]) && File.GetLastWriteTimeUtc(draft) < before)
                    File.Delete(draft);
            }
            catch (Exception failure) when (Disk.Refused(failure))
            {
                // Another computer may be clearing it too; what is left is cleared by the next write.
            }
        }
    }

    /// <summary>Waits its turn for the file, and breaks a lock that its writer has abandoned.</summary>
    static Held Lock(string target)
    {
        var (path, token) = (target + LockEnding, Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));
        var waiting = Stopwatch.StartNew();
        (string? Token, TimeSpan Since) seen = (null, TimeSpan.Zero);
        for (var vanished = 0; ; )
        {
            try
            {
                using (var created = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read))
                    created.Write(Encoding.ASCII.GetBytes(token));
                return new(path, token);
            }
            catch (IOException failure) when (failure is not DirectoryNotFoundException)
            {
                // Another writer's turn, unless there is no lock: then it may have ended just now, or the disk refuses.
                if (!File.Exists(path))
                {
                    if (++vanished < MostVanishedLocks)
                        continue;
                    throw;
                }
            }

            var holder = TokenIn(path);
            if (holder != seen.Token)
                seen = (holder, waiting.Elapsed);
            else if (holder is not null && waiting.Elapsed - seen.Since > LockAbandonedAfter)
                Break(path, holder);
            if (waiting.Elapsed > LongestWaitForLock)
                throw new IOException($"{path} has been held by another writer for {LongestWaitForLock.TotalSeconds} s.");
#pragma warning disable RS0030 // The service calls run away from the frame, and a turn at a shared file can only be waited for.
            Thread.Sleep(LockPolledEvery);
#pragma warning restore RS0030
        }
    }

    /// <summary>
    /// Moves the lock aside first, which only one breaker can do, and puts it back if it turns out to be a new one. Only two
    /// breakers of one abandoned lock in the same instant, while a third writer takes it, could still come between: then the
    /// read-back tells the one that lost.
    /// </summary>
    static void Break(string path, string abandoned)
    {
        var aside = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(4))}{LockEnding}";
        try
        {
            File.Move(path, aside);
        }
        catch (FileNotFoundException)
        {
            return;
        }
        if (TokenIn(aside) != abandoned)
        {
            try
            {
                File.Move(aside, path);
                return;
            }
            catch (IOException)
            {
                // A writer has taken the lock since: the one set aside is a turn that already ended in the other's read-back.
            }
        }
        File.Delete(aside);
    }

    /// <summary>
    /// Null when there is no lock; empty while its writer signs it, or when the writer was stopped before it could.
    /// </summary>
    static string? TokenIn(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.ASCII);
        }
        catch (IOException failure) when (failure is FileNotFoundException)
        {
            return null;
        }
        catch (IOException failure) when (failure is not DirectoryNotFoundException)
        {
            return "";
        }
    }

    string PathOf(string file)
    {
        Require(root);
        return Path.Combine(root, file);
    }

    /// <summary>What <see cref="Put"/> adds to a draft's name.</summary>
    [GeneratedRegex(@"\A\.[0-9a-f]{8}\.sobremesa-draft\z", RegexOptions.CultureInvariant)]
    private static partial Regex OurDraft();

    static void Require(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"The folder {folder} cannot be reached.");
    }

    /// <summary>A turn at a file, which ends by removing its lock, unless another writer has broken it meanwhile.</summary>
    sealed class Held(string path, string token) : IDisposable
    {
        public void Dispose()
        {
            try
            {
                if (TokenIn(path) == token)
                    File.Delete(path);
            }
            catch (Exception failure) when (Disk.Refused(failure))
            {
                // Left behind, it is broken by the next writer.
            }
        }
    }
}
