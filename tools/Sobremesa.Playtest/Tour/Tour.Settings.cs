/*
 * Shoots the settings with the panels that open over them, the camera's notice in the street, and
 * the settings again during a day.
 */
namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void SettingsPanels()
    {
        using var cafe = Open(day: 3);
        cafe.OpenTheSettings();
        (string, string)[] panels =
        [
            ("language-button", "languages"), ("delete-data", "delete-question"), ("version", "code-box"),
            ("help-button", "help-over-the-settings"),
        ];
        foreach (var (button, panel) in panels)
        {
            cafe.Click(button);
            Shoot(cafe, panel);
            // The settings are opened only once, so Escape has to close just the panel and leave
            // them there for the next button.
            cafe.Hit(Key.Escape);
        }
        Shoot(cafe, "settings-after-escape");
        cafe.Click("settings/close");
        cafe.Click("camera-button");
        Shoot(cafe, "photo-notice");
    }

    /// <summary>The menu over a customer who is speaking.</summary>
    [Stop]
    void SettingsInTheDay()
    {
        using var cafe = Open(day: 3);
        cafe.StartDay();
        cafe.OpenTheSettings();
        Shoot(cafe, "settings-in-the-day");
    }
}
