using Sobremesa.Desktop.Graphics;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Tests.Desktop.Graphics;

public sealed class SlabSpaceTests
{
    /// <summary>Slabs of these sizes, with pages 1, 2, 3 and so on of these sizes put where they fit best, in turn.</summary>
    static SlabSpace Space((int Width, int Height)[] slabs, params (int Width, int Height)[] pages)
    {
        var space = new SlabSpace();
        foreach (var (width, height) in slabs)
            space.Add(width, height);
        foreach (var (page, (width, height)) in pages.Index())
            space.Put(page + 1, space.Find(page + 1, width, height, (_, _) => null)!.Value, width, height);
        return space;
    }

    [Fact]
    public void Large_pages_fill_the_first_slab_side_by_side_and_small_ones_the_last()
    {
        var space = Space([(1000, 600), (1000, 600)], (600, 400), (400, 400), (1000, 200), (400, 300), (300, 300));

        Assert.Equal(
            [(1, new Rectangle(0, 0, 600, 400)), (2, new Rectangle(600, 0, 400, 400)), (3, new Rectangle(0, 400, 1000, 200))],
            space.In(0));
        Assert.Equal([(4, new Rectangle(0, 0, 400, 300)), (5, new Rectangle(400, 0, 300, 300))], space.In(1));
        // The small ones leave no room there for a large one.
        Assert.Null(space.Find(6, 800, 500, (_, _) => null));
    }

    [Fact]
    public void A_full_space_evicts_the_pages_that_cost_least_and_never_one_that_must_stay()
    {
        var space = Space([(1000, 500)], (500, 500), (250, 500), (250, 500));

        // Page 1 is shown; evicting page 3 costs less than evicting page 2, for page 4.
        long? Cost(int page, int placing) => (page, placing) switch { (1, _) => null, (2, 4) => 20, _ => 10 };
        var spot = space.Find(4, 250, 400, Cost)!.Value;
        var cleared = new List<int>();
        space.Under(spot, 250, 400, cleared);
        Assert.Equal((750, 10L), (spot.X, spot.Cost));
        Assert.Equal([3], cleared);

        // A page wider than the room beside the one shown clears both others.
        spot = space.Find(4, 500, 100, Cost)!.Value;
        space.Under(spot, 500, 100, cleared);
        Assert.Equal((500, 30L), (spot.X, spot.Cost));
        Assert.Equal([2, 3], cleared);

        Assert.Null(space.Find(4, 600, 100, Cost));
        Assert.Null(space.Find(4, 100, 600, Cost));
    }

    [Fact]
    public void A_page_taken_out_leaves_its_room_free_for_the_next_and_a_slab_taken_away_takes_its_pages()
    {
        var space = Space([(1000, 500), (1000, 500)], (500, 500), (500, 500), (100, 100));
        space.Remove(1);

        var spot = space.Find(4, 400, 400, (_, _) => null)!.Value;
        Assert.Equal((0, 0, 0, 0L), (spot.Slab, spot.X, spot.Y, spot.Cost));
        Assert.Equal([2, 3], space.Pages.Order());

        var gone = new List<int>();
        space.KeepSlabs(1, gone);
        Assert.Equal(1, space.Count);
        Assert.Equal([3], gone);
        Assert.Equal([2], space.Pages);
    }
}
