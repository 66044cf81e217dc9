/*
 * Switches between the play area and the results by turning nodes on and off. Jugar and Reiniciar
 * both open the screen and set up a run after a short delay. When the run ends, FinDelJuego calls
 * MostrarBonus, from which the player can retry a lost run or leave through Salir.
 */
namespace Sobremesa.Game.Minigame;

/// <summary>The puzzle's screen: it opens on a new run, and ends on that run's results.</summary>
public sealed class MinijuegoUI : Singleton<MinijuegoUI>
{
    const float SetUpSeconds = 0.2f;

    public Label titulo;
    public Phrase bonusObtenido, bonusFallado;

    /// <summary>The whole screen, its play area, and its results.</summary>
    public Node minijuegoUI, juegoUI, bonusUI;

    public Node botonReintentar;

    public void Jugar() => AbrirCerrarMinijuego(true);

    public void Reiniciar() => Jugar();

    public void AbrirCerrarMinijuego(bool seleccion)
    {
        minijuegoUI.Active = seleccion;
        if (!seleccion)
            return;
        // The play area must be on before Inicializar runs, because keys subscribe to the board's
        // events only when shown and would otherwise miss the reset that makes them pressable
        // again.
        MostrarCerrarJuego(true);
        bonusUI.Active = false;
        After(SetUpSeconds, Inicializar);
        MinijuegoTutorial.Instance.MostrarOcultarBotonTutorial(true);
    }

    public void Inicializar() => MinijuegoInicio.Instance.Inicializar();

    public void MostrarCerrarJuego(bool seleccion) => juegoUI.Active = seleccion;

    public void MostrarBonus()
    {
        // One completed target makes the run a win, even if it ended on wrong presses or on time.
        var won = MinijuegoInicio.Instance.completado;
        bonusUI.Active = true;
        MinijuegoTutorial.Instance.MostrarOcultarBotonTutorial(false);
        MostrarCerrarJuego(false);
        botonReintentar.Active = !won;
        titulo.Phrase = won ? bonusObtenido : bonusFallado;
        if (won)
        {
            // This pays as well as lists, so it should run once for each run.
            MinijuegoExtras.Instance.FormarTexto();
            return;
        }

        MinijuegoExtras.Instance.BonusFallido();
        AudiosManager.Instance.AudioFail();
    }

    /// <summary>Leaves the results, and opens the café.</summary>
    public void Salir()
    {
        AbrirCerrarMinijuego(false);
        Fade.Instance.Iniciar();
    }
}
