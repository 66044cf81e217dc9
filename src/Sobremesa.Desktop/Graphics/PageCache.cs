using System.Diagnostics;
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Desktop.Runtime;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// The atlas pages on the device. Every page's thumbnail is put there from the start, and stands in for the page until
/// that is ready.
/// A page is unpacked on a worker as soon as it is shown or expected, and put on the device a slice at a time, so that no
/// frame waits for it. Those wanted most lately are kept, as far as there is room.
/// </summary>
sealed class PageCache : IDisposable
{
    /// <summary>The pixels of whole pages: about 90 MB with their mipmaps. One frame may show more, and keeps all it shows.</summary>
    const long MostPixels = 17_000_000;

    /// <summary>In frames: an expected page counts as wanted this long ago, and gives way to all shown since.</summary>
    const long NearHandicap = 60, LaterHandicap = 900;

    /// <summary>How much larger than a page the texture of another may be, in pixels, for the page to move into it.</summary>
    const float MostWaste = 1.5f;

    /// <summary>What the device is given in one go: a quarter of a megabyte.</summary>
    const int SlicePixels = 1 << 16;

    /// <summary>Of a thumbnail: the page's own last mipmap, and those beyond it.</summary>
    const int ThumbnailLevels = AtlasIndex.Halvings + 1;

    /// <summary>Of a page on the device, with the two mipmaps it is drawn from besides.</summary>
    const float BytesPerPixel = 4 * (1 + 1 / 4f + 1 / 16f);

    /// <summary>In frames: a page on the device keeps its place against one wanted up to this much more lately.</summary>
    const long Tenure = 30;

    /// <summary>How long each frame spends putting new letters and then pages on the device, when none is missing from it.</summary>
    static readonly TimeSpan UploadTime = TimeSpan.FromMilliseconds(2);

    readonly GraphicsDevice device;
    readonly AssetCatalog assets;
    readonly PageUnpacker unpacker;
    readonly Texture2D?[] thumbnails;
    readonly PageTextures?[] pages;
    readonly Vector2[] sizes;
    readonly long[] wanted;
    readonly bool[] kept;
    readonly int[] byWant;
    readonly Comparison<int> moreWantedFirst;
    readonly List<int> wishes = [];
    Upload? upload;

    // Making a texture cannot be done a slice at a time, and for the largest page it takes longer than a frame. So its
    // texture is made while the café loads, and kept whenever that page is dropped, for its next showing. It counts
    // against the room for pages all the while.
    PageTextures? spare;
    (int Width, int Height) spareSize;
    long frame, pixels, lent;

    public PageCache(GraphicsDevice device, AssetCatalog assets)
    {
        (this.device, this.assets) = (device, assets);
        var count = assets.PageCount;
        (thumbnails, pages, sizes) = (new Texture2D?[count], new PageTextures?[count], new Vector2[count]);
        (wanted, kept, byWant) = (new long[count], new bool[count], [.. Enumerable.Range(0, count)]);
        moreWantedFirst = (a, b) => Rank(a) != Rank(b) ? Rank(b).CompareTo(Rank(a)) : a - b;
        unpacker = new(assets);
    }

    /// <summary>How many sprites the last frame drew from a thumbnail in place of their page.</summary>
    public int StandIns { get; private set; }

    /// <summary>
    /// Takes what the list shows and expects as wanted now, and spends on loading what is left of this frame's time for it,
    /// counted from <paramref name="since"/>.
    /// </summary>
    public void Prepare(DrawList list, long since)
    {
        frame++;
        StandIns = 0;
        foreach (ref readonly var drawing in list.Drawings)
            if (drawing.Sprite is { Page: var page })
                wanted[page] = frame;
        foreach (var (page, isNear) in list.Expected)
            wanted[page] = Math.Max(wanted[page], frame - (isNear ? NearHandicap : LaterHandicap));

        Choose();
        var deadline = since + (long)(UploadTime.TotalSeconds * Stopwatch.Frequency);
        for (var isFirst = true; Stopwatch.GetTimestamp() < deadline && Step(isFirst); isFirst = false)
        {
        }
    }

    /// <summary>
    /// The texture to draw a sprite with, shown at this many of its page's pixels to one of the screen's, and what to scale
    /// its source by: a page may lie in the corner of a larger texture, left by another.
    /// </summary>
    public (Texture2D Texture, Vector2 Scale) For(int page, float texelsPerPixel)
    {
        // Such a sprite samples a mipmap that the thumbnail holds as well.
        if (PageTextures.LevelFor(texelsPerPixel) is not { } level)
            return (Thumbnail(page), Vector2.One);
        if (pages[page] is { } whole)
        {
            var texture = whole[level];
            var shown = new Vector2((int)sizes[page].X >> level, (int)sizes[page].Y >> level);
            return (texture, shown / new Vector2(texture.Width, texture.Height));
        }
        StandIns++;
        return (Thumbnail(page), Vector2.One);
    }

    /// <summary>Gives up room for pages to another texture on the device, in bytes, in place of what it gave up before.</summary>
    public void Lend(long bytes) => lent = (long)(bytes / BytesPerPixel);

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
            Place(started.Page, started.Finish());
            unpacker.Return(started.Unpacked);
            upload = null;
        }
        foreach (ref readonly var drawing in list.Drawings)
        {
            if (drawing.Sprite is not { Page: var page } || pages[page] is not null)
                continue;
            var unpacked = unpacker.UnpackNow(page);
            Place(page, Upload.Start(device, page, unpacked, into: null).Finish());
            unpacker.Return(unpacked);
        }
    }

    public void Dispose()
    {
        unpacker.Dispose();
        upload?.Abandon(unpacker);
        Array.ForEach(thumbnails, texture => texture?.Dispose());
        Array.ForEach(pages, texture => texture?.Dispose());
        spare?.Dispose();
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
        var room = MostPixels - lent;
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
            if (pages[page] is null && upload?.Page != page)
                wishes.Add(page);
        }
        unpacker.Want(wishes);
    }

    /// <summary>
    /// Does one slice of work on the device, and says whether there is more for this frame. A page is begun only by the
    /// first slice of a frame: making its texture, if it needs one, cannot be cut short, and may take a frame's time alone.
    /// </summary>
    bool Step(bool isFirst)
    {
        if (spareSize == default && isFirst && unpacker.LargestPage is { Width: > 0 } largest)
        {
            spareSize = largest;
            spare = new(device, largest.Width, largest.Height);
            pixels += spare.Width * spare.Height;
            return false;
        }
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
            var top = unpacked.Levels[0];
            var reused = Reusable(top.Width, top.Height);
            Trim(reused is null ? top.Width * top.Height : 0);
            upload = Upload.Start(device, unpacked.Page, unpacked, reused);
            return true;
        }

        if (upload.Next(SlicePixels) is { } done)
        {
            Place(upload.Page, done);
            unpacker.Return(upload.Unpacked);
            upload = null;
        }
        return true;
    }

    /// <summary>
    /// Takes the texture of a page no longer to be kept, if one is large enough for a page of this size and not much larger:
    /// filling a texture costs far less than making one.
    /// </summary>
    PageTextures? Reusable(int width, int height)
    {
        if (spare is { } waiting && Fits(waiting, width, height))
        {
            pixels -= waiting.Width * waiting.Height;
            spare = null;
            return waiting;
        }

        int? found = null;
        for (var page = 0; page < pages.Length; page++)
        {
            if (pages[page] is not { } textures || kept[page] || !Fits(textures, width, height))
                continue;
            if (found is not { } other || wanted[page] < wanted[other])
                found = page;
        }
        if (found is not { } chosen)
            return null;
        var reused = pages[chosen]!;
        pixels -= reused.Width * reused.Height;
        pages[chosen] = null;
        return reused;
    }

    static bool Fits(PageTextures textures, int width, int height) => textures.Width >= width && textures.Height >= height
        && textures.Width * textures.Height <= MostWaste * width * height;

    /// <summary>A page loaded at once for a picture may overfill the device, until the pages not to be kept make room.</summary>
    void Place(int page, PageTextures textures)
    {
        pages[page] = textures;
        pixels += textures.Width * textures.Height;
        Trim(0);
    }

    void Trim(long room)
    {
        while (pixels + room > MostPixels - lent && LeastWantedDropped() is { } dropped)
        {
            var textures = pages[dropped]!;
            pages[dropped] = null;
            if (spare is null && (textures.Width, textures.Height) == spareSize)
            {
                spare = textures;
                continue;
            }
            pixels -= textures.Width * textures.Height;
            textures.Dispose();
            FreedMemory.Release();
        }
    }

    /// <summary>What a page is kept by: how lately it was wanted, and whether it is there already.</summary>
    long Rank(int page) => wanted[page] + (pages[page] is null ? 0 : Tenure);

    /// <summary>Of the pages on the device that are no longer to be kept, the one wanted longest ago.</summary>
    int? LeastWantedDropped()
    {
        int? found = null;
        for (var page = 0; page < pages.Length; page++)
            if (pages[page] is not null && !kept[page] && (found is not { } other || wanted[page] < wanted[other]))
                found = page;
        return found;
    }

    /// <summary>A page on its way to the device: the textures are made, and then filled in slices, mipmap by mipmap.</summary>
    sealed class Upload
    {
        readonly PageTextures textures;
        int level, row;

        Upload(PageTextures textures, int page, UnpackedPage unpacked) =>
            (this.textures, Page, Unpacked) = (textures, page, unpacked);

        public int Page { get; }
        public UnpackedPage Unpacked { get; }

        /// <param name="into">Textures at least as large as the page, which then lies in their top left corners.</param>
        public static Upload Start(GraphicsDevice device, int page, UnpackedPage unpacked, PageTextures? into)
        {
            var top = unpacked.Levels[0];
            return new(into ?? new(device, top.Width, top.Height), page, unpacked);
        }

        /// <summary>Gives the textures once they are whole.</summary>
        public PageTextures? Next(int slicePixels)
        {
            var pixmap = Unpacked.Levels[level];
            var rows = Math.Clamp(slicePixels / pixmap.Width, 1, pixmap.Height - row);
            textures[level].SetData(0, new Rectangle(0, row, pixmap.Width, rows), pixmap.Pixels, row * pixmap.Width,
                rows * pixmap.Width);
            row += rows;
            if (row == pixmap.Height)
                (level, row) = (level + 1, 0);
            return level == PageTextures.Levels ? textures : null;
        }

        public PageTextures Finish()
        {
            PageTextures? done;
            while ((done = Next(int.MaxValue / 2)) is null)
            {
            }
            return done;
        }

        public void Abandon(PageUnpacker unpacker)
        {
            textures.Dispose();
            unpacker.Return(Unpacked);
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

    public PageTextures(GraphicsDevice device, int width, int height) => levels = [.. Enumerable.Range(0, Levels)
        .Select(level => new Texture2D(device, Math.Max(width >> level, 1), Math.Max(height >> level, 1), mipmap: false,
            SurfaceFormat.Color))];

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
