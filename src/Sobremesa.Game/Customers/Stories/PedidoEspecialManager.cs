using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

/// <summary>Plays a chapter's dialogue, and decides which answers any speech offers.</summary>
public sealed class PedidoEspecialManager : Singleton<PedidoEspecialManager>
{
    public Node tocarPantallaProgresarPedido, respuesta1, respuesta2;

    /// <summary>The colour of the second button while it offers a skip.</summary>
    public Colour skipTint;

    public PedidoEspecial? pedidoSeleccionado;

    /// <summary>More lines follow the one shown, so a tap goes on with the dialogue and not to the counter.</summary>
    public bool pedidoEspecialEnProgreso;

    public int dialogoCantidad;

    /// <summary>The index of the next line to show.</summary>
    public int dialogoActual;

    /// <summary>The line shown offers a skip.</summary>
    public bool saltearDialogo;

    public string? codigoRespuesta1, codigoRespuesta2;

    /// <summary>The code of today's last answer that had one. It becomes a flag only if the day is won.</summary>
    public string? codigoAGuardar;

    /// <summary>A finale was started today: that of <see cref="logroCliente"/>.</summary>
    public bool mostrarFinal;

    public string? logroCliente;

    Dialogo shown = new();

    /// <summary>The line on screen, or the last one shown.</summary>
    public Dialogo LineShown => shown;

    static PedidoManager Order => PedidoManager.Instance;
    static PedidoEspecialEventos Events => PedidoEspecialEventos.Instance;

    public void ProcesarDialogos(PedidoEspecial pedido)
    {
        (pedidoSeleccionado, dialogoCantidad, dialogoActual) = (pedido, pedido.dialogo.Length, 0);
        VerificarCantidadDeDialogos();
        if (pedido.final)
            (mostrarFinal, logroCliente) = (true, pedido.cliente.nombre);
    }

    /// <summary>Shows the next line.</summary>
    public void VerificarCantidadDeDialogos()
    {
        pedidoEspecialEnProgreso = dialogoCantidad != dialogoActual + 1;
        ProcesarTexto(pedidoSeleccionado!, dialogoActual);
    }

    public void ProcesarTexto(PedidoEspecial pedido, int valor)
    {
        shown = pedido.dialogo[valor];
        Offer(shown);
        Pose(pedido.cliente, shown);

        // The event may overwrite the captions or the pose, and may set the very words that this line takes.
        if (!string.IsNullOrWhiteSpace(shown.Evento))
            Events.IniciarEvento(shown.Evento);

        var message = shown.textoCliente?.Text ?? "";
        if (pedidoEspecialEnProgreso)
        {
            // The label holds the words that will be typed, never a placeholder.
            Order.textoCliente.Text = Order.textoBaseFinal = Events.WordsOf(shown);
            Log.Info(message);

            // The first line waits for the customer to reach the counter.
            if (valor != 0)
                UIManager.Instance.MostrarOcultarTexto(true);
        }
        else
        {
            Order.ProcesarPedidoEspecial(message, pedido);
        }
        dialogoActual++;
    }

    public void GestionarExpresion(Cliente cliente, Expresion expresion)
    {
        if (Enum.IsDefined(expresion))
            ClientesManager.Instance.imagenExpresion.Sprite = cliente.Face(expresion);
    }

    public void GuardarEleccion1() => Choose(codigoRespuesta1);

    public void GuardarEleccion2() => Choose(codigoRespuesta2);

    public void SaltearDialogo()
    {
        if (saltearDialogo)
            dialogoActual++;
    }

    /// <summary>Leaves only the click that goes on.</summary>
    public void MostrarOcultarRespuestas() => ShowButtons(0);

    /// <summary>An ordinary order's one button, which carries nothing over from a chapter's last line.</summary>
    public void RespuestasPorDefecto() => Offer(new Dialogo());

    public void GuardarEleccionFinal()
    {
        if (string.IsNullOrWhiteSpace(codigoAGuardar))
            return;
        Store.Save(codigoAGuardar, true);
        ReiniciarCodigo();
        Log.Info("EleccionGuardada");
    }

    public void ReiniciarCodigos()
    {
        (pedidoSeleccionado, pedidoEspecialEnProgreso, dialogoCantidad, dialogoActual) = (null, false, 0, 0);
        codigoRespuesta1 = codigoRespuesta2 = codigoAGuardar = logroCliente = null;
        mostrarFinal = false;
    }

    public void ReiniciarCodigo() => codigoAGuardar = null;

    protected override void OnLanguageChanged()
    {
        if (pedidoEspecialEnProgreso)
            Order.textoCliente.Text = Order.textoBaseFinal = Events.WordsOf(shown);
    }

    void Offer(Dialogo line)
    {
        var mode = line.respuesta;
        saltearDialogo = mode == Respuesta.Saltear;
        codigoRespuesta1 = mode is Respuesta.PorDefecto or Respuesta.Multiple ? line.codigoRes1 : null;
        codigoRespuesta2 = mode is Respuesta.Multiple ? line.codigoRes2 : null;

        Order.textoBoton1.Phrase = mode == Respuesta.PorDefecto ? Order.entendidoTexto : line.respuesta1;
        Order.textoBoton2.Phrase = line.respuesta2;
        respuesta2.Tinted(saltearDialogo ? skipTint : Colour.White);
        ShowButtons(mode switch
        {
            Respuesta.Ninguna => 0,
            Respuesta.PorDefecto or Respuesta.Unica => 1,
            _ => 2,
        });
    }

    void ShowButtons(int count) =>
        (tocarPantallaProgresarPedido.Active, respuesta1.Active, respuesta2.Active) = (count == 0, count >= 1, count >= 2);

    void Pose(Cliente cliente, Dialogo line)
    {
        if (line.expresionEspecial)
        {
            ClientesManager.Instance.CambiarSpriteCuerpo(line.expresionSprite!);
            return;
        }

        ClientesManager.Instance.RestaurarPorDefecto(cliente);
        GestionarExpresion(cliente, line.expresion);
        Events.BuscarVestimenta(cliente.nombre);
    }

    void Choose(string? code)
    {
        if (!string.IsNullOrWhiteSpace(code))
            codigoAGuardar = code;
    }
}
