using Sobremesa.Game.Minigame;

namespace Sobremesa.Tests.Game.Minigame;

/// <summary>Stands a player in front of the puzzle.</summary>
public abstract class PuzzleTest : IDisposable
{
    protected const string CounterKey = "conGanKey";

    protected Cafe Cafe { get; private set; } = null!;
    protected MinijuegoInicio Board => Cafe.Board;
    protected static MinijuegoExtras Extras => MinijuegoExtras.Instance;
    protected MinijuegoTecla KeyOutsideTheLine => Board.teclasEnTabla.First(key => !key.LiesIn(Board.modo, Board.AllowedLine));
    protected string Outcome => Cafe.TextOf("puzzle-results/outcome");

    public void Dispose()
    {
        Cafe.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Clicks Play on day 3, and waits for the first target.</summary>
    /// <param name="completed">Targets completed on earlier days.</param>
    protected void Open(int completed = 1, int seed = 1)
    {
        Cafe?.Dispose();
        Cafe = Cafe.OnDay(3, save => save.Save(CounterKey, completed), seed);
        Cafe.Click("play");
        Cafe.AwaitTarget();
    }

    protected int TimesPlayed(string effect) => Cafe.Sounds.Count(sound => sound == $"effects/{effect}");
}
