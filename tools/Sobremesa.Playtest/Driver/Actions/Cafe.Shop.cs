using Sobremesa.Game.Shop;

namespace Sobremesa.Playtest;

// The shop. All but OpenShop expect it to be open.
public sealed partial class Cafe
{
    /// <summary>What is for sale, today or later, and has not been bought.</summary>
    public IEnumerable<ItemTiendaSO> UnownedItems =>
        AlmacenTiendaSO.Shipped.Items.Where(item => item.Precio > 0 && !TiendaManager.Instance.BuscarItemObtenido(item.Codigo));

    /// <summary>From the street.</summary>
    public void OpenShop()
    {
        Click("shop-button");
        WaitUntil(() => TiendaManager.Instance.IsFiltered, "the shop's cards");
    }

    /// <summary>Clicks the item's tab and then its card.</summary>
    public void ClickCard(string code)
    {
        Click("shop/tabs/" + AlmacenTiendaSO.Shipped.Item(code).ItemTipo switch
        {
            ItemTipo.Paredes => "walls",
            ItemTipo.Suelos => "floors",
            ItemTipo.Decoracion => "decorations",
            ItemTipo.Mejoras => "keepsakes",
            _ => "menu",
        });
        Click($"shop/cards/{code}");
    }

    /// <summary>A pastry or a complement ends the visit: its popup leads on to the evening's offer.</summary>
    public void Buy(string code)
    {
        ClickCard(code);
        Click("buy-question/buy");
        if (!TiendaManager.Instance.BuscarItemObtenido(code))
            throw Failure($"\"{code}\" was not sold, with {Coins} coins and {Stars} stars.");
        if (IsShown("new-item"))
            Click("new-item/continue");
    }

    /// <summary>Plays the day-end shop and leaves it. Coins go to nothing else until the menu is complete.</summary>
    public void ShopWell()
    {
        WaitUntil(() => IsShown("shop") && Find("shop").Alpha == 1, "the day-end shop");
        ReadThePastryNotice();

        var next = UnownedItems.Where(item => item.GrowsTheMenu).MinBy(item => item.diaNecesario);
        foreach (var item in UnownedItems.Where(item => !item.GrowsTheMenu).OrderBy(item => item.Precio))
            if ((item.ItemEstrella || next is null) && CanAfford(item))
                Buy(item.Codigo);

        if (next is not null && next.diaNecesario <= Day && CanAfford(next))
            Buy(next.Codigo);
        else
            Click(UIManager.Instance.continuarButton);
    }

    void ReadThePastryNotice()
    {
        if (IsShown("pastry-notice"))
            Click("pastry-notice/close");
    }

    bool CanAfford(ItemTiendaSO item) => item.Precio <= (item.ItemEstrella ? Stars : Coins);
}
