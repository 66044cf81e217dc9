namespace Sobremesa.Game.Customers;

/// <summary>Flies hearts to the button of the customers screen. They are only for show: the record has them already.</summary>
public sealed class CorazonAnimacion : TokenFlight<CorazonAnimacion, CorazonPoolManager>
{
    public void AnimateCorazon(Vector2 position, int cantidad) => FlyAll(position, cantidad);

    /// <summary>Pops up one heart, whatever the amount.</summary>
    public IEnumerable<Wait> Animacion(Vector2 posicion, int cantidad) => PopAndFly(posicion);
}
