using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>Where a page may go: a slab, the top left corner of its place there, and what evicting the pages there costs.</summary>
readonly record struct SlabSpot(int Slab, int X, int Y, long Cost);

/// <summary>
/// Where pages lie in the slabs: a few large textures made once, which pages are put into and taken out of for as long as
/// the game runs. Making a texture costs a driver that draws in software a millisecond for every megabyte, for it clears
/// the memory first; a page going into a slab costs only its pixels.
/// A page goes where it evicts the least: free room first, then pages that are not to be kept, the least wanted of them.
/// Small pages fill the slabs from the last and large ones from the first, so that the large find room together.
/// </summary>
sealed class SlabSpace
{
    /// <summary>
    /// Pages and slabs are a whole number of these wide and high, so that a page lies on whole pixels in every mipmap.
    /// </summary>
    public const int Grid = 8;

    /// <summary>A page is small if this many of it would fit in the first slab.</summary>
    const long Small = 4;

    readonly List<(int Width, int Height)> slabs = [];
    readonly List<List<(int Page, Rectangle Area)>> held = [];
    readonly Dictionary<int, (int Slab, Rectangle Area)> places = [];

    public int Count => slabs.Count;

    /// <summary>The pages that lie in the slabs, or are on their way there.</summary>
    public IEnumerable<int> Pages => places.Keys;

    public void Add(int width, int height)
    {
        slabs.Add((width, height));
        held.Add([]);
    }

    public (int Width, int Height) this[int slab] => slabs[slab];

    /// <summary>The pages in a slab, where they lie.</summary>
    public IReadOnlyList<(int Page, Rectangle Area)> In(int slab) => held[slab];

    /// <summary>
    /// The cheapest place for a page of this size, or none if every place would evict a page that must stay.
    /// </summary>
    /// <param name="eviction">What evicting a page costs to make room for this one, or null when it must stay.</param>
    public SlabSpot? Find(int page, int width, int height, Func<int, int, long?> eviction)
    {
        SlabSpot? best = null;
        var isSmall = slabs.Count > 0 && Small * width * height <= (long)slabs[0].Width * slabs[0].Height;
        for (var i = 0; i < slabs.Count; i++)
        {
            var slab = isSmall ? slabs.Count - 1 - i : i;
            var (slabWidth, slabHeight) = slabs[slab];
            if (width > slabWidth || height > slabHeight)
                continue;
            var pages = held[slab];
            // A page that fits somewhere fits against the slab's edges or against another page's right and bottom sides.
            for (var across = -2; across < pages.Count; across++)
            {
                var x = across switch { -2 => 0, -1 => slabWidth - width, _ => pages[across].Area.Right };
                if (x < 0 || x + width > slabWidth)
                    continue;
                for (var down = -2; down < pages.Count; down++)
                {
                    var y = down switch { -2 => 0, -1 => slabHeight - height, _ => pages[down].Area.Bottom };
                    if (y < 0 || y + height > slabHeight)
                        continue;
                    var area = new Rectangle(x, y, width, height);
                    if (Eviction(pages, area, page, eviction, best?.Cost ?? long.MaxValue) is { } spent
                        && (best is not { } other || spent < other.Cost || spent == other.Cost && slab == other.Slab
                            && (y, x).CompareTo((other.Y, other.X)) < 0))
                        best = new(slab, x, y, spent);
                }
            }
        }
        return best;
    }

    /// <summary>Gathers the pages that lie where a page would go at this spot.</summary>
    public void Under(SlabSpot spot, int width, int height, List<int> pages)
    {
        var area = new Rectangle(spot.X, spot.Y, width, height);
        pages.Clear();
        foreach (var (page, taken) in held[spot.Slab])
            if (taken.Intersects(area))
                pages.Add(page);
    }

    public void Put(int page, SlabSpot spot, int width, int height)
    {
        var area = new Rectangle(spot.X, spot.Y, width, height);
        held[spot.Slab].Add((page, area));
        places.Add(page, (spot.Slab, area));
    }

    /// <summary>Takes away the slabs after the first few, and gathers the pages that lay in them.</summary>
    public void KeepSlabs(int count, List<int> pages)
    {
        pages.Clear();
        for (var slab = slabs.Count - 1; slab >= count; slab--)
        {
            foreach (var (page, _) in held[slab])
            {
                places.Remove(page);
                pages.Add(page);
            }
            slabs.RemoveAt(slab);
            held.RemoveAt(slab);
        }
    }

    public void Remove(int page)
    {
        if (!places.Remove(page, out var place))
            return;
        var pages = held[place.Slab];
        for (var i = 0; i < pages.Count; i++)
            if (pages[i].Page == page)
            {
                pages.RemoveAt(i);
                return;
            }
    }

    /// <summary>
    /// What evicting the pages in this area costs, to make room for the one placed, or null if one must stay or it costs
    /// more than enough.
    /// </summary>
    static long? Eviction(
        List<(int Page, Rectangle Area)> pages, Rectangle area, int placing, Func<int, int, long?> eviction, long enough)
    {
        long spent = 0;
        foreach (var (page, taken) in pages)
        {
            if (!taken.Intersects(area))
                continue;
            if (eviction(page, placing) is not { } cost || (spent += cost) > enough)
                return null;
        }
        return spent;
    }
}
