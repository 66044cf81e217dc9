/*
 * Builds the two ways the puzzle is explained and hands their nodes to MinijuegoTutorial, which is
 * called back by their buttons. Tutorial lays a dimmed overlay with a walkthrough over the real
 * board, and so needs the board's grid and light to exist. Help is a panel of its own, drawn from
 * the fixed example below: Step renders the example's board once for each pick, using Tile and
 * Number for the pieces.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>The puzzle's tutorial and its help panel.</summary>
static class PuzzleLessons
{
    /// <summary>
    /// Cells of the example are numbered row by row from 0, so in a side of 3, cell 7 is row 2,
    /// column 1. The pitch is the cell's 42 plus a gap of 4.
    /// </summary>
    const int ExampleSide = 3;
    const float ExampleCell = 42, ExamplePitch = 46;

    /// <summary>The help panel's small board, as symbol codes row by row, and the cells of its solution.</summary>
    static readonly int[] Example = [4, 0, 3, 5, 3, 4, 0, 1, 2], ExampleWalk = [1, 7, 8];

    /// <summary>
    /// Call it once MinijuegoNiveles has its grid, because the outline's Lane takes hold of that
    /// grid here.
    /// </summary>
    public static Node Tutorial(CafeBuilder cafe, Lane lane)
    {
        var (tutorial, board) = (cafe.Manager<MinijuegoTutorial>(), cafe.Manager<MinijuegoInicio>());
        tutorial.tutorialTexto1 = Assets.Text("puzzle.tutorial.order");
        tutorial.tutorialTexto2 = Assets.Text("puzzle.tutorial.row");
        tutorial.tutorialTexto3 = Assets.Text("puzzle.tutorial.turn");
        tutorial.tutorialTexto4 = Assets.Text("puzzle.tutorial.clock");

        // It does not follow the board by itself; the Walkthrough moves it together with the
        // board's own lane.
        var outline = Kit.Picture("puzzle/lane-outline").Node.Attach(new Lane(board, cafe.Manager<MinijuegoNiveles>().grid));
        var paw = Kit.Icon("icons/hand", 42).Turned(-20).Node;
        // The array matters: the nodes are read twice below, and a lazy query would make a second
        // set, leaving the Walkthrough to move numbers that are not on screen.
        var numbers = Enumerable.Range(0, 3).Select(step => (Number(step), Number(step))).ToArray();
        // Centred on the board because Lane.CentreOf, which places the light and the paw, measures
        // from the board's middle.
        var walkthrough = new Node().At(PuzzleScreen.BoardCentre.X, PuzzleScreen.BoardCentre.Y)
            .With(outline, new Walkthrough(board, lane, outline, paw, numbers))
            .With([.. numbers.SelectMany(pair => new[] { pair.Item1, pair.Item2 }), paw]);

        // The button stays where it is from step to step, however long the words are.
        var dots = Enumerable.Range(0, 4).Select(_ => Kit.Icon("ui/disc", 9)).ToArray();
        // The words take the panel's spare height, which holds the button at the bottom. The dots
        // show progress: at pasoActual 2, the first two of four are coloured.
        tutorial.textoContenedor = Kit.Panel(214, 320).Named("puzzle-tutorial").Padded(new(15, 18))
            .Moved(-286, 34).Hidden().With(
            Kit.Row(9, spacing: 7).With(dots),
            tutorial.texto = Kit.Text(size: 16).Filling().Stretched(Stretch.Across).Flowing(Flow.Grows),
            Kit.Button("next", "common.next", tutorial.SiguientePaso),
            new EscapeCloses(tutorial.SaltarTutorial),
            new EachFrame(() =>
            {
                for (var i = 0; i < dots.Length; i++)
                    dots[i].Tint = i < tutorial.pasoActual ? Theme.Terracotta : Theme.Wall;
            }));

        // No second overlay follows this one, so a pass over the whole window to clear the marks would be wasted.
        return new Node().Stretched().With(
            tutorial.fondo = Kit.Modal("puzzle-overlay", dims: true).Tinted(Theme.Backdrop with { A = 0.68f })
                .With(new TutorialMask { clearMask = false }, Kit.Frame().With(walkthrough)),
            tutorial.textoContenedor);
    }

    public static Node Help(MinijuegoTutorial tutorial)
    {
        void Open() => tutorial.AbrirCerrarTutorialExtra(true);
        void Close() => tutorial.AbrirCerrarTutorialExtra(false);

        tutorial.tutorialButton = Kit.RoundButton("puzzle-help-button", "icons/help", Open).Pinned(Spot.TopRight, -10, 7).Node;
        // The row under the title shows the target, read from the board through the walk: cells 1,
        // 7 and 8 hold codes 0, 1 and 2, so medialuna, dona, cupcake.
        tutorial.tutorialExtra = Kit.Modal("puzzle-help", dims: true).With(Kit.Panel(630).Moved(0, 10).With(
            Kit.Title("puzzle.help.title"),
            Kit.Row(38, spacing: 6).With(ExampleWalk.Select((cell, step) =>
                Tile("puzzle/slot", Example[cell], 38).With(Number(step).Hung(Spot.TopLeft, 3, 5).Scaled(0.8f)))),
            Kit.Row(206, spacing: 14).With(Assets.Texts("puzzle.help.steps").Select(Step)),
            Kit.Paragraph("puzzle.help.rules", 14).Tinted(Theme.SoftInk),
            Kit.CloseButton(Close)));
        // The button lies beside the modal, not in it, so it stays in view while the panel is
        // hidden.
        return new Node().Stretched().With(tutorial.tutorialButton, tutorial.tutorialExtra);
    }

    /// <summary>The example's board just before one of its picks, over the words for that pick.</summary>
    static Node Step(Phrase words, int step)
    {
        // From the middle of the board: cell 7 is (1, 2), less (1, 1) is (0, 1), which gives (0,
        // 46).
        static Vector2 CentreOf(int cell) => (new Vector2(cell % ExampleSide, cell / ExampleSide) - Vector2.One) * ExamplePitch;

        // Of a cell's position, a row fixes the y and a column the x.
        var (pick, across) = (CentreOf(ExampleWalk[step]), step % 2 == 0 ? Vector2.UnitY : Vector2.UnitX);
        var lane = Kit.Picture("puzzle/lane").Node;
        // Keeps the coordinate that the line fixes and centres the other. Step 0 picks cell 1 at
        // (0, -46) from a row, so the lane lies at (0, -46).
        lane.Position = pick * across;
        // One cell with a rim of 4 all round, made longer by two pitches along the line: a row is
        // 142 by 50.
        lane.Size = new Vector2(ExampleCell + 8) + (Vector2.One - across) * (ExampleSide - 1) * ExamplePitch;

        var board = Kit.Picture("ui/rounded").Sized(154, 154).Tinted(Colour.Hex(0x6b3c30)).Pinned(Spot.Top).With(lane).Node;
        foreach (var (cell, code) in Example.Index())
        {
            // Exact equality holds because both sides come from the same sum. In step 1 the lane
            // is column 1, so cells 1, 4 and 7 match.
            var lit = CentreOf(cell) * across == lane.Position;
            // Cells picked in earlier steps are drawn as spent, even inside the lit line; at step
            // 0 there are none.
            var tile = ExampleWalk[..step].Contains(cell)
                ? Kit.Picture("puzzle/key-spent").Sized(ExampleCell, ExampleCell).With(Kit.Picture("puzzle/crumbs")).Node
                : Tile("puzzle/key", code, ExampleCell).Tinted(lit ? Colour.White : PuzzleKey.Unlit);
            board.Add(tile).Position = CentreOf(cell);
        }
        // Added after the tiles, so that the number and the hand lie over the key they point at.
        board.With(
            Number(step).Moved(pick.X - 16, pick.Y - 15).Scaled(0.8f),
            Kit.Icon("icons/hand", 30).Turned(-20).Moved(pick.X + 14, pick.Y + 16));

        var caption = Kit.Text(size: 14).Saying(words).Boxed(186, 46).Pinned(Spot.Bottom);
        return new Node().Sized(186, 206).With(board, caption);
    }

    static Node Tile(string sprite, int code, float size) =>
        Kit.Picture(sprite).Sized(size, size).With(Kit.Icon(PuzzleKey.Symbols[code], size - 8).Moved(0, -1)).Node;

    /// <summary>
    /// Steps count from 0, and the badge shows them from 1.
    /// </summary>
    static Node Number(int step)
    {
        var digit = Kit.Bold(size: 15);
        digit.Text = $"{step + 1}";
        return Kit.Picture("puzzle/badge").With(digit).Node;
    }
}
