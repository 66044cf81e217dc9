using Sobremesa.Game.Cloud;

namespace Sobremesa.Playtest;

// The cloud panel. All but OpenCloud expect it to be open.
public sealed partial class Cafe
{
    /// <summary>Longer than any chain of calls to a cloud folder that answers.</summary>
    const float CloudSeconds = 1;

    /// <summary>The names of the buttons that the panel offers, left to right, as "load+save"; null while it offers none.</summary>
    public string? CloudOffer =>
        string.Join('+', new[] { "sign-in", "load", "save" }.Where(button => IsShown($"cloud/{button}"))
            .OrderBy(button => CentreOf(Find($"cloud/{button}")).X)) is { Length: > 0 } offer
            ? offer
            : null;

    /// <summary>The names of the service operations that are to fail. A restart empties it.</summary>
    public HashSet<string> FailingServices => Services.Online.Calls.Failing;

    /// <summary>The signed-in player's record in the cloud folder.</summary>
    public string CloudRecord =>
        Path.Combine(Services.Settings.CloudFolder, Services.Online.Accounts.PlayerId!, nameof(SaveData));

    /// <summary>
    /// Spoils the signed-in player's record in the cloud folder, written at the café's clock as the cloud writes it, so
    /// that the time a panel shows of it is the same in every run.
    /// </summary>
    public void SpoilTheCloudRecord()
    {
        File.WriteAllBytes(CloudRecord, [0, 1, 0, 0]);
        File.SetLastWriteTimeUtc(CloudRecord, Clock.GetUtcNow().UtcDateTime);
    }

    /// <summary>From the street.</summary>
    public void OpenCloud() => ClickAndAwaitTheCloud("cloud-button");

    /// <summary>Gives the name only if it is asked for.</summary>
    public void SignIn(string name)
    {
        ClickAndAwaitTheCloud("cloud/sign-in");
        if (!IsShown("name-dialog"))
            return;
        Type(name);
        ClickAndAwaitTheCloud("name-dialog/accept");
    }

    public void SaveToCloud() => ClickAndAwaitTheCloud("cloud/save");

    /// <summary>Saves over the other computer's café that the panel shows, through the warning.</summary>
    public void ReplaceTheCloudCopy()
    {
        Click("cloud/save");
        ClickAndAwaitTheCloud("replace-warning/confirm");
    }

    /// <summary>When it works, it ends in the street of the loaded café.</summary>
    public void LoadFromCloud()
    {
        Click("cloud/load");
        ClickAndAwaitTheCloud("load-warning/confirm");
    }

    void ClickAndAwaitTheCloud(string path)
    {
        Click(path);
        Wait(CloudSeconds);
    }
}
