namespace Sobremesa.Game.Customers;

/// <summary>Switches for trying a story out. They are off in the shipped game, and have no control.</summary>
public sealed class EventosTester : Singleton<EventosTester>
{
    // WIRE(ItemTiendaSO): public ItemTiendaSO[] itemTiendaLista = []; and RecorrerArray(): for each entry whose Codigo is not in TiendaManager.Instance.itemsObtenidosLista: TipoDeItem(item), then GuardarItemsTiendaObtenidos(item.Codigo)

    /// <summary>Heads every queue while <see cref="TestearCliente"/> is on.</summary>
    public Cliente? ClienteTest;

    public bool TestearCliente;
    public AlmacenPedidosEspeciales almacenPedidos;
    public AlmacenPedidosEspeciales almacenPedidosPrueba = new([]);

    protected override void OnStart() =>
        ClientesManager.Instance.almacenPedidos = TestearCliente ? almacenPedidosPrueba : almacenPedidos;
}
