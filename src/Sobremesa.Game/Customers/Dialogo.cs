namespace Sobremesa.Game.Customers;

/// <summary>One line of a chapter.</summary>
public sealed class Dialogo
{
    public Phrase? textoCliente;
}
