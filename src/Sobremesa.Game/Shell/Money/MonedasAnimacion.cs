namespace Sobremesa.Game.Shell;

/// <summary>Flies coins to the wallet.</summary>
public sealed class MonedasAnimacion : TokenFlight<MonedasAnimacion, MonedasPoolManager>
{
    public void AnimateCoin(Vector2 position, int count) => FlyAll(position, count);

    /// <summary>Pops one coin up, and credits the amount when it reaches the wallet.</summary>
    public IEnumerable<Wait> Animacion(Vector2 position, int amount) =>
        PopAndFly(position, () => MonedasManager.Instance.AniadirMonedas(amount));
}
