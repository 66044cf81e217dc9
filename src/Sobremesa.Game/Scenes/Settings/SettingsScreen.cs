/*
 * Builds the settings menu and the credits panel, and stores both on the UIManager, whose methods
 * open and close them. Each volume row joins a slider and a number to a VolumeSlider component
 * that holds the audio sources and the save key. The menu also gives cafe.SettingsButtons its
 * parent, which SettingsPanels.Build later relies on, along with ui.creditos, so this has to run
 * first.
 */
using Sobremesa.Game.Customers;

namespace Sobremesa.Game.Scenes;

/// <summary>The settings menu and the credits.</summary>
static class SettingsScreen
{
    public static void Build(CafeBuilder cafe)
    {
        var ui = cafe.UI;
        // The manager is looked up on the click, so it need not exist while the menu is being
        // built.
        ui.homeButton = Kit.Button("home", "options.home",
            () => DiaCompletadoManager.Instance.IrAInicioOReintentar(esIrAInicio: true), icon: "icons/home");
        // The music slider governs two sources, the music manager's own and solMusica, while the
        // sound slider takes the list of effect sources. Their defaults are 60 and 80 on a scale
        // that ends at 100.
        ui.menuConfiguracion = cafe[Layer.Panels].Add(Kit.Modal("settings").With(Kit.Panel(460).Moved(0, 8).With(
            new iPadLayoutAdjuster
            {
                topPaddingDefault = 28,
                bottomPaddingDefault = 18,
                topPaddingIPad = 28,
                bottomPaddingIPad = 28,
            },
            Kit.Title("options.title"),
            Volume(cafe, "music", SaveKeys.MusicVolume, 60,
                [cafe.Manager<MusicManager>().musicaAudioSource, cafe.Manager<PedidoEspecialEventos>().solMusica]),
            Volume(cafe, "sound", SaveKeys.EffectsVolume, 80, cafe.EffectSources),
            cafe.SettingsButtons.With(
                ui.homeButton,
                Kit.Button("credits-button", "options.credits", () => ui.AbrirCerrarCreditos(true),
                    ButtonStyle.Cream, icon: "icons/credits")),
            cafe.Manager<GameManager>().textoVersion = Kit.Text(size: 12).Named("version").Tinted(Theme.SoftInk),
            Kit.CloseButton(() => ui.AbrirCerrarMenuConfiguracion(false)))));
        ui.creditos = cafe[Layer.Popups].Add(Credits(ui));
    }

    /// <summary>
    /// The row returned holds only the visible pieces; the component that acts on the sources lives
    /// on the music manager's node and reaches the slider and number by reference.
    /// </summary>
    static Node Volume(CafeBuilder cafe, string name, string saveKey, float usual, IReadOnlyList<AudioSource> sources)
    {
        var slider = Kit.Slider(name, max: 100, Theme.Teal).Flowing(Flow.Grows);
        var number = Kit.Bold().Boxed(34, 24);

        // Beside the music, where it starts with the scene: the menu itself may never be opened.
        var volume = cafe.Manager<MusicManager>().Node.Attach(new VolumeSlider
        {
            slider = slider,
            valueText = number,
            audioSources = sources,
            guardadoString = saveKey,
            valorPorDefecto = usual,
        });
        // Saving is tied to letting go of the slider, so a drag does not write at each step.
        slider.Released += volume.GuardarVolumen;
        return Kit.Row(34, spacing: 8).With(
            Kit.Icon($"icons/{name}", 30), Kit.Bold($"options.{name}").Boxed(76, 24).Aligned(Spot.Left), slider, number);
    }

    /// <summary>
    /// The panel has a fixed height, unlike the menu's, and the long text sits in a list inside it.
    /// </summary>
    static Node Credits(UIManager ui) => Kit.Modal("credits", dims: true).With(Kit.Panel(480, 380).Moved(0, 8).With(
        Kit.Title("options.credits"),
        Kit.List("list", Kit.Column(spacing: 12).With(
            Kit.Picture("loading/logo").Sized(209, 101),
            Kit.Paragraph("credits.meaning"),
            Kit.Paragraph("credits.made"),
            Kit.Paragraph("credits.libraries", 14),
            Kit.Paragraph("credits.typeface", 14),
            Kit.Paragraph("credits.thanks"))),
        Kit.CloseButton(() => ui.AbrirCerrarCreditos(false))));
}
