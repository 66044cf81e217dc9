/*
 * Builds the glasses, both as bare pictures for the shelves and as working cups for the pools.
 * Build joins a Taza to the nodes it controls: the drink, the rising liquid that CupLevel moves,
 * the steam, the toppings and the spill. Steam and toppings are not told of changes; they read the
 * cup's state every frame. Everything inside the glass is laid out in the large glass's units and
 * scaled as a whole, so positions given to the cup hold for both sizes.
 */
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The two glasses. The small one holds the large one's drinks, scaled down.</summary>
static class Cups
{
    /// <summary>Heights in the large glass, from its foot: the surface when full and after a shot, and the bottom.</summary>
    public const float Brim = -54, Half = -29, Bottom = -5;

    /// <summary>
    /// Reach widens the grab area and, unlike the contents, is not scaled with the glass.
    /// </summary>
    const float SmallScale = 0.7f, Reach = 14;

    /// <summary>
    /// Keyed by the source of the pour; the splash follows because it copies the stain's tint.
    /// </summary>
    static readonly Dictionary<int, Colour> SpillTints = new()
    {
        [Source.Coffee] = Colour.Bytes(180, 131, 76, 180),
        [Source.Milk] = Colour.White,
        [Source.Water] = Colour.Bytes(146, 229, 255, 180),
    };

    /// <summary>An empty glass, as it waits on its shelf.</summary>
    public static Node Glass(bool large) => new Node().With(Side(large, "back"), Side(large, "front"));

    public static Node Build(bool large)
    {
        // Hidden while the cup is empty: Steam and CupLevel take the node's Active to mean that
        // there is a drink.
        var drink = Liquid("americano").Ordered(Taza.LiquidOrder).Hidden();
        var spill = Spill();
        var cup = new Taza
        {
            tipoObjeto = large ? TipoObjeto.Taza : TipoObjeto.TazaPequenia,
            tazaGrande = large,
            cafe = drink.Node,
            bebidaSprite = drink,
            tazaVolcado = spill,
            spriteCafe = drink.Sprite!,
            spriteLeche = Picture("leche"),
            spriteCafeConLeche = Picture(large ? "latte" : "macchiato"),
            spriteChocolate = Picture("chocolate-caliente"),
            spriteMoca = Picture("moca"),
            posTazaLlena = new(0, Brim),
            posTazaMitad = new(0, Half),
        };
        // Cup and spill refer to each other, so this link can only be made once both exist.
        spill.taza = cup;

        var scale = large ? 1 : SmallScale;
        var rising = Liquid("blank").Ordered(Taza.LiquidOrder).Faded(0);
        // In the small glass the scale brings Brim from -54 to -37.8, which is why posTazaLlena
        // needs no second value.
        var contents = new Node().Scaled(scale).With(drink, rising, Steam(cup), Toppings(cup), spill, new CupLevel(cup, rising));
        var node = Target(large ? "large-cup" : "small-cup", 60 * scale, 68 * scale, Layers.Cups, Tags.Cup).Pivoted(Spot.Bottom);
        // Read after the pivot is set, since the box is measured from it. The margin is 14 to the
        // left and above, 18 to the right and 8 below, so the large cup's 60 by 68 becomes 92 by
        // 90.
        node.Get<Collider>()!.Area = Rect.Between(node.Box.Min - new Vector2(Reach), node.Box.Max + new Vector2(Reach + 4, 8));
        // The contents lie between the two sides, which stay outside the scaled node because each
        // size has its own pictures.
        return node.Carrying(cup, new Node().Hung(Spot.Bottom).With(
            Side(large, "back").Ordered(GlassBackOrder), contents, Side(large, "front").Ordered(GlassFrontOrder))).Node;
    }

    static Image Side(bool large, string side) => Standing($"{(large ? "mug" : "demitasse")}-{side}", below: 6);

    static Sprite Picture(string drink) => Assets.Picture($"station/liquids/{drink}");

    /// <summary>It hangs from its surface.</summary>
    static Image Liquid(string drink) => Standing($"liquids/{drink}", below: 50).Moved(0, Brim);

    static Node Steam(Taza cup)
    {
        var steam = Fluids.Steam("steam", spread: 13, rise: 24, seconds: 2.4f).Moved(0, -72).Ordered(Taza.ToppedOrder);
        // Steam gathers slowly but goes at once when the drink does, so an emptied cup does not
        // steam.
        return steam.With(new EachFrame(() => steam.Alpha = cup.cafe.Active ? Towards(steam.Alpha, 1, rate: 3) : 0));
    }

    static Node Toppings(Taza cup) => new Node().Ordered(Taza.LiquidOrder + 1).With(
        Topping("chocolate", 0x5a3427, () => cup.chocolate, cup),
        Topping("cinnamon", 0xb5622f, () => cup.canela, cup),
        Topping("caramel", 0xe39428, () => cup.jarabeCaramelo, cup));

    /// <summary>It lands with a splash, and lies in the glass until the milk makes a drink of it.</summary>
    static Node Topping(string name, int colour, Func<bool> added, Taza cup)
    {
        var garnish = Standing($"garnish-{name}", below: -4).Node;
        var splash = Fluids.Splash(() => Colour.Hex(colour), spread: 34, leap: 20).Moved(0, Brim).Ordered(2);
        // The garnish falls from 45 above its place in the first third of the 0.8 seconds, about
        // 0.27, while the splash fades over the whole time.
        var landing = new Node().Hidden().With(garnish, splash, new Animator
        {
            Initial = new(0.8f, t => (garnish.Y, splash.Alpha) = (-45 * (1 - Ease.InQuad.At(Math.Min(1, 3 * t))), 1 - t * t)),
        });
        // The check sits on the outer node, which is not the one it hides, so it can also show the
        // landing again.
        return new Node().With(landing, new EachFrame(() =>
            (landing.Active, garnish.Active) = (added(), cup.bebidaSprite.Node.Order != Taza.ToppedOrder)));
    }

    static TazaVolcado Spill()
    {
        var sound = Assets.Clip("effects/spill");
        var stain = Standing("spill", below: 16).Tinted(default);
        stain.FillDirection = FillDirection.Down;
        var splash = Fluids.Splash(() => stain.Tint, spread: 46, leap: 16, fall: 56).Moved(0, Brim);
        // Starts disabled, and runs when the TazaVolcado that receives it turns it on.
        var running = new Animator
        {
            Enabled = false,
            Initial = new(3.9f, t =>
            {
                // Time is exactly 0 only at the start of a run, so the sound plays once for each
                // spill.
                if (t == 0)
                    AudiosManager.Instance.sonidosAudioSource.PlayOnce(sound);
                // The stain is full after a third of the run, 1.3 seconds; the splash holds until
                // t = 0.875 and then fades.
                stain.FillAmount = Ease.OutQuad.At(Math.Min(1, 3 * t));
                stain.Node.Scale = new(1 + 0.03f * Wave(7 * t), 1);
                splash.Alpha = Math.Min(1, 8 * (1 - t));
            }),
        };
        return new Node().Ordered(Taza.ToppedOrder).Hidden().With(stain, splash, running)
            .Attach(new TazaVolcado { bebidaVolcado = stain, animatorBebidaVolcada = running, tints = SpillTints });
    }
}
