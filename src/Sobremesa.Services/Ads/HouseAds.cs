namespace Sobremesa.Services.Ads;

/// <summary>
/// Advertisements that ship with the game, taken in turn. Nothing is fetched, and nothing is reported to anyone.
/// </summary>
public sealed class HouseAds(int posters, IAdBoard bannerBoard, IAdBoard fullScreenBoard) : Component, IAdService
{
    public const float RewardSeconds = 5;

    /// <summary>As long as the evening takes to go dark, so that the screen makes room for the banner unseen.</summary>
    const float BannerLoadSeconds = 0.8f;

    int? lastPoster;

    /// <summary>On, for development: every load fails.</summary>
    public bool FailsToLoad { get; set; }

    /// <summary>On, for development: no full-screen advertisement opens.</summary>
    public bool FailsToShow { get; set; }

    public bool FillsTheScreen => fullScreenBoard.IsTaken;

    public void Initialise(Action ready) => Run(Later(0, ready));

    public IBannerAd CreateBanner(string unitId) => new HouseBanner(this, bannerBoard, unitId);

    public void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed) =>
        Load(0, poster => loaded(new HouseFullScreenAd(this, fullScreenBoard, unitId, poster, isRewarded: false)), failed);

    public void LoadRewarded(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed) =>
        Load(0, poster => loaded(new HouseFullScreenAd(this, fullScreenBoard, unitId, poster, isRewarded: true)), failed);

    internal Sequence LoadBanner(Action<int> loaded, Action<string> failed) => Load(BannerLoadSeconds, loaded, failed);

    static IEnumerable<Wait> Later(float seconds, Action answer)
    {
        yield return Wait.Frame;
        if (seconds > 0)
            yield return Wait.Seconds(seconds);
        answer();
    }

    Sequence Load(float seconds, Action<int> loaded, Action<string> failed) => Run(Later(seconds, () =>
    {
        if (FailsToLoad)
            failed("No advertisement is available.");
        else
            loaded(NextPoster());
    }));

    // The round begins with another shop each day of the year, so that short visits do not all meet the same one.
    int NextPoster() => (lastPoster = ((lastPoster ?? Stage.Platform.Clock.GetLocalNow().DayOfYear) + 1) % posters).Value;
}
