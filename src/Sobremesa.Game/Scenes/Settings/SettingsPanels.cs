using Sobremesa.Game.Settings;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// What the settings menu leads to: the languages, the privacy page, the question before a wipe, and the code box.
/// </summary>
static class SettingsPanels
{
    public static void Build(CafeBuilder cafe)
    {
        var (ui, settings) = (cafe.UI, cafe.Manager<ConfiguracionManager>());
        settings.enlacePoliticaPrivacidad = cafe.Services.Settings.PrivacyLink;
        cafe.SettingsButtons.With(
            Entry("language", "icons/language", () => ui.AbrirCerrarIdiomas(true)),
            Entry("privacy", "icons/privacy", settings.AbrirEnlacePoliticaPrivacidad),
            Entry("delete", "icons/trash", () => ui.AbrirCerrarAvisoEliminar(true)).Named("delete-data"));
        var codeBox = CodeBox(cafe);
        cafe[Layer.Popups].With(
            ui.idiomas = Languages(ui, settings),
            ui.eliminarDatos = DeleteQuestion(ui, cafe.Manager<GameManager>()),
            codeBox);

        // Each panel of the menu takes the menu's place, so that two tabs and two crosses never lie on one another.
        foreach (var panel in (Node[])[ui.creditos, ui.idiomas, ui.eliminarDatos, ui.tutorial, codeBox])
            panel.TakesThePlaceOf(cafe.SettingsButtons.Parent!);
    }

    static Button Entry(string name, string icon, Action click) =>
        Kit.Button($"{name}-button", $"settings.{name}.title", click, ButtonStyle.Cream, icon: icon);

    static Node Popup(string name, float width, params IPiece[] contents) =>
        Kit.Modal(name, dims: true).With(Kit.Panel(width).With(contents));

    static Node Languages(UIManager ui, ConfiguracionManager settings) => Popup("languages", 430,
        Kit.Title("settings.language.title"),
        Kit.Row(84).With(Language("en", settings.SetEnglish), Language("es", settings.SetSpanish)),
        Kit.Row(84).With(Language("pt", settings.SetPortugues), Language("id", settings.SetIndonesio)),
        Kit.CloseButton(() => ui.AbrirCerrarIdiomas(false)));

    static Button Language(string code, Action choose)
    {
        var card = Kit.Picture("ui/card").Named(code).Sized(190, 84);
        var tick = Kit.Icon("icons/check", 26).Pinned(Spot.TopRight, -8, 7).Node;
        return Kit.Clickable(card, choose).With(
            Kit.Text($"settings.language.{code}.greeting", 15).Moved(0, -17).Tinted(Theme.SoftInk),
            Kit.Bold($"settings.language.{code}.name", 18).Moved(0, 9),
            tick,
            new LanguageMark(code, card, tick));
    }

    static Node DeleteQuestion(UIManager ui, GameManager game) => Popup("delete-question", 420,
        Kit.Title("settings.delete.title"),
        Kit.Icon("icons/trash", 52),
        Kit.Paragraph("settings.delete.question", 19),
        Kit.Paragraph("settings.delete.warning"),
        // The safe answer is on the right, where the menu's own button was: a double click cannot wipe anything.
        Kit.Row(42).With(
            Kit.Button("delete", "settings.delete.confirm", game.BorrarDatos, ButtonStyle.Terracotta, width: 180),
            Kit.CancelButton(() => ui.AbrirCerrarAvisoEliminar(false), width: 180)));

    /// <summary>It opens with a click on the menu's version number, which does not look like a button.</summary>
    static Node CodeBox(CafeBuilder cafe)
    {
        var field = cafe.Manager<Codigos>().codigoInput = Kit.Field("code", width: 260, "settings.code.hint");
        var box = new AbrirCerrar();
        cafe.Manager<GameManager>().textoVersion.Node.Attach(new Button()).Clicked += () =>
        {
            box.AbrirCerrarAutomatico();
            field.Focus();
        };
        return Popup("code-box", 320, Kit.Title("settings.code.title"), field, Kit.CloseButton(box.AbrirCerrarAutomatico))
            .With(box);
    }

    sealed class LanguageMark(string code, Image card, Node tick) : Component
    {
        protected override void OnShown() => OnLanguageChanged();

        protected override void OnLanguageChanged()
        {
            tick.Active = Stage.Language == code;
            card.Tint = tick.Active ? Theme.Honey : Colour.White;
        }
    }
}
