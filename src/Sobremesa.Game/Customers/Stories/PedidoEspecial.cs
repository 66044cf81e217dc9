namespace Sobremesa.Game.Customers;

/// <summary>One chapter of a customer's story: a dialogue whose last line is an order.</summary>
public sealed class PedidoEspecial
{
    public required Cliente cliente;
    public required int CorazonesNecesarios;

    /// <summary>Its entry among the completed chapters, which never start again.</summary>
    public required string keyGuardado;

    public required Dialogo[] dialogo;

    /// <summary>It ends the story.</summary>
    public bool final;
}

/// <summary>Of a customer's chapters that are due, the first in this order is the one told.</summary>
public sealed record AlmacenPedidosEspeciales(PedidoEspecial[] pedidosEspeciales);
