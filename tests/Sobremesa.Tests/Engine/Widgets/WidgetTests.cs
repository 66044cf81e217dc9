/*
 * Checks text layout, stacking, list dragging and typing by putting widgets on the canvas of a
 * running cafe. xUnit makes a new instance of the class for every case, so no case sees another's
 * widgets, and Dispose closes the cafe afterwards. Show adds a piece and plays one frame; bounds
 * and line counts are read only after that.
 */
using Sobremesa.Game.Scenes;

namespace Sobremesa.Tests.Engine.Widgets;

public sealed class WidgetTests : IDisposable
{
    readonly Cafe cafe = Cafe.New();

    public void Dispose() => cafe.Dispose();

    [Theory]
    [InlineData("one two", 200, 30, 1, false)]
    [InlineData("one\ntwo", 200, 50, 2, false)]
    [InlineData("a line that has to wrap", 110, 50, 2, false)]
    [InlineData("2 cookies", 20, 50, 1, true)]
    [InlineData("a line that has to shrink", 160, 20, 1, false)]
    [InlineData("a line that cannot fit at any size", 60, 20, 4, true)]
    [InlineData("<b>tags</b> <color=#ff0000>take</color> <alpha=#00>no room", 130, 20, 1, false)]
    public void A_label_wraps_then_shrinks_then_says_that_it_is_clipped(
        string text, float width, float height, int lines, bool clipped)
    {
        var label = Kit.Text().Boxed(width, height);
        label.Text = text;
        Show(label);

        Assert.Equal((lines, clipped), (label.LineCount, label.IsClipped));
    }

    [Fact]
    public void A_stack_closes_up_over_hidden_children_and_gives_the_rest_to_one_that_grows()
    {
        Node first = new Node().Sized(50, 20), gone = new Node().Sized(70, 20).Hidden(), rest = new Node().Flowing(Flow.Grows);
        Show(new Node().Sized(300, 40).Pinned(Spot.TopLeft).Padded(new(10))
            .With(new Stack(Axis.Horizontal) { Spacing = 5 }, first, gone, rest));

        Assert.Equal(new Rect(10, 10, 50, 20), first.WorldBounds);
        // The padding leaves x from 10 to 290. The first child ends at 60 and one spacing follows,
        // so this one starts at 65 and gets 290 - 65 = 225. The hidden child takes neither its 70
        // nor a second spacing.
        Assert.Equal(new Rect(65, 20, 225, 0), rest.WorldBounds);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_clicking_and_what_is_scrolled_out_cannot_be_reached()
    {
        List<int> clicked = [];
        var rows = Enumerable.Range(0, 20).Select(i => Kit.Button($"row{i}", null, () => clicked.Add(i)));
        Show(Kit.Panel(300, 260).With(Kit.List("list", Kit.Column().With(rows))));
        Assert.False(cafe.CanClick("row4"));

        var from = cafe.CentreOf(cafe.Find("row3"));
        cafe.Drag(from, from - new Vector2(0, 240));
        cafe.Wait(2);
        Assert.False(cafe.CanClick("row0"));

        cafe.Click("row19");
        // Only 19 may be here: the press on row3 that began the drag must not count as a click.
        Assert.Equal([19], clicked);
    }

    [Fact]
    public void A_text_field_takes_keys_only_while_it_has_been_clicked()
    {
        List<string> submitted = [];
        var field = Show(Kit.Field("field", 200));
        field.Submitted += submitted.Add;

        cafe.Type("no");
        cafe.Click(field);
        // The tag must stay as typed and the tab be dropped; Backspace then takes the x.
        cafe.Type("<b>ñ\tx");
        cafe.Hit(Key.Backspace);
        cafe.Hit(Key.Enter);

        Assert.Equal(["<b>ñ"], submitted);
    }

    T Show<T>(T piece) where T : IPiece
    {
        cafe.Stage.Scene.Canvas.Add(piece);
        cafe.Frame();
        return piece;
    }
}
