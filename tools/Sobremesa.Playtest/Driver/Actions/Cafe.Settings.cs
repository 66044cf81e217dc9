/*
 * Drives the settings menu by clicks: language and codes each hand their step to InTheSettings,
 * which opens the menu and one panel, then closes both.
 */
namespace Sobremesa.Playtest;

// The settings menu, and the panels that it leads to.
public sealed partial class Cafe
{
    public void OpenTheSettings() => Click(View == Habitaciones.VistaExterior ? "exterior/menu" : "day-menu");

    public void ChooseLanguage(string code) => InTheSettings("language-button", "languages", () => Click($"languages/{code}"));

    public void EnterCodes(params string[] codes) => InTheSettings("version", "code-box", () =>
    {
        foreach (var code in codes)
        {
            Type(code);
            Hit(Key.Enter);
        }
    });

    void InTheSettings(string button, string panel, Action act)
    {
        OpenTheSettings();
        Click($"settings/{button}");
        act();
        // The panel goes before the menu, and each Dismiss waits until its target has gone.
        Dismiss(panel);
        Dismiss("settings");
    }
}
