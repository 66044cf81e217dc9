using Sobremesa.Game.Customers;
using Sobremesa.Game.Station;

namespace Sobremesa.Game.Orders;

/// <summary>Puts out plates and trays, scores what is on them against the order, and clears the counter afterwards.</summary>
public sealed class BandejaManager : Singleton<BandejaManager>
{
    public const int MostOfEach = 3;

    const int SecondTryPercent = 50, HeartsLost = 10;

    public Node platosContenedor, bandejaContenedor;
    public int cantPlatos, cantBandejas;

    /// <summary>What the last gathering found.</summary>
    public readonly List<Node> objetosEnBandeja = [];

    public PoolManager poolTazas, poolTazasPequenia;

    /// <summary>The current order has had its one second try.</summary>
    public bool segundoIntento;

    /// <summary>Every plate and tray that is out, in the order they came out, each asked to add what it holds to
    /// <see cref="objetosEnBandeja"/>.</summary>
    internal static readonly List<Bandeja> Out = [];

    /// <summary>For each line of the order being served, whether it was served whole.</summary>
    readonly List<bool> linesServed = new(4);

    public void PosicionarBandeja() => PutOut(ref cantBandejas, bandejaContenedor);

    public void PosicionarPlato() => PutOut(ref cantPlatos, platosContenedor);

    public void AnalizarBandeja()
    {
        objetosEnBandeja.Clear();
        foreach (var bandeja in Out)
            bandeja.DetectarObjetosEnBandeja();
    }

    /// <summary>Serves.</summary>
    public void VerificarPedido()
    {
        TutorialManager.Instance.ComprobarTutorial(Hint.None);
        AnalizarBandeja();
        var pedido = PedidoManager.Instance.pedidoSeleccionado;
        CheckLines(pedido);
        VerificarResultadoPedido(linesServed, pedido);
        JarraDeLeche.Instance.Resetear();
        TutorialManager.Instance.AbrirAvisoNotaReceta();
    }

    // Counted by hand: the queries of a list of drinks would be compiled for Bebida in the very frame of the first serve.
    public bool VerificarBebidaEnBandeja(Bebida bebidaPedido, int cantidadPedido)
    {
        var served = 0;
        foreach (var item in objetosEnBandeja)
        {
            if (item.Get<Taza>() is not { } cup)
                continue;
            var drink = cup.Analizar();
            Log.Info(drink.ToString());
            served += drink == bebidaPedido ? 1 : 0;
        }
        return served >= cantidadPedido;
    }

    public bool VerificarComidaEnBandeja(Comida comidaPedido, int cantidadPedido)
    {
        var served = 0;
        foreach (var item in objetosEnBandeja)
            served += item.Get<Comestible>() is { } pastry && pastry.comida != Comida.Ninguna && pastry.comida == comidaPedido
                ? 1 : 0;
        return served >= cantidadPedido;
    }

    /// <param name="listaVerificar">For each line of the order, whether it was served whole.</param>
    public void VerificarResultadoPedido(List<bool> listaVerificar, Pedido pedido)
    {
        PedidoManager.Instance.pedidoEspecialFallido = false;
        if (listaVerificar.Count == 0)
        {
            Log.Info("No hay ítems en la bandeja para verificar.");
            return;
        }

        var percent = (float)listaVerificar.Count(served => served) / listaVerificar.Count * 100;
        var face = percent == 100 ? Complete(pedido)
            : percent >= SecondTryPercent && !segundoIntento ? AllowSecondTry(percent)
            : Fail(percent);
        segundoIntento = face == Expresion.Disconforme;
        PedidoManager.Instance.FinalPedido(face);
    }

    /// <summary>Clears the counter, also of what the last gathering could not see.</summary>
    public void GuardarObjetos()
    {
        foreach (var item in objetosEnBandeja)
            item.Get<Comestible>()?.Discard();
        ObjectsManager.Instance.DiscardPastries();
        DesactivarTodos(platosContenedor);
        DesactivarTodos(bandejaContenedor);
        poolTazas.ReturnActiveTazaToPool();
        poolTazasPequenia.ReturnActiveTazaToPool();
        cantPlatos = cantBandejas = 0;
        CafeManager.Instance.IniciarEventoDesocuparPosicion(Posicion.All);
    }

    /// <summary>Leaves the counter as a new day finds it.</summary>
    public void Abandon()
    {
        CafeManager.Instance.StopPouring();
        AnalizarBandeja();
        GuardarObjetos();
        segundoIntento = false;
    }

    static void PutOut(ref int count, Node contenedor)
    {
        if (count == MostOfEach)
            return;
        count++;
        ActivarPrimerItemDesactivado(contenedor);
    }

    static void ActivarPrimerItemDesactivado(Node contenedor)
    {
        foreach (var slot in contenedor.Children)
            if (!slot.Active)
            {
                slot.Active = true;
                return;
            }
    }

    static void DesactivarTodos(Node contenedor)
    {
        foreach (var node in contenedor.Children)
            if (node.Get<Bandeja>() is { } slot)
                slot.Node.Active = slot.platoOcupado = false;
    }

    static Expresion Complete(Pedido pedido)
    {
        Log.Info("¡Pedido completado exitosamente!");
        CostoPedido.Instance.ProcesarCostoPedido(pedido);
        return Expresion.Satisfecha;
    }

    static Expresion AllowSecondTry(float percent)
    {
        Log.Info($"Pedido insatisfactorio, se completó solo el {percent}%.");
        return Expresion.Disconforme;
    }

    static Expresion Fail(float percent)
    {
        Log.Info($"Pedido fallado, solo se completó el {percent}%.");
        var orders = PedidoManager.Instance;
        var name = orders.clienteSeleccionado!.nombre;
        GuardadoDatosClientes.Instance.AniadirCorazones(name, -HeartsLost);
        ClienteCorazonesManager.Instance.ActualizarIcono(name, false);
        if (orders.pedidoEspecialEnCurso)
        {
            Log.Info("fallo pedido especial");
            orders.pedidoEspecialFallido = true;
        }
        return Expresion.Negativa;
    }

    void CheckLines(Pedido pedido)
    {
        linesServed.Clear();
        if (pedido.bebida1 != Bebida.Vacio)
            linesServed.Add(VerificarBebidaEnBandeja(pedido.bebida1, pedido.cantB1));
        if (pedido.bebida2 != Bebida.Vacio)
            linesServed.Add(VerificarBebidaEnBandeja(pedido.bebida2, pedido.cantB2));
        if (pedido.comida1 != Comida.Ninguna)
            linesServed.Add(VerificarComidaEnBandeja(pedido.comida1, pedido.cantC1));
        if (pedido.comida2 != Comida.Ninguna)
            linesServed.Add(VerificarComidaEnBandeja(pedido.comida2, pedido.cantC2));
    }
}
