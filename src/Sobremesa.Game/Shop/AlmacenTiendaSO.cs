namespace Sobremesa.Game.Shop;

/// <summary>The shop's catalogue.</summary>
public sealed class AlmacenTiendaSO
{
    public required ItemTiendaSO[] itemsComida { get; init; }
    public required ItemTiendaSO[] itemsParedes { get; init; }
    public required ItemTiendaSO[] itemsSuelos { get; init; }
    public required ItemTiendaSO[] itemsDecoPuerta { get; init; }
    public required ItemTiendaSO[] itemsDecoMostrador { get; init; }
    public required ItemTiendaSO[] itemsDecoMesa { get; init; }

    /// <summary>Complements and keepsakes.</summary>
    public required ItemTiendaSO[] itemsEspeciales { get; init; }

    public static AlmacenTiendaSO Shipped => Assets.Data<AlmacenTiendaSO>("shop");

    /// <summary>In the order in which their cards are made.</summary>
    public ItemTiendaSO[][] Sections =>
        [itemsComida, itemsParedes, itemsSuelos, itemsDecoPuerta, itemsDecoMostrador, itemsDecoMesa, itemsEspeciales];

    public IEnumerable<ItemTiendaSO> Items => Sections.SelectMany(section => section);

    /// <summary>For wiring a scene, where a missing item is a fault of the content.</summary>
    public ItemTiendaSO Item(string codigo) => Items.FirstOrDefault(item => item.Codigo == codigo)
        ?? throw new ContentException($"There is no item \"{codigo}\" in data/shop.yaml.");
}
