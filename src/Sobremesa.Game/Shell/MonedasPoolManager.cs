/*
 * Keeps spare coin nodes in a queue, switched off while they wait: OnStart fills it with 15, and
 * GetCoin adds a new node when it is empty, so the pool can grow.
 */
namespace Sobremesa.Game.Shell;

/// <summary>Spare coins for <see cref="MonedasAnimacion"/>.</summary>
public sealed class MonedasPoolManager : Singleton<MonedasPoolManager>
{
    const int PoolSize = 15;

    public Func<Node> coinTemplate;
    readonly Queue<Node> coinsQueue = [];

    public Node GetCoin() => coinsQueue.TryDequeue(out var coin) ? coin : Node.Add(coinTemplate());

    public void ReturnCoinToPool(Node coin)
    {
        coin.Active = false;
        coinsQueue.Enqueue(coin);
    }

    protected override void OnStart()
    {
        for (var i = 0; i < PoolSize; i++)
            ReturnCoinToPool(Node.Add(coinTemplate()));
    }
}
