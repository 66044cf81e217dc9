using Sobremesa.Game.Ads;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    /// <summary>A disk that refuses every save, with about the largest balance that a save may hold.</summary>
    [Stop]
    void SaveRefused()
    {
        var full = false;
        using var cafe = Open(new CafeSetup
        {
            Day = 3,
            Prepare = save => save.Save(SaveKeys.Coins, MonedasManager.MostCoins - 1000),
            BeforeSaveStep = () =>
            {
                if (full)
                    throw new IOException("No space left on device");
            },
        });
        full = true;
        ShootTheNote(cafe, "save-refused");
    }

    /// <summary>This computer's day's end finds that another computer has saved to the cloud since.</summary>
    [Stop]
    void SaveNotUploaded() => WithASharedCloud(computer =>
    {
        using var back = BehindTheCloud(computer, day: 3);
        ShootTheNote(back, "not-uploaded");
    });

    /// <summary>This computer's day's end finds that the cloud's file has been spoilt since it saved there.</summary>
    [Stop]
    void SaveNotUploadedOverASpoiltFile() => WithASharedCloud(computer =>
    {
        using var cafe = SpoiltSinceSaving(computer, day: 3);
        ShootTheNote(cafe, "cloud-unreadable");
    });

    /// <summary>The note that a day's end leaves in the street, and on the next day's summary.</summary>
    void ShootTheNote(Cafe cafe, string name)
    {
        new Regular(cafe).FinishTheDay();
        ShootTheStreet(cafe, $"street-{name}");
        cafe.StartDay();
        cafe.PlayTheDay();
        Shoot(cafe, $"summary-{name}");
    }

    /// <summary>Under the banner that a day's end brings, and as a street without one shows it.</summary>
    void ShootTheStreet(Cafe cafe, string name)
    {
        Shoot(cafe, name);
        cafe.Stage.Scene.All<AdmobAdsScript>().Single().OcultarBanner();
        Shoot(cafe, $"{name}-no-banner");
    }
}
