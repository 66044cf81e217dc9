namespace Sobremesa.Game.Ads;

/// <summary>Keeps the top of the screen free while a banner shows there.</summary>
public sealed class BannerSpacer : Singleton<BannerSpacer>
{
    public float defaultHeight = 60;

    /// <summary>The street's menu button, the preview's back button and the new-item panel: each has two places.</summary>
    public Node menuRectTransform, volverRectTransform, nuevoItemRectTransform;

    /// <summary>How far each of those three is from its usual place while a banner shows.</summary>
    public float menuShift, volverShift, nuevoItemShift;

    /// <summary>The space kept free. The scene lays everything else out below it.</summary>
    public Node _layoutElement;

    public float finalHeight;

    Vector2 posMenu, posVolver, posNuevoItem;

    /// <param name="bannerHeightDp">In pixels, and only for the log.</param>
    public void UpdateBannerStatus(bool isShowing, float bannerHeightDp)
    {
        Place(menuRectTransform, posMenu, menuShift);
        Place(volverRectTransform, posVolver, volverShift);
        Place(nuevoItemRectTransform, posNuevoItem, nuevoItemShift);
        _layoutElement.Height = finalHeight = isShowing ? defaultHeight : 0;
        if (isShowing)
            Log.Info($"[BannerSpacer] Height dp: {bannerHeightDp} | Final canvas height: {finalHeight}");

        void Place(Node control, Vector2 usual, float shift) => control.Moved(usual.X, usual.Y + (isShowing ? shift : 0));
    }

    protected override void OnStart() => (posMenu, posVolver, posNuevoItem) =
        (menuRectTransform.Position, volverRectTransform.Position, nuevoItemRectTransform.Position);
}
