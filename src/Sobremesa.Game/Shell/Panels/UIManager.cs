namespace Sobremesa.Game.Shell;

/// <summary>The café's panels and buttons, and the fade with which they come and go.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const float FadeSeconds = 0.5f;

    /// <summary>One backdrop serves every modal panel, so closing any of them takes it away.</summary>
    public Node fondoTranslucido;

    static bool AtExterior => HabitacionesManager.Instance.habitacionActual == Habitaciones.VistaExterior;

    public void Mostrar(Node panel)
    {
        (panel.Active, panel.Alpha) = (true, 0);
        panel.FadeTo(1, FadeSeconds);
    }

    /// <summary>The panel still takes clicks while it fades.</summary>
    public void Ocultar(Node panel) => panel.FadeTo(0, FadeSeconds).WhenDone(() => panel.Active = false);

    public void MostrarBoton(Button button)
    {
        if (button.Node.Graphic is not Image image)
            return;
        button.Interactable = true;
        image.TintTo(image.Tint with { A = 1 }, FadeSeconds);
    }

    public void OcultarBoton(Button button, bool sinAnimacion)
    {
        if (button.Node.Graphic is Image image)
            image.TintTo(image.Tint with { A = 0 }, sinAnimacion ? 0 : FadeSeconds).WhenDone(() => button.Interactable = false);
    }

    public void MostrarOcultarFondoTranslucido(bool shown) => fondoTranslucido.Active = shown;

    static void CoverExterior(bool covered)
    {
        if (covered)
            Fade.Instance.DesactivarBotones();
        else
            Fade.Instance.ActivarBotones();
    }

    public void FadeModal(Node panel, bool open)
    {
        if (open)
            Mostrar(panel);
        else
            Ocultar(panel);
        MostrarOcultarFondoTranslucido(open);
    }

    void FadeOverExterior(Node panel, bool open)
    {
        FadeModal(panel, open);
        CoverExterior(open);
    }
}
