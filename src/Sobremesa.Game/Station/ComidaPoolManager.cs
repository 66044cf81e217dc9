using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Station;

/// <summary>The pool of one kind of pastry.</summary>
public sealed class ComidaPoolManager : PoolManager
{
    public required Comida comida;
}
