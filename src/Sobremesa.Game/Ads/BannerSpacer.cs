namespace Sobremesa.Game.Ads;

/// <summary>Keeps the top of the screen free while a banner shows there.</summary>
public sealed class BannerSpacer : Singleton<BannerSpacer>
{
    public float defaultHeight = 60;

    /// <summary>
    /// The space kept free. The scene lays the menu, the back button, the popups and all the rest out below it.
    /// </summary>
    public Node _layoutElement;

    public float finalHeight;

    /// <param name="bannerHeightDp">In pixels, and only for the log.</param>
    public void UpdateBannerStatus(bool isShowing, float bannerHeightDp)
    {
        _layoutElement.Height = finalHeight = isShowing ? defaultHeight : 0;
        if (isShowing)
            Log.Info($"[BannerSpacer] Height dp: {bannerHeightDp} | Final canvas height: {finalHeight}");
    }
}
