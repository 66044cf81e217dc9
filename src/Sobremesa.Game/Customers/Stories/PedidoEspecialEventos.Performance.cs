/*
 * Plays Sol's recital as a timed sequence and keeps the speech hidden meanwhile through
 * noMostrarTexto. TocarInstrumento changes the pose, pauses the background music and starts
 * Perform, which waits for the instrument's set time and then brings back the usual pose, the
 * speech and the music. StopPerforming does the clean-up instead when the day is abandoned midway.
 */
namespace Sobremesa.Game.Customers;

// Sol's instrument, and her recital.
public sealed partial class PedidoEspecialEventos
{
    const float UkuleleSeconds = 20, ViolinSeconds = 16;

    public Sprite solSpriteUkelele, solSpriteViolin, solSpriteTocandoViolin, solSpriteTocandoUkelele;
    public AudioSource solMusica;
    public Clip solViolin1, solUkelele1;

    /// <summary>Showing the speech hides it instead, until a performance ends.</summary>
    public bool noMostrarTexto;

    Sequence? performance;

    public bool IsPerforming => performance is { IsRunning: true };

    static bool PlaysTheUkulele => Store.Has(StoryFlags.SolUkulele);
    static AudioSource Music => MusicManager.Instance.musicaAudioSource;

    public void ElegirInstrumento() => Figure.CambiarSpriteCuerpo(PlaysTheUkulele ? solSpriteUkelele : solSpriteViolin);

    public void OcultarTextos()
    {
        noMostrarTexto = true;
        Log.Info("EventoOcultarTexto");
    }

    public void TocarInstrumento()
    {
        var (pose, piece, seconds) = PlaysTheUkulele
            ? (solSpriteTocandoUkelele, solUkelele1, UkuleleSeconds)
            : (solSpriteTocandoViolin, solViolin1, ViolinSeconds);
        Figure.CambiarSpriteCuerpo(pose);
        Music.Pause();
        solMusica.Play(piece);
        performance = Run(Perform(seconds));
    }

    IEnumerable<Wait> Perform(float seconds)
    {
        Log.Info("tocando instrumento");
        noMostrarTexto = true;
        UIManager.Instance.MostrarOcultarTexto(false);
        yield return Wait.Seconds(seconds);

        ElegirInstrumento();
        // Must be cleared before the next call, which would otherwise hide the speech again.
        noMostrarTexto = false;
        UIManager.Instance.MostrarOcultarTexto(true);
        Log.Info("dejando de tocar instrumento");
        Music.Resume();
    }

    void StopPerforming()
    {
        // Cleared even when nothing is playing, because OcultarTextos can set it without starting
        // a performance.
        noMostrarTexto = false;
        if (!IsPerforming)
            return;
        // A stopped sequence never reaches the steps after its wait, so the music is resumed here.
        performance!.Stop();
        solMusica.Stop();
        Music.Resume();
    }
}
