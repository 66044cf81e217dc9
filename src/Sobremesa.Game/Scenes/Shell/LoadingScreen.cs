/*
 * Builds the scene shown while another one loads. PantallaCarga gets the next scene's name, the
 * bar and the tips, and MultipleSprites changes the pastry's picture; the steam animates on its
 * own.
 */
namespace Sobremesa.Game.Scenes;

static class LoadingScreen
{
    static readonly string[] Pastries = ["medialuna", "galleta", "alfajor", "rollo-canela", "dona"];

    public static Scene Build(string nextScene)
    {
        // The margin leaves a rim of track around the bar: 295 by 11 within 300 by 16.
        var bar = Kit.Picture("ui/track-fill").Stretched(margin: new(2.5f)).Tinted(Theme.Terracotta);
        // Has no sprite of its own; MultipleSprites supplies it from Pastries.
        var pastry = Kit.Icon(null, 44).Pinned(Spot.Right, 54);
        var tip = Kit.Text().Boxed(520, 44).Tinted(Theme.SoftInk);

        var scene = new Scene();
        scene.Canvas.With(
            Kit.Tiles("ui/pattern").Stretched(),
            Kit.Picture("loading/logo").Moved(0, -66),
            Kit.Picture("ui/track").Sized(300, 16).Moved(0, 74).With(
                bar,
                Kit.Picture("loading/cup").Scaled(0.55f).Hung(Spot.Left, -36, 1).With(Steam(-14, 1.9f), Steam(10, 2.3f)),
                pastry.With(new MultipleSprites
                {
                    spriteRenderer = pastry,
                    sprites = [.. Pastries.Select(name => Assets.Picture($"pastries/{name}"))],
                })),
            tip.Moved(0, 132),
            new PantallaCarga
            {
                EscenaACargar = nextScene,
                barraDeCarga = bar,
                fraseTexto = tip,
                frases = Assets.Texts("loading.tips"),
            });
        return scene;
    }

    static Image Steam(float x, float seconds)
    {
        var wisp = Kit.Picture("loading/steam").Tinted(Theme.Wood);
        // The wisp rises as it fades in and out: at t = 0 it is at -38 and clear, at 0.5 at -47
        // and full, at 1 at -56 and clear again, so the jump back is not seen.
        return wisp.With(Animator.Looping(seconds, t => wisp.Moved(x, -38 - 18 * t).Faded(float.SinPi(t))));
    }
}
