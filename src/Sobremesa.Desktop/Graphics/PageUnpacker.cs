using System.Collections.Concurrent;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>A page read from its file, with all its mipmaps, ready for the device. Its pixels live in the arrays of one set.</summary>
sealed record UnpackedPage(int Page, Pixmap[] Levels, PixelSet Set);

readonly record struct UnpackedThumbnail(int Page, Pixmap Thumbnail);

/// <summary>
/// The arrays that one page's pixels live in, from when they are read until the device has them all. They are made at
/// the start for the largest page with its mipmaps, and used for every page: a new array of megabytes, made during play,
/// would sooner or later make the collector stop the game for a whole frame or two.
/// </summary>
sealed class PixelSet(long largestPage)
{
    readonly uint[][] levels = [.. Enumerable.Range(0, PageTextures.Levels).Select(level => new uint[largestPage >> 2 * level])];

    public uint[] Level(int level, int length) => levels[level].Length >= length ? levels[level] : levels[level] = new uint[length];
}

/// <summary>
/// Reads every thumbnail at the start, and then reads and halves pages on a thread of its own, in the order asked, one
/// ahead of the device. The worker and the device share two sets of arrays for them, which the worker makes first.
/// The hand-off holds one page, and the worker chooses the next only once that one is taken: the pages wanted change from
/// frame to frame, and a page unpacked further ahead would as often be one no longer wanted.
/// </summary>
sealed class PageUnpacker : IDisposable
{
    /// <summary>How many thumbnails may wait for the device at once.</summary>
    const int ThumbnailsAhead = 16;

    readonly AssetCatalog assets;
    readonly Thread worker;
    readonly object gate = new();
    readonly List<int> wishes = [];
    readonly Stack<PixelSet> free = new(capacity: 2);
    readonly ConcurrentBag<uint[]> thumbnailArrays = [];
    readonly ConcurrentQueue<UnpackedThumbnail> thumbnails = new();
    readonly SemaphoreSlim thumbnailRoom = new(ThumbnailsAhead);
    readonly Task readingThumbnails;
    UnpackedPage? ready;
    (int Width, int Height) bounds;
    int busy = -1;
    volatile bool stopping;

    public PageUnpacker(AssetCatalog assets)
    {
        this.assets = assets;
        var aFew = new ParallelOptions { MaxDegreeOfParallelism = 4 };
        readingThumbnails = Task.Run(() => Parallel.For(0, assets.PageCount, aFew, page =>
        {
            thumbnailRoom.Wait();
            if (stopping)
                return;
            thumbnails.Enqueue(new(page, assets.ReadThumbnail(page, BorrowForThumbnail)));
        }));
        worker = new(Work) { Name = "Page unpacker", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    /// <summary>
    /// At least the width of the widest page and the height of the tallest, once the worker has measured them all; until
    /// then nothing.
    /// </summary>
    public (int Width, int Height) Bounds
    {
        get
        {
            lock (gate)
                return bounds;
        }
    }

    /// <summary>From now on the worker unpacks these pages, in this order.</summary>
    public void Want(List<int> pages)
    {
        lock (gate)
        {
            wishes.Clear();
            wishes.AddRange(pages);
            Monitor.PulseAll(gate);
        }
    }

    public bool TryTakeThumbnail(out UnpackedThumbnail thumbnail)
    {
        if (!thumbnails.TryDequeue(out thumbnail))
            return false;
        thumbnailRoom.Release();
        return true;
    }

    /// <summary>Takes back a thumbnail's array once the device has its pixels, until every thumbnail has been read.</summary>
    public void ReturnThumbnail(uint[] pixels)
    {
        if (!readingThumbnails.IsCompleted)
            thumbnailArrays.Add(pixels);
        else
            thumbnailArrays.Clear();
    }

    public bool TryTake(out UnpackedPage unpacked)
    {
        lock (gate)
        {
            (unpacked, ready) = (ready!, null);
            if (unpacked is null)
                return false;
            wishes.Remove(unpacked.Page);
            Monitor.PulseAll(gate);
            return true;
        }
    }

    /// <summary>
    /// The page, unpacked on this thread unless the worker has it already. It waits only for what ends: the worker
    /// measuring the pages, or unpacking this one, or another while the device holds the other set. Should that other
    /// page be waiting for the device with the last set, it is put aside and its set used here: the page asked for now is
    /// one a frame shows, and the other will be asked for again.
    /// </summary>
    public UnpackedPage UnpackNow(int page)
    {
        PixelSet set;
        lock (gate)
        {
            while (busy == page || ready is null && free.Count == 0)
                Monitor.Wait(gate);
            if (ready?.Page == page)
            {
                (var unpacked, ready) = (ready, null);
                wishes.Remove(page);
                Monitor.PulseAll(gate);
                return unpacked;
            }
            if (free.Count == 0)
                (set, ready) = (ready!.Set, null);
            else
                set = free.Pop();
        }
        return Unpack(page, set);
    }

    /// <summary>Takes back a page's set, once the device has its pixels.</summary>
    public void Return(UnpackedPage unpacked)
    {
        lock (gate)
        {
            free.Push(unpacked.Set);
            Monitor.PulseAll(gate);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
        thumbnailRoom.Release(assets.PageCount);
        worker.Join();
        readingThumbnails.Wait();
        thumbnailRoom.Dispose();
    }

    void Work()
    {
        var sizes = Enumerable.Range(0, assets.PageCount).Select(assets.MeasurePage).ToList();
        var largestPage = sizes.Select(size => (long)size.Width * size.Height).DefaultIfEmpty().Max();
        lock (gate)
        {
            bounds = (sizes.Select(size => size.Width).DefaultIfEmpty().Max(),
                sizes.Select(size => size.Height).DefaultIfEmpty().Max());
            free.Push(new(largestPage));
            free.Push(new(largestPage));
            Monitor.PulseAll(gate);
        }

        while (true)
        {
            int page;
            PixelSet set;
            lock (gate)
            {
                while (!stopping && (ready is not null || wishes.Count == 0 || free.Count == 0))
                    Monitor.Wait(gate);
                if (stopping)
                    return;
                page = busy = wishes[0];
                wishes.RemoveAt(0);
                set = free.Pop();
            }

            var unpacked = Unpack(page, set);
            lock (gate)
            {
                (ready, busy) = (unpacked, -1);
                Monitor.PulseAll(gate);
            }
        }
    }

    UnpackedPage Unpack(int page, PixelSet set)
    {
        var levels = new Pixmap[PageTextures.Levels];
        levels[0] = assets.ReadPage(page, length => set.Level(0, length));
        for (var level = 1; level < levels.Length; level++)
        {
            var above = levels[level - 1];
            levels[level] = above.Halved(set.Level(level, above.Width / 2 * (above.Height / 2)));
        }
        return new(page, levels, set);
    }

    uint[] BorrowForThumbnail(int length) =>
        thumbnailArrays.TryTake(out var array) && array.Length >= length ? array : new uint[length];
}
