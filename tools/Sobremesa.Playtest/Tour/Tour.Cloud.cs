using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    const string CloudPlayer = "Mariana de los Ángeles";

    [Stop]
    void Cloud()
    {
        using var cafe = Open(day: 12, save => save.Save(SaveKeys.Coins, 1284.5f));
        cafe.OpenCloud();
        Shoot(cafe, "cloud-signed-out");

        cafe.Click("cloud/sign-in");
        Shoot(cafe, "cloud-name");
        cafe.Type(CloudPlayer);
        Shoot(cafe, "cloud-name-typed");
        cafe.FailingServices.Add(nameof(ICloudStorage.LoadItemsAsync));
        cafe.Click("name-dialog/accept");
        Shoot(cafe, "cloud-unreachable");

        cafe.FailingServices.Clear();
        cafe.SignIn(CloudPlayer);
        cafe.SaveToCloud();
        Shoot(cafe, "cloud-saved");
        cafe.FailingServices.Add(nameof(ICloudStorage.ReplaceFileAsync));
        cafe.SaveToCloud();
        Shoot(cafe, "cloud-save-failed");

        cafe.FailingServices.Clear();
        cafe.Store.DeleteAll();
        cafe.Restart();
        cafe.OpenCloud();
        cafe.SignIn(CloudPlayer);
        Shoot(cafe, "cloud-preview");
        cafe.Click("cloud/load");
        Shoot(cafe, "cloud-load-warning");
        cafe.FailingServices.Add(nameof(ICloudStorage.LoadFileAsync));
        cafe.Click("load-warning/confirm");
        Shoot(cafe, "cloud-load-failed");
    }

    /// <summary>
    /// This computer saved, and another has loaded that café and played a day since; then this one plays on by itself, two
    /// days, and its café is the further along.
    /// </summary>
    [Stop]
    void CloudConflict() => WithASharedCloud(computer =>
    {
        using var back = BehindTheCloud(computer, day: 12);
        back.OpenCloud();
        Shoot(back, "cloud-conflict");
        back.Click("cloud/save");
        Shoot(back, "cloud-replace-warning");
        back.Click("replace-warning/cancel");
        back.Click("cloud/close");
        back.Clock.Advance(TimeSpan.FromHours(2));
        new Regular(back).FinishTheDay();
        new Regular(back).FinishTheDay();
        back.OpenCloud();
        Shoot(back, "cloud-conflict-ahead-here");
    });

    /// <summary>A computer that has saved opens the panel again, and finds the cloud's file spoilt since.</summary>
    [Stop]
    void CloudSpoilt() => WithASharedCloud(computer =>
    {
        using var here = SpoiltSinceSaving(computer, day: 12);
        here.Wait(1);
        here.OpenCloud();
        Shoot(here, "cloud-spoilt-after-saving");
    });

    /// <summary>A new computer signs in to an account whose café has gone from the cloud, or cannot be read.</summary>
    [Stop]
    void CloudWithoutACafe() => WithASharedCloud(computer =>
    {
        string record;
        using (var other = computer("other", 12))
        {
            other.OpenCloud();
            other.SignIn(CloudPlayer);
            other.SaveToCloud();
            record = other.CloudRecord;
        }
        File.Delete(record);

        using var here = computer("here", 1);
        here.OpenCloud();
        here.SignIn(CloudPlayer);
        Shoot(here, "cloud-no-cafe");

        File.WriteAllBytes(record, [0, 1, 0, 0]);
        here.Restart();
        here.OpenCloud();
        here.SignIn(CloudPlayer);
        Shoot(here, "cloud-broken-cafe");
    });

    /// <summary>This computer, started again after it saved its café of that day and another computer played on from it.</summary>
    /// <summary>A computer that saved to the cloud, whose file there has been spoilt since.</summary>
    static Cafe SpoiltSinceSaving(Func<string, int, Cafe> computer, int day)
    {
        var here = computer("here", day);
        here.OpenCloud();
        here.SignIn(CloudPlayer);
        here.SaveToCloud();
        here.Click("cloud/close");
        here.SpoilTheCloudRecord();
        return here;
    }

    static Cafe BehindTheCloud(Func<string, int, Cafe> computer, int day)
    {
        using (var here = computer("here", day))
        {
            here.OpenCloud();
            here.SignIn(CloudPlayer);
            here.SaveToCloud();
        }
        using (var other = computer("other", 1))
        {
            other.OpenCloud();
            other.SignIn(CloudPlayer);
            other.Clock.Advance(TimeSpan.FromHours(1));
            other.LoadFromCloud();
            new Regular(other).FinishTheDay();
        }
        return computer("here", 1);
    }

    /// <param name="play">Given a way to start a computer by its name, on a day, with the cloud folder that all share.</param>
    void WithASharedCloud(Action<Func<string, int, Cafe>> play)
    {
        var shared = Directory.CreateTempSubdirectory("sobremesa-cloud-").FullName;
        try
        {
            play((name, day) => Open(new CafeSetup
            {
                Day = day,
                Folder = Path.Combine(shared, name),
                Settings = new() { CloudFolder = Path.Combine(shared, "cloud") },
                Prepare = save => save.Save(SaveKeys.Coins, 1284.5f),
            }));
        }
        finally
        {
            Directory.Delete(shared, recursive: true);
        }
    }
}
