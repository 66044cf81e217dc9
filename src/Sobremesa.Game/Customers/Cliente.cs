using Sobremesa.Game.Orders;

namespace Sobremesa.Game.Customers;

public sealed class Cliente
{
    /// <summary>The customer's key everywhere, saved games included.</summary>
    public required string nombre;

    public required Sprite cuerpo, expNormal, expSatisfecha, expNegativa, perfil;

    /// <summary>Order lines. The first is the one that asks for a newly unlocked drink.</summary>
    public required Phrase[] pedidos;

    public required ItemBebida[] preferenciasBebida;
    public required ItemComida[] preferenciasComida;
    public required List<Bebida> bebidasExcluidas;

    public Sprite Face(Expresion expresion) => expresion switch
    {
        Expresion.Normal => expNormal,
        Expresion.Satisfecha => expSatisfecha,
        _ => expNegativa,
    };
}
