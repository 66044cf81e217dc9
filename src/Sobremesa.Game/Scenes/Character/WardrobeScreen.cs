/*
 * Builds the wardrobe panel, the question asked before buying, and the street button that opens
 * the editor. Build splits the work between three managers: CreacionPersonaje gets the cat and
 * answers OK and Buy, TiendaAspecto gets the tabs, the cards and the question's parts, and
 * PersonajeUIManager gets the nodes to show or hide. WardrobeControls is made before the panel
 * because Rack places its title and hint. It then words them, and the OK button, while the panel
 * is shown.
 */
using Sobremesa.Game.Character;

namespace Sobremesa.Game.Scenes;

/// <summary>The wardrobe: the cat before its mirror, and a panel of cards with a tab for each layer.</summary>
static class WardrobeScreen
{
    /// <summary>
    /// The mirror, the cat and the OK button take their x from this, so they stay in line when it
    /// changes.
    /// </summary>
    const float MirrorX = 150;

    public static void Build(CafeBuilder cafe)
    {
        var (look, shop) = (cafe.Manager<CreacionPersonaje>(), cafe.Manager<TiendaAspecto>());
        var editor = cafe.Manager<PersonajeUIManager>();
        // Look and shop get the very same store object, so both work on one list of items.
        shop.AspectosAlmacenSO = look.almacenPersonalizacion = Assets.Data<PersonalizacionAlmacenSO>("wardrobe");
        look.audioSource = cafe.EffectSource("pick");
        look.Personaje = CatFigures.Figure();

        // The caption has no key because WardrobeControls sets it every frame to open the café,
        // buy or done.
        var ok = Kit.Button("ok", null, look.VerificarGuardado, ButtonStyle.Green, width: 190);
        var controls = new WardrobeControls { Title = Kit.Bold(size: 18), Hint = Kit.Text(size: 13), Ok = ok };
        editor.okButton = ok.Node;
        // The controls sit on the modal itself, so their OnShown chooses the wording at each
        // opening.
        editor.crearPersonajeUI = cafe[Layer.Panels].Add(Kit.Modal("wardrobe").With(
            controls,
            Kit.Tiles("ui/pattern").Stretched(),
            Kit.Frame().With(
                Floor(),
                Kit.Picture("cat/mirror").Pinned(Spot.TopLeft, MirrorX - 124, 66),
                editor.personaje = CatFigures.Standing("figure", look.Personaje).At(MirrorX, 352),
                ok.At(MirrorX, 416),
                Rack(shop, controls).Pinned(Spot.BottomRight, -10, -1)),
            HudScreen.Wallets(
                cafe.Manager<MonedasManager>().ContadorPersonalizacion = Kit.Bold(),
                cafe.Manager<EstrellasManager>().ContadorPersonalizacion = Kit.Bold())));

        shop.avisoComprar = cafe[Layer.Popups].Add(Kit.Modal("wardrobe-question", dims: true).With(Question(shop, look)));
        cafe.RightButtons.Add(Kit.RoundButton("wardrobe-button", "icons/shirt", editor.AbrirEditor));
    }

    static Node Floor() => new Node().Sized(1300, 220).Pinned(Spot.Top, 0, 325).With(
        Kit.Wash(Theme.Wood),
        Kit.Picture("ui/chip").Sized(1340, 12).Hung(Spot.Top));

    static Node Rack(TiendaAspecto shop, WardrobeControls controls)
    {
        shop.aspectoTipoSeleccionado = Theme.Honey;
        // The array's order is also the order on screen, as the row below takes it as its
        // children. It must be filled before the panel is built.
        shop.aspectoTipo =
        [
            Tab("fur", shop.BotonPelajes), Tab("eyes", shop.BotonOjos), Tab("mouth", shop.BotonBocas),
            Tab("detail", shop.BotonDetalles), Tab("shirt", shop.BotonRemeras), Tab("apron", shop.BotonDelantal),
        ];

        var wear = Assets.Text("wardrobe.select");
        // A function, so that each call gives a new card; the phrase is looked up once and shared
        // by them.
        shop.plantillaItem = () => WardrobeCard.Build(wear);
        // Four cards across take 4 × 110 + 3 × 6 = 458 units. Five would take 574, more than the
        // panel's 500.
        shop.contenedorAspectos = new Node("cards").With(new Grid { Cell = WardrobeCard.Size, Spacing = new(6, 6) });

        return Kit.Panel(500, height: 386).With(
            Kit.Title(controls.Title),
            Kit.Row(38, spacing: 4).Named("tabs").With(shop.aspectoTipo),
            shop.contenedorAspectos.Stretched(Stretch.Across),
            controls.Hint.Boxed(460, 18).Tinted(Theme.SoftInk));
    }

    /// <summary>
    /// Six tabs of 73 with five gaps of 4 take 458 units, the same width as four cards in the grid.
    /// The layer's name is both the node's name and the end of the caption's key, so "fur" reads
    /// wardrobe.tabs.fur.
    /// </summary>
    static Image Tab(string layer, Action open)
    {
        var tab = Kit.Picture("ui/card").Named(layer).Sized(73, 38)
            .With(Kit.Bold($"wardrobe.tabs.{layer}", 14).Filling(new(9, 0, 9, 4)));
        Kit.Clickable(tab, open);
        return tab;
    }

    /// <summary>
    /// Cancel calls the same CerrarAvisoYCargar as Escape does in WardrobeControls, while Buy goes
    /// to the look's IntentarCobrar and not to the shop.
    /// </summary>
    static Node Question(TiendaAspecto shop, CreacionPersonaje look) => Kit.Panel(340).With(
        Kit.Title("wardrobe.question"),
        new Node().Sized(110, 110).With(Kit.Rays(140), shop.imageItem = Kit.Icon(null, 104)),
        shop.textoNombre = Kit.Bold(size: 18),
        Kit.Row(28, spacing: 6).With(
            shop.moneda = Kit.Icon("icons/coin", 28).Node,
            shop.estrella = Kit.Icon("icons/star", 28).Node,
            shop.textoPrecio = Kit.Bold(size: 20)),
        Kit.Row(42).With(
            Kit.CancelButton(shop.CerrarAvisoYCargar, width: 140),
            Kit.Button("buy", "wardrobe.buy", look.IntentarCobrar, ButtonStyle.Green, width: 140)));
}
