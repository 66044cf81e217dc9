namespace Sobremesa.Game.Station;

/// <summary>Something with a home on the counter, to which it returns after every use.</summary>
public abstract class Utensil : Draggable
{
    public const int HomeOrder = -1, LiftedOrder = 8;

    public required Image spriteRenderer;
    public required Node sombra;

    /// <summary>Its home.</summary>
    public Vector2 posInicial;

    public void GuardarObj()
    {
        JumpTo(posInicial);
        (spriteRenderer.Node.Order, sombra.Active) = (HomeOrder, true);
    }

    public override void Resetear()
    {
        isDragging = false;
        GuardarObj();
    }

    protected override void OnWake() => posInicial = Node.Position;

    protected override void Lift()
    {
        base.Lift();
        (spriteRenderer.Node.Order, sombra.Active) = (LiftedOrder, false);
    }
}
