/*
 * Checks RectangleMasks, which turns nested stencil masks into clip rectangles. Fit is asked first
 * whether it can follow a whole run of drawings; after Clear, Next takes the same drawings in
 * order and gives for each whether it paints and the clip it paints under. One test traces two
 * nested masks, and the other gives runs that Fit must refuse.
 */
namespace Sobremesa.Tests.Engine.Rendering;

/// <summary>The stencils are those that a list's mask gives, nested.</summary>
public sealed class RectangleMasksTests
{
    static readonly Sprite Rounded = new("rounded", new(10, 10), new(0, 0, 10, 10), 0, new(0, 0, 1, 1), default, default);

    public static TheoryData<string> Unfollowable => [.. Runs.Keys];

    static Dictionary<string, Drawing[]> Runs => new()
    {
        ["a highlight for the tutorial"] = [Block(Stencil.Highlighting(0, hidesColour: true))],
        ["a mask in the shape of a picture"] = [Block(Mark(1)) with { Sprite = Rounded }, Block(Inside(1))],
        ["a mask that shows itself"] = [Block(Stencil.Marking(0, hidesColour: false)), Block(Inside(1))],
        ["what is masked outside the run"] = [Block(Inside(1))],
        ["a mask in one that is not marked"] = [Block(Mark(2)), Block(Inside(2))],
    };

    [Fact]
    public void What_nested_lists_hold_keeps_to_the_pixels_that_their_marks_leave_open()
    {
        // Edges go to the nearest whole pixel. The outer mark spans 10.3 to 60.7, which gives 10
        // to 61; the inner one starts at 40.6, which gives 41, and its right side is cut at the
        // outer's 61.
        var (outer, inner) = (Block(Mark(1), 10.3f, 10, 50.4f, 40), Block(Mark(2), 40.6f, 20, 40, 10));
        Drawing[] run =
        [
            outer, Block(Inside(1)), inner, Block(Inside(2)), inner with { Stencil = Wipe(2) }, Block(Inside(1)),
            outer with { Stencil = Wipe(1) }, Block(default),
        ];
        var masks = new RectangleMasks();
        // Fit has gone over the run already, so Clear has to come before Next starts from the
        // first drawing.
        Assert.True(masks.Fit(run));
        masks.Clear();

        var turns = run.Select(drawing => (masks.Next(drawing, out var paints, out var clip), paints, clip)).ToArray();

        Rect outerPixels = Rect.Between(new(10, 10), new(61, 50)), both = Rect.Between(new(41, 20), new(61, 30));
        // Marks and wipes paint nothing and carry no clip. Wiping the inner mark brings the outer
        // clip back, and wiping the outer one leaves the last drawing unclipped.
        Assert.Equal(
            [
                (true, false, null), (true, true, outerPixels), (true, false, null), (true, true, both), (true, false, null),
                (true, true, outerPixels), (true, false, null), (true, true, null),
            ],
            turns.Select(turn => (turn.Item1, turn.paints, turn.clip)));
    }

    [Theory]
    [MemberData(nameof(Unfollowable))]
    public void A_mask_that_is_not_a_marked_rectangle_is_not_followed(string run) =>
        Assert.False(new RectangleMasks().Fit(Runs[run]));

    /// <summary>
    /// Depth counts from one here, while marking names the depth it starts from: Mark(1) marks from
    /// 0, and what it holds is Inside(1).
    /// </summary>
    static Stencil Mark(int depth) => Stencil.Marking(depth - 1, hidesColour: true);

    static Stencil Wipe(int depth) => Stencil.Unmarking(depth - 1);

    static Stencil Inside(int depth) => Stencil.Inside(depth);

    static Drawing Block(Stencil stencil, float x = 0, float y = 0, float width = 5, float height = 5) => new()
    {
        Transform = new(width, 0, 0, height, x, y), Tint = Colour.White, Stencil = stencil,
    };
}
