/*
 * Turns the saved count of completed targets into difficulty. A run's set-up calls
 * ModificarTiempo, then ModificarGrid, and then ElegirSecuencia for each target. The level stays
 * as ModificarGrid set it until the next set-up, even if the count passes a threshold meanwhile.
 */
namespace Sobremesa.Game.Minigame;

/// <summary>Counts the targets ever completed, and sets the puzzle's size, time and target length by that count.</summary>
public sealed class MinijuegoNiveles : Singleton<MinijuegoNiveles>
{
    static readonly Vector2 nivel_1 = new(55, 55), nivel_2 = new(55, 50), nivel_3 = new(50, 50);

    public int contadorGanadas;
    public string contadorGanadasKey = SaveKeys.PuzzleTargetsCompleted;
    public int longitudSecuenciaMin = 3, longitudSecuenciaMax = 3, longitudSecuencia;
    public Grid grid;
    public int nivelElegido;
    public int contGanNiv1, contGanNiv2, contGanNiv3;

    public void ModificarGrid()
    {
        // With thresholds of 3, 5 and 10, a count of 4 is level 1, 5 is level 2 and 10 is level 3.
        var board = MinijuegoInicio.Instance;
        (nivelElegido, board.columnas, board.filas, grid.Cell) =
            contadorGanadas < Math.Max(contGanNiv1, contGanNiv2) ? (1, 4, 4, nivel_1)
            : contadorGanadas < contGanNiv3 ? (2, 4, 5, nivel_2)
            : (3, 5, 5, nivel_3);
        grid.Columns = board.columnas;
    }

    /// <summary>
    /// Reads the count and not nivelElegido, which is still the last run's when the clock is reset.
    /// </summary>
    public void ModificarTiempo() =>
        MinijuegoInicio.Instance.tiempoTotal = contadorGanadas == 0 ? 35 : contadorGanadas < contGanNiv3 ? 15 : 20;

    /// <summary>Draws the length of the next target.</summary>
    public int ElegirSecuencia()
    {
        (longitudSecuenciaMin, longitudSecuenciaMax) = nivelElegido switch
        {
            1 => (3, 3),
            2 => (3, 4),
            3 => (4, 5),
            _ => (longitudSecuenciaMin, longitudSecuenciaMax),
        };
        // The upper bound is exclusive, hence the 1: level 2 draws 3 or 4. A length may not pass
        // LongestTarget, as each step needs a free slot.
        return longitudSecuencia = Random.Next(longitudSecuenciaMin, longitudSecuenciaMax + 1);
    }

    public void AniadirGanada() => Store.Save(contadorGanadasKey, ++contadorGanadas);

    protected override void OnStart() => contadorGanadas = Store.Load(contadorGanadasKey, 0);
}
