namespace Sobremesa.Game.Shop;

/// <summary>Shows any item. Walls and floors are patterns, so each is cut to a frame of its own.</summary>
public sealed class ItemPicture : Component
{
    public required Node goComestible, goParedes, goSuelos;
    public required Image imagenComestible, imagenPared, imagenSuelo, imagenDeco;

    public void Show(ItemTiendaSO item)
    {
        goComestible.Active = item.GrowsTheMenu;
        goParedes.Active = item.ItemTipo == ItemTipo.Paredes;
        goSuelos.Active = item.ItemTipo == ItemTipo.Suelos;
        imagenDeco.Node.Active = item.ItemTipo is ItemTipo.Decoracion or ItemTipo.Mejoras;
        imagenComestible.Sprite = imagenPared.Sprite = imagenSuelo.Sprite = imagenDeco.Sprite = item.ItemSprite;
    }
}
