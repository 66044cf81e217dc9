/*
 * Builds small node trees on a test cafe's canvas, runs a frame, draws the stage into a DrawList,
 * and compares the pages it draws with the pages it names as expected. Picture gives each test
 * image a page above FirstPage, so a filter on that number leaves out the game's own pictures.
 * xUnit makes a new instance for each test, so each starts with its own cafe, which Dispose
 * closes.
 */
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Engine.Rendering;

/// <summary>The pages a frame names as coming, so that they can be made ready before they show.</summary>
public sealed class ForesightTests : IDisposable
{
    readonly Cafe cafe = Cafe.New();

    public void Dispose() => cafe.Dispose();

    [Fact]
    public void What_is_built_but_not_shown_is_expected_by_how_near_it_is()
    {
        var canvas = cafe.Stage.Scene.Canvas;
        canvas.Add(new Node().Sized(50, 50).With(Picture(1)));
        // Page 2 is one hidden node away from showing, so it is expected, though not as near. Page
        // 3 lies under a second hidden node inside the first and is not named.
        canvas.Add(new Node().Hidden().With(new Node().Sized(50, 50).With(Picture(2)),
            new Node().Hidden().With(new Node().Sized(50, 50).With(Picture(3)))));
        // Faded to nothing, page 4 still counts as near, since a change of opacity alone would
        // show it.
        canvas.Add(new Node().Sized(50, 50).Faded(0).With(Picture(4)));
        // Distance decides here: 5000 across is expected but not near, while the 700 of page 7 is
        // near. Neither is drawn.
        canvas.Add(new Node().Sized(50, 50).Moved(5000, 0).With(Picture(5)));
        canvas.Add(new Node().Sized(50, 50).Moved(700, 0).With(Picture(7)));
        // Destroyed before the frame, so page 6 must turn up in neither list.
        canvas.Add(new Node().Hidden().With(new Node().Sized(50, 50).With(Picture(6)))).Destroy();
        cafe.Frame();

        var list = new DrawList();
        cafe.Stage.Draw(list);
        // A drawing with no sprite gives a null page, and null compares false with FirstPage, so
        // it drops out here.
        var ours = list.Drawings.ToArray().Select(drawing => drawing.Sprite?.Page).Where(page => page >= FirstPage);
        var expected = list.Expected.ToArray().Where(page => page.Page >= FirstPage).Distinct();

        Assert.Equal([FirstPage + 1], ours.Distinct());
        Assert.Equal(
            [new(FirstPage + 2, IsNear: false), new(FirstPage + 4, true), new(FirstPage + 5, false), new(FirstPage + 7, true)],
            expected.OrderBy(page => page.Page));
    }

    [Fact]
    public void A_picture_hidden_under_a_solid_panel_is_expected_as_near_for_when_the_panel_goes()
    {
        var canvas = cafe.Stage.Scene.Canvas;
        // Added first, so it lies behind. It fills 100 to 150 both ways, well inside the 600 by
        // 400 panel.
        canvas.Add(new Node().Sized(50, 50).Pinned(Spot.TopLeft, 100, 100).With(Picture(1)));
        canvas.Add(new Node().Sized(600, 400).Pinned(Spot.TopLeft, 0, 0).With(new Block()));
        cafe.Frame();

        var list = new DrawList();
        cafe.Stage.Draw(list);

        Assert.DoesNotContain(FirstPage + 1, list.Drawings.ToArray().Select(drawing => drawing.Sprite?.Page));
        Assert.Contains(new ExpectedPage(FirstPage + 1, IsNear: true), list.Expected.ToArray());
    }

    /// <summary>Beyond the pages of the game's own pictures, so that only these are counted.</summary>
    const int FirstPage = 100_000;

    static Image Picture(int number) => new()
    {
        Sprite = new($"test/{number}", new(50, 50), new(0, 0, 50, 50), FirstPage + number, new(0, 0, 1, 1), default, default),
    };
}
