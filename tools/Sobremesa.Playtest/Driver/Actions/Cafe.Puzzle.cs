using Sobremesa.Game.Minigame;

namespace Sobremesa.Playtest;

// The morning's puzzle.
public sealed partial class Cafe
{
    public MinijuegoInicio Board => MinijuegoInicio.Instance;

    /// <summary>How many targets this player completes each morning. With 0 the day has no bonus, and prices are plain.</summary>
    public int PuzzleTargets { get; set; } = 3;

    /// <summary>From any point of the open puzzle: plays it, and leaves for the café.</summary>
    public void PlayPuzzle()
    {
        if (IsShown("puzzle-help"))
            Click("puzzle-help/close");
        ReadPuzzleTutorial();
        for (var solved = 0; solved < PuzzleTargets; solved++)
            if (!SolveTarget())
                break;
        GiveUpPuzzle();
        Click("puzzle-results/open-cafe");
    }

    /// <summary>Clicks Play, and waits until the board can be pressed.</summary>
    public void OpenPuzzle()
    {
        Click("play");
        ReadPuzzleTutorial();
    }

    public void ReadPuzzleTutorial()
    {
        AwaitTarget();
        while (IsShown("puzzle-tutorial"))
            Click("puzzle-tutorial/next");
    }

    /// <summary>Waits for a target to press for. False when the run ends instead.</summary>
    public bool AwaitTarget()
    {
        WaitUntil(() => Board.AwaitsPress || IsShown("puzzle-results"), "the puzzle's next target");
        return Board.AwaitsPress;
    }

    /// <summary>Presses what is left of the next target. False when the run ends first, or earlier presses led nowhere.</summary>
    public bool SolveTarget()
    {
        if (!AwaitTarget() || FindSolution() is not { } keys)
            return false;
        return keys.All(PressKey);
    }

    /// <summary>Presses a wrong key of the allowed line. False when there is none, or the run ends first.</summary>
    public bool MissTarget() =>
        AwaitTarget()
        && KeysLeftIn(Board.modo, Board.AllowedLine)
            .FirstOrDefault(key => key.codigo != Board.secuenciaRandom[Board.indiceActual]) is { } wrong
        && PressKey(wrong);

    /// <summary>Makes mistakes until the results show, or else lets the time run out.</summary>
    public void GiveUpPuzzle()
    {
        // Where every key of the line is right, a press outside it still starts the clock.
        if (AwaitTarget() && Board.teclasPresionadas.Count == 0)
            PressKey(Board.teclasEnTabla.First(key => !key.LiesIn(Board.modo, Board.AllowedLine)));
        while (MissTarget())
            Frame();
        WaitUntil(() => IsShown("puzzle-results"), "the puzzle's results", seconds: 40);
    }

    /// <summary>Searches the board as a player sees it for keys that finish the target.</summary>
    public List<MinijuegoTecla>? FindSolution()
    {
        List<MinijuegoTecla> path = [];
        return Extend(Board.modo, Board.AllowedLine) ? path : null;

        bool Extend(SeleccionModo mode, int line)
        {
            var step = Board.indiceActual + path.Count;
            if (step == Board.secuenciaTeclas.Count)
                return true;
            foreach (var key in KeysLeftIn(mode, line).Except(path).ToList())
            {
                if (key.image.Sprite != Board.secuenciaTeclas[step].image.Sprite)
                    continue;
                path.Add(key);
                if (step % 2 == 0 ? Extend(SeleccionModo.Columna, key.columna) : Extend(SeleccionModo.Fila, key.fila))
                    return true;
                path.Remove(key);
            }
            return false;
        }
    }

    IEnumerable<MinijuegoTecla> KeysLeftIn(SeleccionModo mode, int line) =>
        Board.teclasEnTabla.Where(key => key.IsRunning && key.button.Interactable && key.LiesIn(mode, line));

    // The clock may run out between any two presses.
    bool PressKey(MinijuegoTecla key)
    {
        if (!Board.AwaitsPress)
            return false;
        Click(key);
        return true;
    }
}
