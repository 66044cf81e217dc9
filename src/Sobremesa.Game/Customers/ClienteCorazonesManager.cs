namespace Sobremesa.Game.Customers;

/// <summary>
/// The customers' cards, in the roster's order. At the day's end those of today's customers are lent to a panel of their
/// own, and come back to their places.
/// </summary>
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

    /// <summary>Hides the card of someone not met yet, and brings any other up to date.</summary>
    public void BuscarInfo(ClientePerfil cliente, string nombre)
    {
        var hearts = GuardadoDatosClientes.Instance.HeartsOf(nombre);
        cliente.Node.Active = hearts is not null;
        if (hearts is null)
            return;
        cliente.puntosTotales = hearts.Value;
        cliente.ActualizarCorazones();
    }

    public void ActualizarInfo() => CardsIn(menuCliente).ForEach(card => BuscarInfo(card, card.nombre.Text));

    /// <param name="valor">Hearts were won, not lost.</param>
    public void ActualizarIcono(string clienteNombre, bool valor)
    {
        // As each customer is served: the cards stand straight in the list, so it looks at them without gathering.
        foreach (var node in menuCliente.Children)
            if (node.Get<ClientePerfil>() is { } card && card.nombre.Text == clienteNombre)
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
        {
            foreach (var card in CardsIn(menuClienteAtendidos))
                menuCliente.Add(card).CambiarIcono(TipoIcono.Ninguno);
            InRosterOrder();
        }
    }

    public void AnimarCorazones(int corazones) =>
        CorazonAnimacion.Instance.AnimateCorazon(corazonesUbicacion.WorldPosition, corazones);

    protected override void OnStart() => IniciarMenu();

    void InRosterOrder()
    {
        var places = almacen.clientes.Select(cliente => cliente.nombre).ToList();
        foreach (var card in CardsIn(menuCliente).OrderByDescending(card => places.IndexOf(card.nombre.Text)))
            card.Node.BecomeFirst();
    }

    static List<ClientePerfil> CardsIn(Node container) => [.. container.All<ClientePerfil>()];
}
