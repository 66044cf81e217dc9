/*
 * Builds the promotion modal into the panels layer and hands it to the UI manager as zorviUI,
 * whose own method closes it again.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>The panel that tells of our other game.</summary>
static class PromotionScreen
{
    public static void Build(CafeBuilder cafe)
    {
        var ui = cafe.UI;
        ui.storeLink = cafe.Services.Settings.StoreLink;
        var unpaid = new MostrarUnaVez { keyNombre = SaveKeys.PromotionSeen };
        var visit = Kit.Button("visit", "promotion.visit", ui.AbrirZorvikan, ButtonStyle.Green, width: 200);
        // The button already runs AbrirZorvikan; the same click also calls GuardarDato on the very
        // component that sits in the reward row.
        visit.Clicked += unpaid.GuardarDato;

        ui.zorviUI = cafe[Layer.Panels].Add(Kit.Modal("promotion").With(Kit.Panel(380).With(
            Kit.Title("promotion.title"),
            Kit.Picture("promo/art"),
            Kit.Paragraph("promotion.text"),
            Kit.Row(28, spacing: 6).With(unpaid, Kit.Icon("icons/star", 26), Kit.Bold("promotion.reward", 15)),
            visit,
            Kit.CloseButton(() => ui.AbrirCerrarZorviUI(false)))));
    }
}
