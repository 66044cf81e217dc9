namespace Sobremesa.Game.Shell;

/// <summary>Flies coins or hearts from a point of the canvas to where they are counted.</summary>
public abstract class TokenFlight<T, TPool> : Singleton<T> where T : TokenFlight<T, TPool> where TPool : TokenPool<TPool>
{
    const float PopSeconds = 0.5f, HoverSeconds = 0.8f;

    public float minAnimDuration, maxAnimDuration;
    public Ease easeType;
    public Node target;

    // Asked for each flight, since the target moves with the window's edge.
    Vector2 targetPosition => target.WorldPosition;

    static TPool Pool => TokenPool<TPool>.Instance;

    protected void FlyAll(Vector2 position, int count)
    {
        for (var i = 0; i < count; i++)
            Fly(Take(position));
    }

    protected IEnumerable<Wait> PopAndFly(Vector2 position, Action? landed = null)
    {
        var token = Take(position).Scaled(0);
        token.ScaleTo(Vector2.One, PopSeconds, Ease.OutBack);
        yield return Wait.Seconds(HoverSeconds);
        Fly(token).WhenDone(() => landed?.Invoke());
    }

    static Node Take(Vector2 position)
    {
        var token = Pool.GetCoin();
        (token.WorldPosition, token.Active) = (position, true);
        return token;
    }

    Tween<Vector2> Fly(Node token) => token
        .MoveToWorld(targetPosition, Random.Between(minAnimDuration, maxAnimDuration), easeType)
        .WhenDone(() => Pool.ReturnCoinToPool(token));
}
