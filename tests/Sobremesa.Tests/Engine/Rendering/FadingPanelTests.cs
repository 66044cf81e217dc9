using Sobremesa.Game.Scenes;

namespace Sobremesa.Tests.Engine.Rendering;

/// <summary>
/// A panel that fades comes in the draw list as it would look opaque, to be laid over what lies behind in its alpha as one
/// picture, so that its parts do not show through one another halfway.
/// </summary>
public sealed class FadingPanelTests : IDisposable
{
    static readonly Colour Street = new(0, 0, 1), Wallpaper = new(1, 0, 0), Card = new(0, 1, 0), Label = new(1, 1, 0);

    readonly Cafe cafe = Cafe.New();
    readonly Node canvas;

    public FadingPanelTests()
    {
        canvas = cafe.Stage.Scene.Canvas;
        canvas.Add(Kit.Wash(Street).Node);
    }

    public void Dispose() => cafe.Dispose();

    [Fact]
    public void A_panel_with_much_drawn_over_itself_comes_opaque_and_hides_only_what_lies_in_it()
    {
        // The cards and the label on one of them cover a screen's worth of the panel's own drawings.
        canvas.Add(Kit.Wash(Wallpaper).Node.Faded(0.4f).With(
            Block(Card, 0, 0, 390, 440).With(Block(Label, 20, 20, 250, 80)), Block(Card, 410, 0, 390, 440)));

        var list = Draw();

        var panel = list.Fading;
        Assert.Equal((0.4f, list.Drawings.Length), (panel.Alpha, panel.End));
        var drawings = list.Drawings.ToArray();
        Assert.All(drawings, drawing => Assert.Equal(1, drawing.Tint.A));
        // The street behind is whole: only an opaque panel would hide it.
        Assert.Equal([(Street, Screen)], drawings[..panel.First].Select(drawing => (drawing.Tint, AreaOf(drawing))));
        // Within the panel, the wallpaper is cut around the cards.
        var wallpaper = drawings[panel.First..panel.End].Where(drawing => drawing.Tint == Wallpaper).Select(AreaOf);
        var cardsArea = 2 * 390 * 440 * MathF.Pow(cafe.Stage.Scene.PixelsPerUnit, 2);
        Assert.Equal(Screen.Size.X * Screen.Size.Y - cardsArea, wallpaper.Sum(piece => piece.Size.X * piece.Size.Y), 1f);
    }

    [Fact]
    public void A_panel_with_a_list_fades_as_one_picture_and_the_list_keeps_to_its_rectangle()
    {
        var rows = Kit.Column(spacing: 0).With([.. Enumerable.Range(0, 12).Select(_ => new Node().Sized(400, 60).With(new Block()))]);
        canvas.Add(Kit.Wash(Wallpaper).Node.Faded(0.5f).With(
            Block(Card, 0, 0, 800, 450), Kit.Panel(500, 300).With(Kit.List("list", rows))));

        var list = Draw();

        var panel = list.Fading;
        Assert.False(panel.IsEmpty);
        var drawings = list.Drawings[panel.First..panel.End].ToArray();
        var masks = new RectangleMasks();
        Assert.True(masks.Fit(drawings));
        masks.Clear();
        var clips = drawings.Select(drawing => masks.Next(drawing, out var paints, out var clip) && paints ? clip : null)
            .ToArray();
        // The rows run on below the list, and are cut where the list ends.
        var rowsDrawn = drawings.Where((drawing, i) => clips[i] is not null).ToList();
        Assert.NotEmpty(rowsDrawn);
        var within = Assert.Single(clips.OfType<Rect>().Distinct());
        Assert.Contains(rowsDrawn, row => row.Bounds.Max.Y > within.Max.Y);
        Assert.InRange(within.Size.Y, 100, 300 * cafe.Stage.Scene.PixelsPerUnit);
    }

    [Fact]
    public void A_slight_panel_or_one_masked_by_the_shape_of_a_picture_fades_drawing_by_drawing()
    {
        var rounded = new Sprite("test/rounded", new(50, 50), new(0, 0, 50, 50), 100_000, new(0, 0, 1, 1), default, default);
        canvas.Add(Block(Card, 0, 0, 200, 100).Faded(0.4f));
        canvas.Add(Kit.Wash(Wallpaper).Node.Faded(0.5f).With(new Node().Sized(800, 450).Pinned(Spot.TopLeft)
            .With(new Image { Sprite = rounded }, new Mask()).With(Block(Card, 0, 0, 700, 400))));

        var list = Draw();

        Assert.True(list.Fading.IsEmpty);
        var drawings = list.Drawings.ToArray();
        var slight = drawings.Single(drawing => drawing.Tint.G == 1 && AreaOf(drawing).Size.X < Screen.Size.X / 2);
        Assert.Equal(0.4f, slight.Tint.A, 1e-6f);
        Assert.Contains(drawings, drawing => drawing.Tint == Wallpaper with { A = 0.5f });
        // A mark keeps the shape of its mask however faint the panel is.
        var marks = drawings.Where(drawing => drawing.Stencil.HidesColour).ToList();
        Assert.NotEmpty(marks);
        Assert.All(marks, mark => Assert.Equal(1, mark.Tint.A));
    }

    [Fact]
    public void Each_drawing_keeps_its_key_when_another_comes_before_it_and_no_two_share_one()
    {
        var speck = Block(Label, 395, 100, 10, 10);
        speck.Active = false;
        canvas.Add(speck);
        canvas.Add(Block(Card, 0, 0, 390, 440));
        canvas.Add(Block(Wallpaper, 410, 0, 390, 440));
        var before = Draw().Drawings.ToArray();

        speck.Active = true;
        var after = Draw().Drawings.ToArray();

        Assert.Equal(before.Length + 1, after.Length);
        Assert.Equal(after.Length, after.Select(drawing => drawing.Key).Distinct().Count());
        var came = Assert.Single(after, drawing => !before.Any(earlier => earlier.Key == drawing.Key));
        Assert.Equal(Label, came.Tint);
        // The street behind, cut around the cards, keeps its pieces' keys too.
        Assert.All(before, drawing => Assert.Contains(after, later => later.Key == drawing.Key && later.Tint == drawing.Tint));
    }

    Rect Screen => new(Vector2.Zero, cafe.Stage.Scene.ScreenSize);

    DrawList Draw()
    {
        cafe.Frame();
        var list = new DrawList();
        cafe.Stage.Draw(list);
        return list;
    }

    static Node Block(Colour colour, float x, float y, float width, float height) =>
        new Node().Sized(width, height).Pinned(Spot.TopLeft, x, y).With(new Block { Tint = colour });

    static Rect AreaOf(Drawing drawing) => new Rect(0, 0, 1, 1).Through(drawing.Transform);
}
