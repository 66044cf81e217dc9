namespace Sobremesa.Game.Shell;

/// <summary>The two events of the black overlay's motions.</summary>
public sealed class AnimationEventFondoNegro : Component
{
    public void CambiarHabitacion() => Fade.Instance.FadeMetodo();

    public void DesactivarObjeto() => Node.Active = false;
}
