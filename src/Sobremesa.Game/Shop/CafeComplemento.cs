namespace Sobremesa.Game.Shop;

/// <summary>Marks what a complement puts on the preparation counter. Its node stays hidden until that is owned.</summary>
public sealed class CafeComplemento : Component
{
    public required ItemTiendaSO complemento;
}
