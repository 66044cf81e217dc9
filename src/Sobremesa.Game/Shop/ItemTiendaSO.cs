using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Shop;

public enum ItemTipo { Pasteleria = 0, Paredes = 1, Suelos = 2, Decoracion = 3, Mejoras = 4, Complementos = 5 }

/// <summary>Where a decoration stands: beside the door, on the counter or on the tables.</summary>
public enum DecoTipo { puerta = 0, mostrador = 1, mesa = 2 }

/// <summary>One thing that the café can own.</summary>
public sealed class ItemTiendaSO
{
    public required ItemTipo ItemTipo { get; init; }
    public required Sprite ItemSprite { get; init; }

    /// <summary>What the save knows it by. It also finds the item's name.</summary>
    public required string Codigo { get; init => (field, Nombre) = (value, Assets.Text($"items.{value}")); }

    /// <summary>It is paid in stars instead of coins.</summary>
    public bool ItemEstrella { get; init; }

    /// <summary>What costs nothing is owned from the start.</summary>
    public required int Precio { get; init; }

    /// <summary>A story gives it, and the shop hides it until then.</summary>
    public bool Logro { get; init; }

    public DecoTipo decoTipo { get; init; }
    public Phrase Nombre { get; private init; }
    public Comida Comida { get; init; }

    /// <summary>The customer whom a pastry brings.</summary>
    public string? NombreCliente { get; init; }

    /// <summary>What a pastry's shelf is filled with. Without it the pastry gets no shelf.</summary>
    public Sprite? ObjEstante { get; init; }

    /// <summary>The first day on which a pastry or a complement is sold.</summary>
    public int diaNecesario { get; init; }

    public Phrase ItemNombre => Nombre;

    /// <summary>A pastry or a complement. These are sold only at the day's end, each from its own day on.</summary>
    public bool GrowsTheMenu => ItemTipo is ItemTipo.Pasteleria or ItemTipo.Complementos;

    /// <summary>A wall, a floor or a decoration: it can be previewed, and swapped for another of its kind.</summary>
    public bool DressesTheRoom => ItemTipo is ItemTipo.Paredes or ItemTipo.Suelos or ItemTipo.Decoracion;
}
