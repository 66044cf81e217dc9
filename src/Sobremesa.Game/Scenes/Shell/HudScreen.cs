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
            DayChip(day.textoDia = Kit.Bold())));

        // Under a panel they would only lie beneath the cross in the panel's corner.
        var backdrop = cafe.UI.fondoTranslucido;
        var wallets = cafe[Layer.Wallets].Add(Wallets(
            cafe.Manager<MonedasManager>().monedasContador = Kit.Bold(),
            cafe.Manager<EstrellasManager>().estrellasContador = Kit.Bold()).FadesUnder(() => backdrop.Active));

        cafe[Layer.Wallets].Add(cafe.Manager<MonedasPoolManager>()).coinTemplate = () => Kit.Picture("icons/coin").Node;
        var flight = cafe.Manager<MonedasAnimacion>();
        (flight.minAnimDuration, flight.maxAnimDuration, flight.easeType) = (0.5f, 0.9f, Ease.InBack);
        flight.target = wallets.Children[0].Children[0];
    }

    public static Node DayChip(Label day) => Kit.Picture("ui/chip").Sized(84, 34).With(day.Filling(new(8, 0))).Node;

    /// <summary>The coins and the stars, in the window's top right corner.</summary>
    public static Node Wallets(Label coins, Label stars) => new Node().Stretched().With(
        Kit.Chip("icons/coin", coins, width: 122).Pinned(Spot.TopRight, -96, 11),
        Kit.Chip("icons/star", stars, width: 78).Pinned(Spot.TopRight, -10, 11));
}
