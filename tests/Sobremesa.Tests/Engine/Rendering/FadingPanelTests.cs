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
    public void A_slight_panel_or_one_with_a_mask_in_it_fades_drawing_by_drawing()
    {
        canvas.Add(Block(Card, 0, 0, 200, 100).Faded(0.4f));
        canvas.Add(Kit.Wash(Wallpaper).Node.Faded(0.5f).With(
            Block(Card, 0, 0, 800, 450).With(new Mask()).With(Block(Card, 0, 0, 700, 400))));

        var list = Draw();

        Assert.True(list.Fading.IsEmpty);
        var drawings = list.Drawings.ToArray();
        var slight = drawings.Single(drawing => drawing.Tint.G == 1 && AreaOf(drawing).Size.X < Screen.Size.X / 2);
        Assert.Equal(0.4f, slight.Tint.A, 1e-6f);
        Assert.Contains(drawings, drawing => drawing.Tint == Wallpaper with { A = 0.5f });
        // A mark keeps the shape of its mask however faint the panel is.
        Assert.All(drawings.Where(drawing => drawing.Stencil.HidesColour), mark => Assert.Equal(1, mark.Tint.A));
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
