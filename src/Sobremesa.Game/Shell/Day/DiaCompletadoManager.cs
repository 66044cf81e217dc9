using Sobremesa.Game.Ads;
using Sobremesa.Game.Character;
using Sobremesa.Game.Cloud;
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Shell;

/// <summary>The screen that Continue leaves next.</summary>
public enum ContinuarTipo { ganancias = 0, clientes = 1, tienda = 2, masMonedas = 3, nuevoDia = 4 }

/// <summary>All that happens between two days: the summary, the steps of Continue, the save point, Retry and Home.</summary>
public sealed class DiaCompletadoManager : Singleton<DiaCompletadoManager>
{
    const float ReadingSeconds = 2;

    public Label diaTitulo;
    public Phrase completadoString, fallidoString;
    public Label ganancias, propinas, suministrosUtilizados, total;

    /// <summary>Says why a day was lost.</summary>
    public Label reason;

    public Phrase letDownString, inDebtString;
    public ContinuarTipo continuarTipo;

    bool wonSummaryIsOpen;
    DelayedCall? fadingIn;

    /// <summary>The day on the summary, in cents: the till has been cleared by the time the language may change.</summary>
    (long Sales, long Tips, long Supplies) summed;

    public static event Action? EventoDiaTerminado;

    /// <summary>The last customer has gone, and neither the street nor a replay has been reached. There is no way home.</summary>
    public bool IsClosing { get; private set; }

    static UIManager UI => UIManager.Instance;
    static DiaManager Day => DiaManager.Instance;
    static CostoPedido Till => CostoPedido.Instance;

    public void BeginClosing()
    {
        (IsClosing, UI.homeButton.Interactable) = (true, false);

        // Left open, it would lose its close button to the evening's Continue.
        if (UI.clientes.Active)
            UI.AbrirCerrarClientes(false);
    }

    public void AbrirCerrarUI(bool abrir)
    {
        UI.AbrirCerrarResumenDia(abrir);
        if (abrir)
            ActualizarNumero();
    }

    public void ActualizarNumero()
    {
        diaTitulo.Text = $"{Day.diaString.Text} {Day.diaNum}{ComprobarExito()}";
        ActualizarTexto();
    }

    /// <summary>
    /// Whether the day that has just ended is won. The balance already holds the day's takings, so they weigh twice: a day is
    /// lost when its loss is as large as what is left in the till.
    /// </summary>
    public static bool DayIsWon => !PedidoManager.Instance.pedidoEspecialFallido && Till.Net + MonedasManager.Instance.Balance > 0;

    /// <summary>Judges the day, and gives the end of the summary's title.</summary>
    public string ComprobarExito()
    {
        wonSummaryIsOpen = DayIsWon;
        reason.Node.Active = !wonSummaryIsOpen;
        reason.Phrase = PedidoManager.Instance.pedidoEspecialFallido ? letDownString : inDebtString;
        PedidoManager.Instance.pedidoEspecialFallido = false;

        PersonajeUIManager.Instance.MostrarPersonajeResumen(wonSummaryIsOpen);
        After(ReadingSeconds, wonSummaryIsOpen ? AbrirContinuar : AbrirReintentar);
        return " " + (wonSummaryIsOpen ? completadoString : fallidoString).Text;
    }

    public void ActualizarTexto()
    {
        summed = (Till.Sales, Till.Tips, Till.Supplies);
        WriteTheFigures();
        Till.Reiniciar();
    }

    public void AbrirContinuar() => UI.AbrirCerrarContinuarButton(true);

    public void AbrirReintentar() => UI.AbrirCerrarReintentarButton(true);

    /// <summary>Continue, for a button: a double click must not carry the player past a screen that is still fading in.</summary>
    public void PressContinue()
    {
        if (fadingIn is not { IsRunning: true })
            Continuar();
    }

    public void Continuar()
    {
        switch (continuarTipo)
        {
            case ContinuarTipo.ganancias when wonSummaryIsOpen:
                LeaveSummary();
                break;
            case ContinuarTipo.clientes:
                LeaveCustomers();
                break;
            case ContinuarTipo.tienda:
                LeaveShop();
                break;
            case ContinuarTipo.masMonedas:
                LeaveOffer();
                break;
        }
        fadingIn = After(UIManager.FadeSeconds, static () => { });
    }

    /// <summary>The save point. It is all one frame, and so reaches the disk whole or not at all.</summary>
    public void GuardarDatosDia()
    {
        GuardadoDatosClientes.Instance.GuardarDatos();
        Day.GuardarDia();
        MonedasManager.Instance.GuardarMonedas();
        PedidoEspecialManager.Instance.GuardarEleccionFinal();

        // Today's new customer has had their turn. A customer that today's story brings is tomorrow's.
        ClientesManager.Instance.BorrarNuevoCliente();
        PedidoEspecialEventos.Instance.GuardarValorEspecial();
        LogrosManager.Instance.AniadirLogro();
        BebidasManager.Instance.GuardarBebidasDesbloqueadas();
        RecetasManager.Instance.GuardarRecetas();
        RecompensaAdManager.Instance.AniadirValor();
        BebidasManager.Instance.bebidasAgredadaDiaria = false;
    }

    /// <summary>Throws the day away, and goes out to the street or plays it again.</summary>
    public void IrAInicioOReintentar(bool esIrAInicio)
    {
        if (esIrAInicio && IsClosing)
            return;

        ReiniciarDatosDia();
        Day.ActualizarDia();
        continuarTipo = ContinuarTipo.ganancias;
        IsClosing = wonSummaryIsOpen = false;
        CancelDelayedCalls();
        HabitacionesManager.Instance.CancelDelayedCalls();
        ClienteCorazonesManager.Instance.ActualizarIcono();
        ClientesManager.Instance.pedidoEspecialDia = false;
        RecetasManager.Instance.bebidasRecetas.Clear();
        PedidoManager.Instance.Abandon();
        GameManager.Instance.Reiniciar();
        ClientesManager.Instance.clienteNum = 0;

        if (esIrAInicio)
        {
            UI.AbrirCerrarMenuConfiguracion(false);
            Fade.Instance.AnimacionIrAInicio();
        }
        else
        {
            UI.AbrirCerrarReintentarButton(false);
            Fade.Instance.AnimacionReiniciarDia();
        }
    }

    /// <summary>Back to the hearts and coins of the last save point.</summary>
    public void ReiniciarDatosDia()
    {
        GuardadoDatosClientes.Instance.CargarDatos();
        MonedasManager.Instance.Iniciar();
        PedidoEspecialEventos.Instance.Abandon();
        PedidoEspecialManager.Instance.codigoAGuardar = null;
        Till.Reiniciar();
        ClientesManager.Instance.keyPedidoEspecial = null;
        BebidasManager.Instance.bebidasAgredadaDiaria = false;
    }

    protected override void OnLanguageChanged() => WriteTheFigures();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventoDiaTerminado = null;
    }

    void WriteTheFigures()
    {
        var (sales, tips, supplies) = summed;
        ganancias.Text = Cents.Text(sales, Stage.Language);
        propinas.Text = Cents.Text(tips, Stage.Language);
        suministrosUtilizados.Text = $"- {Cents.Text(supplies, Stage.Language)}";
        total.Text = Cents.Text(sales + tips - supplies, Stage.Language);
    }

    void LeaveSummary()
    {
        wonSummaryIsOpen = false;
        CancelDelayedCalls();
        ComestiblesRandomManager.Instance.VerificarLista();
        Day.AgregarDia();
        ClientesManager.Instance.Reiniciar();
        AbrirCerrarUI(false);
        GuardarDatosDia();
        UI.AbrirCerrarClientesAtendidos(true);
        UI.AbrirCerrarContinuarButton(true);
        continuarTipo = ContinuarTipo.clientes;
    }

    void LeaveCustomers()
    {
        UI.AbrirCerrarClientesAtendidos(false);
        UI.AbrirCerrarTienda(true, true);
        TiendaManager.Instance.VerificarObtenidos();
        continuarTipo = ContinuarTipo.tienda;
    }

    void LeaveShop()
    {
        continuarTipo = ContinuarTipo.masMonedas;
        TiendaManager.Instance.compraDisponible = false;
        TutorialManager.Instance.AbrirTutorialLeche(false);
        UI.AbrirCerrarTienda(false, true);
        UI.AbrirCerrarMasMonedas(true);
        UI.AbrirCerrarContinuarButton(false);
    }

    void LeaveOffer()
    {
        continuarTipo = ContinuarTipo.ganancias;
        IsClosing = false;
        UI.AbrirCerrarMasMonedasButton(false);
        if (Fade.Instance.inicioFinal)
        {
            RecompensaAdManager.Instance.ComprobarAd();
            Fade.Instance.AnimacionCambiarDia();
            AuthManager.Instance.GuardarAutomaticamente();
        }
        else
        {
            UI.AbrirCerrarMasMonedas(false);
            UI.AbrirFondoResumenDia(false);
            Day.ActualizarDia();
            ClientesManager.Instance.Iniciar();
        }
        EventoDiaTerminado?.Invoke();
    }
}
