namespace Sobremesa.Services.Ads;

/// <summary>
/// Supplies advertisements. Every answer and event comes on the main thread, and no load ends in its own frame.
/// </summary>
public interface IAdService
{
    /// <summary>An advertisement is over the whole window: the game behind it must take no input.</summary>
    bool FillsTheScreen { get; }

    void Initialise(Action ready);

    /// <summary>A banner across the top of the window. It shows once it has loaded.</summary>
    IBannerAd CreateBanner(string unitId);

    void LoadInterstitial(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed);

    void LoadRewarded(string unitId, AdRequest request, Action<IFullScreenAd> loaded, Action<string> failed);
}

public sealed record AdRequest(params string[] Keywords);
