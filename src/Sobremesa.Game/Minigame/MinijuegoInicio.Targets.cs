namespace Sobremesa.Game.Minigame;

// The targets. Each is made by walking the board as the player must, so each has a solution.
public sealed partial class MinijuegoInicio
{
    const int LongestTarget = 5, StartRows = 4, OffTheBoard = -2;
    const float SecondsBetweenTargets = 0.5f;

    /// <summary>The target, as symbol codes.</summary>
    public readonly List<int> secuenciaRandom = [];

    /// <summary>The slots that show the target.</summary>
    public readonly List<MinijuegoTecla> secuenciaTeclas = [];

    readonly List<MinijuegoTecla> walk = [];
    DelayedCall? nextTarget;

    /// <summary>The keys that the target was made from: one solution, though there may be others.</summary>
    public IReadOnlyList<MinijuegoTecla> Walk => walk;

    IEnumerable<MinijuegoTecla> Slots => contenedorSecuencia.All<MinijuegoTecla>();

    public void NuevaSecuencia(bool ganada)
    {
        EventoReiniciarSecuencia?.Invoke(ganada);
        modo = SeleccionModo.Fila;
        NuevaSec();
    }

    public void NuevaSec() => nextTarget = After(SecondsBetweenTargets, CrearSecuenciaEXP);

    public void CrearSecuenciaEXP()
    {
        InstanciarSecuenciaTeclas();
        ReiniciarSecuenciaColor();
        secuenciaRandom.Clear();
        secuenciaTeclas.Clear();
        walk.Clear();
        (modo, posicionFila) = (SeleccionModo.Fila, Random.Next(StartRows));

        var (mode, line) = (modo, posicionFila);
        for (var steps = MinijuegoNiveles.Instance.ElegirSecuencia(); steps > 0; steps--)
        {
            // A pressed key is spent, so the walk may not come back to a key of its own either.
            var candidates = teclasEnTabla.FindAll(key =>
                key.Node.Active && key.LiesIn(mode, line) && !walk.Contains(key) && !teclasPresionadas.Contains(key));
            if (candidates.Count == 0)
            {
                Log.Warning("No hay más teclas disponibles para la nueva secuencia");
                FinDelJuego();
                return;
            }

            var pick = Random.Pick(candidates);
            AddStep(pick);
            (mode, line) = mode == SeleccionModo.Fila ? (SeleccionModo.Columna, pick.columna) : (SeleccionModo.Fila, pick.fila);
            EventoTeclas?.Invoke();
        }
    }

    public void InstanciarSecuenciaTeclas()
    {
        while (contenedorSecuencia.Children.Length < LongestTarget)
        {
            var slot = contenedorSecuencia.Add(plantillaTecla());
            slot.bloquear = slot.secuencia = true;
            slot.FondoPuntos(colorExtra: false);
            slot.Bloquear(false);
            slot.Vaciar();
        }
    }

    public void ReiniciarSecuenciaColor()
    {
        foreach (var slot in Slots)
            slot.Vaciar();
    }

    void AddStep(MinijuegoTecla pick)
    {
        var slot = Slots.First(slot => !slot.seleccionada);
        slot.Iniciar(spriteComidas[pick.codigo], pick.codigo, OffTheBoard, OffTheBoard);
        slot.seleccionada = slot.image.Node.Active = true;
        secuenciaTeclas.Add(slot);
        secuenciaRandom.Add(pick.codigo);
        walk.Add(pick);
    }
}
