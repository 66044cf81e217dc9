/*
 * Takes a picture of the screen in one of two ways, both built on the shared Capture helper. A
 * coroutine waits for the end of the frame, then launches the save without holding up the game.
 * The album route raises Saved on success, while the desktop route only logs how it went.
 */
using System.Globalization;
using Sobremesa.Services.Gallery;

namespace Sobremesa.Game.Settings;

/// <summary>Saves what the window shows: in the game's album or, for development, on the desktop.</summary>
public sealed class CapturaPantalla : Singleton<CapturaPantalla>
{
    public IGallery gallery, desktop;

    /// <summary>It also begins each file's name.</summary>
    public string nombreAlbum;

    /// <summary>A picture has reached the album.</summary>
    public event Action? Saved;

    public void Captura() => Run(TakeScreenshotAndSave());

    public void IniciarCapturaDePantalla() => Run(CapturaDePantalla());

    static Task<SavedPicture> Capture(IGallery into, string album, string prefix)
    {
        // The invariant culture keeps the digits and calendar the same in every language, so names
        // sort by time: a picture at 14:07:09 ends in 140709.
        var moment = Stage.Platform.Clock.GetLocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        return into.Save(Stage.Platform.Device.CaptureScreen(), album, $"{prefix}{moment}.png");
    }

    IEnumerable<Wait> TakeScreenshotAndSave()
    {
        yield return Wait.EndOfFrame;
        Launch(async () =>
        {
            var picture = await Capture(gallery, nombreAlbum, prefix: nombreAlbum);
            Log.Info($"Media save result: {picture.Success} {picture.Path}");
            if (picture.Success)
                Saved?.Invoke();
        });
        // The save is not awaited here, so this line can be logged before its result.
        Log.Info($"Permission result: {gallery.Permission}");
    }

    IEnumerable<Wait> CapturaDePantalla()
    {
        yield return Wait.EndOfFrame;
        Launch(async () =>
        {
            var picture = await Capture(desktop, album: "", prefix: "Captura");
            if (picture.Success)
                Log.Info($"Captura guardada en: {picture.Path}");
            else
                Log.Error($"No se pudo guardar la captura en: {picture.Path}");
        });
    }
}
