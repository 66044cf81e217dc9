/*
 * Turns press and release into a flag that OnFrame reads, asking CameraSwipeController for one
 * small move per frame while it is set.
 */
namespace Sobremesa.Game.Shell;

public enum Direccion { izquierda, derecha }

/// <summary>An arrow that pans for as long as it is held.</summary>
public sealed class BotonMoverCamara : Component, IPressable
{
    public required Button button;
    public required Direccion direccion;
    bool presionado;

    public void OnPress() => presionado = true;

    public void OnRelease() => presionado = false;

    protected override void OnFrame()
    {
        // The flag outlasts a spell without Interactable, so a button still held then pans again.
        if (!presionado || !button.Interactable)
            return;
        if (direccion == Direccion.derecha)
            CameraSwipeController.Instance.MoverHaciaDerecha();
        else
            CameraSwipeController.Instance.MoverHaciaIzquierda();
    }
}
