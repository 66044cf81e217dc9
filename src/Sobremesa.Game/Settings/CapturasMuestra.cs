/*
 * Walks through a table of four screens, pairing the bounds that the camera is fitted to with an
 * action that shows the screen. For each one it pauses, fits the camera, switches the nodes and
 * asks CapturaPantalla for a desktop picture. Nothing is put back afterwards.
 */
namespace Sobremesa.Game.Settings;

/// <summary>For development: leaves a picture of each of the four main screens on the desktop, and stays on the last.</summary>
public sealed class CapturasMuestra : Component
{
    const float SecondsBetweenPictures = 1;

    public Node camaraTransform;
    public int posCamaraInicio = -27, posCamaraMostrador, posCamaraPedidos = 30;
    public Node inicioUI, fondoUI, mostradorUI, fondoMostrador, crearPersonajeUI, pedidosUI, pedidosFondo;

    public void EjecutarCicloDeCapturas() => Run(RutinaCapturas());

    static void TomarFoto() => CapturaPantalla.Instance.IniciarCapturaDePantalla();

    IEnumerable<Wait> RutinaCapturas()
    {
        // Null bounds keep the size fitted for the screen before. The character screen also passes
        // the camera's own X, read when its turn comes, so it stays where the counter left it.
        var camera = CamaraConfiguracion.Instance;
        (Node? Bounds, Action Prepare)[] screens =
        [
            (camera.limitObject1, () => PrepararEscena(inicio: true, false, false, false, posCamaraInicio)),
            (camera.limitObject3, () => PrepararEscena(false, mostrador: true, false, false, posCamaraMostrador)),
            (null, () => PrepararEscena(false, false, crear: true, false, camaraTransform.X)),
            (camera.limitObject2, () => PrepararEscena(false, false, false, pedidos: true, posCamaraPedidos)),
        ];
        foreach (var (bounds, prepare) in screens)
        {
            // The picture asked for last waits for its own end of frame, so this pause also lets
            // it be taken before the screen changes.
            yield return Wait.Seconds(SecondsBetweenPictures);
            if (bounds is not null)
                camera.AdjustCameraSize(bounds);
            prepare();
            yield return Wait.EndOfFrame;
            TomarFoto();
        }
        Log.Info("<color=green>Proceso de capturas finalizado con exito.</color>");
    }

    void PrepararEscena(bool inicio, bool mostrador, bool crear, bool pedidos, float posX)
    {
        inicioUI.Active = fondoUI.Active = inicio;
        mostradorUI.Active = fondoMostrador.Active = mostrador;
        crearPersonajeUI.Active = crear;
        pedidosUI.Active = pedidosFondo.Active = pedidos;
        camaraTransform.X = posX;
    }
}
