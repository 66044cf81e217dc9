namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// Which atlas pages are to be resident on the device: every page shown this frame, and then the most lately wanted, as far
/// as the room goes. It knows nothing of the device, only which pages are resident now and how large each is.
/// A page is wanted when a frame shows it, and counts as wanted a while ago when a frame only expects it: built but
/// switched off, faded out, off the screen, or in the scene being loaded.
/// </summary>
sealed class PageResidency
{
    /// <summary>In frames: an expected page counts as wanted this long ago, and gives way to all shown since.</summary>
    public const long NearHandicap = 60, LaterHandicap = 900;

    /// <summary>In frames: a resident page keeps its place against one wanted up to this much more lately.</summary>
    public const long ResidentLead = 30;

    /// <summary>In frames: how long an expected page that found no room waits before it is asked for again.</summary>
    public const long NoRoomWait = 60;

    /// <summary>What evicting a page that is to be kept costs over one that is not, whatever their wants.</summary>
    const long KeptEviction = 1L << 40;

    readonly Func<int, bool> isResident;
    readonly Func<int, long> pixelsOf;
    readonly long[] wanted, foundNoRoom;
    readonly bool[] kept;
    readonly int[] byWant;
    readonly Comparison<int> moreWantedFirst;

    // Wants are counted in frames, and a want of none means never: the count starts late enough that a page expected in
    // the very first frames is wanted, for all its handicap.
    long frame = LaterHandicap;

    /// <param name="isResident">Whether a page is on the device now, in a slab or in textures of its own.</param>
    /// <param name="pixelsOf">The pixels of a page's own size. It is asked only of pages that have been wanted.</param>
    public PageResidency(int pageCount, Func<int, bool> isResident, Func<int, long> pixelsOf)
    {
        (this.isResident, this.pixelsOf) = (isResident, pixelsOf);
        (wanted, foundNoRoom, kept) = (new long[pageCount], new long[pageCount], new bool[pageCount]);
        byWant = [.. Enumerable.Range(0, pageCount)];
        moreWantedFirst = (a, b) => Rank(a) != Rank(b) ? Rank(b).CompareTo(Rank(a)) : a - b;
        Array.Fill(foundNoRoom, -NoRoomWait);
    }

    /// <summary>Begins a frame, whose shown and expected pages follow.</summary>
    public void NextFrame() => frame++;

    public void Shown(int page) => wanted[page] = frame;

    public void Expected(int page, bool isNear) =>
        wanted[page] = Math.Max(wanted[page], frame - (isNear ? NearHandicap : LaterHandicap));

    /// <summary>Whether this frame shows the page: such a page is never evicted, and may make textures of its own.</summary>
    public bool IsShown(int page) => wanted[page] == frame;

    /// <summary>Whether the page is on the device now.</summary>
    public bool IsResident(int page) => isResident(page);

    /// <summary>Whether the page is among those to be resident, as last chosen.</summary>
    public bool IsKept(int page) => kept[page];

    /// <summary>
    /// Chooses the pages to keep: those shown now, and then the most lately wanted that fit in the room left, a resident
    /// page ahead of one wanted barely more lately. Gathers those of them that are not resident, the most wanted first.
    /// </summary>
    /// <param name="room">The pixels that pages to keep may take.</param>
    /// <param name="uploading">The page on its way to the device, which is not asked for again; -1 for none.</param>
    public void Choose(long room, int uploading, List<int> missing)
    {
        byWant.AsSpan().Sort(moreWantedFirst);
        missing.Clear();
        foreach (var page in byWant)
        {
            // A page never wanted needs no size, which would mean reading its thumbnail now.
            if (wanted[page] == 0)
            {
                kept[page] = false;
                continue;
            }
            var pixels = pixelsOf(page);
            kept[page] = IsShown(page) || pixels <= room;
            if (!kept[page])
                continue;
            room -= pixels;
            // A page shown now is asked for at once, even if it found no room while it was only expected.
            var mayAsk = IsShown(page) || frame - foundNoRoom[page] > NoRoomWait;
            if (!isResident(page) && page != uploading && mayAsk)
                missing.Add(page);
        }
    }

    /// <summary>Has an expected page that found no room wait a while before it is asked for again.</summary>
    public void FoundNoRoom(int page) => foundNoRoom[page] = frame;

    /// <summary>
    /// What evicting a resident page to make room for another costs: pages wanted longer ago cost less. One shown now must
    /// stay, as must one to keep that is wanted more than the page being placed, or the two would take turns evicting each
    /// other. Null when it must stay.
    /// </summary>
    public long? Eviction(int page, int placing) => IsShown(page) || kept[page] && wanted[page] >= wanted[placing]
        ? null
        : (kept[page] ? KeptEviction : 0) + wanted[page] + 1;

    long Rank(int page) => wanted[page] + (isResident(page) ? ResidentLead : 0);
}
