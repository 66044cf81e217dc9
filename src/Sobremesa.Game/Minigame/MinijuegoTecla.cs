namespace Sobremesa.Game.Minigame;

/// <summary>A tile with a symbol: a key of the board, or one of the slots that show the target.</summary>
public sealed class MinijuegoTecla : Component
{
    const float FlashSeconds = 0.2f;

    public required Image image, fondo;
    public required Sprite fondoSprite, fondoPuntosSprite;
    public required Colour colorVibrante, colorCorrecto, colorFail;

    /// <summary>Disabled while the key is locked; not interactable once it is spent.</summary>
    public required Button button;

    public int codigo, fila, columna;

    /// <summary>It takes no tint from the allowed line.</summary>
    public bool bloquear;

    /// <summary>It is a slot.</summary>
    public bool secuencia;

    /// <summary>It is a slot that holds a step of the target.</summary>
    public bool seleccionada;

    public void Iniciar(Sprite symbol, int code, int row, int column) =>
        (image.Sprite, codigo, fila, columna) = (symbol, code, row, column);

    public bool LiesIn(SeleccionModo mode, int line) => (mode == SeleccionModo.Fila ? fila : columna) == line;

    public void Presionar()
    {
        AudiosManager.Instance.AudioSelectTecla();
        MinijuegoInicio.Instance.TeclaPresionada(this);
    }

    public void TeclaColor()
    {
        if (!bloquear)
            MinijuegoInicio.Instance.SeleccionarColor(this);
    }

    public void Reiniciar() => button.Interactable = true;

    /// <param name="seleccion">True lets it be pressed.</param>
    public void Bloquear(bool seleccion) => button.Enabled = seleccion;

    public void TeclaTutorial(bool seleccion)
    {
        if (fondo.Sprite != fondoPuntosSprite)
            Node.Get<TutorialObject>()!.Enabled = seleccion;
    }

    /// <param name="colorExtra">Also lights the slot, as a step that has been matched.</param>
    public void FondoPuntos(bool colorExtra)
    {
        fondo.Sprite = fondoPuntosSprite;
        if (colorExtra)
            fondo.Tint = colorVibrante;
    }

    public void ReiniciarColorSecuencia(bool ganada)
    {
        if (secuencia && image.Node.Active)
            Run(Flash(ganada ? colorCorrecto : colorFail));
    }

    /// <summary>Frees a slot for the next target.</summary>
    public void Vaciar() => (fondo.Tint, seleccionada, image.Node.Active) = (Colour.White, false, false);

    protected override void OnShown()
    {
        MinijuegoInicio.EventoTeclas += TeclaColor;
        MinijuegoInicio.EventoReiniciarTecla += Reiniciar;
        MinijuegoInicio.EventoReiniciarSecuencia += ReiniciarColorSecuencia;
        MinijuegoTutorial.EventoTeclaTutorial += TeclaTutorial;
    }

    protected override void OnHidden()
    {
        MinijuegoInicio.EventoTeclas -= TeclaColor;
        MinijuegoInicio.EventoReiniciarTecla -= Reiniciar;
        MinijuegoInicio.EventoReiniciarSecuencia -= ReiniciarColorSecuencia;
        MinijuegoTutorial.EventoTeclaTutorial -= TeclaTutorial;
    }

    IEnumerable<Wait> Flash(Colour colour)
    {
        fondo.Tint = colour;
        yield return Wait.Seconds(FlashSeconds);
        Vaciar();
    }
}
