namespace Sobremesa.Game.Character;

/// <summary>Opens and closes the wardrobe, and shows the cat's figures outside it.</summary>
public sealed class PersonajeUIManager : Singleton<PersonajeUIManager>
{
    const float ReducedScale = 0.3f;

    public Node personaje, personajeExterior, crearPersonajeUI, personajeResumenCompletado, personajeResumenFallado, okButton;

    public override int StartOrder => StartPhase.FirstScreen;

    /// <summary>False from the moment it is confirmed, though the panel takes a while longer to go.</summary>
    public bool EditorAbierto => okButton.IsShown;

    /// <summary>True while the free first dressing is to come: Play opens the wardrobe, and closing it starts the day.</summary>
    public bool ComprobarDia() => CreacionPersonaje.Instance.ComprobarVestirGratis();

    public void AbrirEditor()
    {
        TiendaAspecto.Instance.RecorrerItemsActivos();
        AbrirCerrarCrearPersonaje(true, animacion: true);
        TiendaAspecto.Instance.BotonPelajes();
        Fade.Instance.DesactivarBotones();
    }

    public void AbrirCerrarCrearPersonaje(bool seleccion, bool animacion)
    {
        CreacionPersonaje.Instance.RecorrerItemsInicio();
        if (seleccion)
            UIManager.Instance.Mostrar(crearPersonajeUI);
        else if (animacion)
            UIManager.Instance.Ocultar(crearPersonajeUI);
        else
            crearPersonajeUI.Active = false;
        okButton.Active = seleccion;
    }

    public void CerrarEditor()
    {
        if (ComprobarDia())
        {
            // The transition closes the panel once the screen is dark.
            Fade.Instance.Iniciar();
            CreacionPersonaje.Instance.Guardar();
        }
        else
        {
            AbrirCerrarCrearPersonaje(false, animacion: true);
            Fade.Instance.ActivarBotones();
        }
        okButton.Active = false;
    }

    public void MostrarPersonajeResumen(bool completado) =>
        (personajeResumenCompletado.Active, personajeResumenFallado.Active) = (completado, !completado);

    public void MostrarOcultarPersonajeExterior(bool seleccion) => personajeExterior.Active = seleccion;

    public void TamanioPersonaje(bool grande) => personaje.Scale = new(grande ? 1 : ReducedScale);

    protected override void OnStart() => MostrarOcultarPersonajeExterior(DiaManager.Instance.diaNum != 1);
}
