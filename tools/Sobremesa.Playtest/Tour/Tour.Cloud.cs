using Sobremesa.Services.CloudStorage;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void Cloud()
    {
        const string player = "Mariana de los Ángeles";
        using var cafe = Open(day: 12, save => save.Save(SaveKeys.Coins, 1284.5f));
        cafe.OpenCloud();
        Shoot(cafe, "cloud-signed-out");

        cafe.Click("cloud/sign-in");
        Shoot(cafe, "cloud-name");
        cafe.Type(player);
        Shoot(cafe, "cloud-name-typed");
        cafe.FailingServices.Add(nameof(ICloudStorage.LoadItemsAsync));
        cafe.Click("name-dialog/accept");
        Shoot(cafe, "cloud-unreachable");

        cafe.FailingServices.Clear();
        cafe.SignIn(player);
        cafe.SaveToCloud();
        Shoot(cafe, "cloud-saved");

        cafe.Store.DeleteAll();
        cafe.Restart();
        cafe.OpenCloud();
        cafe.SignIn(player);
        Shoot(cafe, "cloud-preview");
        cafe.Click("cloud/load");
        Shoot(cafe, "cloud-load-warning");
        cafe.FailingServices.Add(nameof(ICloudStorage.LoadFileAsync));
        cafe.Click("load-warning/confirm");
        Shoot(cafe, "cloud-load-failed");
    }
}
