namespace Sobremesa.Tests.Engine.Rendering;

public sealed class BackdropTests
{
    static readonly Vector2 Screen = new(100, 80);
    static readonly Sprite Picture = new("street", Screen, new(Vector2.Zero, Screen), Page: 0, new(0, 0, 1, 1), default, default);

    static readonly Drawing Sky = Sheet(0, 0, 100, 80), Street = Sheet(0, 20, 100, 60), Cat = Sheet(10, 40, 20, 20);

    readonly Backdrop backdrop = new();

    [Fact]
    public void A_still_back_is_painted_once_then_copied_and_what_stops_moving_joins_it()
    {
        Assert.Equal(new(0, 0), Next(Sky, Street, Cat));
        Assert.Equal(new(0, 2), Next(Sky, Street, Moved(Cat, 1)));
        Assert.Equal(new(2, 2), Next(Sky, Street, Moved(Cat, 2)));

        // The cat sits still: it is painted into the picture over what that holds, and then copied with the rest.
        Assert.Equal(new(2, 3), Next(Sky, Street, Moved(Cat, 2)));
        Assert.Equal(new(3, 3), Next(Sky, Street, Moved(Cat, 2), Faded(Cat, 0.3f)));
        Assert.Equal(new(3, 3), Next(Sky, Street, Moved(Cat, 2), Faded(Cat, 0.6f)));
    }

    [Fact]
    public void A_change_in_the_back_has_it_painted_afresh_as_far_as_it_is_still_the_same()
    {
        Next(Sky, Street, Cat);
        Assert.Equal(new(0, 3), Next(Sky, Street, Cat));

        Assert.Equal(new(0, 1), Next(Sky, Moved(Street, 5), Cat));
        Assert.Equal(new(0, 0), Next(Moved(Sky, 1), Moved(Street, 5), Cat));
    }

    [Theory]
    [InlineData("masked", 3, 1)]
    [InlineData("standing in", 1, 1)]
    [InlineData("too small to be worth a copy", 3, 0)]
    public void Only_what_will_look_the_same_and_covers_enough_goes_into_the_picture(string why, int keepable, int held)
    {
        Drawing[] frame = why switch
        {
            "masked" => [Sky, Street with { Stencil = new(1, StencilWrite.Keep, StencilTest.Equal, 1, 0) }, Cat],
            "too small to be worth a copy" => [Cat, Moved(Cat, 30), Moved(Cat, 60)],
            _ => [Sky, Street, Cat],
        };

        backdrop.Next(frame, keepable, Screen);

        Assert.Equal(new(0, held), backdrop.Next(frame, keepable, Screen));
    }

    [Fact]
    public void A_picture_forgotten_is_painted_again_from_the_back()
    {
        Next(Sky, Street);
        Next(Sky, Street);
        backdrop.Forget();

        Assert.Equal(new(0, 0), Next(Sky, Street));
        Assert.Equal(new(0, 2), Next(Sky, Street));
    }

    Backdrop.Plan Next(params Drawing[] frame) => backdrop.Next(frame, frame.Length, Screen);

    static Drawing Sheet(float x, float y, float width, float height) => new()
    {
        Transform = new(width, 0, 0, height, x, y), Sprite = Picture, Source = Picture.Source, Tint = Colour.White,
    };

    static Drawing Moved(Drawing drawing, float by) =>
        drawing with { Transform = drawing.Transform with { M31 = drawing.Transform.M31 + by } };

    static Drawing Faded(Drawing drawing, float alpha) => drawing with { Tint = drawing.Tint with { A = alpha } };
}
