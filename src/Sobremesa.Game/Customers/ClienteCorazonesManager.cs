namespace Sobremesa.Game.Customers;

/// <summary>The customers' cards. At the day's end those of today's customers are lent to a panel of their own.</summary>
public sealed class ClienteCorazonesManager : Singleton<ClienteCorazonesManager>
{
    public AlmacenClientes almacen;
    public Node menuCliente, menuClienteAtendidos;
    public Func<ClientePerfil> cardTemplate;

    /// <summary>Where flying hearts start.</summary>
    public Node corazonesUbicacion;

    public readonly List<string> clientesAtendidos = [];

    public void IniciarMenu()
    {
        foreach (var cliente in almacen.clientes)
        {
            var card = menuCliente.Add(cardTemplate());
            (card.nombre.Text, card.perfil.Sprite) = (cliente.nombre, cliente.perfil);
            BuscarInfo(card, cliente.nombre);
        }
    }

    /// <summary>Hides the card of someone not met yet. Any other is brought up to date, and to the front.</summary>
    public void BuscarInfo(ClientePerfil cliente, string nombre)
    {
        var hearts = GuardadoDatosClientes.Instance.HeartsOf(nombre);
        cliente.Node.Active = hearts is not null;
        if (hearts is null)
            return;
        cliente.puntosTotales = hearts.Value;
        cliente.ActualizarCorazones();
        cliente.Node.BecomeFirst();
    }

    public void ActualizarInfo() => CardsIn(menuCliente).ForEach(card => BuscarInfo(card, card.nombre.Text));

    /// <param name="valor">Hearts were won, not lost.</param>
    public void ActualizarIcono(string clienteNombre, bool valor)
    {
        foreach (var card in CardsIn(menuCliente).Where(card => card.nombre.Text == clienteNombre))
            card.CambiarIcono(valor ? TipoIcono.Sumar : TipoIcono.Restar);
    }

    public void ActualizarIcono() => CardsIn(menuCliente).ForEach(card => card.CambiarIcono(TipoIcono.Ninguno));

    /// <param name="guardar">Lend today's cards; otherwise take them back, without their markers.</param>
    public void MostrarGuardarClientesAtendidos(bool guardar)
    {
        if (guardar)
            foreach (var card in CardsIn(menuCliente).Where(card => clientesAtendidos.Contains(card.nombre.Text)))
                menuClienteAtendidos.Add(card);
        else
            foreach (var card in CardsIn(menuClienteAtendidos))
                menuCliente.Add(card).CambiarIcono(TipoIcono.Ninguno);
    }

    public void AnimarCorazones(int corazones) =>
        CorazonAnimacion.Instance.AnimateCorazon(corazonesUbicacion.WorldPosition, corazones);

    protected override void OnStart() => IniciarMenu();

    static List<ClientePerfil> CardsIn(Node container) => [.. container.All<ClientePerfil>()];
}
