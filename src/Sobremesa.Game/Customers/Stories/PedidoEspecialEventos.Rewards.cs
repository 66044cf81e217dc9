/*
 * Turns a reward's key into the thing itself: an item placed in the café and recorded as owned,
 * the pothos, or Robby as a customer. Events only set valorEspecial; GuardarValorEspecial grants
 * it, and a key that matches no case grants nothing.
 */
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Customers;

// What a finale leaves in the café.
public sealed partial class PedidoEspecialEventos
{
    const string ArturosGift = "PlantaArturo", AlanasGift = "ZinniasAlana", CarolsPothos = "CarolPotus";
    const string Robby = CustomerNames.Robby;

    public ItemTiendaSO regaloArturo, regaloAlana;

    /// <summary>Today's reward, which is granted only if the day is won.</summary>
    public string? valorEspecial;

    /// <summary>Hands over the gifts that a save holds only as keys.</summary>
    public void ComprobarGuardado()
    {
        foreach (var gift in new[] { ArturosGift, AlanasGift }.Where(Store.Has))
        {
            Grant(gift);
            // Deleted only after the grant, so a start cut short in between finds the key again
            // next time.
            Store.Delete(gift);
        }
    }

    public void GuardarValorEspecial()
    {
        Grant(valorEspecial);
        // Cleared so that a second call finds null, which grants nothing.
        valorEspecial = null;
    }

    static void Receive(ItemTiendaSO gift)
    {
        PersonalizacionCafeteria.Instance.Place(gift, guardar: true);
        TiendaManager.Instance.GuardarItemsTiendaObtenidos(gift.Codigo);
    }

    void Grant(string? reward)
    {
        switch (reward)
        {
            case ArturosGift:
                Receive(regaloArturo);
                break;
            case AlanasGift:
                Receive(regaloAlana);
                break;
            case CarolsPothos:
                Store.Save(SaveKeys.Pothos, true);
                PersonalizacionCafeteria.Instance.ComprobarPotus();
                break;
            case Robby:
                ClientesManager.Instance.AniadirCliente(Robby);
                break;
        }
    }
}
