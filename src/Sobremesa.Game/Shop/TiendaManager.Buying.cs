using Sobremesa.Game.Customers;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shop;

// Paying for an item, and what it then does to the café.
public sealed partial class TiendaManager
{
    /// <summary>The card that the buy question is about.</summary>
    public ItemTienda? itemTiendaSeleccionado;

    public void VerificarCompra()
    {
        if (itemTiendaSeleccionado?.itemTiendaSO is { } item)
            TiendaAvisos.Instance.MostrarAvisoComprar(item, item.Precio);
    }

    /// <summary>A refusal changes nothing, and leaves the question open under its notice.</summary>
    public void ComprarItem()
    {
        if (itemTiendaSeleccionado is not { comprado: false, itemTiendaSO: var item } card)
            return;
        if (!Pay(item))
        {
            TiendaAvisos.Instance.MostrarAvisoMonedasInsuficientes(item.ItemEstrella);
            return;
        }

        AudiosManager.Instance.AudioCoin();
        card.comprado = true;
        GuardarItemsTiendaObtenidos(item.Codigo);
        card.ComprobarComprado();
        TipoDeItem(item);
        TiendaAvisos.Instance.AbrirCerrarAvisoComprar(false);

        // The milk hint hides Continue, and the milk may now be too dear. Without a popup to lead on there would be no way out.
        if (!item.GrowsTheMenu && TutorialManager.Instance.tutorialComprarLeche.Active)
            UIManager.Instance.AbrirCerrarContinuarButton(true);
    }

    /// <summary>Puts a newly owned item to work. A keepsake does nothing.</summary>
    public void TipoDeItem(ItemTiendaSO itemTiendaSO)
    {
        switch (itemTiendaSO.ItemTipo)
        {
            case ItemTipo.Pasteleria:
                ComestiblesRandomManager.Instance.CrearItemComida(itemTiendaSO.Comida);
                CrearEstanteria(itemTiendaSO);
                if (itemTiendaSO.NombreCliente is { } customer)
                    ClientesManager.Instance.AniadirCliente(customer);
                Expositor.Instance.ComprobarPasteleria(itemTiendaSO.Codigo);
                DesbloqueablesManager.Instance.AbrirNuevoItemUI(itemTiendaSO);
                break;
            case ItemTipo.Complementos:
                DesbloqueablesManager.Instance.ComplementoDesbloqueado(itemTiendaSO);
                DesbloqueablesManager.Instance.AbrirNuevoItemUI(itemTiendaSO);
                TutorialManager.Instance.AbrirTutorialLeche(false);
                break;
            default:
                PersonalizacionCafeteria.Instance.Place(itemTiendaSO, guardar: true);
                break;
        }
    }

    static bool Pay(ItemTiendaSO item)
    {
        if (item.ItemEstrella)
        {
            var stars = EstrellasManager.Instance;
            if (!stars.ComprarConEstrellas(item.Precio))
                return false;
            stars.QuitarEstrellas(item.Precio);
            stars.GuardarEstrellas();
            return true;
        }

        var coins = MonedasManager.Instance;
        if (!coins.ComprarConMonedas(item.Precio))
            return false;
        coins.QuitarMonedas(item.Precio);
        coins.GuardarMonedas();
        return true;
    }
}
