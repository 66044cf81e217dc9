using System.Collections.Concurrent;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>A page read from its file, with all its mipmaps, ready for the device.</summary>
sealed record UnpackedPage(int Page, Pixmap[] Levels);

readonly record struct UnpackedThumbnail(int Page, Pixmap Thumbnail);

/// <summary>
/// Reads every thumbnail at the start, and then reads and halves pages on a thread of its own, in the order asked, one
/// ahead of the device. Their pixels live in arrays that are handed back and used again, since every page would otherwise
/// leave megabytes for the collector.
/// </summary>
sealed class PageUnpacker : IDisposable
{
    /// <summary>What is kept for use again, in pixels: the largest page with its mipmaps.</summary>
    const long MostKept = 3_000_000;

    /// <summary>How many thumbnails may wait for the device at once.</summary>
    const int ThumbnailsAhead = 16;

    readonly AssetCatalog assets;
    readonly Thread worker;
    readonly object gate = new();
    readonly List<int> wishes = [];
    readonly List<uint[]> kept = [];
    readonly ConcurrentQueue<UnpackedThumbnail> thumbnails = new();
    readonly SemaphoreSlim thumbnailRoom = new(ThumbnailsAhead);
    readonly Task readingThumbnails;
    UnpackedPage? ready;
    int busy = -1;
    volatile bool stopping;

    public PageUnpacker(AssetCatalog assets)
    {
        this.assets = assets;
        var aFew = new ParallelOptions { MaxDegreeOfParallelism = 4 };
        readingThumbnails = Task.Run(() => Parallel.For(0, assets.PageCount, aFew, page =>
        {
            thumbnailRoom.Wait();
            if (!stopping)
                thumbnails.Enqueue(new(page, assets.ReadThumbnail(page, Borrow)));
        }));
        worker = new(Work) { Name = "Page unpacker", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        worker.Start();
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

    /// <summary>The page, unpacked on this thread unless the worker has it already.</summary>
    public UnpackedPage UnpackNow(int page)
    {
        lock (gate)
        {
            while (busy == page)
                Monitor.Wait(gate);
            if (ready?.Page == page)
            {
                (var unpacked, ready) = (ready, null);
                wishes.Remove(page);
                Monitor.PulseAll(gate);
                return unpacked;
            }
        }
        return Unpack(page);
    }

    /// <summary>Takes back a page's arrays, once the device has its pixels.</summary>
    public void Return(UnpackedPage unpacked)
    {
        foreach (var level in unpacked.Levels)
            Return(level.Pixels);
    }

    public void Return(uint[] pixels)
    {
        lock (gate)
        {
            kept.Add(pixels);
            kept.Sort((a, b) => a.Length - b.Length);
            var total = kept.Sum(array => (long)array.Length);
            for (var largest = kept.Count - 1; total > MostKept; largest--)
            {
                total -= kept[largest].Length;
                kept.RemoveAt(largest);
            }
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
        while (true)
        {
            int page;
            lock (gate)
            {
                while (!stopping && (ready is not null || wishes.Count == 0))
                    Monitor.Wait(gate);
                if (stopping)
                    return;
                page = busy = wishes[0];
                wishes.RemoveAt(0);
            }

            var unpacked = Unpack(page);
            lock (gate)
            {
                (ready, busy) = (unpacked, -1);
                Monitor.PulseAll(gate);
            }
        }
    }

    UnpackedPage Unpack(int page)
    {
        var levels = new Pixmap[AtlasIndex.Halvings + 1];
        levels[0] = assets.ReadPage(page, Borrow);
        for (var level = 1; level < levels.Length; level++)
        {
            var above = levels[level - 1];
            levels[level] = above.Halved(Borrow(above.Width / 2 * (above.Height / 2)));
        }
        return new(page, levels);
    }

    /// <summary>The shortest kept array that is long enough, or a new one.</summary>
    uint[] Borrow(int length)
    {
        lock (gate)
        {
            var index = kept.FindIndex(array => array.Length >= length);
            if (index < 0)
                return new uint[length];
            var array = kept[index];
            kept.RemoveAt(index);
            return array;
        }
    }
}
