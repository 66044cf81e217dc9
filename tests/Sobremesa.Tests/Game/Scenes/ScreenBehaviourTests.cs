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

        foreach (var (width, height, side) in new[] { (1024, 768, 800f), (2400, 1080, 1000f) })
        {
            cafe.Resize(width, height);
            cafe.Wait(0.1f);
            Assert.Equal(0, Vector2.Distance(new(side), background.Size), 0.01);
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
            Assert.Equal(3, figure.Scale.Y, 0.02);
            figure.Active = false;
            Assert.Equal(new(2), figure.Scale);
        }
    }
}
