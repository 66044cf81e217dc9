/*
 * Switches what is seen through a café day: the customer with their speech, the order buttons, and
 * then the evening's summary, customer panels and offers. Small pieces change at once through
 * Active, while the summary and customer panels fade through FadeModal, which also moves the
 * shared backdrop. The order of calls matters, as FadeCustomers reads the continue button as it
 * stands at that moment.
 */
using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shell;

// What a day shows, from the first customer's speech to the last offer of the evening.
public sealed partial class UIManager
{
    public Node texto, NotaButton, RecetaButton, CompletarButton, bandejas;
    public Node clientes, clientesCerrar, clientesAtendidos;
    public Node resumen, fondoResumen, personajeResumen;
    public Node continuarButton, reintentarButton, masMonedas, masMonedasButton;

    public void MostrarOcultarTodo(bool shown)
    {
        ClientesManager.Instance.imagenCuerpo.Node.Active = ClientesManager.Instance.imagenExpresion.Node.Active = shown;
        texto.Active = shown;
        AparecerCliente2.Instance.Desactivar();
    }

    public void MostrarOcultarTexto(bool shown)
    {
        // PedidoEspecialEventos can keep the text hidden even when it is asked for, so the
        // animation depends on the resulting state and not on the argument.
        texto.Active = shown && !PedidoEspecialEventos.Instance.noMostrarTexto;
        if (texto.Active)
            AnimarTexto();
    }

    public void AnimarTexto() => TextoAnimacion.Instance.MostrarTexto(PedidoManager.Instance.textoBaseFinal);

    public void AbrirCerrarNotaIcono(bool shown) => NotaButton.Active = RecetaButton.Active = shown;

    public void AbrirCerrarCompletarButton(bool shown)
    {
        CompletarButton.Active = bandejas.Active = shown;
        HabPedidosCambiar.Instance.MostrarOcultarFlechas(shown);
    }

    public void AbrirCerrarResumenDia(bool open) => FadeModal(resumen, open);

    /// <summary>
    /// Closes without a fade, so the backdrop, which FadeModal would have taken away, has to be
    /// switched off here too.
    /// </summary>
    public void CerrarResumenDia() => resumen.Active = fondoTranslucido.Active = false;

    public void AbrirFondoResumenDia(bool shown)
    {
        fondoResumen.Active = personajeResumen.Active = shown;
        // Set whichever way the argument goes, because OpenShop switches tiendaCerrar off at a
        // day's end.
        tiendaCerrar.Active = true;
    }

    public void AbrirCerrarClientesAtendidos(bool open)
    {
        FadeCustomers(clientesAtendidos, open);
        ClienteCorazonesManager.Instance.MostrarGuardarClientesAtendidos(open);
    }

    public void AbrirCerrarClientes(bool open) => FadeCustomers(clientes, open);

    public void AbrirCerrarMasMonedas(bool shown) =>
        masMonedas.Active = masMonedasButton.Active = personajeResumen.Active = shown;

    public void AbrirCerrarContinuarButton(bool shown) => continuarButton.Active = shown;

    public void AbrirCerrarReintentarButton(bool shown) => reintentarButton.Active = shown;

    public void AbrirCerrarMasMonedasButton(bool shown) => masMonedasButton.Active = shown;

    void FadeCustomers(Node panel, bool open)
    {
        FadeModal(panel, open);
        if (open)
            ClienteCorazonesManager.Instance.ActualizarInfo();
        // Worked out only when a panel opens or closes: set the continue button first, since
        // changing it later does not update clientesCerrar.
        clientesCerrar.Active = !continuarButton.Active;
    }
}
