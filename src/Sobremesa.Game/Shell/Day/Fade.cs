/*
 * Runs a transition in two halves. Begin records the step in tipo, raises the shield and the
 * overlay, and triggers the darkening; the overlay's animation event then calls FadeMetodo, which
 * does the step while nothing can be seen. The step ends either in FadeOut, which clears the
 * screen and leaves the next step in tipo, or in Cut, which hides the overlay at once. The Play
 * button relies on this, since Iniciar simply begins whatever step was left. ActivarObjetos sets
 * up the exterior, or goes straight into the café when inicioFinal is off.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Game.Character;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Shell;

/// <summary>The step that a transition runs when the screen is black.</summary>
public enum FadeTipo
{
    cambiarHabitacion0, cambiarHabitacion1, terminarDia, reiniciardia, crearPersonaje, cerrarCrearPersonaje, irAInicio,
}

/// <summary>Every change of section, behind a black overlay; and the exterior screen, where they begin and end.</summary>
public sealed class Fade : Singleton<Fade>
{
    public const string Darken = "FadeIn", Clear = "FadeOut";

    const float DayStartSeconds = 2, CooldownSeconds = 3;

    public Animator animator;
    public Button jugarB, novedades, tienda, zorvi;

    /// <summary>The exterior's other controls, which come and go with its four buttons.</summary>
    public Node otherControls;

    public Node fondoNegro;

    /// <summary>Catches the pointer from a transition's start until its step, and a pending day start, have run.</summary>
    public Node shield;

    public bool inicioFinal, ejecutado;
    public FadeTipo tipo;
    /// <summary>
    /// The day start that Iniciar schedules; Begin stops it, so that leaving early does not start a
    /// day elsewhere.
    /// </summary>
    DelayedCall? dayStart;
    /// <summary>
    /// True from Begin until FadeMetodo runs. It tells Jugar whether the shield must stay up.
    /// </summary>
    bool stepPending;

    public override int StartOrder => StartPhase.FirstScreen;

    public void AnimacionTerminarDia() => Begin(FadeTipo.terminarDia);

    public void AnimacionReiniciarDia() => Begin(FadeTipo.reiniciardia);

    public void AnimacionCambiarDia() => Begin(FadeTipo.cambiarHabitacion0);

    public void AnimacionIrAInicio() => Begin(FadeTipo.irAInicio);

    /// <summary>Opens the café. Every arrival at the exterior has already left the right step pending.</summary>
    public void Iniciar()
    {
        MusicManager.Instance.MusicaCafe();
        Begin(tipo);
        // This must come after Begin, which would otherwise stop the call just scheduled.
        dayStart = After(DayStartSeconds, Jugar);
    }

    public void Jugar()
    {
        // The step and the day start may finish in either order, and the later one lowers the
        // shield. Here it stays up if the screen has not yet gone black.
        shield.Active = stepPending;
        GameManager.Instance.Jugar();
    }

    public void FadeIn() => animator.Trigger(Darken);

    public void FadeMetodo()
    {
        stepPending = false;
        // The other half of that rule: with a day start still to come, Jugar lowers the shield
        // instead.
        shield.Active = dayStart is { IsRunning: true };
        var ui = UIManager.Instance;
        switch (tipo)
        {
            // Evening: closes what the day's end left open and shows the street at night. The step
            // left behind is the one that opens the café on the next Play.
            case FadeTipo.cambiarHabitacion0:
                ui.AbrirCerrarTienda(false, fade: false);
                ui.AbrirCerrarContinuarButton(false);
                ui.AbrirFondoResumenDia(false);
                ui.AbrirCerrarMasMonedas(false);
                HabitacionesManager.Instance.CambiarHabitacion0();
                Nubes.Instance.Anochecer();
                FadeOut(next: FadeTipo.cambiarHabitacion1);
                break;
            case FadeTipo.cambiarHabitacion1:
                HabitacionesManager.Instance.CambiarHabitacion1();
                PersonajeUIManager.Instance.AbrirCerrarCrearPersonaje(false, false);
                FadeOut(next: FadeTipo.cambiarHabitacion0);
                break;
            case FadeTipo.terminarDia:
                DiaCompletadoManager.Instance.AbrirCerrarUI(true);
                ui.AbrirFondoResumenDia(true);
                Cut();
                break;
            // A replay has no delayed day start, so the day is started here, once the summary is
            // closed.
            case FadeTipo.reiniciardia:
                ui.CerrarResumenDia();
                ui.AbrirFondoResumenDia(false);
                Cut();
                GameManager.Instance.Jugar();
                break;
            case FadeTipo.irAInicio:
                ui.MostrarOcultarTodo(false);
                HabitacionesManager.Instance.CambiarHabitacion0();
                Nubes.Instance.MetodoExterior();
                FadeOut(next: FadeTipo.cambiarHabitacion1);
                break;
        }
    }

    /// <summary>The Play button.</summary>
    public void ComprobarIniciar()
    {
        // The editor comes first if it is due; otherwise day 1 goes directly to the café, and
        // later days go through the puzzle.
        if (PersonajeUIManager.Instance.ComprobarDia())
            PersonajeUIManager.Instance.AbrirEditor();
        else if (DiaManager.Instance.diaNum == 1)
            Iniciar();
        else
            OpenThePuzzle();
        // The buttons are hidden whichever way was taken. ResetearCooldown only makes Play
        // clickable again; ActivarBotones is what shows them.
        DesactivarBotones();
        After(CooldownSeconds, ResetearCooldown);
    }

    public void ResetearCooldown() => (jugarB.Interactable, ejecutado) = (true, false);

    public void ActivarObjetos()
    {
        if (!inicioFinal)
        {
            HabitacionesManager.Instance.CambiarHabitacion1();
            ClientesManager.Instance.Iniciar();
            return;
        }

        ActivarBotones();
        RegaloAd.Instance.VerificarAvisoRegalo();
        fondoNegro.Active = true;
        HabitacionesManager.Instance.CambiarHabitacion0();
        MusicManager.Instance.MusicaInicio();
    }

    public void ActivarBotones()
    {
        ShowButtons(true);
        DiaManager.Instance.ActualizarDia();
    }

    public void DesactivarBotones() => ShowButtons(false);

    protected override void OnStart()
    {
        // Set before the first Play can be pressed, as the enum's default is the step that leads
        // to the street, not into the café.
        tipo = FadeTipo.cambiarHabitacion1;
        ActivarObjetos();
    }

    static void OpenThePuzzle()
    {
        MinijuegoUI.Instance.Jugar();
        AdmobAdsScript.Instance.DestroyBannerAd();
    }

    /// <summary>
    /// Only one step is held at a time: beginning another before the screen is black overwrites
    /// tipo, and the earlier step never runs.
    /// </summary>
    void Begin(FadeTipo step)
    {
        // A transition replaces the one before it, and with it any day that was about to start.
        dayStart?.Stop();
        tipo = step;
        stepPending = shield.Active = fondoNegro.Active = true;
        FadeIn();
    }

    void FadeOut(FadeTipo next)
    {
        tipo = next;
        animator.Trigger(Clear);
    }

    /// <summary>
    /// Used when the new screen should appear without a clearing motion. It also resets tipo, so
    /// that the finished step is not left pending.
    /// </summary>
    void Cut() => (tipo, fondoNegro.Active) = (FadeTipo.cambiarHabitacion0, false);

    void ShowButtons(bool shown) =>
        jugarB.Node.Active = novedades.Node.Active = tienda.Node.Active = zorvi.Node.Active = otherControls.Active = shown;
}
