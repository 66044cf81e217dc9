using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Customers;

/// <summary>Switches for trying a story out. They are off in the shipped game, and have no control.</summary>
public sealed class EventosTester : Singleton<EventosTester>
{
    public ItemTiendaSO[] itemTiendaLista = [];

    /// <summary>Heads every queue while <see cref="TestearCliente"/> is on.</summary>
    public Cliente? ClienteTest;

    public bool TestearCliente;
    public AlmacenPedidosEspeciales almacenPedidos = new([]), almacenPedidosPrueba = new([]);

    /// <summary>Grants each listed item that is not owned yet.</summary>
    public void RecorrerArray()
    {
        var shop = TiendaManager.Instance;
        foreach (var item in itemTiendaLista.Where(item => !shop.BuscarItemObtenido(item.Codigo)))
        {
            shop.TipoDeItem(item);
            shop.GuardarItemsTiendaObtenidos(item.Codigo);
        }
    }

    protected override void OnStart() =>
        ClientesManager.Instance.almacenPedidos = TestearCliente ? almacenPedidosPrueba : almacenPedidos;
}
