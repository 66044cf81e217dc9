/*
 * Builds the day's buttons and label and the two wallet chips, and hands the labels to the
 * managers that own the numbers. It also sets up the coin animation, whose target is part of the
 * coin chip, so the chip has to be built before it.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>The strip along the top: the menu and the day on the left, the wallets on the right.</summary>
static class HudScreen
{
    public static void Build(CafeBuilder cafe)
    {
        var day = cafe.Manager<DiaManager>();
        day.diaString = Assets.Text("common.day");
        cafe[Layer.Day].Add(cafe.DayButtons.With(
            Kit.RoundButton("day-menu", "icons/menu", () => cafe.UI.AbrirCerrarMenuConfiguracion(true)),
            Kit.Picture("ui/chip").Sized(84, 34).With(day.textoDia = Kit.Bold().Filling(new(8, 0)))));

        var coins = Kit.Chip("icons/coin", cafe.Manager<MonedasManager>().monedasContador = Kit.Bold(), width: 122);
        var stars = Kit.Chip("icons/star", cafe.Manager<EstrellasManager>().estrellasContador = Kit.Bold(), width: 78);
        cafe[Layer.Wallets].With(coins.Pinned(Spot.TopRight, -96, 11), stars.Pinned(Spot.TopRight, -10, 11));

        // A template function, not a node, so each call makes a separate coin picture.
        cafe[Layer.Wallets].Add(cafe.Manager<MonedasPoolManager>()).coinTemplate = () => Kit.Picture("icons/coin").Node;
        var flight = cafe.Manager<MonedasAnimacion>();
        (flight.minAnimDuration, flight.maxAnimDuration, flight.easeType, flight.target) = (0.5f, 0.9f, Ease.InBack, coins.Children[0]);
    }
}
