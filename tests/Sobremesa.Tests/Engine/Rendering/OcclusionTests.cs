/*
 * Checks Occlusion.Trim, which copies a back-to-front list of drawings into another list, leaving
 * out or cutting down what later solid drawings hide. The tests build drawings with Block (a plain
 * rectangle) and Sheet (the same with a picture), pass them through the Trim helper against a
 * screen of 100 by 80, and look at what comes back. Some compare the exact list. Others visit each
 * pixel's centre and count the pieces over it, using AreaOf to find where a piece lies and Sampled
 * to find which point of the picture it shows there.
 */
namespace Sobremesa.Tests.Engine.Rendering;

public sealed class OcclusionTests
{
    static readonly Rect Screen = new(0, 0, 100, 80), UnitSquare = new(0, 0, 1, 1);
    /// <summary>
    /// Source starts away from zero and has unequal sides, so a piece that took its part of the
    /// picture from the wrong corner or axis would sample a different point.
    /// </summary>
    static readonly Rect Panel = new(20, 10, 40, 40), Behind = new(30, 20, 10, 10), Source = new(0.5f, 0.25f, 0.4f, 0.5f);
    /// <summary>
    /// Solid equals Source, so a whole Sheet counts as solid unless a test replaces its sprite.
    /// </summary>
    static readonly Sprite Picture = new("street", Screen.Size, Screen, Page: 0, Source, Slice: default, Solid: Source);

    public static TheoryData<string> CoverNames => [.. LeakyCovers.Keys];

    /// <summary>
    /// Each cover fails to be a solid upright rectangle in one way: an alpha of 0.9, a stencil that
    /// limits where it draws, a turn of 0.1 radians, or a picture with no solid part. The theory
    /// passes the names and looks the drawings up here.
    /// </summary>
    static Dictionary<string, Drawing> LeakyCovers => new()
    {
        ["translucent"] = Block(Panel) with { Tint = Colour.White with { A = 0.9f } },
        ["masked"] = Block(Panel) with { Stencil = Stencil.Inside(1) },
        ["turned"] = Block(Panel) with { Transform = Block(Panel).Transform * Matrix3x2.CreateRotation(0.1f, Panel.Centre) },
        ["hollow"] = Sheet(Panel) with { Sprite = Picture with { Solid = default } },
    };

    [Fact]
    public void Each_point_that_solid_shapes_leave_uncovered_is_drawn_once_from_its_own_place_in_the_picture()
    {
        // The second cover spans 50 to 110 across and 30 to 60 down, so it overlaps the first and
        // also runs past the screen's right edge at 100.
        Rect[] covers = [Panel, new(50, 30, 60, 30)];

        var pieces = Trim([Sheet(Screen), .. covers.Select(Block)]).Where(drawing => drawing.Sprite is not null).ToList();

        // Counts through the pixels row by row: i = 250 gives (50.5, 2.5). The half keeps each
        // point off the edges where whole-pixel pieces meet.
        foreach (var pixel in Enumerable.Range(0, 100 * 80).Select(i => new Vector2(i % 100 + 0.5f, i / 100 + 0.5f)))
        {
            var drawn = pieces.FindAll(piece => AreaOf(piece).Contains(pixel));
            // A count of zero in the open would be a hole, and two would mean that pieces overlap,
            // which would show in anything translucent.
            Assert.Equal(covers.Any(cover => cover.Contains(pixel)) ? 0 : 1, drawn.Count);
            // Cutting must not shift the picture: a piece has to show at this pixel what the uncut
            // sheet would, within rounding.
            Assert.All(drawn, piece =>
                Assert.InRange(Vector2.Distance(Sampled(piece, pixel), Sampled(Sheet(Screen), pixel)), 0, 1e-5f));
        }
    }

    [Fact]
    public void Tiles_too_small_to_cut_around_one_by_one_are_cut_around_as_the_wall_they_make()
    {
        // Each tile is under the least worth cutting around, and the sums that place them are not whole pixels.
        var tiles = Enumerable.Range(0, 12).Select(i => Block(new(20.25f + i % 4 * 12.5f, 10 + i / 4 * 10.3f, 12.5f, 10.3f)))
            .ToArray();

        var trimmed = Trim([Sheet(Screen), .. tiles]);

        // The tiles themselves come through unchanged and in order; only the sheet behind them is
        // cut.
        Assert.Equal(tiles, trimmed.Where(drawing => drawing.Sprite is null));
        var pieces = trimmed.Where(drawing => drawing.Sprite is not null).ToList();
        // The tiles span 20.25 to 70.25 across and 10 to 40.9 down. The whole pixels inside that
        // are 21 to 70 and 10 to 40.
        var wall = Rect.Between(new(21, 10), new(70, 40));
        foreach (var pixel in Enumerable.Range(0, 100 * 80).Select(i => new Vector2(i % 100 + 0.5f, i / 100 + 0.5f)))
        {
            var drawn = pieces.Count(piece => AreaOf(piece).Contains(pixel));
            var underATile = tiles.Any(tile => AreaOf(tile).Contains(pixel));
            // Inside the wall nothing of the sheet may remain, and clear of the tiles it must be
            // drawn once. On the rim, under a tile but outside the whole-pixel wall, either is
            // accepted.
            Assert.InRange(drawn, wall.Contains(pixel) ? 0 : underATile ? 0 : 1, wall.Contains(pixel) ? 0 : 1);
        }
    }

    [Fact]
    public void Under_a_solid_shape_only_stencil_marks_survive_and_what_lies_over_it_keeps_its_order()
    {
        var mark = Block(Behind) with { Stencil = Stencil.Marking(0, hidesColour: false) };
        var letter = new Drawing { Character = 'a', Transform = new(8, 0, 0, 8, 35, 30), Tint = Colour.White };

        // The first sheet and the first letter lie within the panel and go. The mark lies there
        // too but stays, and the second sheet and letter come after the panel, so it hides
        // neither.
        Assert.Equal(
            [mark, Block(Panel), Sheet(Behind), letter],
            Trim(Sheet(Behind), mark, letter, Block(Panel), Sheet(Behind), letter));
    }

    [Fact]
    public void A_mark_that_nothing_after_it_reads_is_left_out()
    {
        var (mark, wipe) = (Block(Panel) with { Stencil = Stencil.Marking(0, hidesColour: true) },
            Block(Panel) with { Stencil = Stencil.Unmarking(0) });
        var masked = Sheet(Behind) with { Stencil = Stencil.Inside(1) };
        var letter = new Drawing { Character = 'a', Transform = new(8, 0, 0, 8, 35, 30), Tint = Colour.White };

        // The wipe is what goes here: the letter after it has the default stencil, so nothing
        // depends on the marks being cleared.
        Assert.Equal([mark, masked, letter], Trim(mark, masked, wipe, letter));
        // A second list masked after the first needs the first one's marks wiped.
        Assert.Equal([mark, masked, wipe, mark, masked], Trim(mark, masked, wipe, mark, masked, wipe));
    }

    [Fact]
    public void What_is_cut_off_beyond_the_screens_edge_is_left_out()
    {
        // A strip wider than the screen, as the street's are, so that it can pan.
        var strip = Sheet(new(-30, 0, 160, 80));

        // The strip spans -30 to 130, so a block over the screen leaves 30 uncovered on either
        // side, and neither end may be kept.
        Assert.Equal([Block(Screen)], Trim(strip, Block(Screen)));
        var pieces = Trim(strip, Block(Panel)).Where(drawing => drawing.Sprite is not null).ToList();
        // Without this, the check below would pass on an empty list.
        Assert.NotEmpty(pieces);
        Assert.All(pieces, piece => Assert.True(AreaOf(piece).Overlaps(Screen)));
    }

    [Fact]
    public void A_turned_shape_is_left_out_only_when_the_covers_between_them_hide_all_of_it()
    {
        // A tree that sways, behind two panels that are each too narrow to hide it, and overlap so that they make no wall.
        var tree = Sheet(Panel) with { Transform = Sheet(Panel).Transform * Matrix3x2.CreateRotation(0.1f, Panel.Centre) };
        // Turned about (40, 30), the tree reaches about 18 to 62 across and 8 to 52 down. The left
        // panel ends at 45 and the right one starts at 40, so it takes both to hide it.
        Drawing left = Block(new(0, 0, 45, 80)), right = Block(new(40, 0, 60, 70));

        Assert.DoesNotContain(tree, Trim(tree, left, right));
        Assert.Equal([tree, left], Trim(tree, left));
    }

    [Fact]
    public void A_wall_hides_what_lies_behind_it_and_a_fading_panels_wall_hides_only_the_panel()
    {
        // A wall of tiles in the panel, which fades as one picture over the back, and one in front of both.
        var panelSheet = Sheet(Panel) with { Sprite = Picture with { Page = 1 } };
        // The walls share 50 to 55 across and 30 to 45 down, so pixels under both are tested as
        // well.
        Rect panelWall = new(25, 15, 30, 30), frontWall = new(50, 30, 30, 30);
        Drawing[] panel = [panelSheet, .. Tiles(panelWall)];
        var (whole, trimmed) = (new DrawList(), new DrawList());
        foreach (var drawing in (Drawing[])[Sheet(Screen), .. panel, .. Tiles(frontWall)])
            whole.Add(drawing);
        // The range starts at 1, past the back sheet, and ends at 11, where the front tiles begin:
        // the panel is one sheet and nine tiles. The fade has to be set on the list, so this test
        // fills its own rather than calling the Trim helper.
        whole.Fade(new(1, 1 + panel.Length, 0.5f));

        new Occlusion().Trim(whole, Screen, trimmed);

        foreach (var pixel in Enumerable.Range(0, 100 * 80).Select(i => new Vector2(i % 100 + 0.5f, i / 100 + 0.5f)))
        {
            int Drawn(int page) => trimmed.Drawings.ToArray()
                .Count(piece => piece.Sprite?.Page == page && AreaOf(piece).Contains(pixel));
            // Page 0 is the back. It must still be drawn under the panel's own wall, because the
            // half-faded panel lets it through; only the front wall may cut it.
            Assert.Equal(frontWall.Contains(pixel) ? 0 : 1, Drawn(page: 0));
            var inPanel = Panel.Contains(pixel) && !panelWall.Contains(pixel) && !frontWall.Contains(pixel);
            // Page 1 is the panel's sheet, which both walls cut: its own tiles fade along with it
            // as one picture.
            Assert.Equal(inPanel ? 1 : 0, Drawn(page: 1));
        }
    }

    [Theory]
    [MemberData(nameof(CoverNames))]
    public void A_shape_that_may_let_something_through_cuts_nothing(string cover) =>
        Assert.Equal([Sheet(Screen), LeakyCovers[cover]], Trim(Sheet(Screen), LeakyCovers[cover]));

    /// <summary>
    /// Scales the unit square to the area's size and moves it to the area's corner. With no sprite
    /// and a full tint it counts as solid.
    /// </summary>
    static Drawing Block(Rect area) =>
        new() { Transform = new(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y), Tint = Colour.White };

    /// <summary>Tiles each too small to be worth cutting around, side by side over the area.</summary>
    static IEnumerable<Drawing> Tiles(Rect area) =>
        Enumerable.Range(0, 9).Select(i => Block(new(area.Min + new Vector2(i % 3, i / 3) * area.Size / 3, area.Size / 3)));

    static Drawing Sheet(Rect area) => Block(area) with { Sprite = Picture, Source = Source };

    static Rect AreaOf(Drawing drawing) => UnitSquare.Through(drawing.Transform);

    /// <summary>
    /// Finds how far across the piece the pixel lies and goes as far across its source. For the
    /// full sheet, (50.5, 40.5) gives 0.5 + 0.505 * 0.4 = 0.702 across and 0.25 + 0.50625 * 0.5 =
    /// 0.503125 down.
    /// </summary>
    static Vector2 Sampled(Drawing drawing, Vector2 pixel) =>
        drawing.Source.Min + (pixel - AreaOf(drawing).Min) / AreaOf(drawing).Size * drawing.Source.Size;

    /// <summary>
    /// Takes the drawings back first, as the list is drawn, and uses a new Occlusion and new lists
    /// each time, so no call affects the next.
    /// </summary>
    static Drawing[] Trim(params Drawing[] backToFront)
    {
        var (whole, trimmed) = (new DrawList(), new DrawList());
        foreach (var drawing in backToFront)
            whole.Add(drawing);
        new Occlusion().Trim(whole, Screen, trimmed);
        return trimmed.Drawings.ToArray();
    }
}
