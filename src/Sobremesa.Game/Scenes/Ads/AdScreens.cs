/*
 * Builds the banner and the full-window poster as two AdBoards, hands both to a HouseAds service,
 * and sets up the spacer that makes room for the banner. Each board holds one drawing per
 * advertiser, made by Strip or Poster, and later shows one of them by its index. Pictures and
 * texts are found through the advertiser's Name, so a new advertiser needs assets and phrases
 * under that name.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Services.Ads;

namespace Sobremesa.Game.Scenes;

/// <summary>The house advertisements, over everything else: the banner, and the poster that fills the window.</summary>
static class AdScreens
{
    public static void Build(CafeBuilder cafe)
    {
        // The managers are fetched from the builder and filled in here; the spacer's defaultHeight
        // also sets the height of the banner, so that the two agree.
        var (ads, spacer, settings) = (cafe.Manager<AdmobAdsScript>(), cafe.Manager<BannerSpacer>(), cafe.Services.Settings);
        (ads.bannerId, ads.interId, ads.rewardedId) = (settings.BannerAdId, settings.InterstitialAdId, settings.RewardedAdId);
        ads.keyword = settings.AdKeyword;

        var (banner, poster) = (Banner(spacer.defaultHeight), FullScreen());
        // The number of advertisers matches the number of posters on each board, since Board draws
        // one for every entry of Advertiser.All.
        ads.service = ads.Node.Attach(new HouseAds(Advertiser.All.Length, banner, poster));
        // BelowBanner reads the height of the node it sits on, so resizing this spacer is what
        // moves the lowered layers and shrinks the others.
        spacer._layoutElement = new Node("banner-spacer").With(new BelowBanner(
            lowered: [cafe.SideButtons, cafe[Layer.Day], cafe[Layer.Wallets]],
            shrunk: [cafe[Layer.Screens], cafe[Layer.Panels], cafe[Layer.OverPanels], cafe[Layer.Popups], cafe[Layer.Notices]]));

        // The menu clears the whole banner. The other two lie in a layer that shrinks, and only make up for its tighter margins.
        (spacer.menuShift, spacer.volverShift, spacer.nuevoItemShift) = (spacer.defaultHeight, -3, 4);
        cafe[Layer.Advertisements].With(spacer._layoutElement, banner, poster);
    }

    /// <summary>
    /// This board gets no Countdown and no close button, so CountDown does nothing on it and
    /// nothing here calls Dismiss.
    /// </summary>
    static AdBoard Banner(float height)
    {
        var board = Board("banner", Strip).Spanning(height).Pinned(Spot.Top);
        return board.With(
            Kit.Wash(Theme.Ink).Spanning(2.5f).Pinned(Spot.Bottom),
            Tag("ads.tag", 20, 12).Pinned(Spot.Right, -8, -1));
    }

    static AdBoard FullScreen()
    {
        // The board is made before its contents because the close button needs its Dismiss and the
        // countdown is stored in it as it is added.
        var board = Board("advertisement", Poster);
        return board.With(
            Tag("ads.label", 28, 14).Pinned(Spot.TopLeft, 12, 10),
            board.Countdown = Countdown().Pinned(Spot.Bottom, 0, -12),
            Kit.RoundButton("close", "icons/close", board.Dismiss).Pinned(Spot.TopRight, -12, 6).OnEscape());
    }

    static AdBoard Board(string name, Func<Advertiser, Node> draw)
    {
        var board = Kit.Modal(name).Attach(new AdBoard());
        // Keeps the order of Advertiser.All, which gives the index passed to Show its meaning.
        board.Posters = [.. Advertiser.All.Select(shop => draw(shop).Named(shop.Name))];
        // The button sits on the board's own node, so a tap on the poster counts as a click on the
        // advertisement.
        board.Node.Attach(new Button()).Clicked += board.Click;
        return board.With(board.Posters);
    }

    static Node Strip(Advertiser shop) => Kit.Wash(Colour.Hex(shop.Paper)).Node.With(
        Kit.Tiles("ads/dots").Stretched(),
        Kit.Row(56, spacing: 14).Pinned(Spot.Top, 0, 1).With(
            Kit.Picture($"ads/{shop.Name}-emblem"),
            Kit.Bold(Words(shop, "name"), 22),
            Kit.Icon("ui/disc", 8).Tinted(Colour.Hex(shop.Trim)),
            Kit.Text(Words(shop, "slogan"), 16)));

    /// <summary>
    /// The slogan's trim colour is multiplied by b8 in each channel, 184 / 255 or about 0.72, which
    /// makes it darker than the same trim on the awning.
    /// </summary>
    static Node Poster(Advertiser shop)
    {
        // Held in a variable because the animation below moves it, around the same 205, 236 that
        // it starts from.
        var picture = Kit.Picture($"ads/{shop.Name}").At(205, 236);
        return Kit.Wash(Colour.Hex(shop.Paper)).Node.With(
            Kit.Tiles("ads/dots").Stretched(),
            Awning("ads/awning-light"),
            Awning("ads/awning-dark").Tinted(Colour.Hex(shop.Trim)),
            Kit.Frame().With(
                picture.With(Animator.Looping(3, t => picture.Moved(205, 236 + 3 * Wave(t)))),
                Kit.Panel(370).At(580, 236).With(
                    Kit.Title(Words(shop, "trade")),
                    Kit.Bold(Words(shop, "name"), 36).Boxed(330, 48),
                    Kit.Bold(Words(shop, "slogan"), 20).Boxed(330, 52).Tinted(Colour.Hex(shop.Trim) * Colour.Hex(0xb8b8b8)),
                    Kit.Paragraph(Words(shop, "text"), 16),
                    Kit.Row(30, spacing: 6).With(
                        Kit.Icon("icons/home", 24), Kit.Bold(Words(shop, "address"), 14).Tinted(Theme.SoftInk)))));

        static Image Awning(string sprite) => Kit.Tiles(sprite).Spanning(72).Pinned(Spot.Top);
    }

    /// <summary>
    /// The label starts without text: AdCountdown writes the seconds into it through the phrase,
    /// and fills the bar, each time it is shown.
    /// </summary>
    static AdCountdown Countdown()
    {
        var words = Kit.Bold(size: 15).Boxed(150, 24);
        var bar = Kit.Picture("ui/track-fill").Stretched(Stretch.Across, new(2, 0)).Tinted(Theme.Leaf);
        return Kit.Picture("ui/chip").Named("countdown").Sized(360, 40).Node
            .With(Kit.Row(40, spacing: 8).With(
                Kit.Icon("icons/gift", 26), words, Kit.Picture("ui/track").Sized(140, 14).With(bar)))
            .Attach(new AdCountdown(words, Assets.Text("ads.countdown"), bar));
    }

    static Node Tag(string key, float height, float fontSize) => Kit.Picture("ui/rounded").Sized(0, height).Tinted(Theme.Ink)
        .Padded(new(9, 0)).With(new Stack(Axis.Horizontal) { Hugs = true }, Kit.Bold(key, fontSize).Tinted(Theme.Cream)).Node;

    /// <summary>
    /// For the part "slogan" of a shop named x this gives ads.shops.x.slogan.
    /// </summary>
    static string Words(Advertiser shop, string part) => $"ads.shops.{shop.Name}.{part}";
}
