/*
 * Shoots the loading scene, then the street with the panels its buttons open and the view to its
 * left.
 */
namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void Loading()
    {
        using var cafe = Open(new CafeSetup { FirstScene = SobremesaGame.LoadingScene });
        Shoot(cafe, "loading", after: 1.2f);
    }

    [Stop]
    void Street()
    {
        using var cafe = Open(day: 3);
        Shoot(cafe, "street");

        cafe.Click("menu");
        Shoot(cafe, "settings");
        cafe.Click("credits-button");
        Shoot(cafe, "credits");
        // The credits opened over the settings, so both are closed, the upper one first, before
        // the street's own buttons are used.
        cafe.Click("credits/close");
        cafe.Click("settings/close");

        cafe.Click("promotion-button");
        Shoot(cafe, "promotion");
        cafe.Click("promotion/close");

        cafe.Wait(1);
        cafe.Press(cafe.CentreOf(cafe.Find("look-left")));
        Shoot(cafe, "street-left", after: 1.5f);
    }
}
