namespace Sobremesa.Game.Character;

/// <summary>One option of the wardrobe.</summary>
public sealed record ItemPersonalizacion
{
    /// <summary>Given by the list of the catalogue that holds it.</summary>
    public TipoAspecto tipoAspecto { get; init; }

    /// <summary>What the figures wear. All layers are drawn in the same box.</summary>
    public required Sprite ItemSprite { get; init; }

    public required Sprite ItemIcono { get; init; }
    public required int valor { get; init; }

    /// <summary>Its key in the save.</summary>
    public required string codigo { get; init; }

    /// <summary>It is paid in stars instead of coins.</summary>
    public bool coinEstrella { get; init; }

    /// <summary>The free first dressing offers it.</summary>
    public bool inicial { get; init; }

    public required Phrase nombre { get; init; }
}
