namespace Sobremesa.Game.Customers;

/// <summary>The figure of a companion, whom a story brings in beside the customer.</summary>
public sealed class AparecerCliente2 : SlidingFigure<AparecerCliente2>
{
    /// <summary>Off for a companion who leaves with the customer, or each of them would call the next one.</summary>
    public bool cliente1;

    protected override bool IsTheCustomer => cliente1;

    public void AplicarImagenes(Sprite spriteCuerpo, Sprite spriteExpresion) =>
        (imagenCuerpo.Sprite, imagenExpresion.Sprite) = (spriteCuerpo, spriteExpresion);

    public override void Desaparecer()
    {
        if (Body.Active)
            base.Desaparecer();
    }

    public void Desactivar() => Body.Active = false;
}
