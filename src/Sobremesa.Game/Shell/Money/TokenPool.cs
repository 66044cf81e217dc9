namespace Sobremesa.Game.Shell;

/// <summary>Spare coins or hearts for a <see cref="TokenFlight{T, TPool}"/>. It grows when it runs dry.</summary>
public abstract class TokenPool<T> : Singleton<T> where T : TokenPool<T>
{
    const int PoolSize = 15;

    public Func<Node> coinTemplate;
    readonly Queue<Node> spare = [];

    public Node GetCoin() => spare.TryDequeue(out var coin) ? coin : Node.Add(coinTemplate());

    public void ReturnCoinToPool(Node coin)
    {
        coin.Active = false;
        spare.Enqueue(coin);
    }

    public void InitializePool()
    {
        for (var i = 0; i < PoolSize; i++)
            ReturnCoinToPool(Node.Add(coinTemplate()));
    }

    protected override void OnStart() => InitializePool();
}
