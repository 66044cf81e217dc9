/*
 * Lays the title screen's controls over the street and hands them to the managers that drive them.
 * Fade receives the play button separately from otherControls, the node that holds all the rest,
 * so the two can be treated apart. The side arrows go to the swipe controller found in the
 * exterior, and the play button's chip goes to DiaManager for the day.
 */
using Sobremesa.Game.Ads;

namespace Sobremesa.Game.Scenes;

/// <summary>The title screen: the buttons over the street.</summary>
static class ExteriorScreen
{
    public static void Build(CafeBuilder cafe)
    {
        StreetScenery.Build(cafe);

        var (fade, ui) = (cafe.Manager<Fade>(), cafe.UI);
        // One component serves both ends: it sits on the red dot, and a click on the news button
        // makes it save under the NewsSeen key.
        var unread = new MostrarUnaVez { keyNombre = SaveKeys.NewsSeen };
        fade.novedades = Kit.RoundButton("news", "icons/news", () => ui.AbrirCerrarNovedades(true))
            .With(Kit.RedDot().With(unread));
        fade.novedades.Clicked += unread.GuardarDato;
        fade.zorvi = Kit.RoundButton("promotion-button", "icons/promo", () => ui.AbrirCerrarZorviUI(true));
        fade.tienda = Kit.RoundButton("shop-button", "icons/bag", () => ui.AbrirCerrarTiendaInicio(true));

        var menu = Kit.RoundButton("menu", "icons/menu", () => ui.AbrirCerrarMenuConfiguracion(true));
        // Single throws unless the exterior holds exactly one swipe controller, so it must be in
        // place by now, and a second one would stop the scene from building.
        var swipe = cafe.Exterior.All<CameraSwipeController>().Single();
        cafe[Layer.Exterior].Named("exterior").With(
            fade.jugarB = Play(cafe).Pinned(Spot.Bottom, 0, -16),
            fade.otherControls = new Node().Stretched().With(
                cafe.Manager<BannerSpacer>().menuRectTransform = menu.Pinned(Spot.TopLeft, 10, 7).Node,
                cafe.SideButtons.With(cafe.LeftButtons.With(fade.novedades, fade.zorvi), cafe.RightButtons.With(fade.tienda)),
                swipe.buttonIzquierda = Arrow("look-left", "icons/arrow-left", Direccion.izquierda)
                    .Pinned(Spot.BottomLeft, 10, -12),
                swipe.buttonDerecha = Arrow("look-right", "icons/arrow-right", Direccion.derecha)
                    .Pinned(Spot.BottomRight, -10, -12)));
    }

    /// <summary>
    /// Starting goes through Fade.ComprobarIniciar, not straight into the day.
    /// </summary>
    static Button Play(CafeBuilder cafe)
    {
        var play = Kit.Button("play", "common.play", cafe.Manager<Fade>().ComprobarIniciar, width: 190).Sized(190, 54);
        play.Caption().FontSize = 24;
        return play.With(Kit.Picture("ui/chip").Sized(92, 26).Hung(Spot.Top, 0, -7)
            .With(cafe.Manager<DiaManager>().textoDiaBotonJugar = Kit.Bold(size: 14).Filling(new(8, 0))));
    }

    static Button Arrow(string name, string icon, Direccion direction)
    {
        // The click does nothing by itself, because BotonMoverCamara is given the button and the
        // direction and does the moving.
        var arrow = Kit.RoundButton(name, icon, () => { });
        return arrow.With(new BotonMoverCamara { button = arrow, direccion = direction });
    }
}
