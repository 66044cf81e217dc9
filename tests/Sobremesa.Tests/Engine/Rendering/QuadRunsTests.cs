/*
 * Adds quads to a QuadRuns and checks how it groups them for drawing. A quad may move back into an
 * earlier run of its material when nothing between overlaps it and no stencil marking would be
 * reordered. Drawn writes the outcome as text: runs parted by bars, each quad as its material and
 * the order it was added in.
 */
namespace Sobremesa.Tests.Engine.Rendering;

public sealed class QuadRunsTests
{
    readonly QuadRuns<char> runs = new(capacity: 64);

    [Fact]
    public void Cards_side_by_side_are_drawn_a_layer_at_a_time()
    {
        // Each card is a frame, a picture on it and a caption on that; the cards touch but do not overlap.
        for (var card = 0; card < 4; card++)
        {
            // Quads are numbered as they are added, three to a card, so the frames are 0, 3, 6 and
            // 9.
            runs.Add('f', new(card * 10, 0, 10, 10), marksStencil: false);
            runs.Add('p', new(card * 10 + 2, 2, 6, 4), marksStencil: false);
            runs.Add('c', new(card * 10 + 1, 7, 8, 2), marksStencil: false);
        }

        Assert.Equal("f0 f3 f6 f9 | p1 p4 p7 p10 | c2 c5 c8 c11", Drawn());
    }

    /// <summary>
    /// The third quad starts at x: at 25 it overlaps the middle one, which spans 20 to 30, and at
    /// 40 it is clear of both.
    /// </summary>
    [Theory]
    [InlineData("a quad between overlaps it", 25, 'b', false, false, "a0 | b1 | a2")]
    [InlineData("nothing between overlaps it", 40, 'b', false, false, "a0 a2 | b1")]
    [InlineData("the quad between marks the stencil", 40, 'm', true, false, "a0 | m1 | a2")]
    [InlineData("it marks the stencil itself", 40, 'b', false, true, "a0 | b1 | a2")]
    public void A_quad_joins_an_earlier_run_unless(string why, float x, char between, bool betweenMarks, bool marks, string drawn)
    {
        // The reason only labels the case in the test report; the discard counts as a use of it.
        _ = why;
        runs.Add('a', new(0, 0, 10, 10), marksStencil: marks);
        runs.Add(between, new(20, 0, 10, 10), marksStencil: betweenMarks);
        runs.Add('a', new(x, 5, 10, 10), marksStencil: marks);

        Assert.Equal(drawn, Drawn());
    }

    [Fact]
    public void Quads_that_mark_the_stencil_one_after_another_share_a_run_and_all_runs_start_afresh_once_cleared()
    {
        runs.Add('m', new(0, 0, 10, 10), marksStencil: true);
        runs.Add('m', new(20, 0, 10, 10), marksStencil: true);
        Assert.Equal("m0 m1", Drawn());

        runs.Clear();
        runs.Add('a', new(0, 0, 10, 10), marksStencil: false);
        // Numbering starts again from 0 after Clear.
        Assert.Equal("a0", Drawn());
        Assert.Equal('a', runs.Last);
    }

    string Drawn() => string.Join(" | ", Enumerable.Range(0, runs.Count).Select(r =>
    {
        var quads = new List<string>();
        // Quads of a run are linked rather than adjacent: start at First and follow After until it
        // gives a negative number.
        for (var quad = runs[r].First; quad >= 0; quad = runs.After(quad))
            quads.Add($"{runs[r].Material}{quad}");
        return string.Join(' ', quads);
    }));
}
