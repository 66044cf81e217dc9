namespace Sobremesa.Game.Character;

/// <summary>The wardrobe's catalogue. The first option of each layer is worn until another is saved.</summary>
public sealed class PersonalizacionAlmacenSO
{
    public required ItemPersonalizacion[] Pelajes { get; init => field = OfLayer(TipoAspecto.Pelajes, value); }
    public required ItemPersonalizacion[] Ojos { get; init => field = OfLayer(TipoAspecto.Ojos, value); }
    public required ItemPersonalizacion[] Bocas { get; init => field = OfLayer(TipoAspecto.Bocas, value); }
    public required ItemPersonalizacion[] Detalles { get; init => field = OfLayer(TipoAspecto.Detalles, value); }
    public required ItemPersonalizacion[] Delantal { get; init => field = OfLayer(TipoAspecto.Delantal, value); }
    public required ItemPersonalizacion[] Remeras { get; init => field = OfLayer(TipoAspecto.Remeras, value); }

    /// <summary>The six lists, in the order of <see cref="TipoAspecto"/>.</summary>
    public ItemPersonalizacion[][] Capas() => [Pelajes, Ojos, Bocas, Detalles, Delantal, Remeras];

    static ItemPersonalizacion[] OfLayer(TipoAspecto layer, ItemPersonalizacion[] options) =>
        [.. options.Select(option => option with { tipoAspecto = layer })];
}
