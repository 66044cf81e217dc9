using Sobremesa.Desktop.Graphics;

namespace Sobremesa.Tests.Desktop.Graphics;

/// <summary>Which pixels of a fading panel's render target are to be painted again, from how its drawings have changed.</summary>
public sealed class PanelChangesTests
{
    static readonly Vector2 Screen = new(100, 80);
    static readonly Rect Whole = new(Vector2.Zero, Screen);
    static readonly Sprite Cat = new("cat", new(20, 20), new(0, 0, 20, 20), Page: 7, new(0, 0, 1, 1), default, default);

    static readonly Drawing[] Panel =
    [
        Block(0, 0, 0, 100, 80), Block(1, 10, 10, 20, 20), Block(2, 50, 10, 20, 20),
        Block(3, 10, 50, 20, 20) with { Sprite = Cat },
    ];

    readonly HashSet<int> onDevice = [];

    public static TheoryData<string, Drawing[], Rect> Changes => new()
    {
        { "nothing", Panel, default },
        { "one moved", [Panel[0], Panel[1], Block(2, 52.5f, 10, 20, 20), Panel[3]], new(50, 10, 23, 20) },
        { "one came between", [Panel[0], Panel[1], Block(9, 40, 40, 5, 5), Panel[2], Panel[3]], new(40, 40, 5, 5) },
        { "one went", [Panel[0], Panel[2], Panel[3]], new(10, 10, 20, 20) },
        { "one came, far from one that went", [Panel[0], Block(9, 80, 60, 5, 5), Panel[1], Panel[3]], new(50, 10, 35, 55) },
        { "two changed places", [Panel[0], Panel[2], Panel[1], Panel[3]], new(10, 10, 20, 20) },
        { "most of it moved", [Block(0, 0, 1, 100, 80), .. Panel[1..]], Whole },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_where_a_drawing_changed_came_or_went_is_painted_again(string _, Drawing[] now, Rect again)
    {
        var changes = new PanelChanges(onDevice.Contains);
        Assert.Equal(Whole, changes.DirtyRect(Panel, Screen));
        changes.Painted(Panel, Panel.Length);

        Assert.Equal(again, changes.DirtyRect(now, Screen));
    }

    [Fact]
    public void A_drawing_that_stood_in_for_its_page_is_painted_again_once_the_page_is_there()
    {
        var changes = new PanelChanges(onDevice.Contains);
        changes.DirtyRect(Panel, Screen);
        changes.Painted(Panel, Panel.Length);
        Assert.Equal(default, changes.DirtyRect(Panel, Screen));

        // The page comes while the frame puts pages on the device, after it was planned to paint nothing of the cat.
        onDevice.Add(Cat.Page);
        changes.Painted(Panel, Panel.Length);

        Assert.Equal(new(10, 50, 20, 20), changes.DirtyRect(Panel, Screen));
    }

    [Fact]
    public void A_picture_painted_only_in_part_is_finished_from_the_same_drawings_or_else_painted_afresh()
    {
        var changes = new PanelChanges(onDevice.Contains);
        changes.Painted(Panel, holds: 2);

        Assert.True(changes.IsHalfPainted);
        Assert.Equal(2, changes.Held);
        // The drawings it does not hold yet are no change: they are to be painted anyway.
        Assert.Equal(default, changes.DirtyRect([Panel[0], Panel[1], Block(2, 52, 10, 20, 20), Panel[3]], Screen));
        Assert.Equal(new(10, 10, 21, 20), changes.DirtyRect([Panel[0], Block(1, 11, 10, 20, 20), Panel[2], Panel[3]], Screen));
        Assert.Equal(Whole, changes.DirtyRect(Panel[..3], Screen));
    }

    /// <summary>A block of the panel: the same key in two frames is the same drawing.</summary>
    static Drawing Block(int key, float x, float y, float width, float height) =>
        new() { Transform = new(width, 0, 0, height, x, y), Tint = Colour.White, Key = new(Owner: 1, key) };
}
