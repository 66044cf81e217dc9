namespace Sobremesa.Game.Customers;

/// <summary>The figure of the customer at the counter.</summary>
public sealed class AparecerCliente : SlidingFigure<AparecerCliente>
{
    protected override bool IsTheCustomer => true;

    public override void Desaparecer()
    {
        AparecerCliente2.Instance.Desaparecer();
        base.Desaparecer();
    }
}
