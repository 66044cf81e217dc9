/*
 * Builds the game's surroundings in dependency order, starts the stage on them, and then plays one
 * frame per call. The constructor opens the data folder, the window and the speakers, and hands
 * them over in a Platform with this object as its device. PlayFrame carries the pacer's time and
 * the window's input into the stage, and the stage's draw list back to the window. Dispose takes
 * down the stage first and the data folder last.
 */
using System.Globalization;
using Sobremesa.Desktop.Runtime;
using Sobremesa.Engine.Audio;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using Sobremesa.Engine.Scenes;
using Sobremesa.Engine.Storage;
using Sobremesa.Game.Content;
using Sobremesa.Game.Shell;

namespace Sobremesa.Desktop;

/// <summary>The game in its window, with this computer's clock, loudspeakers and disk.</summary>
public sealed class DesktopGame : IDevice, IDisposable
{
    readonly DataFolder data;
    readonly Speakers speakers;
    readonly LinkOpener links;
    readonly FramePacer pacer = new();
    readonly DrawList list = new();

    /// <exception cref="StartupException">The surroundings do not allow it.</exception>
    public DesktopGame(LaunchOptions options)
    {
        data = DataFolder.Open(options.DataDir);
        GameSettings settings;
        try
        {
            settings = SettingsFile.Read(data);
            Window = GameWindow.Open(Assets.Catalog, options.Width, options.Height);
        }
        catch (StartupException problem)
        {
            // A constructor that throws leaves the caller no object to dispose of, so the folder
            // opened above is let go here.
            data.Dispose();
            problem.Folder = data.Root;
            throw;
        }
        var log = new FileLog(data.Log);
        speakers = new(Assets.Catalog, log);
        links = new(Assets.Catalog.Folder, log);
        // The platform carries this object before its constructor has finished: the device members
        // below use Window and links, so both are set by now.
        var platform = new Platform
        {
            Assets = Assets.Catalog,
            Store = new SaveStore(data.Save, log),
            Audio = speakers,
            Device = this,
            Log = log,
            Clock = TimeProvider.System,
            Random = new(),
            Background = TaskScheduler.Default,
        };
        Stage = SobremesaGame.Start(new(platform, settings));
        CodeWarmer.Start();
    }

    public GameWindow Window { get; }
    public Stage Stage { get; }

    /// <summary>The computer's loudspeakers, or silence when it has none.</summary>
    public IAudioOutput Speakers => speakers;

    /// <summary>
    /// Only the language is given, without the region: es-MX gives "es".
    /// </summary>
    string IDevice.Language => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Waits until the next frame is due, and plays it.</summary>
    public void PlayFrame()
    {
        var seconds = pacer.Wait();
        Window.Poll(Stage.Input);
        Stage.Update(seconds, Window.Size);
        Stage.Draw(list);
        Window.Draw(list);
        Stage.EndFrame();
        Window.Present();
    }

    public void Dispose()
    {
        Stage.Dispose();
        // This waits for the music thread to end, which may write to the log until then.
        speakers.Dispose();
        Window.Dispose();
        data.Dispose();
    }

    void IDevice.KeepAwake() => Window.KeepAwake = true;

    void IDevice.OpenLink(string link) => links.Open(link);

    Snapshot IDevice.CaptureScreen() => Window.Capture();
}
