namespace Sobremesa.Game.Shell;

/// <summary>The loading screen: a bar that fills at its own pace while the café is built, and a tip.</summary>
public sealed class PantallaCarga : Component
{
    const float FullBarSeconds = 0.5f, DotSeconds = 0.5f;
    const int Dots = 3;

    public required string EscenaACargar;
    public Image? barraDeCarga;

    /// <summary>In bar widths a second.</summary>
    public float suavizadoBarra = 0.5f;

    public Phrase[] frases = [];
    public Label? fraseTexto;
    string fraseBase = "";

    protected override void OnStart()
    {
        barraDeCarga?.FillAmount = 0;
        if (frases.Length > 0 && fraseTexto is not null)
            fraseBase = Random.Pick(frases).Text;
        Run(Load());
        Run(Dot());
    }

    IEnumerable<Wait> Load()
    {
        var load = Stage.LoadInBackground(EscenaACargar);
        var shown = 0f;
        while (!load.IsDone)
        {
            var target = Math.Clamp(load.Progress / SceneLoad.Ready, 0, 1);
            while (shown < target)
            {
                shown += DeltaTime * suavizadoBarra;
                barraDeCarga?.FillAmount = shown;
                yield return Wait.Frame;
            }

            if (load.Progress >= SceneLoad.Ready && shown >= 1)
            {
                // Building the café leaves the collector megabytes to sort, which it would otherwise do in the first
                // minutes of play, a frame or two at a time; and the room they took, the music's decoding among them,
                // would stay the heap's for the whole game, so this collection hands it back to the system. Nothing
                // moves while the bar stands full.
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                yield return Wait.Seconds(FullBarSeconds);
                load.IsHeld = false;
            }
            yield return Wait.Frame;
        }
    }

    IEnumerable<Wait> Dot()
    {
        for (var dots = 1; ; dots = (dots + 1) % (Dots + 1))
        {
            // The missing dots are there but clear, so that the line keeps its width.
            fraseTexto?.Text = $"{fraseBase}{new string('.', dots)}<alpha=#00>{new string('.', Dots - dots)}";
            yield return Wait.Seconds(DotSeconds);
        }
    }
}
