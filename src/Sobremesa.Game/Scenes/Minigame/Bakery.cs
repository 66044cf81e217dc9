/*
 * Paints the kitchen behind the puzzle, with a cat that reacts to the play. Build spreads wall,
 * floor and bunting over the window, but places the furniture in a Kit.Frame, so that it stays in
 * line with the board at any window size. Baker listens to the board's event while it is shown.
 */
using Sobremesa.Game.Character;
using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>The café's back kitchen at sunrise, where the puzzle is played.</summary>
static class Bakery
{
    public static Node Build(CafeBuilder cafe)
    {
        var (look, cat) = (cafe.Manager<CreacionPersonaje>(), CatFigures.Figure());
        // Appended rather than assigned, so that the figures already in the list stay in it.
        look.PersonajeResumen = [.. look.PersonajeResumen, cat];

        return Kit.Tiles("puzzle/wall").Stretched().With(
            Kit.Tiles("puzzle/floor").Spanning(170).Pivoted(Spot.Top).Moved(0, 140),
            Kit.Tiles("puzzle/bunting").Stretched(Stretch.Across).Pinned(Spot.Top),
            Kit.Frame().With(
                Kit.Picture("puzzle/window").At(116, 164),
                Kit.Picture("puzzle/worktable").At(116, 344),
                Kit.Picture("puzzle/pantry").At(688, 116),
                Kit.Picture("station/utensils").At(688, 194).Scaled(0.85f),
                Kit.Picture("station/sack").At(-52, 372),
                Kit.Picture("station/herb").At(848, 362).Scaled(1.3f),
                Kit.Picture("puzzle/hood").Pivoted(Spot.Bottom).At(400, 92),
                Kit.Picture("puzzle/oven").Pivoted(Spot.Top).At(400, 86),
                CatFigures.Standing("baker", cat).At(690, 428).Scaled(0.78f).With(new Baker(cat.Node)))).Node;
    }

    /// <summary>Hops at a completed target, and shakes its head at a missed one.</summary>
    sealed class Baker(Node cat) : Component
    {
        protected override void OnShown() => MinijuegoInicio.EventoReiniciarSecuencia += React;

        /// <summary>
        /// The event is static, so without this it would go on calling a cat that is hidden.
        /// </summary>
        protected override void OnHidden() => MinijuegoInicio.EventoReiniciarSecuencia -= React;

        void React(bool completed)
        {
            // Negative y is up: a hop of 26, then one of 12. Both chains end at 0, so the cat
            // comes back to its resting pose.
            if (completed)
                cat.MoveToY(-26, 0.16f).ThenTo(0, 0.16f, Ease.InQuad).ThenTo(-12, 0.11f).ThenTo(0, 0.11f, Ease.InQuad);
            else
                cat.TurnTo(-5, 0.08f).ThenTo(5, 0.14f).ThenTo(-3, 0.12f).ThenTo(0, 0.1f);
        }
    }
}
