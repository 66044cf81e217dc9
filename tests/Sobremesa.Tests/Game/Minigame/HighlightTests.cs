/*
 * Checks that the tutorial's overlay darkens the screen except where a TutorialObject marks it,
 * and lets presses through by the same marks. Tests build small scenes on a white ground from
 * Element, Masking and Overlay, whose order in the scene is their drawing order. Picture then
 * draws the stage into a DrawList, and ColourAt replays that list for one pixel in each of the
 * four cells. Two tests look past the picture, at the shared material variants and at which
 * buttons can be clicked.
 */
using Sobremesa.Game.Minigame;
using Sobremesa.Game.Scenes;
using static Sobremesa.Game.Minigame.TutorialMask;

namespace Sobremesa.Tests.Game.Minigame;

/// <summary>
/// Draws a row of four cells through a model of the stencil buffer. A picture has a letter for each cell: the last colour
/// drawn there, "r" for an element's, "b" for an overlay's, "." for the ground. The tour checks real pixels.
/// </summary>
public sealed class HighlightTests : IDisposable
{
    const float Cell = 200;

    readonly Cafe cafe = Cafe.New();
    readonly Node ground;

    public HighlightTests() => ground = cafe.Stage.Scene.Canvas.Add(Kit.Wash(Colour.White)).Node;

    public void Dispose() => cafe.Dispose();

    /// <summary>
    /// The element covers the middle two cells. Without its graphics it still marks them, so the
    /// ground shows through; inverted, the overlay paints only the marked cells.
    /// </summary>
    [Theory]
    [InlineData(true, false, "brrb")]
    [InlineData(false, false, "b..b")]
    [InlineData(true, true, ".bb.")]
    public void The_overlay_spares_a_highlight_for_as_long_as_it_is_on(bool showGraphics, bool invert, string picture)
    {
        var highlight = new TutorialObject { showGraphics = showGraphics };
        ground.With(Element(1, 2).With(highlight), Overlay(new() { invert = invert }));
        Assert.Equal(picture, Picture());

        highlight.Enabled = false;
        Assert.Equal(invert ? ".rr." : "bbbb", Picture());
    }

    /// <summary>
    /// If the first overlay clears the marks, the second finds none and covers cell 1 too.
    /// </summary>
    [Theory]
    [InlineData(true, "bbbb")]
    [InlineData(false, "brbb")]
    public void A_later_overlay_sees_the_marks_only_if_the_first_left_them(bool clearMask, string picture)
    {
        ground.With(Element(1, 1).With(new TutorialObject()), Overlay(new() { clearMask = clearMask }), Overlay(new()));

        Assert.Equal(picture, Picture());
    }

    [Theory]
    [InlineData(1, "rrbb")]
    [InlineData(2, "rrbb")]
    [InlineData(7, "rrbb")]
    [InlineData(8, "rrrb")]
    public void A_highlight_is_clipped_by_up_to_seven_masks(int masks, string picture)
    {
        var parent = ground;
        // Only the innermost mask is two cells wide, the others three, so the picture tells
        // whether it clips. The eighth does not, and the highlight shows as far as the seventh
        // reaches, in three cells.
        for (var depth = 1; depth <= masks; depth++)
            parent = parent.Add(Masking(0, depth == masks ? 2 : 3));
        parent.Add(Element(0, 4).With(new TutorialObject()));
        ground.Add(Overlay(new()));

        Assert.Equal(picture, Picture());
        Assert.Equal(masks > 7, cafe.LogLines.Exists(line => line.Contains("A mask inside seven others clips nothing")));
    }

    [Fact]
    public void A_mask_leaves_an_earlier_highlight_alone_and_cleans_up_its_own_bit()
    {
        // The nested masks are drawn over the highlight in cell 0, whose mark must survive them.
        ground.With(Element(0, 1).With(new TutorialObject()), Masking(0, 3).With(Masking(0, 2)));
        // Children are placed relative to their parent, so -3 stretches this element over all four
        // cells while its mask leaves only the last. A bit left behind by the earlier masks could
        // let it show in cells 0 to 2.
        ground.With(Masking(3, 1).With(Element(-3, 4).With(new TutorialObject())), Overlay(new()));

        Assert.Equal("rbbr", Picture());
    }

    [Fact]
    public void Equal_states_share_one_variant_which_goes_with_its_last_user()
    {
        var variants = cafe.Stage.Scene.Variants;
        Node first = Element(0, 1).With(new TutorialObject()), second = Element(1, 1).With(new TutorialObject());
        var overlay = Overlay(new());
        ground.With(first, second, overlay);
        Picture();
        // A material that is rebuilt must take up the shared variant again, not add one or leak
        // the old one.
        first.Graphic!.MarkMaterialDirty();
        Picture();
        Assert.Equal(3, variants.Count);

        // One variant is left for the second element, the one it shared with the first, so the
        // other two belonged to the overlay.
        first.Active = overlay.Active = false;
        Assert.Equal(1, variants.Count);
        second.Active = false;
        Assert.Equal(0, variants.Count);
    }

    /// <summary>
    /// The last row is no defined value, and blocks like All.
    /// </summary>
    [Theory]
    [InlineData(BlocksRaycasts.All, false, false)]
    [InlineData(BlocksRaycasts.OutsideEnabledTutorialObjects, true, false)]
    [InlineData(BlocksRaycasts.None, true, true)]
    [InlineData((BlocksRaycasts)7, false, false)]
    public void The_overlay_lets_through_the_presses_it_is_told_to(BlocksRaycasts blocks, bool reachesLit, bool reachesUnlit)
    {
        var lit = Element(0, 1).With(new Button(), new TutorialObject());
        var unlit = Element(1, 1).With(new Button(), new TutorialObject { Enabled = false });
        ground.With(lit, unlit, Overlay(new() { BlockRaycasts = blocks }));

        // The lit element is asked twice, since testing the unlit one in between must not change
        // the answer.
        Assert.Equal((reachesLit, reachesUnlit, reachesLit), (cafe.CanClick(lit), cafe.CanClick(unlit), cafe.CanClick(lit)));
    }

    static Node Element(int first, int cells) =>
        new Node().Sized(cells * Cell, 100).Pinned(Spot.TopLeft, first * Cell).With(new Block { Tint = new(1, 0, 0) });

    static Node Masking(int first, int cells) => Element(first, cells).With(new Mask());

    static Node Overlay(TutorialMask mask) => Kit.Wash(new(0, 0, 1, 0.5f)).Catching().With(mask).Node;

    /// <summary>
    /// Samples the middle of each cell, at x 100, 300, 500 and 700 and halfway down the elements'
    /// height of 100, scaled from canvas units to pixels.
    /// </summary>
    string Picture()
    {
        var list = new DrawList();
        cafe.Stage.Draw(list);
        return string.Concat(Enumerable.Range(0, 4)
            .Select(cell => ColourAt(new Vector2((cell + 0.5f) * Cell, 50) * cafe.Stage.Scene.PixelsPerUnit, list)));
    }

    static char ColourAt(Vector2 pixel, DrawList list)
    {
        // The stencil starts at 0, and a question mark in a picture means that nothing was drawn
        // there.
        var (colour, stored) = ('?', 0);
        foreach (var drawing in list.Drawings)
        {
            var (reference, write, test, readMask, writeMask, hidesColour) = drawing.Stencil;
            var equal = (reference & readMask) == (stored & readMask);
            // A drawing that misses the pixel or fails its test changes neither colour nor
            // stencil. A test other than Always or Equal is taken as "not equal".
            if (!new Rect(0, 0, 1, 1).Through(drawing.Transform).Contains(pixel)
                || test != StencilTest.Always && equal != (test == StencilTest.Equal))
                continue;
            // White has full red as well as full green, so green must be tried first. A drawing
            // with hidden colour skips this but still writes its mark below.
            if (!hidesColour)
                colour = drawing.Tint switch { { G: 1 } => '.', { R: 1 } => 'r', _ => 'b' };
            // Only the bits in the write mask change: with 011 stored and a mask of 010, replacing
            // from 110 keeps 011, and any other write clears the bit to leave 001.
            if (write != StencilWrite.Keep)
                stored = stored & ~writeMask | (write == StencilWrite.Replace ? reference & writeMask : 0);
        }
        return colour;
    }
}
