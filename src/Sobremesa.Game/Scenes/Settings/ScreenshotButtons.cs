/*
 * Sets up the camera: where CapturaPantalla saves, the two buttons that trigger it, and the notice
 * shown once it reports a picture saved. Both buttons share the local Shoot, so they behave alike.
 * Samples then hands CapturasMuestra the positions and the layers of the street, the room and the
 * counter.
 */
using Sobremesa.Game.Ads;
using Sobremesa.Game.Character;
using Sobremesa.Game.Settings;
using Sobremesa.Services.Gallery;

namespace Sobremesa.Game.Scenes;

/// <summary>The camera, in the street and during a day.</summary>
static class ScreenshotButtons
{
    public static void Build(CafeBuilder cafe)
    {
        var (camera, settings) = (cafe.Manager<CapturaPantalla>(), cafe.Services.Settings);
        camera.gallery = new FolderGallery(settings.PicturesFolder, cafe.Services.Platform.Background);
        // DoNotVerify returns the desktop's path even if the folder does not exist, where the
        // default would give an empty string.
        camera.desktop = new FolderGallery(
            Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory, Environment.SpecialFolderOption.DoNotVerify),
            cafe.Services.Platform.Background);
        camera.nombreAlbum = settings.Album;

        var notice = RewardScreens.Notice(cafe, "photo-notice", Kit.Icon("icons/camera", 32), Kit.Bold("settings.photo"));
        // Instance is looked up when a picture is saved, not while the scene is being built.
        camera.Saved += () => RecompensaAdManager.Instance.EfectoAparecer(notice);
        cafe.RightButtons.Add(Kit.RoundButton("camera-button", "icons/camera", Shoot));
        cafe.DayButtons.Add(Kit.RoundButton("day-camera", "icons/camera", Shoot));
        Samples(cafe, cafe.Manager<CapturasMuestra>());

        // The last picture's notice stays out of the next one.
        void Shoot()
        {
            notice.Active = false;
            camera.Captura();
        }
    }

    /// <summary>
    /// The three camera positions are cast to int, which drops any fraction: 640.5 becomes 640.
    /// </summary>
    static void Samples(CafeBuilder cafe, CapturasMuestra samples)
    {
        samples.camaraTransform = cafe.Manager<HabitacionesManager>().camaraPosicion;
        (samples.posCamaraInicio, samples.posCamaraMostrador, samples.posCamaraPedidos) =
            ((int)cafe.Exterior.X, (int)cafe.Room.X, (int)cafe.Counter.X);
        (samples.inicioUI, samples.fondoUI) = (cafe[Layer.Exterior], cafe.Exterior);
        (samples.mostradorUI, samples.fondoMostrador) = (cafe.Countertop, cafe.Room);
        (samples.pedidosUI, samples.pedidosFondo) = (cafe[Layer.Day], cafe.Counter);
        // Read once, here, so PersonajeUIManager must have its own crearPersonajeUI set before
        // this runs.
        samples.crearPersonajeUI = cafe.Manager<PersonajeUIManager>().crearPersonajeUI;
    }
}
