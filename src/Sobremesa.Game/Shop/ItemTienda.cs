using System.Globalization;
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shop;

/// <summary>One card of the shop's grid.</summary>
public sealed class ItemTienda : Component
{
    public required ItemTiendaSO itemTiendaSO;
    public required ItemPicture picture;

    /// <summary>Marks a bought item; of the walls, floors and decorations, only those in use.</summary>
    public required Node check;

    /// <summary>Marks an owned wall, floor or decoration that is not in use.</summary>
    public required Node seleccionar;

    /// <summary>Both stand under the price's node, and hide with it.</summary>
    public required Node moneda, estrella;

    public required Node candado;
    public required Label precio, textNombre, textDesbloqueo;

    /// <summary>"XX" stands for the day.</summary>
    public required Phrase textCandado;

    public bool comprado;

    public ItemTipo tipo => itemTiendaSO.ItemTipo;

    public bool IsLocked => !comprado && itemTiendaSO.GrowsTheMenu && DiaManager.Instance.diaNum < itemTiendaSO.diaNecesario;

    public void Iniciar()
    {
        precio.Text = $"{itemTiendaSO.Precio}";
        comprado |= itemTiendaSO.Precio == 0;
        SeleccionarTipo();
        ComprobarComprado();
        moneda.Active = !itemTiendaSO.ItemEstrella;
        estrella.Active = itemTiendaSO.ItemEstrella;
    }

    public void SeleccionarTipo()
    {
        picture.Show(itemTiendaSO);
        var name = TiendaAvisos.Instance.NameOf(itemTiendaSO).Text;
        textNombre.Text = tipo == ItemTipo.Pasteleria ? Capitalised(name) : name;
        ComprobarCandado();
    }

    public void ComprobarCandado()
    {
        candado.Active = IsLocked;
        textDesbloqueo.Text = IsLocked ? textCandado.Text.Replace("XX", $"{itemTiendaSO.diaNecesario}") : "";
        if (IsLocked)
            textNombre.Text = "";
    }

    public void ComprobarComprado()
    {
        var spare = itemTiendaSO.DressesTheRoom && !PersonalizacionCafeteria.Instance.IsInUse(itemTiendaSO);
        precio.Node.Active = !comprado && !IsLocked;
        check.Active = comprado && !spare;
        seleccionar.Active = comprado && spare;
    }

    /// <summary>The tap: asks to buy what is on sale, and puts what is owned on show.</summary>
    public void SeleccionarItem()
    {
        var shop = TiendaManager.Instance;
        if (!shop.compraDisponible || !shop.IsFiltered || IsLocked)
            return;

        if (!comprado)
        {
            shop.itemTiendaSeleccionado = this;
            TiendaAvisos.Instance.tipoDePrev = tipo;
            shop.VerificarCompra();
        }
        else if (tipo == ItemTipo.Pasteleria)
        {
            Expositor.Instance.ComprobarPasteleria(itemTiendaSO.Codigo);
        }
        else
        {
            PersonalizacionCafeteria.Instance.Place(itemTiendaSO, guardar: true);
        }
    }

    protected override void OnStart() => Iniciar();

    protected override void OnLanguageChanged() => Iniciar();

    static string Capitalised(string name) => name == "" ? name : char.ToUpper(name[0], CultureInfo.CurrentCulture) + name[1..];
}
