using Sobremesa.Game.Ads;
using Sobremesa.Game.Shop;

namespace Sobremesa.Playtest;

// Advertisements and their rewards.
public sealed partial class Cafe
{
    /// <summary>The gift that the street offers, if any.</summary>
    public ItemTiendaSO? Gift => RegaloAd.Instance.itemSeleccionado;

    /// <summary>From the street, through a day played well, to the offer of more coins.</summary>
    public void PlayToTheOffer()
    {
        StartDay();
        PlayTheDay();
        ContinueToTheOffer();
    }

    /// <summary>Says no to more coins, and closes the interstitial if one follows.</summary>
    public void DeclineTheOffer()
    {
        Click("offer/decline");
        if (IsShown("advertisement"))
            Click("advertisement/close");
    }

    public void WatchTheOffer() => WatchToTheEnd("offer/watch");

    /// <summary>From the street and back to it. Does nothing when no gift is on offer.</summary>
    public void CollectTheGift()
    {
        if (!IsShown("gift-button"))
            return;
        Click("gift-button");
        if (Gift is not null)
        {
            WatchToTheEnd("gift/watch");
            Click("new-item/continue");
        }
        WaitUntil(() => !IsShown("gift"), "the gift's panel to close");
    }

    void WatchToTheEnd(string button)
    {
        Click(button);
        WaitUntil(() => IsShown("advertisement"), "the advertisement to open");
        WaitUntil(() => !IsShown("advertisement"), "the advertisement to end");
    }
}
