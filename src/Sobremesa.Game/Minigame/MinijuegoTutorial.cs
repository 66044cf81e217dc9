namespace Sobremesa.Game.Minigame;

/// <summary>The four steps that open every run until a target is first completed, and the help panel.</summary>
public sealed class MinijuegoTutorial : Singleton<MinijuegoTutorial>
{
    public Label texto;
    public Node textoContenedor;
    public Phrase tutorialTexto1, tutorialTexto2, tutorialTexto3, tutorialTexto4;
    public TutorialObject paso1, paso1_1, paso2, paso4;
    public Node fondo;

    /// <summary>The help panel, and the button that opens it.</summary>
    public Node tutorialExtra, tutorialButton;

    public int pasoActual;

    const int LastStep = 4;

    /// <summary>Switches the highlight of every key of the board on or off.</summary>
    public static event Action<bool>? EventoTeclaTutorial;

    public void IniciarTutorial()
    {
        ShowTutorial(true);
        pasoActual = 0;
        SiguientePaso();
        MinijuegoInicio.Instance.BloquearDesbloquearTeclas(false);
    }

    public void SiguientePaso()
    {
        paso4.Enabled = paso2.Enabled = paso1_1.Enabled = paso1.Enabled = false;
        EventoTeclaTutorial?.Invoke(false);
        switch (++pasoActual)
        {
            case 1:
                (texto.Phrase, paso1.Enabled, paso1_1.Enabled) = (tutorialTexto1, true, true);
                break;
            case 2:
                (texto.Phrase, paso2.Enabled) = (tutorialTexto2, true);
                break;
            case 3:
                EventoTeclaTutorial?.Invoke(true);
                texto.Phrase = tutorialTexto3;
                break;
            case 4:
                (texto.Phrase, paso4.Enabled) = (tutorialTexto4, true);
                break;
            default:
                FinalizarTutorial();
                break;
        }
    }

    /// <summary>Ends the tutorial at once, as Next does after its last step.</summary>
    public void SaltarTutorial()
    {
        pasoActual = LastStep;
        SiguientePaso();
    }

    public void FinalizarTutorial()
    {
        ShowTutorial(false);
        MinijuegoInicio.Instance.BloquearDesbloquearTeclas(true);
        Log.Info("Tutorial finalizado");
    }

    public void AbrirCerrarTutorialExtra(bool abrir)
    {
        // Hidden keys hear no events: a set-up behind the panel would leave the last run's keys spent.
        if (abrir && !MinijuegoInicio.Instance.IsUnderWay)
            return;
        tutorialExtra.Active = abrir;
        MinijuegoUI.Instance.MostrarCerrarJuego(!abrir);
        MostrarOcultarBotonTutorial(!abrir);
    }

    public void MostrarOcultarBotonTutorial(bool seleccion) => tutorialButton.Active = seleccion;

    void ShowTutorial(bool shown)
    {
        textoContenedor.Active = fondo.Active = shown;
        MostrarOcultarBotonTutorial(!shown);
    }
}
