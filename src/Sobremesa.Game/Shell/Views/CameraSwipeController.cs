namespace Sobremesa.Game.Shell;

/// <summary>Pans its node sideways between two limits, and hides the arrow of a limit that it has reached.</summary>
public sealed class CameraSwipeController : Singleton<CameraSwipeController>
{
    const float Step = 10;

    public float swipeSpeed = 100, maxXPosition = 500, minXPosition = -500;
    public Button buttonDerecha, buttonIzquierda;

    // Asked of a held arrow in every frame, a fade would start over and over and never end.
    bool? offersRight, offersLeft;

    public void MoverHaciaDerecha() => MoveCamera(-Step);

    public void MoverHaciaIzquierda() => MoveCamera(Step);

    public void MoveCamera(float deltaX)
    {
        Node.X = Math.Clamp(Node.X - swipeSpeed * deltaX * DeltaTime, minXPosition, maxXPosition);
        Actualizar();
    }

    public void Actualizar()
    {
        Offer(buttonDerecha, Node.X < maxXPosition, ref offersRight);
        Offer(buttonIzquierda, Node.X > minXPosition, ref offersLeft);
    }

    public void OcultarBotones(bool valor)
    {
        if (valor)
        {
            Actualizar();
            return;
        }
        offersRight = offersLeft = false;
        UIManager.Instance.OcultarBoton(buttonDerecha, sinAnimacion: true);
        UIManager.Instance.OcultarBoton(buttonIzquierda, sinAnimacion: true);
    }

    static void Offer(Button arrow, bool wanted, ref bool? offered)
    {
        if (offered == wanted)
            return;
        offered = wanted;
        if (wanted)
            UIManager.Instance.MostrarBoton(arrow);
        else
            UIManager.Instance.OcultarBoton(arrow, sinAnimacion: false);
    }
}
