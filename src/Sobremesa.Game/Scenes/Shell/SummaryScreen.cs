/*
 * Builds the evening scene, the receipt with the day's figures and the two buttons that lead on
 * from it. They go into three layers, and the UI manager keeps the node of each.
 * DiaCompletadoManager receives the words and the empty labels, and its methods answer the
 * buttons. The labels are assigned to its fields in the same expressions that place them.
 */
namespace Sobremesa.Game.Scenes;

/// <summary>The evening: the till's receipt on the roof terrace, with Continue or Retry. The cat stands to its left.</summary>
static class SummaryScreen
{
    // From the middle of the window.
    const float FloorY = 130;

    public static void Build(CafeBuilder cafe)
    {
        var (day, ui) = (cafe.Manager<DiaCompletadoManager>(), cafe.UI);
        (day.completadoString, day.fallidoString) = (Assets.Text("summary.completed"), Assets.Text("summary.failed"));
        (day.letDownString, day.inDebtString) = (Assets.Text("summary.let-down"), Assets.Text("summary.in-debt"));

        // Over the shared backdrop, whose shade would put out the lights.
        ui.fondoResumen = cafe[Layer.Backdrop].Add(Kit.Modal("evening").With(
            Kit.Picture("evening/sky").Stretched(),
            Band("exterior/stars", 300, top: -320),
            Kit.Picture("exterior/moon").Moved(325, -156).Scaled(0.85f),
            Band("evening/skyline", 180, top: FloorY - 180),
            Band("evening/terrace", 250, top: FloorY - 50),
            Kit.Tiles("evening/lights").Spanning(72).Pinned(Spot.Top)));
        // The reason stands beside the receipt and not inside it, so the receipt's scale of 1.15
        // does not enlarge it.
        ui.resumen = cafe[Layer.Panels].Add(Kit.Modal("summary").With(
            Receipt(day).Moved(20, -14),
            day.reason = Kit.Bold(size: 15).Named("reason").Boxed(350, 46).Moved(20, 190).Tinted(Theme.Cream)));
        cafe[Layer.OverPanels].With(
            ui.continuarButton = NextStep(Kit.Button("continue", "common.continue", day.PressContinue)),
            ui.reintentarButton = NextStep(
                Kit.Button("retry", "common.retry", () => day.IrAInicioOReintentar(false), icon: "icons/retry")));
    }

    /// <summary>
    /// The pivot is the band's upper edge, so top is where that edge lies, measured from the middle
    /// of the window and negative above it. The skyline starts at 130 - 180 = -50 and ends on
    /// FloorY; the terrace starts at 80 and overlaps its lowest 50.
    /// </summary>
    static Image Band(string tile, float height, float top) =>
        Kit.Tiles(tile).Spanning(height).Pivoted(Spot.Top).Moved(0, top);

    /// <summary>
    /// Both buttons have the same size and corner, so showing the two together would lay one over
    /// the other. Each starts hidden.
    /// </summary>
    static Node NextStep(Button button) => button.Sized(176, 48).Pinned(Spot.BottomRight, -16, -12).Hidden().Node;

    /// <summary>
    /// Positions are in the receipt's own units, before its scale: the three lines step by 38, and
    /// the total stands 60 below the last.
    /// </summary>
    static Image Receipt(DiaCompletadoManager day) => Kit.Picture("service/receipt").Scaled(1.15f).With(
        day.diaTitulo = Kit.Bold(size: 22).Named("title").Boxed(250, 44).Hung(Spot.Top, 0, 56),
        Line("icons/coin", "summary.earnings", day.ganancias = Kit.Bold(), y: 111),
        Line("icons/heart", "summary.tips", day.propinas = Kit.Bold(), y: 149),
        Line("station/sack", "summary.supplies", day.suministrosUtilizados = Kit.Bold().Tinted(Theme.Terracotta), y: 187),
        new Node().Sized(240, 30).Hung(Spot.Top, 0, 247).With(
            Kit.Bold("summary.total", 21).Pinned(Spot.Left),
            day.total = Kit.Bold(size: 21).Named("total").Pinned(Spot.Right)));

    static Node Line(string icon, string key, Label amount, float y) => new Node().Sized(240, 30).Hung(Spot.Top, 0, y)
        .With(Kit.Icon(icon, 26).Pinned(Spot.Left), Kit.Text(key).Pinned(Spot.Left, 34), amount.Pinned(Spot.Right));
}
