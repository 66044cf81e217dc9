using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Orders;

/// <summary>The order in progress. This file moves it through its life at the counter, tap by tap.</summary>
public sealed partial class PedidoManager : Singleton<PedidoManager>
{
    const float ButtonRestSeconds = 1.5f;

    public NombresItemsManager nombresItems;
    public Label textoCliente, textoNota, textoBoton1, textoBoton2;
    public Phrase entendidoTexto;
    public PedidosRespuestas pedidoRespuestas;
    public Button progresarPedidoButton;

    public readonly Pedido pedidoSeleccionado = new();
    public Cliente? clienteSeleccionado;

    /// <summary>The order is closed and its reply shown: the next tap sends the customer away.</summary>
    public bool pedidoTerminado;

    /// <summary>A second try is pending.</summary>
    public bool pedidoEnCurso;

    public bool pedidoEspecialEnCurso, pedidoEspecialFallido;

    /// <summary>What the speech types out when it is next shown.</summary>
    public string textoBaseFinal = "";

    Phrase? reply;
    string replyAsSaid = "";

    public void TocarPantallaProgresarPedido() => ProgresarPedido();

    public void ProgresarPedido()
    {
        if (!AparecerCliente.Instance.IsAtTheCounter)
            return;

        if (pedidoTerminado)
            SendAway();
        else if (PedidoEspecialManager.Instance.pedidoEspecialEnProgreso)
            PedidoEspecialManager.Instance.VerificarCantidadDeDialogos();
        else
            StartPreparing();
    }

    /// <summary>The customer's answer to what was served. Only a displeased face leaves the order open.</summary>
    public void FinalPedido(Expresion expresion)
    {
        PedidoEspecialManager.Instance.MostrarOcultarRespuestas();
        HabitacionesManager.Instance.CambiarHabitacion1();
        pedidoEnCurso = expresion == Expresion.Disconforme;
        pedidoTerminado = !pedidoEnCurso;
        if (pedidoTerminado)
            MedidorDeTiempo.Instance.PararContador();

        var cliente = clienteSeleccionado!;
        ClientesManager.Instance.RestaurarPorDefecto(cliente);
        ClientesManager.Instance.imagenExpresion.Sprite = cliente.Face(expresion);
        PedidoEspecialEventos.Instance.BuscarVestimenta(cliente.nombre);

        reply = Random.Pick(expresion switch
        {
            Expresion.Satisfecha => pedidoRespuestas.respuestaPositiva,
            Expresion.Disconforme => pedidoRespuestas.respuestaDisconforme,
            _ => pedidoRespuestas.respuestaNegativa,
        });
        textoCliente.Text = textoBaseFinal = replyAsSaid = reply.Text;
        UIManager.Instance.MostrarOcultarTexto(true);
    }

    /// <summary>Turns the last line of a story chapter into its order.</summary>
    public void ProcesarPedidoEspecial(string textoBase, PedidoEspecial pedido)
    {
        textoBaseFinal = textoBase;
        Build(pedido.cliente, pedidoEspecial: true, story: pedido.dialogo[^1].textoCliente);
        UIManager.Instance.MostrarOcultarTexto(true);
    }

    public void DesactivarTemporalmenteBoton()
    {
        progresarPedidoButton.Interactable = false;
        After(ButtonRestSeconds, () => progresarPedidoButton.Interactable = true);
    }

    public void OcultarTextos() => textoCliente.Node.Parent!.Active = false;

    public void MostrarTextos() => textoCliente.Node.Parent!.Active = true;

    /// <summary>Forgets the visit in progress, so that the next customer starts afresh.</summary>
    public void Abandon()
    {
        pedidoTerminado = pedidoEnCurso = pedidoEspecialFallido = false;
        MedidorDeTiempo.Instance.Reiniciar();
        TextoAnimacion.Instance.Stop();
        AparecerCliente.Instance.Halt();
        AparecerCliente2.Instance.Halt();
    }

    protected override void OnLanguageChanged()
    {
        if (line is not null)
            Reword(orderAsSaid, WriteOut(line.Text));
        if (reply is not null)
            Reword(replyAsSaid, replyAsSaid = reply.Text);
    }

    void Reword(string before, string after)
    {
        if (textoBaseFinal == before)
            textoCliente.Text = textoBaseFinal = after;
    }

    void SendAway()
    {
        // A story order that fails ends the day: no quota is larger than this.
        if (pedidoEspecialFallido)
            ClientesManager.Instance.clienteNum = ClientesManager.FullQuota;
        AparecerCliente.Instance.Desaparecer();
        Log.Info("pedido terminado");
        pedidoTerminado = pedidoEnCurso = false;
        BandejaManager.Instance.GuardarObjetos();
        MedidorDeTiempo.Instance.Reiniciar();
    }

    void StartPreparing()
    {
        if (!pedidoEnCurso)
            MedidorDeTiempo.Instance.IniciarContador();
        if (bebidaB1Seleccionada is not null)
            RecetasManager.Instance.ComprobarPrimeraVezReceta(bebidaB1Seleccionada.bebida);
        HabitacionesManager.Instance.CambiarHabitacion2();
    }
}
