/*
 * Sets up what the other screens rely on: the three views with their camera, the black overlay for
 * changing rooms, the sound effects and the music. Build runs the helpers in turn, and each fills
 * the fields of a manager with nodes, clips or callbacks. A change of view passes through the
 * overlay's animator, which calls CambiarHabitacion once the screen is black and DesactivarObjeto
 * once it is clear again.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>What every screen stands on: the camera, the sound, the backdrop and the transitions.</summary>
static class ShellWiring
{
    const float FadeSeconds = 0.8f;

    public static void Build(CafeBuilder cafe)
    {
        cafe.Manager<GameManager>();
        cafe.Manager<CostoPedido>();
        cafe.UI.fondoTranslucido = cafe[Layer.Backdrop].Add(Kit.Modal("backdrop", dims: true));
        Views(cafe);
        Overlay(cafe);
        Effects(cafe.Manager<AudiosManager>(), cafe.EffectSource());
        Music(cafe.Manager<MusicManager>());
    }

    static void Views(CafeBuilder cafe)
    {
        // The positions run exterior, room, counter, but the camera's limit objects below run
        // exterior, counter, room, so an index into one set does not fit the other.
        var views = cafe.Manager<HabitacionesManager>();
        (views.camara0, views.camara1, views.camara2) = (cafe.Exterior.Position, cafe.Room.Position, cafe.Counter.Position);
        // The camera's rig and the manager's camaraPosicion are one and the same node, so moving
        // it through either moves the view.
        views.camaraPosicion = cafe.Scene.Camera.Rig = cafe.Scene.World.Add(new Node("camera"));
        views.ui = cafe[Layer.Day];

        // Bounds as large as the canvas, and no padding: the world and the canvas then share their units in any window.
        var camera = cafe.Manager<CamaraConfiguracion>();
        (camera.mainCamera, camera.padding) = (cafe.Scene.Camera, 0);
        (camera.limitObject1, camera.limitObject2, camera.limitObject3) =
            (Bounds(cafe.Exterior), Bounds(cafe.Counter), Bounds(cafe.Room));

        static Node Bounds(Node view) => view.Add(new Node("bounds").With(new CanvasSized()));
    }

    static void Overlay(CafeBuilder cafe)
    {
        var fade = cafe.Manager<Fade>();
        var events = new AnimationEventFondoNegro();
        var black = Kit.Wash(Colour.Hex(0x1c1114)).Named("overlay").Hidden().With(events).Node;
        // Clear runs Darken's curve backwards, so the two meet at full black, where the room is
        // changed out of sight. The state Initial has no length: it sets the alpha to 0 and goes
        // straight on to DesactivarObjeto.
        fade.animator = black.Attach(new Animator
        {
            Initial = new(0, _ => black.Alpha = 0) { WhenDone = events.DesactivarObjeto },
            [Fade.Darken] = new(FadeSeconds, t => black.Alpha = Ease.InOutSine.At(t)) { WhenDone = events.CambiarHabitacion },
            [Fade.Clear] = new(FadeSeconds, t => black.Alpha = Ease.InOutSine.At(1 - t)) { WhenDone = events.DesactivarObjeto },
        });
        cafe[Layer.Transition].With(fade.fondoNegro = black, fade.shield = Kit.Modal("shield"));
    }

    static void Effects(AudiosManager audio, AudioSource source)
    {
        audio.sonidosAudioSource = source;
        audio.audioPick = Assets.Clip("effects/pick");
        audio.audioCeramica1 = Assets.Clip("effects/ceramic-1");
        audio.audioCeramica2 = Assets.Clip("effects/ceramic-2");
        audio.audioBolsa = Assets.Clip("effects/bag");
        audio.audioNota = Assets.Clip("effects/note");
        audio.audioSwish = Assets.Clip("effects/swish-in");
        audio.audioSwish2 = Assets.Clip("effects/swish-out");
        audio.audioCoin = Assets.Clip("effects/coin");
        audio.audioMesa = Assets.Clip("effects/table");
        audio.audioTiempoAcabado = Assets.Clip("effects/time-up");
        audio.audioError = Assets.Clip("effects/error");
        audio.audioSelectTecla = Assets.Clip("effects/key");
        audio.audioCorrect = Assets.Clip("effects/correct");
        audio.audioFail = Assets.Clip("effects/fail");
    }

    static void Music(MusicManager music)
    {
        // The music has a looping source of its own, apart from the one for effects, so the loop
        // setting touches no effect.
        music.musicaAudioSource = music.Node.Attach(new AudioSource { Loops = true });
        music.musicaInicio = Assets.Clip("music/title");
        music.listaMusicaCafe = [Assets.Clip("music/bossa"), Assets.Clip("music/swing"), Assets.Clip("music/waltz")];
    }

    /// <summary>
    /// Copies the canvas size to its node on each frame, so the camera's bounds follow when the
    /// window changes shape.
    /// </summary>
    sealed class CanvasSized : Component
    {
        /// <summary>
        /// Sizing on waking as well means that the bounds do not have to wait for a first frame to
        /// have a size.
        /// </summary>
        protected override void OnWake() => OnFrame();

        protected override void OnFrame() => Node.Size = Stage.Scene.Canvas.Size;
    }
}
