/*
 * Checks how pictures, panels and figures adapt to the shape of the window, and that a breathing
 * figure gets its own size back. Each test opens its own café, changes the window or a node, lets
 * game time pass where an effect needs it, and reads the result from the scene's nodes.
 */
using Sobremesa.Game.Scenes;

namespace Sobremesa.Tests.Game.Scenes;

public sealed class ScreenBehaviourTests
{
    [Fact]
    public void A_background_covers_any_window_and_keeps_its_shape()
    {
        using var cafe = Cafe.New();
        var image = new Image { Sprite = Assets.Picture("icons/coin") };
        var background = cafe.Stage.Scene.Canvas.Add(new Node().With(image, new BackgroundCover()));

        // The picture is square, so both its sides must reach the canvas's longer side. That is in
        // canvas units, not window pixels: 800 for 1024 by 768.
        foreach (var (width, height, side) in new[] { (1024, 768, 800f), (2400, 1080, 1000f) })
        {
            cafe.Resize(width, height);
            cafe.Wait(0.1f);
            Assert.Equal(0, Vector2.Distance(new(side), background.Size), 0.01);
        }
    }

    [Fact]
    public void A_window_that_changes_shape_gets_the_paddings_and_the_figure_sizes_of_its_new_shape()
    {
        using var cafe = Cafe.New();
        cafe.OpenTheSettings();
        cafe.Wait(0.6f);
        var (menu, customer) = (cafe.Find("settings").Children[0], cafe.Find("customer"));

        // A squarish window has the tablet's paddings, and a very wide one smaller figures.
        foreach (var (width, height, bottom, scale) in new[]
            { (1024, 768, 28, 1f), (2400, 1080, 18, 0.9f), (1200, 800, 18, 1f), (2150, 1000, 18, 0.9f), (1280, 720, 18, 1f) })
        {
            // One café goes through the shapes in turn, so a value left over from the last shape
            // fails too: the padding must return from 28 to 18 and the scale from 0.9 to 1. A
            // ratio of 1.33 gets the tablet's padding and 1.5 does not; 2.15 gets the smaller
            // figures and 1.78 does not.
            cafe.Resize(width, height);
            Assert.Equal((bottom, scale), (menu.Padding.Bottom, customer.Scale.X));
        }
    }

    [Fact]
    public void A_figure_hidden_in_mid_breath_does_not_grow_with_each_showing()
    {
        using var cafe = Cafe.New();
        var figure = new Node().Scaled(2);
        cafe.Stage.Scene.Canvas.Add(figure.With(new BreathingEffect { target = figure, percentScaleY = 0.5f }));

        for (var showing = 0; showing < 2; showing++)
        {
            figure.Active = true;
            cafe.Wait(1.5f);
            // At its peak the figure is 2 + 2 * 0.5 = 3 high.
            Assert.Equal(3, figure.Scale.Y, 0.02);
            figure.Active = false;
            // Hiding must restore 2 at once; a second showing that began at 3 would peak at 4.5.
            Assert.Equal(new(2), figure.Scale);
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void No_round_button_stands_beside_the_cross_of_a_panel_at_the_counter_to_be_taken_for_it(int width, int height)
    {
        using var cafe = Cafe.OnDay(3, Cafe.OwnTheWholeMenu);
        cafe.Resize(width, height);
        cafe.StartDay();
        cafe.TakeTheOrder();

        cafe.Click("recipes-button");
        AssertAlone(cafe, "recipes/close", "note-button", "recipes-button");
        cafe.Click("recipes/close");
        cafe.Drag("carton", "jug");
        AssertAlone(cafe, "frothing/close", "to-pastries", "note-button", "recipes-button");
    }

    /// <summary>No other of the buttons is seen within a cross's width of the cross.</summary>
    static void AssertAlone(Cafe cafe, string cross, params string[] buttons)
    {
        cafe.Wait(0.6f);
        var around = cafe.Find(cross).ScreenBounds;
        // The cross's box grows by its own size on every side: one from 100 to 140 becomes 60 to
        // 180.
        around = new(around.Min - around.Size, around.Size * 3);
        // A button can be shown and yet be faded out, so those at 0.05 or less do not count.
        foreach (var button in buttons.Select(cafe.Find).Where(node => node.IsShown && Seen(node) > 0.05f))
            Assert.False(button.ScreenBounds.Overlaps(around), $"\"{button}\" at {button.ScreenBounds} is beside \"{cross}\".");

        // Opacity multiplies up the tree: 0.5 inside a parent of 0.08 is seen at 0.04.
        static float Seen(Node node) => node.Parent is { } parent ? node.Alpha * Seen(parent) : node.Alpha;
    }
}
