/*
 * Each load first takes down the old banner and stops its pending load; when the new one ends,
 * Loaded is raised before the impression.
 */
namespace Sobremesa.Services.Ads;

sealed class HouseBanner(HouseAds house, IAdBoard board, string unitId) : HouseAd(board, unitId), IBannerAd
{
    public event Action? Loaded;

    public void Load(AdRequest request)
    {
        TakeDown();
        Pending = house.LoadBanner(Show, Fail);
    }

    void Show(int poster)
    {
        Poster = poster;
        Loaded?.Invoke();
        PutUp(dismissed: TakeDown);
    }
}
