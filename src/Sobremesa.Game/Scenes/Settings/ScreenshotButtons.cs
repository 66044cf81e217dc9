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
        var (camera, settings, background) = (cafe.Manager<CapturaPantalla>(), cafe.Services.Settings, cafe.Services.Platform.Background);
        var desktop = Environment.GetFolderPath(Environment.SpecialFolder.DesktopDirectory, Environment.SpecialFolderOption.DoNotVerify);
        (camera.gallery, camera.desktop) = (new FolderGallery(settings.PicturesFolder, background), new FolderGallery(desktop, background));
        camera.nombreAlbum = settings.Album;

        var notice = RewardScreens.Notice(cafe, "photo-notice", Kit.Icon("icons/camera", 32), Kit.Bold("settings.photo"));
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

    static void Samples(CafeBuilder cafe, CapturasMuestra samples)
    {
        samples.camaraTransform = cafe.Manager<HabitacionesManager>().camaraPosicion;
        (samples.posCamaraInicio, samples.inicioUI, samples.fondoUI) = ((int)cafe.Exterior.X, cafe[Layer.Exterior], cafe.Exterior);
        (samples.posCamaraMostrador, samples.mostradorUI, samples.fondoMostrador) = ((int)cafe.Room.X, cafe.Countertop, cafe.Room);
        (samples.posCamaraPedidos, samples.pedidosUI, samples.pedidosFondo) = ((int)cafe.Counter.X, cafe[Layer.Day], cafe.Counter);
        samples.crearPersonajeUI = cafe.Manager<PersonajeUIManager>().crearPersonajeUI;
    }
}
