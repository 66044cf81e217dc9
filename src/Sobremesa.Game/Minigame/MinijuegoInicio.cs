namespace Sobremesa.Game.Minigame;

/// <summary>
/// The puzzle's board. The player finds a target's symbols in order, taking each key from the row or the column of the one
/// before, by turns. This file: a run from its set-up to its end, and the presses.
/// </summary>
public sealed partial class MinijuegoInicio : Singleton<MinijuegoInicio>
{
    /// <summary>A symbol's code is its index here.</summary>
    public Sprite[] spriteComidas;

    public Node contenedorTabla, contenedorSecuencia;
    public Func<MinijuegoTecla> plantillaTecla;
    public readonly List<int> codigos = [];
    public readonly List<MinijuegoTecla> teclasPresionadas = [];

    /// <summary>The tint of the keys outside the allowed line.</summary>
    public Colour colorVacio;

    /// <summary>This many wrong presses end the run.</summary>
    public int intentos;

    public int intentosContador, indiceActual;

    /// <summary>The run has completed a target.</summary>
    public bool completado;

    public int posicionFila, posicionColumna = -1;
    public SeleccionModo modo;
    public int filas = 5, columnas = 5;

    /// <summary>Every key made so far, row by row. Later runs reuse them.</summary>
    public readonly List<MinijuegoTecla> teclasEnTabla = [];

    /// <summary>The allowed line has changed.</summary>
    public static event Action? EventoTeclas;

    /// <summary>A run begins, with no key spent.</summary>
    public static event Action? EventoReiniciarTecla;

    /// <summary>A target was completed (true) or missed, and the run goes on.</summary>
    public static event Action<bool>? EventoReiniciarSecuencia;

    /// <summary>A run has been set up, and has not ended.</summary>
    public bool IsUnderWay { get; private set; }

    /// <summary>A target is on show. At any other time presses count for nothing.</summary>
    public bool AwaitsPress => IsUnderWay && !tiempoAcabado && nextTarget is not { IsRunning: true };

    /// <summary>The number of the allowed row or column.</summary>
    public int AllowedLine => modo == SeleccionModo.Fila ? posicionFila : posicionColumna;

    public void Inicializar()
    {
        ReiniciarTiempo();
        MinijuegoNiveles.Instance.ModificarGrid();
        codigos.Clear();
        codigos.AddRange(Enumerable.Range(0, spriteComidas.Length));
        MinijuegoExtras.Instance.ReiniciarBonus();
        (intentosContador, indiceActual, IsUnderWay) = (0, 0, true);
        teclasPresionadas.Clear();
        EventoReiniciarTecla?.Invoke();
        CrearTabla();
        CrearSecuenciaEXP();
    }

    public void CrearTabla()
    {
        while (teclasEnTabla.Count < filas * columnas)
            teclasEnTabla.Add(contenedorTabla.Add(plantillaTecla()));
        foreach (var (index, key) in teclasEnTabla.Index())
        {
            key.Node.Active = index < filas * columnas;
            if (!key.Node.Active)
                continue;
            var code = Random.Pick(codigos);
            key.Iniciar(spriteComidas[code], code, index / columnas, index % columnas);
        }

        if (MinijuegoNiveles.Instance.contadorGanadas == 0)
            MinijuegoTutorial.Instance.IniciarTutorial();
    }

    /// <param name="seleccion">True lets the keys be pressed.</param>
    public void BloquearDesbloquearTeclas(bool seleccion) => teclasEnTabla.ForEach(key => key.Bloquear(seleccion));

    public void SeleccionarColor(MinijuegoTecla tecla) => tecla.fondo.Tint = IsAllowed(tecla) ? Colour.White : colorVacio;

    public void TeclaPresionada(MinijuegoTecla tecla)
    {
        if (!AwaitsPress)
            return;
        if (intentosContador == 0 && teclasPresionadas.Count == 0)
            IniciarJuego();

        var line = modo == SeleccionModo.Fila ? "fila" : "columna";
        if (!IsAllowed(tecla))
        {
            Log.Info($"No podés elegir esta, no está en la {line} permitida");
            return;
        }

        Log.Info($"Elegida de la {line}: {tecla.codigo}");
        if (modo == SeleccionModo.Fila)
            (modo, posicionColumna) = (SeleccionModo.Columna, tecla.columna);
        else
            (modo, posicionFila) = (SeleccionModo.Fila, tecla.fila);
        EventoTeclas?.Invoke();

        ValidarTecla(tecla.codigo);
        teclasPresionadas.Add(tecla);
        tecla.button.Interactable = false;
    }

    public void ValidarTecla(int codigo)
    {
        if (codigo != secuenciaRandom[indiceActual])
        {
            Miss();
            return;
        }

        secuenciaTeclas[indiceActual++].FondoPuntos(colorExtra: true);
        if (indiceActual < secuenciaRandom.Count)
            AudiosManager.Instance.AudioSelectTecla();
        else
            Complete();
    }

    /// <summary>Ends the run, whatever the cause. A target that was on its way is dropped, so the results come once.</summary>
    public void FinDelJuego()
    {
        IsUnderWay = false;
        nextTarget?.Stop();
        Log.Info("Se acabó el tiempo!");
        DetenerTiempo();
        MinijuegoUI.Instance.MostrarBonus();
    }

    bool IsAllowed(MinijuegoTecla key) => key.LiesIn(modo, AllowedLine);

    void Complete()
    {
        Log.Info("¡Secuencia completada!");
        (completado, indiceActual) = (true, 0);
        MinijuegoExtras.Instance.ElegirBonus();
        NuevaSecuencia(ganada: true);
        AudiosManager.Instance.AudioCorrect();
        MinijuegoNiveles.Instance.AniadirGanada();
    }

    void Miss()
    {
        AudiosManager.Instance.AudioError();
        Log.Info("Error, secuencia reiniciada");
        indiceActual = 0;
        if (++intentosContador < intentos)
            NuevaSecuencia(ganada: false);
        else
            FinDelJuego();
    }
}
