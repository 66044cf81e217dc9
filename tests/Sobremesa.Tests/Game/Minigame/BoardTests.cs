/*
 * Plays the key-pressing puzzle through the café's screen and checks its levels, its lit line, its
 * clock and the way a run ends. Open, from PuzzleTest, starts a café on day 3 with a saved count
 * of completed targets and returns once the first target is up, so a test calls it before touching
 * Board. Tests then press keys, let time pass with Cafe.Wait and read the outcome from Board, the
 * timer text, the sounds and the log. With the default count of 1, a target has three keys and the
 * clock starts at 15.
 */
using Sobremesa.Game.Minigame;

namespace Sobremesa.Tests.Game.Minigame;

public sealed class BoardTests : PuzzleTest
{
    /// <summary>
    /// The rows sit on both sides of each change of level: 11 and 12 completed targets differ in
    /// rows, 29 and 30 in columns, seconds and target length. Moving a threshold by one breaks a
    /// row here.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 4, 35, 3, 3)]
    [InlineData(11, 4, 4, 15, 3, 3)]
    [InlineData(12, 4, 5, 15, 3, 4)]
    [InlineData(29, 4, 5, 15, 3, 4)]
    [InlineData(30, 5, 5, 20, 4, 5)]
    public void The_targets_ever_completed_set_the_level(
        int completed, int columns, int rows, int seconds, int shortest, int longest)
    {
        Open(completed);
        // The size is taken from where the keys are on the screen: distinct X centres give the
        // columns, distinct Y centres the rows.
        var places = Board.teclasEnTabla.Select(key => Cafe.CentreOf(key.Node)).ToList();
        Assert.Equal((columns, rows), (places.DistinctBy(place => place.X).Count(), places.DistinctBy(place => place.Y).Count()));
        Assert.Equal($"{seconds}", Cafe.TextOf("timer"));

        HashSet<int> lengths = [], startRows = [];
        // Length and start row vary from one set-up to the next, so sixty set-ups are pooled until
        // the shortest, the longest and all four start rows have turned up. Boards of five rows
        // also start in rows 0 to 3 only.
        for (var run = 0; run < 60; run++)
        {
            Board.Inicializar();
            lengths.Add(Board.secuenciaRandom.Count);
            startRows.Add(Board.posicionFila);
        }
        Assert.Equal((shortest, longest), (lengths.Min(), lengths.Max()));
        Assert.Equal([0, 1, 2, 3], startRows.Order());
    }

    /// <summary>
    /// One count for each size of board. Ten seeds with a hundred runs each make a thousand boards
    /// a row, and a failure names the seed and run that reproduce it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(30)]
    public void Every_target_can_be_solved_until_the_board_runs_out(int completed)
    {
        for (var seed = 1; seed <= 10; seed++)
        {
            Open(completed, seed);
            for (var run = 0; run < 100; run++)
            {
                // Setting the count before every run holds the level at the one under test.
                MinijuegoNiveles.Instance.contadorGanadas = completed;
                MinijuegoUI.Instance.MostrarCerrarJuego(true);
                // Each pass solves the current target and the loop step asks for the next, until
                // the board reports that it is no longer under way.
                for (Board.Inicializar(); Board.IsUnderWay; Board.CrearSecuenciaEXP())
                {
                    var solution = Cafe.FindSolution();
                    Assert.True(solution is not null, $"Seed {seed}, run {run}: no solution.");
                    // The keys are spent by hand, without clicks, so neither the clock nor the
                    // wait between targets plays a part. Both steps are needed: the list records
                    // the keys as pressed, and the flag stops them from being pressed again.
                    Board.teclasPresionadas.AddRange(solution);
                    solution.ForEach(key => key.button.Interactable = false);
                }
                // A board that never got under way would skip the loop and pass without a single
                // target having been checked.
                Assert.NotEmpty(Board.teclasPresionadas);
            }
        }
    }

    /// <summary>
    /// A three-key target is pressed as row, column, row: the line through the key just taken
    /// lights up, and the next key must come from it.
    /// </summary>
    [Fact]
    public void Each_press_spends_its_key_and_turns_the_lit_line_and_the_last_one_is_counted_at_once()
    {
        Open();
        var keys = Cafe.FindSolution()!;
        AssertLit(key => key.fila == keys[0].fila);
        Cafe.Click(keys[0]);
        AssertLit(key => key.columna == keys[0].columna);
        Cafe.Click(keys[1]);
        AssertLit(key => key.fila == keys[1].fila);
        Cafe.Click(keys[2]);

        Assert.DoesNotContain(keys, key => Cafe.CanClick(key.Node));
        Assert.Equal((5, 1), (TimesPlayed("key"), TimesPlayed("correct")));
        // No time passes between the last press and the restart, so the 2 that is loaded, the
        // saved 1 plus this target, must have been stored by the press itself.
        Cafe.Restart();
        Assert.Equal(2, Cafe.Store.Load(CounterKey, 0));

        // Comparing the two sequences catches both a key of the line that stayed dark and a lit
        // key outside it.
        void AssertLit(Func<MinijuegoTecla, bool> inLine) =>
            Assert.Equal(Board.teclasEnTabla.Where(inLine), Board.teclasEnTabla.Where(key => key.fondo.Tint == Colour.White));
    }

    [Fact]
    public void The_clock_waits_for_the_first_press_and_a_refused_one_costs_nothing()
    {
        Open();
        // Twice the 15 seconds on the clock, so a clock that ran without a press would have ended
        // the run.
        Cafe.Wait(30);
        Assert.Equal("15", Cafe.TextOf("timer"));

        // Even a press outside the line starts the clock: 15 less 5.5 is 9.5, shown as 10. It also
        // takes the help button away.
        Cafe.Click(KeyOutsideTheLine);
        Cafe.Wait(5.5f);
        Assert.Equal("10", Cafe.TextOf("timer"));
        Assert.False(Cafe.IsShown("puzzle-help-button"));

        // While no key has been taken, another refused press puts the clock back to 15 and counts
        // neither as a mistake nor as a press.
        Cafe.Click(KeyOutsideTheLine);
        Assert.Equal(("15", 0, 0), (Cafe.TextOf("timer"), Board.intentosContador, Board.teclasPresionadas.Count));

        // Once a key has been taken, a refused press leaves the clock where it is, so the text
        // stays at 10.
        Cafe.Click(Cafe.FindSolution()![0]);
        Cafe.Wait(5.5f);
        Cafe.Click(KeyOutsideTheLine);
        Assert.Equal("10", Cafe.TextOf("timer"));
    }

    [Theory]
    [InlineData(false, "A little overdone")]
    [InlineData(true, "Fresh from the oven!")]
    public void Time_runs_out_with_one_warning_and_only_a_run_that_won_nothing_may_be_retried(bool solves, string outcome)
    {
        Open();
        // Either branch starts the clock; they differ in whether the run has won something when
        // time is up.
        if (solves)
            Cafe.SolveTarget();
        else
            Cafe.Click(KeyOutsideTheLine);
        // The waits stop at 13.5 and 16 seconds, on either side of the 15, so the sound must come
        // at the end and only once.
        Cafe.Wait(13.5f);
        Assert.Equal(0, TimesPlayed("time-up"));
        Cafe.Wait(2.5f);

        Assert.Equal((outcome, 1, solves ? 0 : 1), (Outcome, TimesPlayed("time-up"), TimesPlayed("fail")));
        Assert.Equal((!solves, true), (Cafe.CanClick("puzzle-results/retry"), Cafe.CanClick("puzzle-results/open-cafe")));
    }

    [Fact]
    public void The_third_wrong_press_ends_the_run_and_a_retry_starts_afresh()
    {
        Open();
        var coins = Cafe.Coins;
        // MissTarget reports whether the miss went through, so the run has to survive two of them
        // before the third brings up the results.
        Assert.True(Cafe.MissTarget() && Cafe.MissTarget());
        Assert.False(Cafe.IsShown("puzzle-results"));
        Assert.True(Cafe.MissTarget());
        Assert.Equal(("A little overdone", coins), (Outcome, Cafe.Coins));
        Assert.False(Cafe.CanClick("puzzle-results/open-cafe"), "A stray tap must not dismiss the results.");

        Cafe.Click("puzzle-results/retry");
        Cafe.AwaitTarget();
        // Longer than the clock's 15 seconds: the retried run must wait for its first press just
        // as the first one did.
        Cafe.Wait(20);

        Assert.All(Board.teclasEnTabla, key => Assert.True(Cafe.CanClick(key.Node)));
        Assert.Equal(("15", 0), (Cafe.TextOf("timer"), Board.intentosContador));
        Assert.True(Cafe.SolveTarget() && Board.completado);
    }

    [Fact]
    public void Presses_between_targets_and_on_the_ticket_count_for_nothing()
    {
        Open();
        // The help button goes with the first press, so its still being there shows that the click
        // on the ticket was not taken for one.
        Cafe.ClickAt(Cafe.CentreOf(Board.contenedorSecuencia.Children[4]));
        Assert.True(Cafe.IsShown("puzzle-help-button"));

        Cafe.SolveTarget();
        // This key is free and in the current row, so only the pause between two targets can keep
        // it from counting. The three presses are those of the solved target.
        Cafe.Click(Board.teclasEnTabla.First(key => key.button.Interactable && key.fila == Board.posicionFila));

        Assert.Equal((3, 0, 0), (Board.teclasPresionadas.Count, Board.intentosContador, Board.indiceActual));
    }

    [Fact]
    public void A_target_on_its_way_when_time_runs_out_is_dropped()
    {
        Open();
        var keys = Cafe.FindSolution()!;
        Cafe.Click(keys[0]);
        Cafe.Click(keys[1]);
        // The first press started the clock, so the third comes with about 0.4 seconds left. Time
        // then runs out after the target is completed but before the next one is built.
        Cafe.Wait(14.6f);
        Cafe.Click(keys[2]);
        // With every key spent, building that target would end the run again, and pay it again.
        Board.teclasPresionadas.AddRange(Board.teclasEnTabla);
        Cafe.Wait(2);

        Assert.True(Board.completado);
        Assert.Single(Cafe.LogLines, "Se acabó el tiempo!");
        Assert.DoesNotContain("No hay más teclas disponibles para la nueva secuencia", Cafe.LogLines);
    }

    [Fact]
    public void The_last_board_takes_no_press_while_the_next_is_being_set_up()
    {
        Open();
        Cafe.SolveTarget();
        Cafe.GiveUpPuzzle();
        Cafe.Click("open-cafe");
        Cafe.WaitUntil(() => Cafe.HasCustomer, "the first customer");
        Cafe.GoHome();
        // The key is picked from the finished board before Play is clicked, and is still
        // interactable, so nothing about the key itself would stop the press.
        var leftover = Board.teclasEnTabla.First(key => key.button.Interactable);
        var coins = Cafe.Coins;
        // Empties the log of the first run's presses, which the last assertion would otherwise
        // find.
        Cafe.LogLines.Clear();

        Cafe.Click("play");
        Cafe.Click(leftover);
        // Had the press started the clock, the run would be over after 20 seconds and the board
        // would no longer await a press.
        Cafe.Wait(20);

        Assert.True(Board.AwaitsPress);
        Assert.Equal((coins, 0f, 0f), (Cafe.Coins, CostoPedido.Instance.margenBrutoBonus, CostoPedido.Instance.propinaBonus));
        Assert.DoesNotContain(Cafe.LogLines, line => line.Contains("Elegida de la") || line.Contains("No podés elegir"));
    }
}
