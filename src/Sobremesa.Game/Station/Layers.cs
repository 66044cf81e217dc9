namespace Sobremesa.Game.Station;

/// <summary>The pointer is always inside what it drags, so no item is on the layer that its own drop searches.</summary>
public static class Layers
{
    /// <summary>The machine's slots and buttons, the plates and trays, the bin and the jug.</summary>
    public const string Places = "MaquinaCafe";

    public const string Cups = Collider.DefaultLayer;

    /// <summary>What is pressed but never dropped on.</summary>
    public const string Supplies = "Insumos";
}
