using Sobremesa.Game.Minigame;

namespace Sobremesa.Game.Scenes;

/// <summary>While the tutorial highlights the keys, a paw plays the target over and over, and the light turns after it.</summary>
/// <param name="lane">The board's own light, which it borrows.</param>
/// <param name="outline">Shows that light above the tutorial's overlay.</param>
/// <param name="numbers">Each step's number, twice: it pairs a slot of the target with the key that answers it.</param>
sealed class Walkthrough(MinijuegoInicio board, Lane lane, Lane outline, Node paw, (Node OnTicket, Node OnBoard)[] numbers)
    : Component
{
    static readonly Vector2 PawOffset = new(14, 22), NumberOffset = new(-20, -19);

    protected override void OnShown() => MinijuegoTutorial.EventoTeclaTutorial += Play;

    protected override void OnHidden() => MinijuegoTutorial.EventoTeclaTutorial -= Play;

    static void Mark(Node number, MinijuegoTecla tile)
    {
        (number.Active, number.WorldPosition, number.Scale) = (true, tile.Node.WorldPosition + NumberOffset, Vector2.Zero);
        number.ScaleTo(Vector2.One, 0.25f, Ease.OutBack);
    }

    void Play(bool playing)
    {
        StopSequences();
        Node.Alpha = playing ? 1 : 0;
        if (playing)
            Run(Rounds());
        else
            Light(board.modo, board.AllowedLine);
    }

    IEnumerable<Wait> Rounds()
    {
        while (true)
        {
            Array.ForEach(numbers, number => number.OnTicket.Active = number.OnBoard.Active = false);
            Light(SeleccionModo.Fila, board.posicionFila);
            foreach (var (step, (key, number)) in board.Walk.Zip(numbers).Index())
            {
                Mark(number.OnTicket, board.secuenciaTeclas[step]);
                paw.MoveTo(lane.CentreOf(key.fila, key.columna) + PawOffset, 0.7f, Ease.InOutSine).Delayed(0.4f);
                yield return Wait.Seconds(1.2f);

                paw.ScaleTo(new(0.8f), 0.1f).ThenTo(Vector2.One, 0.15f);
                Mark(number.OnBoard, key);
                yield return Wait.Seconds(0.4f);

                if (key == board.Walk[^1])
                    break;
                if (step % 2 == 0)
                    Light(SeleccionModo.Columna, key.columna);
                else
                    Light(SeleccionModo.Fila, key.fila);
            }
            yield return Wait.Seconds(1.5f);
        }
    }

    void Light(SeleccionModo mode, int line)
    {
        lane.Light(mode, line);
        outline.Light(mode, line);
        foreach (var key in board.teclasEnTabla)
            key.fondo.Tint = key.LiesIn(mode, line) ? Colour.White : board.colorVacio;
    }
}
