using Sobremesa.Game.Station;

namespace Sobremesa.Tests.Game.Station;

/// <summary>Starts at the counter, fully stocked, with the first order taken. Day 1 has no puzzle, so no bonus.</summary>
public abstract class CounterTest : IDisposable
{
    protected readonly Cafe cafe = Cafe.OnDay(1, Cafe.OwnTheWholeMenu);

    protected CounterTest()
    {
        cafe.StartDay();
        cafe.TakeTheOrder();
    }

    protected static float Spent => CostoPedido.Instance.suministros;

    protected static JarraDeLeche Jug => JarraDeLeche.Instance;

    /// <summary>A spot of the worktop where nothing can be put, at either station.</summary>
    protected Vector2 Nowhere => Vector2.Transform(new(-390, 175), cafe.Find("counter").ToScreen);

    public void Dispose()
    {
        cafe.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Vector2 At(string path) => cafe.CentreOf(cafe.Find(path));

    protected Vector2 At(IPiece item) => cafe.CentreOf(item.Node);

    protected static bool IsAt(IPiece item, Node spot) => Vector2.Distance(item.Node.WorldPosition, spot.WorldPosition) < 0.01;

    protected bool IsTaken(string slot) => cafe.Find(slot).Get<Posicion>()!.posicionOcupada;

    protected Taza CupUnderTheEspresso(bool large = true) => cafe.TakeCup(large, cafe.Find("espresso-slot"));
}
