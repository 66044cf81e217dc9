using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>The shop's panel: tabs down the left, and the cards beside them.</summary>
static class ShopScreen
{
    const float TabWidth = 132;

    // The wallets stand above the panel, which starts below them; the panel's own tab hangs this far into its top.
    const float WalletsHeight = 42, PanelTop = 28;

    public static void Build(CafeBuilder cafe)
    {
        var (ui, shop) = (cafe.UI, cafe.Manager<TiendaManager>());
        shop.almacenTienda = AlmacenTiendaSO.Shipped;
        shop.cardTemplate = ShopPieces.CardTemplate();
        shop.tiendaContenedor = new Node().With(new Grid { Cell = ShopPieces.CardSize, Spacing = new(6, 6) });

        var tabs = new Node("tabs").Sized(TabWidth, 0).Stretched(Stretch.Down).Pinned(Spot.Left).With(
            new Stack(Axis.Vertical) { Spacing = 8, Align = Spot.Top },
            ui.botonPasteleria = Tab(shop, "menu", "pastries/medialuna", ItemTipo.Pasteleria, shop.MostrarPasteleria),
            Tab(shop, "walls", "shop/roller", ItemTipo.Paredes, shop.MostrarParedes),
            Tab(shop, "floors", "shop/tiles", ItemTipo.Suelos, shop.MostrarSuelos),
            Tab(shop, "decorations", "decor/succulent", ItemTipo.Decoracion, shop.MostrarDecoracion),
            Tab(shop, "keepsakes", "icons/trophy", ItemTipo.Mejoras, shop.MostrarMejoras),
            Tab(shop, "all", "icons/bag", null, shop.MostrarTodo));

        var cards = Kit.List("cards", shop.tiendaContenedor).Stretched(margin: new(TabWidth + 8, 0, 0, 0));
        var list = cards.All<ScrollList>().Single();
        shop.TabShown += _ => (list.Offset, shop.tiendaContenedor.Alpha) = (0, 1);

        ui.layoutTienda = new Stack(Axis.Vertical);
        var dimmed = Dimming(cafe);
        ui.tienda = cafe[Layer.Panels].Add(Kit.Modal("shop").Padded(new(0, WalletsHeight, 0, 10)).With(
            ui.layoutTienda,
            new Visit(cafe[Layer.Wallets], shop),
            Kit.Panel(764, height: 350).Padded(new(20, 28, 20, 12)).Flowing(Flow.Grows).With(
                Title(cafe),
                Wallet("icons/coin", cafe.Manager<MonedasManager>().monedasContadorTienda = Kit.Bold(), width: 122, right: 108)
                    .FadesUnder(dimmed),
                Wallet("icons/star", cafe.Manager<EstrellasManager>().estrellasContadorTienda = Kit.Bold(), width: 78, right: 24)
                    .FadesUnder(dimmed),
                new Node().Stretched(Stretch.Across).Flowing(Flow.Grows).With(tabs, cards),
                ui.tiendaCerrar = Kit.CloseButton(() => ui.AbrirCerrarTiendaInicio(false)).Node)));
    }

    /// <summary>Whether one of the shop's dialogs dims the shop.</summary>
    static Func<bool> Dimming(CafeBuilder cafe)
    {
        var (unlocks, notices) = (cafe.Manager<DesbloqueablesManager>(), cafe.Manager<TiendaAvisos>());
        return () => notices.fondo.Active || unlocks.nuevoItemUI.Active || notices.monedasInsuficientes.Active;
    }

    /// <summary>The shop's tab, which steps back while a dialog with a tab of its own lies over the shop.</summary>
    static Node Title(CafeBuilder cafe)
    {
        var (unlocks, notices) = (cafe.Manager<DesbloqueablesManager>(), cafe.Manager<TiendaAvisos>());
        var title = Kit.Title("shop.title");
        return title.With(new EachFrame(() =>
            title.Alpha = unlocks.nuevoItemUI is { Active: true } || notices.avisoPasteleria is { Active: true } ? 0 : 1));
    }

    /// <summary>In the band above the panel, clear of its frame.</summary>
    static Node Wallet(string icon, Label amount, float width, float right) =>
        Kit.Chip(icon, amount, width).Hung(Spot.TopRight, -right, -PanelTop - 2).Pivoted(Spot.BottomRight).Flowing(Flow.Floats);

    static Node Tab(TiendaManager shop, string name, string icon, ItemTipo? category, Action show)
    {
        var (plain, chosen) = (Assets.Picture("ui/button-cream"), Assets.Picture("ui/button-honey"));
        var pill = new Node(name).Sized(TabWidth, 42).Attach(new Image { Sprite = plain });
        shop.TabShown += shown => pill.Sprite = shown == category ? chosen : plain;
        return Kit.Clickable(pill, show).With(
            Kit.Icon(icon, 26).Pinned(Spot.Left, 9, -2.5f),
            Kit.Bold($"shop.tabs.{name}", 15).Filling(new(39, 0, 7, 5)).Aligned(Spot.Left)).Node;
    }

    /// <summary>While the shop shows, its wallets replace the corner's, and the last visit's cards stay out of sight.</summary>
    sealed class Visit(Node cornerWallets, TiendaManager shop) : Component
    {
        protected override void OnShown() => (cornerWallets.Alpha, shop.tiendaContenedor.Alpha) = (0, shop.IsFiltered ? 1 : 0);

        protected override void OnHidden() => cornerWallets.Alpha = 1;
    }
}
