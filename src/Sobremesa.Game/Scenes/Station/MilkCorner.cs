/*
 * Builds the milk jug and the panel where its milk is frothed, and joins both to one JarraManager.
 * Jug gives the manager the jug and its animator; Panel gives it the sounds, the progress bar and
 * the panel's own animator. Holding the button starts the frothing and letting go cancels it,
 * while the foam and steam in the panel are drawn from the manager's progress.
 */
using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>The jug, and the panel in which its milk is frothed.</summary>
static class MilkCorner
{
    const float PouringTilt = -82;

    /// <summary>The tip of the jug's spout, from its foot.</summary>
    static readonly Vector2 Spout = new(-35, -66);

    public static JarraDeLeche Jug(CafeBuilder cafe)
    {
        var empty = Assets.Picture("station/jug");
        var (frothed, milky) = (Assets.Picture("station/jug-frothed"), Assets.Picture("station/jug-milk"));
        // The picture is moved by minus the spout and its hinge by plus the spout, so the two
        // cancel at rest, and a tilt turns the jug about the tip of its spout.
        var picture = Standing("jug", below: 4).Moved(-Spout.X, -Spout.Y).Ordered(Utensil.HomeOrder);
        var hinge = new Node().Hung(Spot.Bottom, Spout.X, Spout.Y).With(picture);
        // Hung beside the hinge and not in it, so the milk falls straight while the jug tilts.
        var stream = Fluids.Stream(Milk, length: 78).Hung(Spot.Bottom, Spout.X, Spout.Y - 1).Hidden().Node;
        // Milk shows only after 0.8 of the tilt. CupLevel waits the same TiltSeconds before it
        // raises the milk, so both must keep using that constant. Frothed brings the jug upright
        // from whatever tilt it has.
        var animator = new Animator
        {
            [JarraDeLeche.Emptied] = new(0, _ => Pose(empty, tilt: 0)),
            [JarraDeLeche.Frothed] = new(0.25f, t => Pose(frothed, hinge.Rotation * (1 - t))),
            [JarraDeLeche.Pouring] = new(JarraDeLeche.TiltSeconds, t =>
                Pose(milky, PouringTilt * Ease.InOutSine.At(t), flows: t > 0.8f)),
        };

        var jug = new JarraDeLeche
        {
            spriteRenderer = picture,
            sombra = Shadow(66),
            animator = animator,
            jarraTazaPos = new(39, -20),
        };
        // The invitation asks for a held carton and a jug not yet frothed.
        var node = Target("jug", 78, 84, Layers.Places, Tags.Jug).Pivoted(Spot.Bottom).With(jug.sombra, animator,
            Invitation(84, 26, () => InHand is Leche && !jug.lecheEspumada).Hung(Spot.Bottom, 0, -3).Ordered(-2));

        var frothing = cafe.Manager<JarraManager>();
        (frothing.jarraDeLeche, frothing.animatorJarra) = (jug, animator);
        return node.Carrying(jug, stream, hinge);

        // Sets picture, tilt and stream together, so no state keeps a part of the last one; the
        // stream is off unless a state asks for it.
        void Pose(Sprite sprite, float tilt, bool flows = false) =>
            (picture.Sprite, hinge.Rotation, stream.Active) = (sprite, tilt, flows);
    }

    /// <summary>
    /// The height is a fifth of the width: 68 gives 13.6.
    /// </summary>
    public static Node Shadow(float width) => Art("shadow").Sized(width, width / 5).Hung(Spot.Bottom, 0, -1).Ordered(-2).Node;

    /// <summary>It is not modal, so the milk can be frothed while the espresso runs.</summary>
    public static Node Panel(CafeBuilder cafe)
    {
        var frothing = cafe.Manager<JarraManager>();
        frothing.sonidosAudioSource = cafe.EffectSource();
        (frothing.lecheEspuma, frothing.vertirLeche) = (Assets.Clip("effects/froth"), Assets.Clip("effects/milk-pour"));
        // Stored before the panel's contents are built, since the track takes the bar from the
        // manager as its child.
        frothing.barraProcesoEspumar = Kit.Picture("ui/track-fill").Stretched(Stretch.Across, new(2, 0)).Tinted(Theme.Teal);

        var panel = Kit.Panel(196).Named("frothing").Ordered(PanelOrder).Hidden().Springing(from: 0.7f, seconds: 0.22f);
        // The button's own action is empty because HeldControl handles the press and the release.
        return frothing.espumarUI = panel.With(
            Kit.Title("station.frothing"),
            Wand(frothing),
            Kit.Picture("ui/track").Stretched(Stretch.Across).With(frothing.barraProcesoEspumar),
            Kit.Button("hold", "station.hold", () => { }, width: 156).With(new HeldControl(frothing)),
            Kit.CloseButton(() => frothing.AbrirCerrarEspumar(false)));
    }

    static Node Wand(JarraManager frothing)
    {
        var foam = Art("foam").Moved(0, -63).Node;
        var picture = Standing("jug-milk", below: 4).Node;
        var wand = Art("wand").Pivoted(Spot.BottomRight).Moved(86, -56).Scaled(0.8f);
        var jug = new Node().Hung(Spot.Bottom, 6).Scaled(0.84f).With(picture, wand, foam);
        var steam = Fluids.Steam("puff", spread: 34, rise: 34, seconds: 0.8f, count: 6).Moved(0, -66).Hidden();
        // Resting uses the same still pose as the start; Frothing loops every 0.16 seconds to
        // shake the jug.
        frothing.animatorEspumar = new Animator
        {
            Initial = new(0, _ => Pose(0)),
            [JarraManager.Resting] = new(0, _ => Pose(0)),
            [JarraManager.Frothing] = new(0.16f, t => Pose(Wave(t))) { Loops = true },
        };
        return Kit.Picture("ui/rounded").Sized(156, 104).Tinted(Colour.Hex(0xbfdedb)).Padded(new(0, 0, 0, 7))
            .With(jug.With(steam), frothing.animatorEspumar).Node;

        void Pose(float shake)
        {
            picture.Rotation = 1.5f * shake;
            // The foam grows fast at first: a half-full bar gives 0.75 of its full size, before
            // the slight pulse of the shake.
            foam.Scale = new(Ease.OutQuad.At(frothing.barraProcesoEspumar.FillAmount) * (1 + 0.04f * shake));
            // Steam is brought up to date only when a pose is drawn, so leaving the Frothing state
            // must draw another one.
            steam.Active = frothing.espumando;
        }
    }

    sealed class HeldControl(JarraManager frothing) : Component, IPressable
    {
        public void OnPress() => frothing.IniciarEspumado();

        public void OnRelease() => frothing.CancelarEspumado();

        /// <summary>
        /// Empties the bar each time the panel is shown, so no earlier progress is left on it.
        /// </summary>
        protected override void OnShown() => frothing.barraProcesoEspumar.FillAmount = 0;
    }
}
