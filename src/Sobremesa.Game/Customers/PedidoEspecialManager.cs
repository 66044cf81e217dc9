/*
 * Switches between one answer button and the tap area; each call leaves exactly one of them
 * active.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

/// <summary>Plays a chapter's dialogue, and decides which answers any speech offers.</summary>
public sealed class PedidoEspecialManager : Singleton<PedidoEspecialManager>
{
    public Node tocarPantallaProgresarPedido, respuesta1, respuesta2;

    public void MostrarOcultarRespuestas() =>
        (respuesta1.Active, respuesta2.Active, tocarPantallaProgresarPedido.Active) = (false, false, true);

    public void RespuestasPorDefecto()
    {
        // The caption is set here so that the button doesn't keep words from an earlier speech.
        PedidoManager.Instance.textoBoton1.Phrase = PedidoManager.Instance.entendidoTexto;
        (respuesta1.Active, respuesta2.Active, tocarPantallaProgresarPedido.Active) = (true, false, false);
    }
}
