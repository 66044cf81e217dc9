namespace Sobremesa.Game.Orders;

/// <summary>A pastry. Saved games hold these numbers, so they never change.</summary>
public enum Comida
{
    Ninguna = 0,
    Medialuna = 1,
    Galleta = 2,
    CupCake = 3,
    FacturaMembrillo = 4,
    RolloCanela = 5,
    Alfajor = 6,
    Dona = 7,
    MuffinAr = 8,
}
