namespace Sobremesa.Tests.Engine.Rendering;

public sealed class BackdropTests
{
    static readonly Vector2 Screen = new(100, 80);
    static readonly Sprite Picture = new("street", Screen, new(Vector2.Zero, Screen), Page: 0, new(0, 0, 1, 1), default, default);

    static readonly Drawing Sky = Sheet(0, 0, 100, 80), Street = Sheet(0, 20, 100, 60), Cat = Sheet(10, 40, 20, 20);

    // Seen from the cloud's side of the street: the lamp stands in front of the cloud, the awning over the pavement.
    static readonly Drawing Cloud = Sheet(60, 0, 20, 10), Lamp = Sheet(70, 5, 5, 40), Pavement = Sheet(0, 50, 100, 30),
        Awning = Sheet(30, 30, 10, 20);

    readonly Backdrop backdrop = new();

    [Fact]
    public void A_still_back_is_painted_once_then_copied_and_what_stops_moving_joins_it()
    {
        for (var frame = 0; frame < FramePolicy.Steady; frame++)
            Assert.Equal(Direct, Next(Sky, Street, Moved(Cat, frame)));
        Assert.Equal(Afresh, Next(Sky, Street, Moved(Cat, FramePolicy.Steady)));
        Assert.Equal("SS.", Held(3));

        // The cat sits still: once it has for long enough, it is painted into the picture over what that holds, and then
        // copied with the rest.
        var sitting = Moved(Cat, FramePolicy.Steady);
        for (var frame = 1; frame < FramePolicy.Steady; frame++)
            Assert.Equal(Copied, Next(Sky, Street, sitting));
        Assert.Equal(Copied with { Paints = true }, Next(Sky, Street, sitting));
        Assert.Equal(Copied, Next(Sky, Street, sitting, Faded(Cat, 0.3f)));
        Assert.Equal("SSS.", Held(4));
        Assert.Equal(Copied, Next(Sky, Street, sitting, Faded(Cat, 0.6f)));
    }

    [Fact]
    public void What_moves_a_pixel_every_few_frames_stays_out_of_the_picture()
    {
        // As a slow cloud does, placed on whole pixels: it never keeps still for long enough.
        for (var frame = 0; frame < 6 * FramePolicy.Steady; frame++)
        {
            Next(Sky, Moved(Cloud, frame / (FramePolicy.Steady - 1)), Pavement);
            if (frame > FramePolicy.Steady)
                Assert.Equal("S.S", Held(3));
        }
    }

    [Fact]
    public void What_moves_in_the_back_is_drawn_over_the_copy_with_what_lies_on_it_and_the_rest_stays_in_the_picture()
    {
        for (var frame = 0; frame < FramePolicy.Steady; frame++)
            Next(Sky, Moved(Cloud, frame), Lamp, Pavement, Awning);
        Assert.Equal(Afresh, Next(Sky, Moved(Cloud, FramePolicy.Steady), Lamp, Pavement, Awning));

        // The lamp, in front of the drifting cloud, is drawn again over the copy; the pavement and the awning lie on
        // neither, and stay in the picture.
        Assert.Equal("S..SS", Held(5));
        for (var frame = 0; frame < FramePolicy.Settling; frame++)
            Assert.Equal(Copied, Next(Sky, Moved(Cloud, FramePolicy.Steady + 1 + frame / 10f), Lamp, Pavement, Awning));

        // Once the lamp is moved behind the awning, the picture no longer serves: it would paint the awning under it.
        Assert.Equal(Afresh, Next(Sky, Moved(Cloud, 9), Moved(Lamp, -38), Pavement, Awning));
        Assert.Equal("S..S.", Held(5));
    }

    [Fact]
    public void Something_that_moves_across_the_back_soon_has_the_picture_hold_only_what_comes_before_it()
    {
        Drawing[] Frame(float paw) => [Sky, Sheet(paw, 50, 5, 5), .. Enumerable.Range(1, 4).Select(i => Sheet(20 * i, 45, 10, 10))];
        for (var paw = 0; paw < FramePolicy.Steady; paw++)
            Next(Frame(paw));
        Assert.Equal(Afresh, Next(Frame(FramePolicy.Steady)));
        Assert.Equal("S.SSSS", Held(6));

        // The paw reaches the first tile, which the picture holds, and would reach another every few frames.
        Assert.Equal(Afresh, Next(Frame(20)));
        Assert.Equal("S.....", Held(6));
        Assert.Equal(Copied, Next(Frame(30)));
        Assert.Equal(Copied, Next(Frame(40)));
        Assert.Equal("S.....", Held(6));
    }

    [Fact]
    public void A_small_drawing_that_comes_or_goes_in_a_settled_back_is_painted_only_where_it_lies()
    {
        Drawing[] back = [Keyed(Sky, 0), Keyed(Street, 1), Keyed(Pavement, 2), Keyed(Awning, 3)];
        var speck = Keyed(Sheet(5, 5, 3, 3), 9);
        Settle(back);
        Assert.Equal(Afresh, Next(back));

        // It comes behind the rest: drawn over the copy until it has kept still, then painted in, and nothing else again.
        Drawing[] withSpeck = [back[0], speck, .. back[1..]];
        for (var frame = 0; frame < FramePolicy.Steady; frame++)
        {
            Assert.Equal(Copied, Next(withSpeck));
            Assert.Equal("S.SSS", Held(5));
        }
        Assert.Equal(Copied with { Paints = true }, Next(withSpeck));
        Assert.Equal("SSSSS", Held(5));

        // It goes: the render target is painted again where it lay, and all the rest is still copied.
        Assert.Equal(Copied with { Paints = true, Repaints = new(5, 5, 3, 3) }, Next(back));
        Assert.Equal("SSSS", Held(4));
        Assert.Equal(Copied, Next(back));
    }

    [Fact]
    public void A_change_in_the_back_has_it_painted_afresh_of_what_is_still_the_same()
    {
        Settle(Sky, Street, Cat);
        Assert.Equal(Afresh, Next(Sky, Street, Cat));

        Assert.Equal(Afresh, Next(Sky, Street, Moved(Cat, 5)));
        Assert.Equal("SS.", Held(3));
        Assert.Equal(Direct, Next(Moved(Sky, 1), Moved(Street, 5), Moved(Cat, 5)));
        Assert.Equal("...", Held(3));
    }

    [Theory]
    [InlineData("masked", 3, "S..")]
    [InlineData("standing in", 1, "S..")]
    [InlineData("too small to be worth a copy", 3, "...")]
    public void Only_what_will_look_the_same_and_covers_enough_goes_into_the_picture(string why, int keepable, string held)
    {
        Drawing[] frame = why switch
        {
            "masked" => [Sky, Street with { Stencil = Stencil.Inside(1) }, Cat],
            "too small to be worth a copy" => [Cat, Moved(Cat, 30), Moved(Cat, 60)],
            _ => [Sky, Street, Cat],
        };

        for (var time = 0; time <= FramePolicy.Steady; time++)
            backdrop.Next(frame, keepable, Screen);

        Assert.Equal(held, Held(3));
    }

    [Fact]
    public void What_the_picture_holds_and_may_no_longer_keep_has_it_made_afresh_without_it()
    {
        Settle(Sky, Street, Cat);
        Assert.Equal(Afresh, Next(Sky, Street, Cat));
        Assert.Equal("SSS", Held(3));

        // The street and the cat begin to fade as a panel of their own, as they would look opaque.
        Assert.Equal(Afresh, backdrop.Next([Sky, Street, Cat], keepable: 1, Screen));
        Assert.Equal("S..", Held(3));
    }

    [Fact]
    public void However_busy_the_back_what_comes_after_the_most_it_leaves_out_is_drawn_over_the_copy()
    {
        Drawing[] Frame(float by) =>
            [Sky, .. Enumerable.Range(0, FramePolicy.MostLeftOut + 2).Select(i => Moved(Sheet(i, 0, 0.5f, 0.5f), by)), Cat];
        for (var by = 0; by <= FramePolicy.Steady; by++)
            Next(Frame(by));

        // The cat lies on none of the specks that move, and would stay in the picture but for their number.
        Assert.True(backdrop.Holds(0));
        Assert.False(backdrop.Holds(FramePolicy.MostLeftOut + 3));
    }

    [Fact]
    public void A_picture_forgotten_is_painted_again_from_the_back()
    {
        Settle(Sky, Street);
        Next(Sky, Street);
        backdrop.Forget();

        Assert.Equal(Direct, Settle(Sky, Street));
        Assert.Equal(Afresh, Next(Sky, Street));
    }

    static Backdrop.Plan Direct => new(Copies: false, Clears: false, Paints: false);

    static Backdrop.Plan Afresh => new(Copies: true, Clears: true, Paints: true);

    static Backdrop.Plan Copied => new(Copies: true, Clears: false, Paints: false);

    Backdrop.Plan Next(params Drawing[] frame) => backdrop.Next(frame, frame.Length, Screen);

    /// <summary>Draws the same frame for as long as a drawing must keep still: the next frame alike can go into the picture.</summary>
    Backdrop.Plan Settle(params Drawing[] frame)
    {
        for (var time = 1; time < FramePolicy.Steady; time++)
            Next(frame);
        return Next(frame);
    }

    /// <summary>Of a frame's first drawings, which the picture holds ("S") and which are drawn over it (".").</summary>
    string Held(int count) => string.Concat(Enumerable.Range(0, count).Select(i => backdrop.Holds(i) ? 'S' : '.'));

    static Drawing Sheet(float x, float y, float width, float height) => new()
    {
        Transform = new(width, 0, 0, height, x, y), Sprite = Picture, Source = Picture.Source, Tint = Colour.White,
    };

    /// <summary>A drawing that keeps who it is from frame to frame, wherever it falls in the list.</summary>
    static Drawing Keyed(Drawing drawing, int key) => drawing with { Key = new(Owner: 1, key) };

    static Drawing Moved(Drawing drawing, float by) =>
        drawing with { Transform = drawing.Transform with { M31 = drawing.Transform.M31 + by } };

    static Drawing Faded(Drawing drawing, float alpha) => drawing with { Tint = drawing.Tint with { A = alpha } };
}
