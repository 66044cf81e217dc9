/*
 * Builds the counter's cake stand and gives Expositor one pile for each kind of pastry. Pile makes
 * them all alike and in the same place, and Build hides none of them itself.
 */
using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Scenes;

/// <summary>The cake stand on the counter, with a pile of one kind of pastry under its dome.</summary>
static class DisplayCase
{
    public static void Build(CafeBuilder cafe)
    {
        var display = cafe.Manager<Expositor>();
        // Pivoted at its foot, so that it stands on the counter's point whatever its scale.
        var stand = Kit.Picture("service/cake-stand").Named("display-case").Pivoted(Spot.Bottom).At(700, 410).Scaled(0.88f);
        // The dome comes last, so that it covers the pastries.
        cafe.Countertop.Add(stand.With(
            display.galletaGO = Pile("galleta"),
            display.facturaGO = Pile("factura"),
            display.medialunaGO = Pile("medialuna"),
            display.alfajorGO = Pile("alfajor"),
            display.rollGO = Pile("rollo-canela"),
            display.cupcakeGO = Pile("cupcake"),
            display.muffinArGO = Pile("muffin"),
            display.donasGO = Pile("dona"),
            Kit.Picture("service/cake-dome")));
    }

    static Node Pile(string pastry)
    {
        // Three pastries make a triangle: one at the top, and two 24 lower, 27 to either side.
        Image One(float x, float y) => Kit.Picture($"pastries/{pastry}").Moved(x, y);
        return new Node(pastry).With(One(0, -12), One(-27, 12), One(27, 12));
    }
}
