/*
 * Builds the dialogs that open over the shop, and the screen shown while an item is previewed.
 * TiendaAvisos holds the question, the pastry notice and the shortfall, and DesbloqueablesManager
 * holds the new item; their methods close or continue what the buttons belong to. The question's
 * buttons also reach TiendaManager to buy and Previsualizar to preview. The dialogs themselves are
 * wrapped by Dialog, which adds the opening movement and a shield for the same time.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>What opens over the shop. Each of these keeps the pointer from all behind it.</summary>
static class ShopDialogs
{
    /// <summary>
    /// Shared by the spring and the shield, so that the buttons start to answer just as the panel
    /// comes to rest.
    /// </summary>
    const float OpeningSeconds = 0.3f;

    public static void Build(CafeBuilder cafe)
    {
        var notices = cafe.Manager<TiendaAvisos>();
        notices.pared = Assets.Text("shop.wall");
        notices.suelo = Assets.Text("shop.floor");
        notices.deco = Assets.Text("shop.decoration");
        (notices.thisWall, notices.thisFloor) = (Assets.Text("shop.this.wall"), Assets.Text("shop.this.floor"));
        (notices.thisDecoration, notices.thisKeepsake) = (Assets.Text("shop.this.decoration"), Assets.Text("shop.this.keepsake"));

        // The question shares Continue's layer, so that it goes with it during a preview.
        cafe[Layer.OverPanels].With(
            notices.fondo = Kit.Modal("shop-backdrop", dims: true),
            notices.comprarItem = Question(notices, cafe.Manager<TiendaManager>(), Preview(cafe)),
            notices.avisoPasteleria = PastryNotice(notices));
        // Popups is not among the layers given to Previsualizar, unlike OverPanels, which holds
        // the question.
        cafe[Layer.Popups].Add(NewItem(cafe.Manager<DesbloqueablesManager>(), cafe.Manager<BannerSpacer>()));
        cafe[Layer.Notices].Add(notices.monedasInsuficientes = Shortfall(notices));
    }

    static Node Question(TiendaAvisos notices, TiendaManager shop, Previsualizar preview)
    {
        // The price's icon is made without a picture, so the manager is given both the coin and
        // the star to put there.
        notices.comprarString = Assets.Text("shop.question");
        (notices.moneda, notices.estrella) = (Assets.Picture("icons/coin"), Assets.Picture("icons/star"));
        // It does not dim by itself: notices.fondo, added to the same layer just before it, is the
        // dimmed modal.
        return Dialog("buy-question", dims: false, Kit.Panel(390).With(
            notices.comprarItemTexto = Kit.Bold(size: 20).Boxed(320, 34),
            notices.picture = ShopPieces.Picture(230, 130),
            notices.designName = Kit.Bold().Tinted(Theme.SoftInk),
            Kit.Row(30, spacing: 6).With(notices.monedaImage = Kit.Icon(null, 30), notices.precioItemTexto = Kit.Bold(size: 24)),
            Kit.Row(42).With(
                notices.previsualizarBoton = Kit.Button(
                    "preview", "shop.preview", preview.IniciarPrevisualizar, ButtonStyle.Cream, icon: "icons/eye").Node,
                Kit.Button("buy", "shop.buy", shop.ComprarItem, ButtonStyle.Green)),
            Kit.CloseButton(() => notices.AbrirCerrarAvisoComprar(false))));
    }

    static Previsualizar Preview(CafeBuilder cafe)
    {
        // The way back lives in Popups because the layers listed as obj1 to obj4 give way during a
        // preview. A control that must stay usable then has to be outside those four.
        var screen = cafe[Layer.Popups].Add(Kit.Modal("previewing"));
        // Attached to the Popups layer and not to the question, whose own layer is one of the
        // four.
        var preview = cafe[Layer.Popups].Attach(new Previsualizar
        {
            obj1 = cafe[Layer.Screens],
            obj2 = cafe[Layer.Backdrop],
            obj3 = cafe[Layer.Panels],
            obj4 = cafe[Layer.OverPanels],
            mostrar1 = screen,
            mostrar2 = cafe.Countertop,
        });
        // Escape does the same as a click here, so a preview can be left from the keyboard.
        var back = Kit.Button("back", "common.back", preview.Volver, icon: "icons/arrow-left").OnEscape();
        screen.With(
            Kit.Title("shop.previewing").Hung(Spot.Bottom, -60, -84),
            cafe.Manager<BannerSpacer>().volverRectTransform = back.Pinned(Spot.Bottom, -60, -16).Node);
        return preview;
    }

    /// <summary>
    /// The row shows two pairs, each joined by an arrow. The empty node parts them: with the row's
    /// spacing on both sides of it, the gap is 6 + 20 + 6 = 32, against 6 elsewhere.
    /// </summary>
    static Node PastryNotice(TiendaAvisos notices) => Dialog("pastry-notice", dims: false, Kit.Panel(440).With(
        Kit.Title("shop.notice.title"),
        Kit.Row(84, spacing: 6).With(
            Kit.Icon("pastries/rollo-canela", 64), Arrow(), Kit.Icon("customers/alana/portrait", 72),
            new Node().Sized(20, 0),
            Kit.Icon("shop/milk", 66), Arrow(), Kit.Icon("drinks/latte", 72)),
        Kit.Paragraph("shop.notice.text", 16),
        notices.avisoPasteleriaCerrar = Kit.Button(
            "close", "common.accept", () => notices.AbrirCerrarAvisoPasteleria(false), ButtonStyle.Green).OnEscape().Node));

    static Node Shortfall(TiendaAvisos notices)
    {
        // Both lines go into the one panel, and nothing here chooses between them. TiendaAvisos
        // holds a node for each.
        return Dialog("shortfall", dims: true, Kit.Panel(320).With(
            notices.monedasInsuficientesTexto = Line("coins", "icons/coin"),
            notices.estrellasInsuficientesTexto = Line("stars", "icons/star"),
            Kit.Button("close", "common.close", () => notices.AbrirCerrarAvisoMonedasInsuficientes(false)).OnEscape()));

        // The name serves twice, as the node's name and as the end of the text key: "coins" reads
        // shop.short.coins. A new line needs a text to match.
        static Node Line(string name, string icon) =>
            Kit.Column().Named(name).With(Kit.Icon(icon, 52), Kit.Paragraph($"shop.short.{name}", 17));
    }

    static Node NewItem(DesbloqueablesManager unlocks, BannerSpacer spacer)
    {
        unlocks.localizedStringCompraste = Assets.Text("shop.new.bought");
        unlocks.localizedStringRegalo = Assets.Text("shop.new.gift");
        // Each swatch comes apart in the order of its record, the frame first and the pattern
        // second. The frame is the node to show or hide, and the pattern is the image that takes
        // the tiles.
        var (wall, floor) = ShopPieces.Swatches(170, 120);
        (unlocks.gOpared, unlocks.imagePared) = wall;
        (unlocks.gOsuelo, unlocks.imageSuelo) = floor;
        // The two frames and the icon share one box over the rays. The frames start hidden, and
        // the icon starts without a picture.
        return unlocks.nuevoItemUI = Dialog("new-item", dims: true, spacer.nuevoItemRectTransform = Kit.Panel(360).With(
            Kit.Title("shop.new.title"),
            new Node().Sized(200, 196).With(Kit.Rays(200), wall.Frame, floor.Frame, unlocks.imagenItem = Kit.Icon(null, 130)),
            unlocks.texto = Kit.Bold(size: 19).Boxed(320, 50),
            Kit.Button("continue", "common.continue", unlocks.Continuar, ButtonStyle.Green, width: 180).OnEscape()));
    }

    static Image Arrow() => Kit.Icon("icons/arrow-right", 22);

    /// <summary>Until it has sprung open, the second half of a double click cannot land on its buttons.</summary>
    static Node Dialog(string name, bool dims, Node panel) =>
        Kit.Modal(name, dims).With(panel.Springing(from: 0.85f, OpeningSeconds), Kit.Shield(OpeningSeconds));
}
