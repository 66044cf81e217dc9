using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Desktop.Runtime;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// The atlas pages on the device. A page's thumbnail is put there as the worker reads it, or as soon as a frame needs it,
/// and stands in for the page until that is ready.
/// A page is unpacked on a worker as soon as it is shown or expected, and put on the device a slice at a time, so that no
/// frame waits for it. Those wanted most lately are kept, as far as there is room. The room is a few slabs, large textures
/// made while the café loads, which pages lie in side by side (<see cref="SlabSpace"/>): a page put on the device makes no
/// texture, which in software would cost a frame's time for a large page.
/// </summary>
sealed class PageCache : IDisposable
{
    /// <summary>The pixels of whole pages: about 90 MB with their mipmaps. One frame may show more, and keeps all it shows.</summary>
    const long MostPixels = 17_000_000;

    /// <summary>In frames: an expected page counts as wanted this long ago, and gives way to all shown since.</summary>
    const long NearHandicap = 60, LaterHandicap = 900;

    /// <summary>What the device is given in one go: a quarter of a megabyte.</summary>
    const int SlicePixels = 1 << 16;

    /// <summary>Of a thumbnail: the page's own last mipmap, and those beyond it.</summary>
    const int ThumbnailLevels = AtlasIndex.Halvings + 1;

    /// <summary>Of a page on the device, with the two mipmaps it is drawn from besides.</summary>
    const float BytesPerPixel = 4 * (1 + 1 / 4f + 1 / 16f);

    /// <summary>In frames: a page on the device keeps its place against one wanted up to this much more lately.</summary>
    const long Tenure = 30;

    /// <summary>
    /// The lower slab, left over by the larger ones, is a whole number of these high: a lower one would hold too little to
    /// be worth its texture, and a window resized a little keeps all its slabs.
    /// </summary>
    const int LeastSlabHeight = 128;

    /// <summary>What clearing a page that is to be kept costs over one that is not, whatever their wants.</summary>
    const long KeptClearing = 1L << 40;

    /// <summary>
    /// Pages of many sizes leave gaps between them: this much of the slabs' room is given to pages to keep, so that one
    /// to keep seldom has to clear another.
    /// </summary>
    const float SlabFill = 0.8f;

    /// <summary>In frames: how long an expected page that found no place waits before it is asked for again.</summary>
    const long HomelessWait = 60;

    /// <summary>How long a frame spends putting new letters and then pages on the device, if it has the time for pages.</summary>
    static readonly TimeSpan UploadTime = TimeSpan.FromMilliseconds(2);

    readonly GraphicsDevice device;
    readonly AssetCatalog assets;
    readonly PageUnpacker unpacker;
    readonly Texture2D?[] thumbnails;
    readonly Place?[] pages;
    readonly Vector2[] sizes;
    readonly long[] wanted, homeless;
    readonly bool[] kept;
    readonly int[] byWant;
    readonly Comparison<int> moreWantedFirst;
    readonly Func<int, long?> clearing;
    readonly List<int> wishes = [], cleared = [];
    readonly List<PageTextures> slabs = [];
    readonly List<Texture2D> slabLevels = [];
    readonly SlabSpace space = new();
    List<(int Width, int Height)>? layout;
    Upload? upload;
    // Wants are counted in frames, and a want of none means never: the count starts late enough that a page expected in
    // the very first frames is wanted, for all its handicap.
    long frame = LaterHandicap, lent = -1;
    int placing = -1;

    public PageCache(GraphicsDevice device, AssetCatalog assets)
    {
        (this.device, this.assets) = (device, assets);
        var count = assets.PageCount;
        (thumbnails, pages, sizes) = (new Texture2D?[count], new Place?[count], new Vector2[count]);
        (wanted, homeless, kept, byWant) = (new long[count], new long[count], new bool[count], [.. Enumerable.Range(0, count)]);
        moreWantedFirst = (a, b) => Rank(a) != Rank(b) ? Rank(b).CompareTo(Rank(a)) : a - b;
        clearing = Clearing;
        Array.Fill(homeless, -HomelessWait);
        unpacker = new(assets);
    }

    /// <summary>How many sprites the last frame drew from a thumbnail in place of their page.</summary>
    public int StandIns { get; private set; }

    /// <summary>
    /// Takes what the list shows and expects as wanted now, and spends on loading what is left of this frame's time for it,
    /// counted from <paramref name="since"/>, if the frame has any.
    /// </summary>
    public void Prepare(DrawList list, long since, bool hasTime)
    {
        frame++;
        StandIns = 0;
        foreach (ref readonly var drawing in list.Drawings)
            if (drawing.Sprite is { Page: var page })
                wanted[page] = frame;
        foreach (var (page, isNear) in list.Expected)
            wanted[page] = Math.Max(wanted[page], frame - (isNear ? NearHandicap : LaterHandicap));

        Choose();
        if (!hasTime)
            return;
        var deadline = since + (long)(UploadTime.TotalSeconds * Stopwatch.Frequency);
        for (var isFirst = true; Stopwatch.GetTimestamp() < deadline && Step(isFirst); isFirst = false)
        {
        }
    }

    /// <summary>
    /// The texture to draw a sprite with, shown at this many of its page's pixels to one of the screen's, and how to take
    /// its source there: scaled, and then moved to where the page lies in the texture.
    /// </summary>
    public (Texture2D Texture, Vector2 Scale, Vector2 Offset) For(int page, float texelsPerPixel)
    {
        // Such a sprite samples a mipmap that the thumbnail holds as well.
        if (PageTextures.LevelFor(texelsPerPixel) is not { } level)
            return (Thumbnail(page), Vector2.One, Vector2.Zero);
        if (pages[page] is { } place)
        {
            var texture = place.Textures[level];
            var size = new Vector2(texture.Width, texture.Height);
            var shown = new Vector2((int)sizes[page].X >> level, (int)sizes[page].Y >> level);
            return (texture, shown / size, new Vector2(place.X >> level, place.Y >> level) / size);
        }
        StandIns++;
        return (Thumbnail(page), Vector2.One, Vector2.Zero);
    }

    /// <summary>
    /// Gives up room for pages to another texture on the device, in bytes, in place of what it gave up before. The slabs are
    /// made only once this is known. Should it change, those slabs that the new room would not have are let go.
    /// </summary>
    public void Lend(long bytes)
    {
        var pixels = (long)(bytes / BytesPerPixel);
        if (pixels == lent)
            return;
        lent = pixels;
        if (layout is not { } before || unpacker.Bounds is not { Width: > 0 } bounds)
            return;
        layout = Layout(MostPixels - lent, bounds);
        var same = 0;
        while (same < before.Count && same < layout.Count && before[same] == layout[same])
            same++;
        KeepSlabs(same);
    }

    /// <summary>Whether the page itself is on the device, so that no sprite of it stands in with the thumbnail.</summary>
    public bool IsOnDevice(int page) => pages[page] is not null;

    public Vector2 SizeOf(int page)
    {
        Thumbnail(page);
        return sizes[page];
    }

    /// <summary>Loads, however long it takes, each page that the list shows from a thumbnail.</summary>
    public void Complete(DrawList list)
    {
        // The page being filled is finished first, so that its set of arrays is free for those read here.
        if (upload is { } started)
        {
            started.Finish();
            Finished(started);
            upload = null;
        }
        foreach (ref readonly var drawing in list.Drawings)
        {
            if (drawing.Sprite is not { Page: var page } || pages[page] is not null)
                continue;
            var loading = Begin(unpacker.UnpackNow(page), mayMake: true)!;
            loading.Finish();
            Finished(loading);
        }
    }

    public void Dispose()
    {
        unpacker.Dispose();
        if (upload is { Place: { IsOwn: true, Textures: var filling } })
            filling.Dispose();
        Array.ForEach(thumbnails, texture => texture?.Dispose());
        foreach (var place in pages)
            if (place is { IsOwn: true, Textures: var own })
                own.Dispose();
        slabs.ForEach(slab => slab.Dispose());
        slabLevels.ForEach(level => level.Dispose());
    }

    Texture2D Thumbnail(int page) => thumbnails[page] ?? PlaceThumbnail(page, assets.ReadThumbnail(page));

    /// <summary>
    /// As many mipmaps as a page's, though the smaller ones may blur a little into their neighbours. The thumbnail of a
    /// narrow page runs out of pixels first: its last mipmaps are left out, for they would be under a pixel of the screen.
    /// </summary>
    Texture2D PlaceThumbnail(int page, Pixmap thumbnail)
    {
        sizes[page] = new Vector2(thumbnail.Width, thumbnail.Height) * (1 << PageFile.ThumbnailHalvings);
        var texture = new Texture2D(device, thumbnail.Width, thumbnail.Height, mipmap: true, SurfaceFormat.Color);
        for (var level = 0; level < ThumbnailLevels && thumbnail is { Width: > 0, Height: > 0 }; level++, thumbnail.Halve())
            texture.SetData(level, null, thumbnail.Pixels, 0, thumbnail.Width * thumbnail.Height);
        return thumbnails[page] = texture;
    }

    /// <summary>
    /// Chooses the pages to keep: those shown now, and then the most lately wanted that fit in the room left. The worker is
    /// asked for those of them that the device lacks, the most wanted first.
    /// </summary>
    void Choose()
    {
        byWant.AsSpan().Sort(moreWantedFirst);
        wishes.Clear();
        var room = (long)((MostPixels - Math.Max(lent, 0)) * SlabFill);
        foreach (var page in byWant)
        {
            // A page never wanted needs no size, which would mean reading its thumbnail now.
            if (wanted[page] == 0)
            {
                kept[page] = false;
                continue;
            }
            var size = SizeOf(page);
            var pixelCount = (long)(size.X * size.Y);
            kept[page] = wanted[page] == frame || pixelCount <= room;
            if (!kept[page])
                continue;
            room -= pixelCount;
            // A page shown now is asked for at once, even if it found no place while it was only expected.
            var mayAsk = wanted[page] == frame || frame - homeless[page] > HomelessWait;
            if (pages[page] is null && upload?.Page != page && mayAsk)
                wishes.Add(page);
        }
        unpacker.Want(wishes);
    }

    /// <summary>
    /// Does one slice of work on the device, and says whether there is more for this frame. A slab's mipmap is made, or a
    /// page begun, only by the first slice of a frame: making a texture cannot be cut short, and may take a frame's time.
    /// </summary>
    bool Step(bool isFirst)
    {
        if (isFirst && MakeSlab())
            return false;
        if (upload is null)
        {
            if (unpacker.TryTakeThumbnail(out var early))
            {
                if (thumbnails[early.Page] is null)
                    PlaceThumbnail(early.Page, early.Thumbnail);
                unpacker.ReturnThumbnail(early.Thumbnail.Pixels);
                return true;
            }
            if (!isFirst || !unpacker.TryTake(out var unpacked))
                return false;
            if (!kept[unpacked.Page] || pages[unpacked.Page] is not null)
            {
                unpacker.Return(unpacked);
                return true;
            }
            upload = Begin(unpacked, mayMake: wanted[unpacked.Page] == frame);
            if (upload is null)
            {
                // Until the slabs are all made, there is no telling whether there will be room.
                if (slabs.Count == layout?.Count)
                    homeless[unpacked.Page] = frame;
                unpacker.Return(unpacked);
            }
            return true;
        }

        if (upload.Next(SlicePixels))
        {
            Finished(upload);
            upload = null;
        }
        return true;
    }

    /// <summary>
    /// Finds a place for the page: in a slab if one has room, or else, if it may, in textures of its own. A page shown now
    /// may make them; one only expected waits for room instead.
    /// </summary>
    Upload? Begin(UnpackedPage unpacked, bool mayMake)
    {
        var (page, top) = (unpacked.Page, unpacked.Levels[0]);
        placing = page;
        var found = space.Find(top.Width, top.Height, clearing);
        placing = -1;
        if (found is { } spot)
        {
            space.Under(spot, top.Width, top.Height, cleared);
            foreach (var other in cleared)
            {
                space.Remove(other);
                pages[other] = null;
            }
            space.Put(page, spot, top.Width, top.Height);
            return new(new(slabs[spot.Slab], spot.X, spot.Y, IsOwn: false), unpacked);
        }
        if (!mayMake)
            return null;
        DropOwn();
        return new(new(new PageTextures(device, top.Width, top.Height), 0, 0, IsOwn: true), unpacked);
    }

    void Finished(Upload done)
    {
        pages[done.Page] = done.Place;
        unpacker.Return(done.Unpacked);
        DropOwn();
    }

    /// <summary>
    /// What clearing a page from a slab costs: pages wanted longer ago cost less. One shown now must stay, as must one to
    /// keep that is wanted more than the page being placed, or the two would take turns clearing each other.
    /// </summary>
    long? Clearing(int page) => wanted[page] == frame || page == upload?.Page
        || kept[page] && wanted[page] >= wanted[placing]
        ? null
        : (kept[page] ? KeptClearing : 0) + wanted[page] + 1;

    /// <summary>
    /// Makes one mipmap of the next slab, and says whether it did. The slabs fill the room that is not lent: as many as
    /// there are of the largest page's bounds, and a lower one for what is left.
    /// </summary>
    bool MakeSlab()
    {
        if (lent < 0 || unpacker.Bounds is not { Width: > 0 } bounds)
            return false;
        layout ??= Layout(MostPixels - lent, bounds);
        if (slabs.Count == layout.Count)
            return false;
        var (width, height) = layout[slabs.Count];
        slabLevels.Add(PageTextures.Level(device, width, height, slabLevels.Count));
        if (slabLevels.Count == PageTextures.Levels)
        {
            slabs.Add(new([.. slabLevels]));
            slabLevels.Clear();
            space.Add(width, height);
        }
        return true;
    }

    static List<(int Width, int Height)> Layout(long room, (int Width, int Height) bounds)
    {
        static int OnGrid(int side) => (side + SlabSpace.Grid - 1) / SlabSpace.Grid * SlabSpace.Grid;
        var (width, height) = (OnGrid(bounds.Width), OnGrid(bounds.Height));
        List<(int Width, int Height)> layout = [];
        for (; room >= (long)width * height; room -= (long)width * height)
            layout.Add((width, height));
        var rest = (int)(room / width) / LeastSlabHeight * LeastSlabHeight;
        if (rest >= LeastSlabHeight)
            layout.Add((width, rest));
        return layout;
    }

    /// <summary>Lets go the slabs after the first few, with every page in them, and the one being made if it is among them.</summary>
    void KeepSlabs(int count)
    {
        if (upload is { Place: { IsOwn: false, Textures: var filling } } started && slabs.IndexOf(filling) >= count)
        {
            unpacker.Return(started.Unpacked);
            upload = null;
        }
        space.KeepSlabs(count, cleared);
        foreach (var page in cleared)
            pages[page] = null;
        if (slabs.Count >= count)
        {
            slabLevels.ForEach(level => level.Dispose());
            slabLevels.Clear();
        }
        for (var slab = slabs.Count - 1; slab >= count; slab--)
        {
            slabs[slab].Dispose();
            slabs.RemoveAt(slab);
        }
        FreedMemory.Release();
    }

    /// <summary>Lets go the textures of their own of pages no longer to be kept: such a page found no room in a slab.</summary>
    void DropOwn()
    {
        var released = false;
        for (var page = 0; page < pages.Length; page++)
        {
            if (kept[page] || pages[page] is not { IsOwn: true, Textures: var own })
                continue;
            pages[page] = null;
            own.Dispose();
            released = true;
        }
        if (released)
            FreedMemory.Release();
    }

    /// <summary>What a page is kept by: how lately it was wanted, and whether it is there already.</summary>
    long Rank(int page) => wanted[page] + (pages[page] is null ? 0 : Tenure);

    /// <summary>Where a page lies on the device: in textures, at this corner of them.</summary>
    readonly record struct Place(PageTextures Textures, int X, int Y, bool IsOwn);

    /// <summary>A page on its way to its place, a slice at a time, mipmap by mipmap.</summary>
    sealed class Upload(Place place, UnpackedPage unpacked)
    {
        int level, row;

        public Place Place => place;
        public int Page => unpacked.Page;
        public UnpackedPage Unpacked => unpacked;

        /// <summary>Puts the next slice on the device, and says whether that was the last.</summary>
        public bool Next(int slicePixels)
        {
            var pixmap = unpacked.Levels[level];
            var rows = Math.Clamp(slicePixels / pixmap.Width, 1, pixmap.Height - row);
            var area = new Rectangle(place.X >> level, (place.Y >> level) + row, pixmap.Width, rows);
            place.Textures[level].SetData(0, area, pixmap.Pixels, row * pixmap.Width, rows * pixmap.Width);
            row += rows;
            if (row == pixmap.Height)
                (level, row) = (level + 1, 0);
            return level == PageTextures.Levels;
        }

        public void Finish()
        {
            while (!Next(int.MaxValue / 2))
            {
            }
        }
    }
}

/// <summary>
/// A page on the device, with a texture of its own for each mipmap it is drawn from. In software a texture with mipmaps
/// costs a third more to sample than one without, even when only one of them is read, so the renderer picks the mipmap.
/// </summary>
sealed class PageTextures : IDisposable
{
    /// <summary>A sprite shown smaller than the last of these is drawn from the page's thumbnail.</summary>
    public const int Levels = PageFile.ThumbnailHalvings;

    readonly Texture2D[] levels;

    public PageTextures(GraphicsDevice device, int width, int height)
        : this([.. Enumerable.Range(0, Levels).Select(level => Level(device, width, height, level))])
    {
    }

    public PageTextures(Texture2D[] levels) => this.levels = levels;

    /// <summary>The texture of one mipmap of a page of this size.</summary>
    public static Texture2D Level(GraphicsDevice device, int width, int height, int level) =>
        new(device, Math.Max(width >> level, 1), Math.Max(height >> level, 1), mipmap: false, SurfaceFormat.Color);

    /// <summary>
    /// Which mipmap a sprite is drawn from, shown at this many texels of its page to a pixel: the smallest with a texel for
    /// every pixel. None, when the page's thumbnail holds it.
    /// </summary>
    public static int? LevelFor(float texelsPerPixel)
    {
        var level = BitOperations.Log2((uint)texelsPerPixel);
        return level < Levels ? level : null;
    }

    public int Width => levels[0].Width;

    public int Height => levels[0].Height;

    public Texture2D this[int level] => levels[level];

    public void Dispose() => Array.ForEach(levels, texture => texture.Dispose());
}
