/*
 * Counts a run down, one step a frame, in the sequence held by rutinaTiempo. The first press
 * starts it through IniciarJuego, and FinDelJuego stops it through DetenerTiempo, whether time ran
 * out or not.
 */
namespace Sobremesa.Game.Minigame;

// The clock. It stands until the run's first press, so the board can be studied for as long as the player likes.
public sealed partial class MinijuegoInicio
{
    const float WarningSeconds = 1;

    public Image barraTiempo;
    public Label textoTiempo;
    public float tiempoTotal = 25;
    public bool tiempoAcabado;
    Sequence? rutinaTiempo;

    public void ReiniciarTiempo()
    {
        // Comes first, as it sets the tiempoTotal that ShowTime divides by.
        MinijuegoNiveles.Instance.ModificarTiempo();
        tiempoAcabado = false;
        ShowTime(tiempoTotal);
    }

    public void IniciarJuego()
    {
        MinijuegoTutorial.Instance.MostrarOcultarBotonTutorial(false);
        completado = false;
        ShowTime(tiempoTotal);
        rutinaTiempo?.Stop();
        rutinaTiempo = Run(ContarTiempo());
    }

    public void DetenerTiempo()
    {
        rutinaTiempo?.Stop();
        rutinaTiempo = null;
        ReiniciarTiempo();
    }

    IEnumerable<Wait> ContarTiempo()
    {
        tiempoAcabado = false;
        var (remaining, warned) = (tiempoTotal, false);
        while (remaining > 0)
        {
            ShowTime(remaining -= DeltaTime);
            if (!warned && remaining <= WarningSeconds)
            {
                warned = true;
                AudiosManager.Instance.AudioTiempoAcabado();
            }
            yield return Wait.Frame;
        }

        // FinDelJuego resets this through DetenerTiempo before it returns, so afterwards it is
        // IsUnderWay that keeps presses out.
        tiempoAcabado = true;
        FinDelJuego();
    }

    /// <summary>
    /// Rounds up, so 0.4 seconds left still reads 1, and 0 appears only when the time is spent.
    /// </summary>
    void ShowTime(float seconds) =>
        (barraTiempo.FillAmount, textoTiempo.Text) = (seconds / tiempoTotal, ((int)MathF.Ceiling(seconds)).ToString());
}
