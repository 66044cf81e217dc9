using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

/// <summary>The day's queue. A day has no clock: it ends when its quota of customers has come and gone.</summary>
public sealed partial class ClientesManager : Singleton<ClientesManager>
{
    public const int FullQuota = 5;
    const int EasyQuota = 4, EasyDays = 2;

    const string Visitor = CustomerNames.Sabrina;
    const int VisitorsFirstDay = 10, VisitorAwayUntilDay = 12;
    const float VisitorChance = 0.05f;

    public AlmacenClientes almacenClientes;
    public AlmacenPedidosEspeciales almacenPedidos = new([]);
    public Label textoNombre;
    public Image imagenCuerpo, imagenExpresion;

    /// <summary>How many customers have been picked today, and so the place of the next one in the queue.</summary>
    public int clienteNum;

    public int cantidadDeClientes = EasyQuota;

    /// <summary>The chapter that was started today, if any.</summary>
    public string? keyPedidoEspecial;

    public bool pedidoEspecialDia;

    public override int StartOrder => StartPhase.Customers;

    // The traveller's turn takes no place in the queue.
    int visitorsToday;

    static int Day => DiaManager.Instance.diaNum;
    static GuardadoDatosClientes Records => GuardadoDatosClientes.Instance;

    /// <summary>The place in the queue of the next customer to be picked from it.</summary>
    int QueueIndex => clienteNum - visitorsToday;

    /// <summary>Brings on the next customer, or ends the day.</summary>
    public void Iniciar()
    {
        if (clienteNum == 0)
            MezclarClientes();
        CantidadClientes();
        SeleccionarCliente();
        MedidorDeTiempo.Instance.ReiniciarTexto();
    }

    public void CantidadClientes() => cantidadDeClientes = Day > EasyDays ? FullQuota : EasyQuota;

    public void SeleccionarCliente()
    {
        if (clienteNum == 0)
        {
            ClienteCorazonesManager.Instance.clientesAtendidos.Clear();
            visitorsToday = 0;
        }

        while (clienteNum < cantidadDeClientes)
        {
            var (isVisitor, visitor) = SeleccionarClienteEspecial();
            if (!isVisitor && QueueIndex >= clientesDisponibles.Count)
                break;
            var cliente = BuscarCliente(isVisitor ? visitor : clientesDisponibles[QueueIndex]);
            clienteNum++;
            visitorsToday += isVisitor ? 1 : 0;
            if (cliente is not null)
            {
                Receive(cliente);
                return;
            }
            Log.Info("Cliente no encontrado.");
        }
        EndTheDay();
    }

    /// <summary>
    /// Whether the traveller takes this turn. She comes as soon as anyone promised the first turn (a new customer) has
    /// had it, and takes nobody's place in the queue: she counts among the day's customers, so the last of the queue
    /// waits for another day.
    /// </summary>
    public (bool clienteDisp, string nombre) SeleccionarClienteEspecial()
    {
        var comes = clienteNum == promisedTurns && (Day == VisitorsFirstDay || Store.Has(SaveKeys.VisitorInvited)
            || Day > VisitorAwayUntilDay && Random.NextSingle() <= VisitorChance);
        if (!comes)
            return (false, "");
        Records.AniadirCorazones(Visitor, 0);
        return (true, Visitor);
    }

    /// <summary>From the roster. Dorian and his robot share scenes: each sends the other to the back, if still to come.</summary>
    public Cliente? BuscarCliente(string nombreBuscado)
    {
        var cliente = almacenClientes.Find(nombreBuscado);
        if (cliente is null)
            Log.Error($"Cliente con nombre '{nombreBuscado}' no encontrado en el almacén.");
        else if (PartnerOf(cliente.nombre) is { } partner && clientesDisponibles.IndexOf(partner) > QueueIndex)
            MoverAlFinal(partner);
        return cliente;
    }

    /// <summary>Starts the customer's first chapter that is due, if there is one.</summary>
    public bool VerificarPedidoEspecial(Cliente cliente)
    {
        foreach (var pedido in almacenPedidos.pedidosEspeciales)
            if (pedido.cliente == cliente && VerificarPedidoEspecial(pedido.keyGuardado)
                && VerificarCorazones(cliente, pedido.CorazonesNecesarios))
            {
                ProcesarPedidoEspecial(pedido);
                return true;
            }
        return false;
    }

    /// <summary>The chapter with this key is still to be told.</summary>
    public bool VerificarPedidoEspecial(string pedido) => !Records.pedidosEspCompletados.Contains(pedido);

    public bool VerificarCorazones(Cliente cliente, int corazonesNecesarios)
    {
        Log.Info("verificarCorazon");
        var hearts = Records.HeartsOf(cliente.nombre);
        if (hearts >= corazonesNecesarios)
            return true;
        Log.Info(hearts is null ? $"{cliente.nombre}: Nombre error" : "faltan corazones");
        return false;
    }

    public void ProcesarPedidoEspecial(PedidoEspecial pedido)
    {
        Show(pedido.cliente);
        keyPedidoEspecial = pedido.keyGuardado;
        AparecerCliente.Instance.Aparecer();
        PedidoEspecialManager.Instance.ProcesarDialogos(pedido);
        Log.Info($"clientes atendido: {pedido.cliente.nombre}");
    }

    /// <summary>Shows a whole-body pose, which has its own face.</summary>
    public void CambiarSpriteCuerpo(Sprite sprite) => (imagenCuerpo.Sprite, imagenExpresion.Node.Active) = (sprite, false);

    public void RestaurarPorDefecto(Cliente cliente) =>
        (imagenCuerpo.Sprite, imagenExpresion.Sprite, imagenExpresion.Node.Active) = (cliente.cuerpo, cliente.expNormal, true);

    /// <summary>Empties the room.</summary>
    public void Reiniciar() => UIManager.Instance.MostrarOcultarTodo(false);

    void Receive(Cliente cliente)
    {
        ClienteCorazonesManager.Instance.clientesAtendidos.Add(cliente.nombre);
        if (!pedidoEspecialDia && VerificarPedidoEspecial(cliente))
        {
            pedidoEspecialDia = true;
            return;
        }

        AparecerCliente.Instance.Aparecer();
        Records.AniadirCorazones(cliente.nombre, 0);
        PedidoEspecialManager.Instance.RespuestasPorDefecto();
        PedidoManager.Instance.ProcesarTexto(cliente, pedidoEspecial: false);
        Show(cliente);
        PedidoEspecialEventos.Instance.BuscarVestimenta(cliente.nombre);
    }

    void Show(Cliente cliente)
    {
        RestaurarPorDefecto(cliente);
        textoNombre.Text = cliente.nombre;
    }

    void EndTheDay()
    {
        Log.Info("Todos los clientes han sido atendidos.");
        Reiniciar();
        MedidorDeTiempo.Instance.Reiniciar();
        DiaCompletadoManager.Instance.BeginClosing();

        // A finale's ending is for a day that is won: a lost one goes straight to its summary.
        if (PedidoEspecialManager.Instance is { mostrarFinal: true, logroCliente: { } finale } && DiaCompletadoManager.DayIsWon)
            LogrosManager.Instance.MostrarLogro(finale);
        else
            Fade.Instance.AnimacionTerminarDia();
        (clienteNum, pedidoEspecialDia) = (0, false);
    }
}
