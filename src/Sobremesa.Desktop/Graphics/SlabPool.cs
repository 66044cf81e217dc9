using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Desktop.Runtime;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// The slabs that pages lie in side by side: a few large textures made while the café loads, a mipmap a frame, and remade
/// only when the window's render targets take a different share of the room. Where each page lies in them is the
/// <see cref="SlabSpace"/>'s.
/// </summary>
sealed class SlabPool(GraphicsDevice device) : IDisposable
{
    /// <summary>The pixels of whole pages: about 90 MB with their mipmaps. One frame may show more, and keeps all it shows.</summary>
    const long MostPixels = 17_000_000;

    /// <summary>Of a page on the device, with the two mipmaps it is drawn from besides.</summary>
    const float BytesPerPixel = 4 * (1 + 1 / 4f + 1 / 16f);

    /// <summary>
    /// The lower slab, left over by the larger ones, is a whole number of these high: a lower one would hold too little to
    /// be worth its texture, and a window resized a little keeps all its slabs.
    /// </summary>
    const int LeastSlabHeight = 128;

    /// <summary>
    /// Pages of many sizes leave gaps between them: this much of the slabs' room is given to pages to keep, so that one
    /// to keep seldom has to evict another.
    /// </summary>
    const float SlabFill = 0.8f;

    readonly List<PageTextures> slabs = [];

    /// <summary>The mipmaps made so far of the slab being made.</summary>
    readonly List<Texture2D> slabLevels = [];

    readonly SlabSpace space = new();
    List<(int Width, int Height)>? layout;
    long lent = -1;

    /// <summary>The pixels that pages to keep may take.</summary>
    public long RoomToKeep => (long)((MostPixels - Math.Max(lent, 0)) * SlabFill);

    /// <summary>Whether every slab is made, so that a page that finds no room in them will find none later either.</summary>
    public bool IsMade => slabs.Count == layout?.Count;

    /// <summary>
    /// Gives up room to other textures on the device, in bytes, in place of what was given up before. The slabs are made
    /// only once this is known. Should it change, those slabs that the new room would not have are let go, and the pages
    /// that lay in them are gathered.
    /// </summary>
    /// <param name="bounds">At least the width of the widest page and the height of the tallest, if known.</param>
    public void Lend(long bytes, (int Width, int Height) bounds, List<int> evicted)
    {
        evicted.Clear();
        var pixels = (long)(bytes / BytesPerPixel);
        if (pixels == lent)
            return;
        lent = pixels;
        if (layout is not { } before || bounds is not { Width: > 0 })
            return;
        layout = Layout(MostPixels - lent, bounds);
        var same = 0;
        while (same < before.Count && same < layout.Count && before[same] == layout[same])
            same++;
        KeepSlabs(same, evicted);
    }

    /// <summary>
    /// Makes one mipmap of the next slab, and says whether it did. The slabs fill the room that is not lent: as many as
    /// there are of the largest page's bounds, and a lower one for what is left.
    /// </summary>
    public bool MakeSlab((int Width, int Height) bounds)
    {
        if (lent < 0 || bounds is not { Width: > 0 })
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

    /// <summary>
    /// Finds a place for the page where it evicts the least, and puts it there, evicting the pages that lay there; or, if
    /// every place would evict a page that must stay, finds none.
    /// </summary>
    /// <param name="eviction">What evicting a page costs, to make room for the one placed; null if it must stay.</param>
    public PageLocation? Place(int page, int width, int height, Func<int, int, long?> eviction, List<int> evicted)
    {
        evicted.Clear();
        if (space.Find(page, width, height, eviction) is not { } spot)
            return null;
        space.Under(spot, width, height, evicted);
        foreach (var other in evicted)
            space.Remove(other);
        space.Put(page, spot, width, height);
        return new(slabs[spot.Slab], spot.X, spot.Y, IsOwn: false);
    }

    public void Dispose()
    {
        slabs.ForEach(slab => slab.Dispose());
        slabLevels.ForEach(level => level.Dispose());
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
    void KeepSlabs(int count, List<int> evicted)
    {
        space.KeepSlabs(count, evicted);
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
}
