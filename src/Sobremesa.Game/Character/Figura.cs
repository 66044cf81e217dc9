namespace Sobremesa.Game.Character;

/// <summary>One drawing of the player's cat.</summary>
public sealed class Figura : Component
{
    /// <summary>An image for each layer, in the order of <see cref="TipoAspecto"/>.</summary>
    public required Image[] Capas { get; init; }

    public void Poner(ItemPersonalizacion item) => Capas[(int)item.tipoAspecto].Sprite = item.ItemSprite;
}
