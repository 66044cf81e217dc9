/*
 * Wires the patience chip to MedidorDeTiempo, which gets its three faces, its limits in minutes
 * and the pictures and label it drives. Only the bar's colour is worked out here, once a frame.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The chip at the top of the window: a face, a bar and a percentage.</summary>
static class PatienceGauge
{
    public static void Build(CafeBuilder cafe)
    {
        var gauge = cafe.Manager<MedidorDeTiempo>();
        (gauge.MinimoMinutos, gauge.MaximoMinutos) = (3.5f, 4.5f);
        gauge.imagenFeliz = Assets.Picture("icons/face-happy");
        gauge.imagenInconforme = Assets.Picture("icons/face-meh");
        gauge.imagenMolesto = Assets.Picture("icons/face-annoyed");

        cafe[Layer.Day].Add(Kit.Picture("ui/chip").Named("patience").Sized(186, 34).Pinned(Spot.Top, 0, 11).With(
            gauge.imageExpresion = Kit.Icon("icons/face-happy", 28).Pinned(Spot.Left, 5),
            Kit.Picture("ui/track").Sized(88, 14).Pinned(Spot.Left, 38)
                .With(gauge.barra = Kit.Picture("ui/track-fill").Sized(84, 10)),
            gauge.textoPorcentaje = Kit.Bold().Boxed(48, 24).Pinned(Spot.Right, -9),
            new EachFrame(() => gauge.barra.Tint = Mood(gauge))));
        // Comes after the chip is built, when the gauge has its label and pictures.
        gauge.ReiniciarTexto();
    }

    /// <summary>
    /// The colour follows the face on show, not the percentage, so bar and face agree: the meh face
    /// gives honey, and any sprite but the first two gives terracotta.
    /// </summary>
    static Colour Mood(MedidorDeTiempo gauge) =>
        gauge.imageExpresion.Sprite == gauge.imagenFeliz ? Colour.Hex(0x7fae7a)
        : gauge.imageExpresion.Sprite == gauge.imagenInconforme ? Theme.Honey
        : Theme.Terracotta;
}
