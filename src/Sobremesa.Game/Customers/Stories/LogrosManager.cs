namespace Sobremesa.Game.Customers;

/// <summary>The stories that have been finished: their menu, their popup, and the dot that says a star is waiting.</summary>
public sealed class LogrosManager : Singleton<LogrosManager>
{
    const float HandOverSeconds = 0.5f;

    public Node logroUI, menuLogros, contenedorLogros, notificacion;
    public Image imagenLogro;
    public Label tituloLogro, textoLogro;
    public Colour colorDesactivado, colorActivado;
    public LogroSO[] logrosAlmacen;

    /// <summary>The customers whose achievement is unlocked, and those whose star has been collected.</summary>
    public List<string> listaLogrosGuardados = [], listaEstrellasVistas = [];

    public string logrosGuardados = SaveKeys.Achievements, estrellasGuardadasKey = SaveKeys.AchievementStars;

    /// <summary>A finale's popup has just been closed, and the summary is about to open.</summary>
    public bool logroMostrado;

    // A tile may be opened on a finale's day too, and closing that must not end the day.
    bool openedByTheDaysEnd;

    static UIManager UI => UIManager.Instance;
    static PedidoEspecialManager Story => PedidoEspecialManager.Instance;

    public void AbrirCerrarMenuLogros(bool seleccion)
    {
        UI.FadeModal(menuLogros, seleccion);
        if (seleccion)
            ComprobarLogros();
    }

    public void ComprobarLogros()
    {
        foreach (var tile in contenedorLogros.All<ItemLogro>())
            tile.ComprobarLogro();
    }

    /// <summary>Whether the achievement is unlocked. It tints the picture to match.</summary>
    public bool LogroCompletado(string nombre, Image imagen)
    {
        var unlocked = listaLogrosGuardados.Contains(nombre);
        imagen.Tint = unlocked ? colorActivado : colorDesactivado;
        return unlocked;
    }

    /// <summary>Fills the popup. A name with no achievement leaves it as it was.</summary>
    public void BuscarLogro(string cliente)
    {
        if (Array.Find(logrosAlmacen, logro => logro.cliente == cliente) is not { } found)
            return;
        (tituloLogro.Phrase, textoLogro.Phrase) = (found.titulo, found.texto);
        if (found.logroEspecial)
            LogrosEspecialesManager.Instance.AbrirLogroEspecial(cliente);
        else
            imagenLogro.Sprite = found.imagen;
    }

    /// <summary>Ends a finale's day: closing this popup opens the summary.</summary>
    public void MostrarLogro(string cliente)
    {
        if (menuLogros.Active)
            AbrirCerrarMenuLogros(false);
        openedByTheDaysEnd = true;
        BuscarLogro(cliente);
        AbrirCerrarLogroResumen(true);
    }

    public void AbrirCerrarLogroResumen(bool seleccion)
    {
        if (logroMostrado)
            return;
        if (seleccion)
        {
            UI.Mostrar(logroUI);
            return;
        }

        UI.Ocultar(logroUI);
        if (!openedByTheDaysEnd)
            return;
        (openedByTheDaysEnd, logroMostrado) = (false, true);
        After(HandOverSeconds, ComprobarFinal);
    }

    public void ComprobarFinal()
    {
        Story.mostrarFinal = false;
        DiaCompletadoManager.Instance.AbrirCerrarUI(true);
        UI.AbrirFondoResumenDia(true);
        logroMostrado = false;
    }

    /// <summary>At the save point: unlocks the achievement of today's finale, if there was one.</summary>
    public void AniadirLogro()
    {
        if (!string.IsNullOrEmpty(Story.logroCliente))
            Unlock(Story.logroCliente);
        ComprobarEstrellasDeLogros();
    }

    /// <summary>For development.</summary>
    public void AniadirLogroPrueba()
    {
        Unlock("Alana", "Sebastian", "Dorian");
        ComprobarEstrellasDeLogros();
    }

    public void ReiniciarLogro() => Story.logroCliente = null;

    public bool HoldsItsStar(string cliente) => !listaEstrellasVistas.Contains(cliente);

    public void CollectStar(string cliente)
    {
        listaEstrellasVistas.Add(cliente);
        Store.Save(estrellasGuardadasKey, listaEstrellasVistas);
        ComprobarEstrellasDeLogros();
    }

    public void ComprobarEstrellasDeLogros() => notificacion.Active = listaLogrosGuardados.Exists(HoldsItsStar);

    protected override void OnStart()
    {
        listaLogrosGuardados = Store.Load<List<string>>(logrosGuardados, []);
        listaEstrellasVistas = Store.Load<List<string>>(estrellasGuardadasKey, []);
        ComprobarEstrellasDeLogros();
    }

    void Unlock(params string[] clientes)
    {
        listaLogrosGuardados.AddRange(clientes);
        Store.Save(logrosGuardados, listaLogrosGuardados);
        ReiniciarLogro();
    }
}
