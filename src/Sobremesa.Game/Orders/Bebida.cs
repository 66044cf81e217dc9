namespace Sobremesa.Game.Orders;

/// <summary>A drink. Saved games hold these numbers, so they never change.</summary>
public enum Bebida
{
    Espresso = 0,
    EspressoDoble = 1,
    Macchiato = 2,
    Americano = 3,
    Latte = 4,
    Moca = 5,
    ChocolateCaliente = 6,
    Leche = 7,
    LatteCaramelo = 8,
    LatteCanela = 9,

    /// <summary>No drink: an empty line of an order.</summary>
    Vacio = 10,
}
