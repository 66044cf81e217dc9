/*
 * Moves one camera between three stored positions and refits its width to the room shown.
 * CambiarHabitacion0, 1 and 2 also go through Enter, which records the view and derives from it
 * what is visible. The two look-only methods move the camera and stop there, while ComprobarDia
 * separately decides whether the tutorial opens.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Shell;

public enum Habitaciones { VistaExterior, AtencionAlCliente, ZonaPreparacion }

/// <summary>Jumps the camera between the three views, and switches what belongs to each.</summary>
public sealed class HabitacionesManager : Singleton<HabitacionesManager>
{
    const float TutorialDelay = 0.5f;

    public Vector2 camara0, camara1, camara2;
    public Node camaraPosicion, Mostrador, ui;
    public bool zonaPreparacion;
    public Habitaciones habitacionActual;

    public void CambiarHabitacion0()
    {
        CambiarHabitacionVolver();
        Enter(Habitaciones.VistaExterior);
    }

    public void CambiarHabitacion1()
    {
        // Stops a slide in progress and puts the counter back at the drinks, because
        // CambiarHabitacion2 does not reset it on the way in.
        HabPedidosCambiar.Instance.VerificarYVolver();
        CambiarHabitacionPrevisualizar();
        Enter(Habitaciones.AtencionAlCliente);
        ShowCounterControls(false);
    }

    public void CambiarHabitacion2()
    {
        camaraPosicion.Position = camara2;
        CamaraConfiguracion.Instance.AjustarHabitacionPreparacion();
        Enter(Habitaciones.ZonaPreparacion);
        ShowCounterControls(true);
    }

    /// <summary>Only looks at the customer room: the recorded view stays.</summary>
    public void CambiarHabitacionPrevisualizar()
    {
        camaraPosicion.Position = camara1;
        // CamaraConfiguracion refits to its last bounds in every frame, so position and bounds
        // have to change together.
        CamaraConfiguracion.Instance.AjustarHabitacionAtencion();
    }

    /// <summary>Only looks at the street: the recorded view stays.</summary>
    public void CambiarHabitacionVolver()
    {
        camaraPosicion.Position = camara0;
        CamaraConfiguracion.Instance.AjustarExterior();
    }

    /// <summary>Opens the how-to-play pages for the very first customer.</summary>
    public void ComprobarDia()
    {
        if (DiaManager.Instance.diaNum == 1 && ClientesManager.Instance.clienteNum == 1)
            After(TutorialDelay, AbrirTutorial);
    }

    public void AbrirTutorial() => TutorialManager.Instance.AbrirTutorial();

    static void ShowCounterControls(bool shown)
    {
        UIManager.Instance.AbrirCerrarNotaIcono(shown);
        UIManager.Instance.AbrirCerrarCompletarButton(shown);
    }

    /// <summary>
    /// A preview skips this: looking at the customer room after entering VistaExterior leaves
    /// Mostrador and ui inactive.
    /// </summary>
    void Enter(Habitaciones view)
    {
        habitacionActual = view;
        zonaPreparacion = view == Habitaciones.ZonaPreparacion;
        Mostrador.Active = view == Habitaciones.AtencionAlCliente;
        ui.Active = view != Habitaciones.VistaExterior;
    }
}
