/*
 * Keeps one banner, one interstitial and one rewarded advertisement, each in its own field. Once
 * the service is initialised, the two full-screen kinds are loaded ahead, and closing one or
 * failing to open it loads the next; a banner is loaded only when asked for, and is the only kind
 * retried on a timer. A reward runs from the callback given to Show, not from the closing of the
 * advertisement. RecompensaAdManager decides when an interstitial is due, and BannerSpacer makes
 * room for the banner.
 */
using Sobremesa.Services.Ads;

namespace Sobremesa.Game.Ads;

/// <summary>Loads and shows the three kinds of advertisement, and turns a watched one into its reward.</summary>
public sealed class AdmobAdsScript : Singleton<AdmobAdsScript>
{
    /// <summary>
    /// Indexed by the retries already made, so its length is also the limit on them.
    /// </summary>
    static readonly float[] BannerRetrySeconds = [2, 4, 8];

    public IAdService service;

    /// <summary>No banner and no interstitial. Rewarded advertisements stay, since the player asks for those.</summary>
    public bool desactivarPublicidad;

    public string bannerId, interId, rewardedId, keyword;

    /// <summary>
    /// Set on creation, before anything has loaded, and kept after a failed load, so CargarBanner
    /// does nothing in either case.
    /// </summary>
    IBannerAd? bannerView;
    IFullScreenAd? interstitialAd, rewardedAd;
    DelayedCall? bannerRetry;
    int bannerRetries;

    public void MostrarBanner() => LoadBannerAd();

    public void OcultarBanner() => DestroyBannerAd();

    public void CargarBanner()
    {
        if (bannerView is null)
            LoadBannerAd();
    }

    /// <summary>Replaces the banner on screen, if there is one.</summary>
    public void LoadBannerAd() => LoadBannerAd(retries: 0);

    public void DestroyBannerAd()
    {
        if (bannerView is null)
            return;
        Log.Info("Destroying banner Ad");
        // Without this, a retry still waiting would bring the banner back after it was hidden.
        bannerRetry?.Stop();
        Discard(ref bannerView);
        BannerSpacer.Instance.UpdateBannerStatus(false, 0);
    }

    public void LoadInterstitialAd()
    {
        Discard(ref interstitialAd);
        service.LoadInterstitial(interId, new(keyword), Keep, error => Log.Info($"Interstitial ad failed to load{error}"));

        void Keep(IFullScreenAd ad)
        {
            Log.Info($"Interstitial ad loaded !!{ad.Response}");
            // Two loads can overlap, for both find the field empty; the one that arrives first is
            // destroyed here when the second replaces it.
            Discard(ref interstitialAd);
            InterstitialEvent(interstitialAd = ad);
        }
    }

    public void ShowInterstitialAd()
    {
        if (desactivarPublicidad)
            return;
        // Also true of null, so an advertisement still loading is treated like one that failed.
        if (interstitialAd is not { CanShow: true })
        {
            // The last one failed to load or to open. A new one is asked for, and is due at the next evening.
            Log.Info("Intersititial ad not ready!!");
            LoadInterstitialAd();
            return;
        }
        interstitialAd.Show();
    }

    public void LoadRewardedAd()
    {
        Discard(ref rewardedAd);
        service.LoadRewarded(rewardedId, new(keyword), Keep, error => Log.Info($"Rewarded failed to load{error}"));

        void Keep(IFullScreenAd ad)
        {
            Log.Info("Rewarded ad loaded !!");
            RewardedAdEvents(rewardedAd = ad);
        }
    }

    /// <summary>For more coins. It always pays, but moves the day's end on only if that is still waiting at the offer.</summary>
    public void ShowRewardedAd() => ShowRewarded(() =>
    {
        // More than a notice: it adds and saves the coins and stars, and sets the count of days
        // back to zero, which puts off the next interstitial.
        RecompensaAdManager.Instance.MostrarAvisoRecompensaExito();
        if (DiaCompletadoManager.Instance.continuarTipo == ContinuarTipo.masMonedas)
            DiaCompletadoManager.Instance.Continuar();
    });

    /// <summary>
    /// The gift is looked up when the reward runs, so it is whatever itemSeleccionado holds by
    /// then, and nothing if that is null.
    /// </summary>
    public void RegaloRewardedAd() => ShowRewarded(RegaloAd.Instance.EntregarRegalo);

    protected override void OnStart() => service.Initialise(() =>
    {
        LoadRewardedAd();
        if (!desactivarPublicidad)
            LoadInterstitialAd();
    });

    /// <summary>
    /// Takes the field by reference to clear it as well, so that a destroyed advertisement cannot
    /// be shown or destroyed again.
    /// </summary>
    static void Discard<T>(ref T? ad) where T : class, IAd
    {
        ad?.Destroy();
        ad = null;
    }

    static void Follow(IAd ad, string name, Action? closed = null)
    {
        ad.Paid += (value, currency) => Log.Info($"{name} paid {value} {currency}.");
        ad.Happened += happened =>
        {
            Log.Info(happened switch
            {
                AdEvent.Impression => $"{name} recorded an impression.",
                AdEvent.Clicked => $"{name} was clicked.",
                AdEvent.Opened => $"{name} full screen content opened.",
                _ => $"{name} full screen content closed.",
            });
            if (happened == AdEvent.Closed)
                closed?.Invoke();
        };
    }

    void LoadBannerAd(int retries)
    {
        if (desactivarPublicidad)
            return;
        bannerRetries = retries;
        var banner = CreateBannerView();
        // Listeners go on before Load, so that no result can come before them.
        ListenToBannerEvents(banner);
        Log.Info("Loading banner Ad !!");
        banner.Load(new(keyword));
    }

    IBannerAd CreateBannerView()
    {
        // Ends the earlier banner and its waiting retry first, so that only one is held.
        DestroyBannerAd();
        return bannerView = service.CreateBanner(bannerId);
    }

    void ListenToBannerEvents(IBannerAd banner)
    {
        Follow(banner, "Banner view");
        banner.Loaded += () =>
        {
            Log.Info($"Banner view loaded an ad with response : {banner.Response}");
            BannerSpacer.Instance.UpdateBannerStatus(true, banner.PixelHeight);
        };
        banner.Failed += error =>
        {
            Log.Error($"Banner view failed to load an ad with error : {error}");
            BannerSpacer.Instance.UpdateBannerStatus(false, 0);
            // The first failure finds 0 retries and waits 2 seconds, the next two wait 4 and 8,
            // and the fourth finds 3 and gives up until LoadBannerAd starts again from 0.
            if (bannerRetries < BannerRetrySeconds.Length)
                bannerRetry = After(BannerRetrySeconds[bannerRetries], () => LoadBannerAd(bannerRetries + 1));
        };
    }

    void InterstitialEvent(IFullScreenAd ad)
    {
        Follow(ad, "Interstitial ad", closed: LoadInterstitialAd);

        // Only one that the player has seen starts the count of evenings again: one that failed to open is still due.
        ad.Happened += happened =>
        {
            if (happened == AdEvent.Opened)
                RecompensaAdManager.Instance.ReiniciarValorYGuardar();
        };
        ad.Failed += error =>
        {
            Log.Error($"Interstitial ad failed to open full screen content with error : {error}");
            LoadInterstitialAd();
        };
    }

    void RewardedAdEvents(IFullScreenAd ad)
    {
        Follow(ad, "Rewarded ad", closed: LoadRewardedAd);
        ad.Failed += error =>
        {
            Log.Error($"Rewarded ad failed to open full screen content with error : {error}");
            LoadRewardedAd();
        };
    }

    /// <summary>
    /// Runs the reward only from Show's callback. If nothing can be shown, the player gets the
    /// error notice and a new load starts, but the reward is not kept for later: they have to ask
    /// again.
    /// </summary>
    void ShowRewarded(Action reward)
    {
        if (rewardedAd is not { CanShow: true })
        {
            RecompensaAdManager.Instance.MostrarAvisoError();
            Log.Info("Rewarded ad not ready");
            LoadRewardedAd();
            return;
        }

        rewardedAd.Show(() =>
        {
            Log.Info("Give reward to player !!");
            reward();
        });
    }
}
