using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Desktop.Runtime;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// The atlas pages on the device: where each lies, and the texture and source a sprite of it is drawn with. Every page's
/// thumbnail is read on workers from the start and put on the device between pages; it stands in for its page until the
/// page is resident, and one asked for before it has come is read at once.
/// Which pages are to be resident is the <see cref="PageResidency"/>'s to choose, where they lie the
/// <see cref="SlabPool"/>'s, and when each goes there the <see cref="UploadQueue"/>'s. A page is unpacked on a worker as
/// soon as it is shown or expected, and goes to the device in the frames' time for uploads. So no frame waits for a file,
/// nor makes a texture, which in software would cost a frame's time for a large page.
/// </summary>
sealed class PageCache : IUploadJobs, IDisposable
{
    /// <summary>Of a thumbnail: the page's own last mipmap, and those beyond it.</summary>
    const int ThumbnailLevels = AtlasIndex.Halvings + 1;

    readonly GraphicsDevice device;
    readonly AssetCatalog assets;
    readonly PageUnpacker unpacker;
    readonly PageResidency residency;
    readonly SlabPool slabs;
    readonly UploadQueue queue;
    readonly Texture2D?[] thumbnails;
    readonly PageLocation?[] locations;
    readonly Vector2[] sizes;
    readonly Func<int, int, long?> eviction;
    readonly List<int> missing = [], evicted = [];

    public PageCache(GraphicsDevice device, AssetCatalog assets)
    {
        (this.device, this.assets) = (device, assets);
        var count = assets.PageCount;
        (thumbnails, locations, sizes) = (new Texture2D?[count], new PageLocation?[count], new Vector2[count]);
        residency = new(count, IsOnDevice, page =>
        {
            var size = SizeOf(page);
            return (long)(size.X * size.Y);
        });
        slabs = new(device);
        queue = new(this, residency, TimeProvider.System);
        eviction = Eviction;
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
        residency.NextFrame();
        StandIns = 0;
        foreach (ref readonly var drawing in list.Drawings)
            if (drawing.Sprite is { Page: var page })
                residency.Shown(page);
        foreach (var (page, isNear) in list.Expected)
            residency.Expected(page, isNear);

        residency.Choose(slabs.RoomToKeep, queue.Upload?.Page ?? -1, missing);
        unpacker.Want(missing);
        if (hasTime)
            queue.Run(since);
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
        if (locations[page] is { } location)
        {
            var texture = location.Textures[level];
            var size = new Vector2(texture.Width, texture.Height);
            var shown = new Vector2((int)sizes[page].X >> level, (int)sizes[page].Y >> level);
            return (texture, shown / size, new Vector2(location.X >> level, location.Y >> level) / size);
        }
        StandIns++;
        return (Thumbnail(page), Vector2.One, Vector2.Zero);
    }

    /// <summary>
    /// Gives up room for pages to other textures on the device, in bytes, in place of what it gave up before: the render
    /// targets the screen's size. The slabs that the new room would not have are let go, with the pages in them.
    /// </summary>
    public void Lend(long bytes)
    {
        slabs.Lend(bytes, unpacker.Bounds, evicted);
        foreach (var page in evicted)
            locations[page] = null;
        queue.LetGo(evicted);
    }

    /// <summary>Whether the page itself is on the device, so that no sprite of it stands in with the thumbnail.</summary>
    public bool IsOnDevice(int page) => locations[page] is not null;

    public Vector2 SizeOf(int page)
    {
        Thumbnail(page);
        return sizes[page];
    }

    /// <summary>Loads, however long it takes, each page that the list shows from a thumbnail.</summary>
    public void Complete(DrawList list) => queue.Complete(list);

    public void Dispose()
    {
        unpacker.Dispose();
        if (queue.Upload is { Location: { IsOwn: true, Textures: var filling } })
            filling.Dispose();
        Array.ForEach(thumbnails, texture => texture?.Dispose());
        foreach (var location in locations)
            if (location is { IsOwn: true, Textures: var own })
                own.Dispose();
        slabs.Dispose();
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

    bool IUploadJobs.MakeSlab() => slabs.MakeSlab(unpacker.Bounds);

    bool IUploadJobs.PutThumbnail()
    {
        if (!unpacker.TryTakeThumbnail(out var early))
            return false;
        if (thumbnails[early.Page] is null)
            PlaceThumbnail(early.Page, early.Thumbnail);
        unpacker.ReturnThumbnail(early.Thumbnail.Pixels);
        return true;
    }

    bool IUploadJobs.TryTake(out UnpackedPage unpacked) => unpacker.TryTake(out unpacked);

    UnpackedPage IUploadJobs.UnpackNow(int page) => unpacker.UnpackNow(page);

    void IUploadJobs.Return(UnpackedPage unpacked) => unpacker.Return(unpacked);

    /// <summary>
    /// Finds a location for the page: in a slab if one has room, or else, if it may, in textures of its own. A page shown
    /// now may make them; one only expected waits for room instead, a while before it is asked for again.
    /// </summary>
    PageLocation? IUploadJobs.Place(UnpackedPage unpacked, bool mayMakeOwn)
    {
        var (page, top) = (unpacked.Page, unpacked.Levels[0]);
        if (slabs.Place(page, top.Width, top.Height, eviction, evicted) is { } location)
        {
            foreach (var other in evicted)
                locations[other] = null;
            return location;
        }
        if (!mayMakeOwn)
        {
            // Until the slabs are all made, there is no telling whether there will be room.
            if (slabs.IsMade)
                residency.FoundNoRoom(page);
            return null;
        }
        // Making them cannot be cut short, and in software takes a millisecond a megabyte.
        DropOwn();
        return new PageLocation(new PageTextures(device, top.Width, top.Height), 0, 0, IsOwn: true);
    }

    bool IUploadJobs.PutSlice(PageUpload upload, int pixels) => upload.Next(pixels);

    void IUploadJobs.Landed(PageUpload done)
    {
        locations[done.Page] = done.Location;
        unpacker.Return(done.Unpacked);
        DropOwn();
    }

    /// <summary>What evicting a page costs, to make room for another; the page on its way stays with those shown.</summary>
    long? Eviction(int page, int placing) => page == queue.Upload?.Page ? null : residency.Eviction(page, placing);

    /// <summary>Lets go the textures of their own of pages no longer to be kept: such a page found no room in a slab.</summary>
    void DropOwn()
    {
        var released = false;
        for (var page = 0; page < locations.Length; page++)
        {
            if (residency.IsKept(page) || locations[page] is not { IsOwn: true, Textures: var own })
                continue;
            locations[page] = null;
            own.Dispose();
            released = true;
        }
        if (released)
            FreedMemory.Release();
    }
}
