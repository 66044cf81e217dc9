using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// The jobs the upload queue hands out, one at a time: to the worker that unpacks pages, and to the device. The
/// <see cref="PageCache"/> does them; the queue chooses which comes next, and when.
/// </summary>
interface IUploadJobs
{
    /// <summary>Makes one mipmap of the next slab, and says whether one was still to be made.</summary>
    bool MakeSlab();

    /// <summary>Puts on the device a thumbnail the workers have read, and says whether one was waiting.</summary>
    bool PutThumbnail();

    /// <summary>Takes the page the worker has unpacked, if one waits.</summary>
    bool TryTake(out UnpackedPage unpacked);

    /// <summary>The page, unpacked here and now unless the worker has it already.</summary>
    UnpackedPage UnpackNow(int page);

    /// <summary>Gives a page's arrays back to the worker, once the device has its pixels or is not to have them.</summary>
    void Return(UnpackedPage unpacked);

    /// <summary>Finds the page a location, in textures of its own if it may and no slab has room; null if it finds none.</summary>
    PageLocation? Place(UnpackedPage unpacked, bool mayMakeOwn);

    /// <summary>Puts up to this many more of the page's pixels on the device, and says whether they were the last.</summary>
    bool PutSlice(PageUpload upload, int pixels);

    /// <summary>The page has all its pixels on the device, where it is to be drawn from.</summary>
    void Landed(PageUpload upload);
}

/// <summary>
/// The device's jobs, one at a time, in the little time each frame has for them: making a slab's mipmap, putting a
/// thumbnail there, or beginning a page or putting its next slice in. A slab's mipmap is made, or a page begun, only as
/// the first job of a frame: making a texture cannot be cut short, and may take a frame's time. Thumbnails go between
/// pages, and the page on its way goes a slice at a time until the frame's time is spent.
/// </summary>
sealed class UploadQueue(IUploadJobs jobs, PageResidency residency, TimeProvider time)
{
    /// <summary>What the device is given in one go: a quarter of a megabyte.</summary>
    const int SlicePixels = 1 << 16;

    /// <summary>More than any page has, so that the rest of a page goes in one go.</summary>
    const int WholePage = int.MaxValue / 2;

    /// <summary>How long each frame spends putting new letters and then pages on the device, when it has time to spare.</summary>
    static readonly TimeSpan UploadTime = TimeSpan.FromMilliseconds(2);

    readonly PageUpload upload = new();
    bool isOnItsWay;

    /// <summary>The page on its way to the device, if one is.</summary>
    public PageUpload? Upload => isOnItsWay ? upload : null;

    /// <summary>
    /// Does the device's jobs, one after another, until the frame's time for them, counted from <paramref name="since"/>,
    /// is spent.
    /// </summary>
    public void Run(long since)
    {
        var deadline = since + (long)(UploadTime.TotalSeconds * time.TimestampFrequency);
        for (var isFirst = true; time.GetTimestamp() < deadline && DoNextJob(isFirst); isFirst = false)
        {
        }
    }

    /// <summary>
    /// Finishes the page on its way, and then puts on the device, however long it takes, each page that the list shows
    /// and the device does not have.
    /// </summary>
    public void Complete(DrawList list)
    {
        // The page on its way is finished first, so that its set of arrays is free for those read here.
        if (isOnItsWay)
        {
            Finish();
            isOnItsWay = false;
        }
        foreach (ref readonly var drawing in list.Drawings)
        {
            if (drawing.Sprite is not { Page: var page } || residency.IsResident(page))
                continue;
            var unpacked = jobs.UnpackNow(page);
            upload.Begin(jobs.Place(unpacked, mayMakeOwn: true)!.Value, unpacked);
            Finish();
        }
    }

    /// <summary>Gives up the page on its way if it was going into a slab that has been let go, with these pages in it.</summary>
    public void LetGo(List<int> evicted)
    {
        if (isOnItsWay && !upload.Location.IsOwn && evicted.Contains(upload.Page))
        {
            jobs.Return(upload.Unpacked);
            isOnItsWay = false;
        }
    }

    /// <summary>Does one job, and says whether there is time for more in this frame.</summary>
    bool DoNextJob(bool isFirst)
    {
        if (isFirst && jobs.MakeSlab())
            return false;
        if (!isOnItsWay)
        {
            if (jobs.PutThumbnail())
                return true;
            if (!isFirst || !jobs.TryTake(out var unpacked))
                return false;
            if (!residency.IsKept(unpacked.Page) || residency.IsResident(unpacked.Page))
            {
                jobs.Return(unpacked);
                return true;
            }
            if (jobs.Place(unpacked, mayMakeOwn: residency.IsShown(unpacked.Page)) is { } location)
            {
                upload.Begin(location, unpacked);
                isOnItsWay = true;
            }
            else
                jobs.Return(unpacked);
            return true;
        }

        if (jobs.PutSlice(upload, SlicePixels))
        {
            jobs.Landed(upload);
            isOnItsWay = false;
        }
        return true;
    }

    /// <summary>Puts the rest of the page on its way on the device in one go.</summary>
    void Finish()
    {
        while (!jobs.PutSlice(upload, WholePage))
        {
        }
        jobs.Landed(upload);
    }
}
