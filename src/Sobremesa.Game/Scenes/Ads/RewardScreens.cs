/*
 * Builds the panels that offer an advertisement in return for something, and the notices that
 * follow, and hands each to the manager that shows it. Build fills in the three notices of
 * RecompensaAdManager, then the evening's offer, then the street's gift with its button. Both
 * panels start their advertisement through the same Watch button, each with its own action. The
 * amounts on show are read from RecompensaAdManager, so they follow its values.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Game.Shop;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// What an advertisement can be watched for: the evening's offer and the street's gift; and the rewards' notices.
/// </summary>
static class RewardScreens
{
    public static void Build(CafeBuilder cafe)
    {
        var rewards = cafe.Manager<RecompensaAdManager>();
        // This notice names both coins and stars, the next one stars alone; like the third, they
        // are built hidden.
        rewards.avisoRecompensaExito = Notice(cafe, "reward-notice", Kit.Bold("ads.notices.reward", 18), Coins(32), Stars(32));
        rewards.avisoRecompensaEstrellas = Notice(cafe, "stars-notice", Kit.Bold("ads.notices.stars", 18), Stars(32));
        rewards.avisoErrorCargarAd =
            Notice(cafe, "not-ready-notice", Kit.Icon("icons/clock", 32), Kit.Bold("ads.notices.not-ready"));

        // Behind the other panels, so that the shop fades away over it and the summary's cat stands in front.
        cafe[Layer.Panels].Add(cafe.UI.masMonedas = Offer(cafe.UI, rewards)).BecomeFirst();
        Gift(cafe);
    }

    /// <summary>A strip that pops up clear of the banner. It lies over the transitions, since a reward sets one off.</summary>
    public static Node Notice(CafeBuilder cafe, string name, params IPiece[] contents) => cafe[Layer.Advertisements].Add(
        Kit.Picture("ui/panel").Named(name).Sized(0, 72).Moved(0, -75).Padded(new(26, 0, 26, 8)).Hidden()
            .Tinted(Colour.Lerp(Colour.White, Theme.Honey, 0.45f))
            .With(new Stack(Axis.Horizontal) { Spacing = 14, Hugs = true }).With(contents).Node);

    /// <summary>
    /// The row with both buttons is stored as masMonedasButton, so the UI can show or hide
    /// declining and watching together. Declining, also by Escape, presses the day summary's
    /// continue button; its manager is looked up at the press, not while the screens are being
    /// built.
    /// </summary>
    static Node Offer(UIManager ui, RecompensaAdManager rewards) => Kit.Modal("offer").With(Kit.Panel(420).Moved(70, 16).With(
        Kit.Title("ads.offer.title"),
        new Node().Sized(340, 150).With(
            Kit.Rays(170), Kit.Picture("ads/tip-jar"), Coins(36).Moved(-128, 0), Stars(36).Moved(124, 0)),
        Kit.Paragraph("ads.offer.text", 16),
        new Node().Sized(380, 46).With(ui.masMonedasButton = Kit.Row(42).With(
            Kit.Button("decline", "ads.offer.decline", () => DiaCompletadoManager.Instance.PressContinue(), ButtonStyle.Cream)
                .Sized(170, 42).OnEscape(),
            Watch(rewards.IniciarRewardedAd)))));

    static void Gift(CafeBuilder cafe)
    {
        var (ui, gift) = (cafe.UI, cafe.Manager<RegaloAd>());
        // Only items that dress the room and cost more than zero can be given, so one with a price
        // of 0 is left out.
        gift.itemsDisponibles = [.. AlmacenTiendaSO.Shipped.Items.Where(item => item is { DressesTheRoom: true, Precio: > 0 })];

        // The button and its sparkle are hidden separately: revealing the button alone does not
        // bring out the sparkle.
        ui.regaloButton = cafe.LeftButtons.Add(Kit.RoundButton("gift-button", "icons/gift", () => ui.AbrirCerrarRegaloUI(true)))
            .Hidden().With(ui.destello = Sparkle()).Node;
        ((gift.gOpared, gift.imagePared), (gift.gOsuelo, gift.imageSuelo)) = ShopPieces.Swatches(170, 116);
        // The wall swatch, the floor swatch and the item's picture share one spot over the rays,
        // and RegaloAd holds all three so that it can choose which to show.
        ui.regaloUI = cafe[Layer.Panels].Add(Kit.Modal("gift").With(Kit.Panel(400).Moved(0, 8).With(
            Kit.Title("ads.gift.title"),
            new Node().Sized(200, 164).With(
                Kit.Rays(176),
                gift.gOpared, gift.gOsuelo, gift.itemImage = Kit.Icon(null, 122).Hidden(),
                Kit.Icon("icons/gift", 46).Moved(84, 50).Turned(10)),
            Kit.Column(spacing: 0).With(
                gift.designName = Kit.Bold(size: 20),
                gift.itemTexto = Kit.Bold(size: 14).Tinted(Theme.SoftInk)),
            Kit.Paragraph("ads.gift.text"),
            Watch(gift.MostrarAd),
            Kit.CloseButton(() => ui.AbrirCerrarRegaloUI(false)))));
    }

    static Node Sparkle()
    {
        // Held in variables because the animation scales them in opposite directions: when Wave
        // gives 1 the large one is at 1.15 and the small one at 0.65, and at 0 both are at 0.9.
        var (large, small) = (Kit.Icon("icons/sparkle", 32).Moved(23, -14), Kit.Icon("icons/sparkle", 22).Moved(-17, 16));
        return new Node("sparkle").Hidden().With(large, small, Animator.Looping(1.4f, t =>
        {
            large.Scaled(0.9f + 0.25f * Wave(t));
            small.Scaled(0.9f - 0.25f * Wave(t));
        }));
    }

    static Button Watch(Action show) => Kit.Button("watch", "ads.watch", show, width: 200, icon: "icons/play");

    static Node Coins(float size) => Amount("icons/coin", RecompensaAdManager.RewardCoins, size);

    static Node Stars(float size) => Amount("icons/star", RecompensaAdManager.RewardStars, size);

    /// <summary>
    /// The width starts at 0 and comes from the hugging stack, so longer numbers widen the piece.
    /// Lettering is 0.7 of the icon's size: 22.4 for a size of 32.
    /// </summary>
    static Node Amount(string icon, int amount, float size)
    {
        var label = Kit.Bold(size: size * 0.7f);
        // Set as plain text rather than through a phrase key, since a number needs no translation.
        label.Text = $"+{amount}";
        return new Node().Sized(0, size)
            .With(new Stack(Axis.Horizontal) { Spacing = 4, Hugs = true }, Kit.Icon(icon, size), label);
    }
}
