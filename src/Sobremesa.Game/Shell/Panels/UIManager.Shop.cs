/*
 * Opens one shop panel from two places, with OpenShop doing the shared part. At a day's end
 * botonPasteleria shows and tiendaCerrar hides, and from the street it is the reverse; the
 * street's path also calls CoverExterior.
 */
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Shell;

// The shop, which opens both at a day's end and from the street.
public sealed partial class UIManager
{
    const float FilterDelay = 0.1f, MarginOverContinue = 70, UsualMargin = 10;

    public Node tienda, tiendaCerrar, botonPasteleria;
    public Stack layoutTienda;

    public void AbrirCerrarTienda(bool open, bool fade)
    {
        // Only this method sets the padding, so closing must bring it back from 70 to 10, or the
        // shop opened from the street would keep the wide margin.
        layoutTienda.Node.Padding = layoutTienda.Node.Padding with { Bottom = open ? MarginOverContinue : UsualMargin };
        if (open)
        {
            OpenShop(atDayEnd: true);
            TiendaAvisos.Instance.AbrirCerrarAvisoPasteleria(true);
            After(FilterDelay, TiendaMostrarPasteleria);
        }
        else if (fade)
        {
            FadeModal(tienda, false);
        }
        else
        {
            // Skips the fade, so the shared backdrop is switched off by hand.
            tienda.Active = fondoTranslucido.Active = false;
        }
    }

    public void AbrirCerrarTiendaInicio(bool open)
    {
        if (open)
        {
            OpenShop(atDayEnd: false);
            After(FilterDelay, TiendaMostrarTodo);
        }
        else
        {
            FadeModal(tienda, false);
        }
        CoverExterior(open);
    }

    public void TiendaMostrarPasteleria() => TiendaManager.Instance.FiltrarPorTiposYOrdenarPorPrecio();

    public void TiendaMostrarTodo() => TiendaManager.Instance.MostrarTodo();

    void OpenShop(bool atDayEnd)
    {
        TiendaManager.Instance.compraDisponible = true;
        (tiendaCerrar.Active, botonPasteleria.Active, personajeResumen.Active) = (!atDayEnd, atDayEnd, false);
        FadeModal(tienda, true);
    }
}
