/*
 * Builds the view outside the café and turns it from day to night and back. As the pieces are
 * made, Dimmed and Lit enter them in two lists, and Darken later walks both lists to tint or fade
 * them. The animator on the Nubes manager's node drives Darken through its Night and Dawn states.
 * Build keeps no reference to the instance, which lives on through the animator's callbacks.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>The street outside the café, by day and by night.</summary>
sealed class StreetScenery
{
    const float NightSeconds = 4, DawnSeconds = 1.2f, Stroll = 170;

    static readonly Colour Moonlight = Colour.Hex(0x7d78b8);

    /// <summary>
    /// An image has to be in one of these lists to follow the night: dimmed ones take on the
    /// moonlight tint, and lit ones fade in. The day sky and the sun are in neither, because Darken
    /// handles them by name.
    /// </summary>
    readonly List<Image> dimmed = [], lit = [];
    readonly Image daySky = Sky("sky-day"), sun = Kit.Picture("exterior/sun"), moon = Kit.Picture("exterior/moon");
    /// <summary>
    /// The amount last given to Darken, from 0 by day to 1 by night. Dawn reads it back.
    /// </summary>
    float darkness;

    public static void Build(CafeBuilder cafe) => new StreetScenery().Assemble(cafe);

    static Image Sky(string name) => Kit.Picture($"exterior/{name}").Sized(1100, 445).Pinned(Spot.TopLeft, -150, -95);

    void Assemble(CafeBuilder cafe)
    {
        var sky = cafe.Manager<Nubes>();
        (sky.distanciaMinX, sky.distanciaMaxX, sky.distanciaMinY, sky.distanciaMaxY, sky.velocidad) = (-220, 1020, 15, 95, 5);
        // Dawn takes the lower of the present darkness and a curve falling from 1 to 0, so it can
        // only lighten the street. From full night it follows the curve; from day it stays at 0
        // and nothing flashes dark.
        sky.Node.Attach(new Animator
        {
            Initial = new(0, _ => Darken(0)),
            [Nubes.Night] = new(NightSeconds, Night) { WhenDone = sky.MetodoExterior },
            [Nubes.Dawn] = new(DawnSeconds, t => Darken(Math.Min(darkness, Ease.InOutSine.At(1 - t)))),
        });

        // Looking right slides the street left, so the panned node sits between two mirrors.
        var swipe = new CameraSwipeController { swipeSpeed = 26, minXPosition = -Stroll, maxXPosition = Stroll };
        // The skies, sun, moon and clouds stand beside the panned node and not in it, so they keep
        // still while the street and the pavement slide.
        cafe.Exterior.With(
            daySky,
            Lit(Sky("sky-night")),
            Lit(Kit.Tiles("exterior/stars").Sized(1100, 300).Pinned(Spot.TopLeft, -150, -95)),
            sun.At(655, 0),
            Lit(moon.At(150, 0)),
            sky.nube1 = Piece("cloud-1", 0, 0).Node,
            sky.nube2 = Piece("cloud-2", 0, 0).Node,
            sky.nube3 = Piece("cloud-3", 0, 0).Node,
            sky.nube4 = Piece("cloud-2", 0, 0).Scaled(0.8f).Node,
            new Node().Stretched().Mirrored().With(
                new Node().Stretched().Mirrored().With(swipe).With(Street()).With(cafe.Pavement)));
    }

    /// <summary>
    /// The pieces are made, and enter the lists, only as this sequence is walked. Walking it twice
    /// would make a second street.
    /// </summary>
    IEnumerable<IPiece> Street()
    {
        yield return Strip("roofs", -400, 84, 1600);
        yield return Strip("street", -360, 340, 1560);
        (string, float)[] neighbours =
            [("butter", -304), ("mint", -134), ("rose", 36), ("butter", 582), ("rose", 752), ("mint", 922)];
        foreach (var (house, x) in neighbours)
        {
            yield return Piece($"house-{house}", x, 150);
            // Laid at the same point as the plain house, so that fading it in lights the house
            // where it stands.
            yield return Light("house-lit", x, 150);
        }

        yield return Jacaranda(84, 360, 1, swaySeconds: 7);
        yield return Jacaranda(756, 358, 0.92f, swaySeconds: 8.5f).Mirrored();
        yield return Piece("cafe", 190, 56);
        yield return Light("cafe-lit", 190, 56);
        yield return Piece("pigeon", 542, 85);
        yield return Piece("table", 104, 314);
        yield return Piece("chalkboard", 240, 318);
        // The left one stands beyond what a 21:9 window shows until the street is panned, so that it never rises behind
        // the column of buttons at rest.
        foreach (var x in (float[])[-220, 674])
        {
            yield return Piece("lamp", x, 192);
            yield return Light("lamp-glow", x - 48, 154);
        }

        // The petals take different times to fall, so they drift out of step.
        foreach (var (x, seconds) in ((float, float)[])[(40, 9), (120, 11), (165, 13), (690, 10), (770, 12)])
            yield return Petal(x, seconds);
    }

    Image Piece(string name, float x, float y) => Dimmed(Kit.Picture($"exterior/{name}").Pinned(Spot.TopLeft, x, y));

    Image Light(string name, float x, float y) => Lit(Kit.Picture($"exterior/{name}").Pinned(Spot.TopLeft, x, y));

    Image Strip(string name, float x, float y, float width) =>
        Dimmed(Kit.Tiles($"exterior/{name}").Sized(width, 210).Pinned(Spot.TopLeft, x, y));

    Image Jacaranda(float x, float y, float scale, float swaySeconds)
    {
        // The pivot lies 94.7% of the way down the picture, so the tree sways from its foot and
        // not about its middle.
        var tree = Piece("jacaranda", x, y).Pivoted(new(0.5f, 0.947f)).Scaled(scale);
        return tree.With(Animator.Looping(swaySeconds, t => tree.Node.Rotation = 0.6f * Wave(t)));
    }

    Image Petal(float x, float seconds)
    {
        var petal = Piece("petal", x, 0).Pivoted(Spot.Centre);
        // Over one loop the petal drifts 30 to the right and falls from 215 to 385. Its opacity is
        // 0 at both ends, which hides the jump back to the top, and it is full from about t = 0.05
        // to 0.95.
        return petal.With(Animator.Looping(seconds, t =>
            petal.Moved(x + 30 * t + 9 * float.SinPi(7 * t), 215 + 170 * t).Turned(500 * t)
                .Faded(Math.Min(1, 6 * float.SinPi(t)))));
    }

    Image Dimmed(Image image)
    {
        dimmed.Add(image);
        return image;
    }

    Image Lit(Image image)
    {
        lit.Add(image);
        return image;
    }

    /// <summary>
    /// Darkness is full from the first step, so only the moon moves: it climbs from 120 to 62,
    /// slowing as it goes, and is at 76.5 halfway through.
    /// </summary>
    void Night(float t)
    {
        Darken(1);
        moon.Node.Y = float.Lerp(120, 62, Ease.OutQuad.At(t));
    }

    void Darken(float amount)
    {
        darkness = amount;
        foreach (var image in dimmed)
            image.Tint = Colour.Lerp(Colour.White, Moonlight, amount);
        foreach (var image in lit)
            image.Node.Alpha = amount;
        // At 1 the night sky covers the day sky at full alpha. At anything less the day sky has to
        // show through.
        daySky.Enabled = amount < 1;
        // The sun sinks as it fades: at 0.5 it is half gone and stands at 144.
        sun.Faded(1 - amount).Node.Y = float.Lerp(88, 200, amount);
    }
}
