namespace Sobremesa.Game.Shop;

/// <summary>The items of data/shop.yaml that the rules know by name.</summary>
public static class ItemCodes
{
    public const string Milk = "leche", Chocolate = "chocolate", Cinnamon = "canela", Caramel = "jarabeCaramelo";
    public const string Medialunas = "medialunas", Galletas = "galletas", Facturas = "facturasMembrillo", Cupcakes = "cupcakes";
    public const string Alfajores = "alfajor", CinnamonRolls = "rolloCanela", Donas = "dona", Muffins = "muffinAr";
}
