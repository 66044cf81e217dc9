namespace Sobremesa.Services.Ads;

/// <summary>
/// An interstitial stays until it is closed. A rewarded one also closes by itself, paying, when its time has run out.
/// </summary>
sealed class HouseFullScreenAd : HouseAd, IFullScreenAd
{
    readonly HouseAds house;
    readonly bool isRewarded;

    public HouseFullScreenAd(HouseAds house, IAdBoard board, string unitId, int poster, bool isRewarded) : base(board, unitId) =>
        (this.house, this.isRewarded, Poster) = (house, isRewarded, poster);

    public bool CanShow { get; private set; } = true;

    public void Show(Action? earned = null)
    {
        var opens = CanShow && !house.FailsToShow && !house.FillsTheScreen;
        CanShow = false;
        if (!opens)
        {
            Fail("The advertisement could not be shown.");
            return;
        }

        Raise(AdEvent.Opened);
        PutUp(dismissed: Close);
        if (isRewarded)
            Pending = house.Run(CountDown(earned));
    }

    public override void Destroy()
    {
        CanShow = false;
        base.Destroy();
    }

    IEnumerable<Wait> CountDown(Action? earned)
    {
        for (var left = HouseAds.RewardSeconds; left > 0; left -= Stage.Current.DeltaTime)
        {
            Board.CountDown(left, HouseAds.RewardSeconds);
            yield return Wait.Frame;
        }

        // Down first, so that whatever the reward sets off finds the screen free.
        TakeDown();
        earned?.Invoke();
        Raise(AdEvent.Closed);
    }

    void Close()
    {
        TakeDown();
        Raise(AdEvent.Closed);
    }
}
