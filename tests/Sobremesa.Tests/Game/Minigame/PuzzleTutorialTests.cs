/*
 * Checks when the puzzle's tutorial and help open, what they highlight and how they give the board
 * back. The tutorial comes up when no target has ever been completed, so its tests open the puzzle
 * with a count of 0, while the help test uses the default of 1. Highlighted lists the nodes whose
 * TutorialObject is running, and is compared with the expected step, order included.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Tests.Game.Minigame;

public sealed class PuzzleTutorialTests : PuzzleTest
{
    IEnumerable<string> Highlighted =>
        Cafe.Stage.Scene.All<TutorialObject>().Where(highlight => highlight.IsRunning).Select(highlight => highlight.Node.Name);

    [Fact]
    public void Each_step_highlights_its_own_things_and_no_key_answers_until_the_last_is_read()
    {
        Open(completed: 0);
        // The third step lights up the whole four-by-four board of the first level, hence 16 keys.
        string[][] steps = [["glass", "ticket"], ["lane"], [.. Enumerable.Repeat("key", 16)], ["timer"]];
        foreach (var step in steps)
        {
            Cafe.Wait(2);
            Assert.Equal(step, Highlighted);
            Assert.False(Cafe.IsShown("puzzle-help-button"));
            // Clicks the place on the screen and not the key, so whatever lies on top receives it.
            // The key would be a right answer, yet no key sound may have played by the end.
            Cafe.ClickAt(Cafe.CentreOf(Cafe.FindSolution()![0].Node));
            Cafe.Click("puzzle-tutorial/next");
        }

        Assert.Empty(Highlighted);
        // The 35 seconds are untouched although at least two were waited at each step, so reading
        // does not start the clock.
        Assert.Equal(("35", 0), (Cafe.TextOf("timer"), TimesPlayed("key")));
        Assert.True(Cafe.CanClick("puzzle-help-button"));
        // The walkthrough was cut short while it lit a column.
        Assert.All(Board.teclasEnTabla, key => Assert.Equal(key.fila == Board.posicionFila, key.fondo.Tint == Colour.White));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Escape_closes_the_card_at_any_step_and_leaves_the_board_as_the_last_step_does(int step)
    {
        Open(completed: 0);
        // Next is clicked one time fewer than the step's number: not at all for step 1, twice for
        // step 3.
        for (var read = 1; read < step; read++)
            Cafe.Click("puzzle-tutorial/next");
        Cafe.Hit(Key.Escape);

        Assert.False(Cafe.IsShown("puzzle-tutorial") || Cafe.IsShown("puzzle-overlay"));
        Assert.Empty(Highlighted);
        Assert.Equal("35", Cafe.TextOf("timer"));
        Assert.True(Cafe.CanClick("puzzle-help-button") && Cafe.SolveTarget());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_opens_every_run_until_a_target_has_been_completed(bool solves)
    {
        Open(completed: 0);
        Cafe.ReadPuzzleTutorial();
        if (solves)
        {
            Cafe.SolveTarget();
            // The restart shows that the completed target was saved, and not just remembered by
            // the running game.
            Cafe.Restart();
            Cafe.Click("play");
        }
        else
        {
            // Giving up completes nothing, so a retry within the same session must show the first
            // step again.
            Cafe.GiveUpPuzzle();
            Cafe.Click("puzzle-results/retry");
        }
        Cafe.AwaitTarget();

        Assert.Equal(solves ? [] : ["glass", "ticket"], Highlighted);
    }

    [Fact]
    public void Help_takes_the_boards_place_and_does_not_open_before_a_board_is_set_up()
    {
        Open();
        Cafe.GiveUpPuzzle();
        Cafe.Click("puzzle-results/retry");
        // The retry has no target yet, so the click on the help button must have no effect.
        Cafe.Click("puzzle-help-button");
        Assert.False(Cafe.IsShown("puzzle-help"));

        Cafe.AwaitTarget();
        Cafe.Click("puzzle-help-button");
        Assert.True(Cafe.IsShown("puzzle-help"));
        Assert.False(Cafe.IsShown("puzzle/board") || Cafe.IsShown("puzzle-help-button"));

        // Closing the help must bring back both the button and a board that can still be played.
        Cafe.Hit(Key.Escape);
        Assert.True(Cafe.CanClick("puzzle-help-button") && Cafe.SolveTarget());
    }
}
