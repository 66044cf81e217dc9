/*
 * Plays through the puzzle and takes a picture of each of its screens with Shoot. PuzzleTutorial
 * steps through the tutorial's highlights on day 2, then shows the first level, its help and a
 * lost game. PuzzleLevels starts from saves that are further on and plays to the won screen.
 * CheckHighlights reads pixels, so it does nothing on a display that is not a WindowDisplay, where
 * the tutorial is only pictured.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Playtest;

public sealed partial class Tour
{
    [Stop]
    void PuzzleTutorial()
    {
        using var cafe = Open(day: 2);
        cafe.Click("play");
        cafe.AwaitTarget();
        Node[] keys = [.. cafe.Board.teclasEnTabla.Select(key => key.Node)];
        Node ticket = cafe.Find("ticket"), glass = cafe.Find("glass"), timer = cafe.Find("timer");
        var row = cafe.Board.teclasEnTabla.Where(key => key.fila == cafe.Board.posicionFila).Select(key => key.Node);
        // One entry for each step of the tutorial, in the order it shows them; a step added or
        // moved there has to be matched here.
        Node[][] highlights = [[ticket, glass, .. keys], [.. row], keys, [timer]];

        foreach (var (step, bright) in highlights.Index())
        {
            Shoot(cafe, $"puzzle-tutorial-{step + 1}", after: step == 2 ? 2.95f : 0.6f);
            // Whatever is not bright in this step must be dark, so the last step expects the keys,
            // ticket and baker dimmed around the timer. The glass is not in this list and is
            // checked only in the first step, as bright.
            CheckHighlights(cafe, bright, dimmed: [.. keys.Concat([ticket, timer, cafe.Find("baker")]).Except(bright)]);
            cafe.Click("puzzle-tutorial/next");
        }

        Shoot(cafe, "puzzle-level-1");
        cafe.Click("puzzle-help-button");
        Shoot(cafe, "puzzle-help");
        cafe.Click("puzzle-help/close");
        cafe.GiveUpPuzzle();
        Shoot(cafe, "puzzle-lost");
    }

    [Stop]
    void PuzzleLevels()
    {
        foreach (var (level, completed) in new[] { (2, 12), (3, 30) })
        {
            using var cafe = Open(day: 4 * level, save => save.Save(SaveKeys.PuzzleTargetsCompleted, completed));
            cafe.OpenPuzzle();
            cafe.MissTarget();
            cafe.Wait(level == 2 ? 2 : 12);
            // A run can end at any target, if the board has no way left to make one.
            if (cafe.SolveTarget() && cafe.AwaitTarget())
                cafe.Click(cafe.FindSolution()![0]);
            Shoot(cafe, $"puzzle-level-{level}");
            cafe.SolveTarget();
            cafe.GiveUpPuzzle();
            Shoot(cafe, $"puzzle-won-{level}", after: 3);
        }
    }

    /// <summary>Compares real pixels, at the middle of each node, with and without the tutorial's overlay.</summary>
    static void CheckHighlights(Cafe cafe, Node[] bright, Node[] dimmed)
    {
        if (cafe.Display is not WindowDisplay window)
            return;
        // Only these pixels are read, for a whole picture of the screen is megabytes.
        Vector2[] centres = [.. bright.Concat(dimmed).Select(cafe.CentreOf)];
        var overlay = MinijuegoTutorial.Instance.fondo.Graphic!;
        // Both readings keep the order of centres, the bright nodes first, and the checks below
        // index by that.
        var (covered, tint) = (window.PixelsAt(cafe.Stage, centres), overlay.Tint);
        // With no alpha the overlay darkens nothing, which gives the picture to compare with. The
        // tint is put back before either check can throw.
        overlay.Tint = tint with { A = 0 };
        var bare = window.PixelsAt(cafe.Stage, centres);
        overlay.Tint = tint;

        var darkened = bright.Index().FirstOrDefault(node => Light(covered, node.Index) != Light(bare, node.Index)).Item;
        if (darkened is not null)
            throw cafe.Failure($"The tutorial dims \"{darkened}\", which it highlights.");
        // Dimmed nodes come after the bright ones: with three bright, the first dimmed is pixel 3.
        // It must be strictly darker, so equal light counts as missed.
        var missed = dimmed.Index().FirstOrDefault(node =>
            Light(covered, bright.Length + node.Index) >= Light(bare, bright.Length + node.Index)).Item;
        if (missed is not null)
            throw cafe.Failure($"The tutorial leaves \"{missed}\" bright, though it does not highlight it.");

        // Each pixel takes three channels in a row, so pixel 2 is the sum of entries 6, 7 and 8.
        static int Light(Snapshot pixels, int at) => pixels.Pixels[(3 * at)..(3 * at + 3)].Sum(channel => channel);
    }
}
