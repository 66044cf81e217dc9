namespace Sobremesa.Game.Shell;

/// <summary>Lets a panel open and close itself.</summary>
public sealed class AbrirCerrar : Component
{
    public void AbrirCerrarObj(bool valor)
    {
        if (valor)
            UIManager.Instance.Mostrar(Node);
        else
            UIManager.Instance.Ocultar(Node);
    }

    /// <summary>Toggles it at once, whatever a fade had made of it.</summary>
    public void AbrirCerrarAutomatico()
    {
        this.StopTweens(Channel.Alpha);
        (Node.Active, Node.Alpha) = (!Node.Active, 1);
    }
}
