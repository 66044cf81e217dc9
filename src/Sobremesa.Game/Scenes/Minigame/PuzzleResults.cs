using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>What the puzzle pays: each bonus as it is won, and the results of the run.</summary>
static class PuzzleResults
{
    /// <summary>The baker calls it out. It grows from the tip of the bubble's tail.</summary>
    public static Node Popup(MinijuegoBonus popup) =>
        popup.contenedor = Kit.Picture("puzzle/cheer").Named("puzzle-bonus").Pivoted(Spot.Bottom).Moved(288, 30).Hidden()
            .With(popup.texto = Kit.Bold(size: 22).Filling(new(22, 18, 22, 30))).Node;

    public static Node Panel(CafeBuilder cafe)
    {
        var (screen, extras) = (cafe.Manager<MinijuegoUI>(), cafe.Manager<MinijuegoExtras>());
        (screen.bonusObtenido, screen.bonusFallado) = (Assets.Text("puzzle.won"), Assets.Text("puzzle.lost"));
        extras.textoBonusFallidoFinal = Assets.Text("puzzle.nothing-won");
        extras.listaBonus =
        [
            new(Assets.Text("puzzle.bonus.earnings"), Bonus.Earnings),
            new(Assets.Text("puzzle.bonus.tips"), Bonus.Tips),
            new(Assets.Text("puzzle.bonus.coins"), Bonus.Coins),
        ];

        var (baked, burnt) = (Batch(), Kit.Picture("puzzle/burnt").Node);
        var body = extras.textoBonusFinal = Kit.Paragraph().Named("winnings");
        screen.botonReintentar =
            Kit.Button("retry", "common.retry", screen.Reiniciar, ButtonStyle.Green, 165, "icons/retry").Node;
        var panel = Kit.Panel(380).Springing(from: 0.7f, seconds: 0.3f).With(
            Kit.Title(screen.titulo = Kit.Bold(size: 18).Named("outcome")),
            baked,
            burnt,
            body,
            Kit.Row(48).With(screen.botonReintentar, Kit.Button("open-cafe", "puzzle.open", screen.Salir, width: 165)));

        // The panel comes up under a pointer that is still tapping keys, so at first it takes no click.
        return screen.bonusUI = Kit.Modal("puzzle-results", dims: true)
            .With(panel, Kit.Shield(0.5f), new Animator { Initial = new(0, _ => Show(MinijuegoInicio.Instance.completado)) });

        void Show(bool won)
        {
            (baked.Active, burnt.Active) = (won, !won);
            (body.FontSize, body.Weight) = won ? (20, Weight.Bold) : (16, Weight.Regular);
        }
    }

    static Node Batch() => new Node().Sized(220, 94).With(
        Kit.Rays(150),
        Kit.Picture("puzzle/batch"),
        Kit.Picture("pastries/dona").Moved(-58, 2),
        Kit.Picture("pastries/medialuna").Moved(58, 2),
        Kit.Picture("pastries/cupcake").Moved(0, -6).Scaled(1.3f),
        Kit.Icon("icons/sparkle", 24).Moved(-92, -26),
        Kit.Icon("icons/sparkle", 18).Moved(88, -30));
}
