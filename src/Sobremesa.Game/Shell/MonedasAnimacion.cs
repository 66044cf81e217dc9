namespace Sobremesa.Game.Shell;

/// <summary>Flies coins from a point of the canvas to the wallet.</summary>
public sealed class MonedasAnimacion : Singleton<MonedasAnimacion>
{
    const float PopSeconds = 0.5f, HoverSeconds = 0.8f;

    public float minAnimDuration, maxAnimDuration;
    public Ease easeType;
    public Node target;

    // Asked for each flight, since the wallet moves with the window's edge.
    Vector2 targetPosition => target.WorldPosition;

    public void AnimateCoin(Vector2 position, int count)
    {
        for (var i = 0; i < count; i++)
            Fly(TakeCoin(position));
    }

    /// <summary>Pops one coin up, and credits the amount when it reaches the wallet.</summary>
    public IEnumerable<Wait> Animacion(Vector2 position, int amount)
    {
        var coin = TakeCoin(position).Scaled(0);
        coin.ScaleTo(Vector2.One, PopSeconds, Ease.OutBack);
        yield return Wait.Seconds(HoverSeconds);
        Fly(coin).WhenDone(() => MonedasManager.Instance.AniadirMonedas(amount));
    }

    static Node TakeCoin(Vector2 position)
    {
        var coin = MonedasPoolManager.Instance.GetCoin();
        (coin.WorldPosition, coin.Active) = (position, true);
        return coin;
    }

    Tween<Vector2> Fly(Node coin) => coin
        .MoveToWorld(targetPosition, Random.Between(minAnimDuration, maxAnimDuration), easeType)
        .WhenDone(() => MonedasPoolManager.Instance.ReturnCoinToPool(coin));
}
