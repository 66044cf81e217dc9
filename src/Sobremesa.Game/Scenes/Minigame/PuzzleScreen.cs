/*
 * Assembles the puzzle's whole screen, hidden until the game shows it, and fills in the fields
 * through which the managers drive it. Build first sets the board's rules, grid and key template,
 * then makes the lane, then stacks the parts from back to front: kitchen, play area, tutorial,
 * help, bonus popup, results. PlayArea, Ticket and Timer make the oven's working parts. Their
 * looping animators read the board's state again and again, so nothing has to tell them of a
 * change.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>The morning's puzzle: pastries to take out of the oven, in the order that the ticket over it asks for.</summary>
static class PuzzleScreen
{
    /// <summary>The middle of the oven's glass, in the frame.</summary>
    public static readonly Vector2 BoardCentre = new(400, 284);

    /// <summary>
    /// The order counts: Timer, the Lane and the tutorial read the settings below while they are
    /// being built.
    /// </summary>
    public static void Build(CafeBuilder cafe)
    {
        var screen = cafe.Manager<MinijuegoUI>();
        var (board, levels) = (cafe.Manager<MinijuegoInicio>(), cafe.Manager<MinijuegoNiveles>());
        (levels.contGanNiv1, levels.contGanNiv2, levels.contGanNiv3) = (5, 12, 30);
        // The one grid is shared by the lane, the tutorial's outline and the keys' node, so that
        // light and keys agree on where a cell lies.
        levels.grid = new Grid { Cell = default, Spacing = new(5) };
        // Set before PlayArea runs, since Timer makes one egg for each attempt.
        board.intentos = 3;
        // The same colour as the help panel's unlit keys, so that the example looks like the real
        // board.
        board.colorVacio = PuzzleKey.Unlit;
        board.plantillaTecla = PuzzleKey.Template();
        board.spriteComidas = [.. PuzzleKey.Symbols.Select(Assets.Picture)];

        // Made here because both the play area, which holds it, and the tutorial, which borrows
        // it, need the same one.
        var lane = Kit.Picture("puzzle/lane").Named("lane").Node.Attach(new Lane(board, levels.grid) { FollowsBoard = true });
        var day = HudScreen.DayChip(cafe.Manager<DiaManager>().textoMinijuego = Kit.Bold());
        var root = screen.minijuegoUI = cafe[Layer.Screens].Add(Kit.Modal("puzzle"));
        root.With(
            new Animator { Initial = new(0.2f, t => root.Alpha = t) },
            Bakery.Build(cafe),
            day.Pinned(Spot.TopLeft, 10, 11),
            screen.juegoUI = PlayArea(cafe, lane),
            PuzzleLessons.Tutorial(cafe, lane),
            PuzzleLessons.Help(cafe.Manager<MinijuegoTutorial>()),
            PuzzleResults.Popup(cafe.Manager<MinijuegoBonus>()),
            PuzzleResults.Panel(cafe));
    }

    static Node PlayArea(CafeBuilder cafe, Lane lane)
    {
        var (board, tutorial) = (cafe.Manager<MinijuegoInicio>(), cafe.Manager<MinijuegoTutorial>());
        // Each TutorialObject starts disabled and is handed to the tutorial under the step it
        // belongs to. The lane goes in before the keys, so it shines from behind them.
        var glass = Kit.Picture("puzzle/glass").Named("glass").At(BoardCentre.X, BoardCentre.Y).With(
            tutorial.paso1_1 = new TutorialObject { Enabled = false },
            lane.With(tutorial.paso2 = new TutorialObject { Enabled = false }),
            board.contenedorTabla = new Node("keys").With(cafe.Manager<MinijuegoNiveles>().grid));

        // It comes in late, so that the last run's board is gone by the time it can be read.
        var area = Kit.Frame("board");
        // The cube holds the fade back: halfway through, the alpha is only 0.125.
        return area.With(
            new Animator { Initial = new(0.4f, t => area.Alpha = t * t * t) },
            glass,
            Ticket(board).At(400, 42).With(tutorial.paso1 = new TutorialObject { Enabled = false }),
            Timer(board).At(400, 120).With(tutorial.paso4 = new TutorialObject { Enabled = false }));
    }

    static Node Ticket(MinijuegoInicio board)
    {
        var arrow = Kit.Picture("puzzle/next").Moved(0, 28).Node;
        var slots = new Grid { Cell = new(50), Spacing = new(6), Columns = 5 };
        // Moved in y alone, so a slot's X is also right for the arrow, which lies outside this
        // node. A sideways shift would have to be added to the arrow too.
        board.contenedorSecuencia = new Node("slots").Moved(0, -1).With(slots);
        return Kit.Picture("puzzle/ticket").Named("ticket").With(board.contenedorSecuencia, arrow, Animator.Looping(1, t =>
        {
            // The current key is looked up only while a press is awaited; otherwise the arrow is
            // hidden and the index is left unused.
            arrow.Active = board.AwaitsPress;
            if (arrow.Active)
                arrow.Position = new(board.secuenciaTeclas[board.indiceActual].Node.X, 28 + 1.5f * Wave(t));
        })).Node;
    }

    /// <summary>The oven's dials: the time left, and an egg for each wrong press left.</summary>
    static Node Timer(MinijuegoInicio board)
    {
        var (whole, broken) = (Assets.Picture("puzzle/egg"), Assets.Picture("puzzle/egg-broken"));
        // Laid out from the right edge inwards, at -22, -45 and -68. The first wrong press
        // therefore breaks the rightmost egg.
        var eggs = Enumerable.Range(0, board.intentos)
            .Select(i => Kit.Picture("puzzle/egg").Hung(Spot.Right, -22 - 23 * i)).ToArray();
        var clock = Kit.Icon("icons/clock", 26).Hung(Spot.Left, 19);
        var bar = board.barraTiempo = Kit.Picture("ui/track-fill").Stretched(margin: new(2));
        return Kit.Picture("ui/chip").Named("timer").Sized(312, 34).With(
            clock,
            board.textoTiempo = Kit.Bold(size: 18).Named("seconds").Boxed(28, 28).Hung(Spot.Left, 48),
            Kit.Picture("ui/track").Sized(158, 16).Pinned(Spot.Left, 66).With(bar),
            new Node().Stretched().With(eggs),
            Animator.Looping(0.25f, t =>
            {
                // A fill of 0.2 is terracotta and rocks the clock, 0.4 is honey, and 0.5 or more
                // is teal. The clock is turned back to 0 otherwise, so that it does not stay
                // tilted when the time is refilled.
                var hurried = bar.FillAmount < 0.25f;
                bar.Tint = hurried ? Theme.Terracotta : bar.FillAmount < 0.5f ? Theme.Honey : Theme.Teal;
                clock.Turned(hurried ? 12 * Wave(t) : 0);
                for (var i = 0; i < eggs.Length; i++)
                    eggs[i].Sprite = i < board.intentosContador ? broken : whole;
            })).Node;
    }
}
