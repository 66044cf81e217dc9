namespace Sobremesa.Game.Shell;

/// <summary>Fits the width of a view's bounds to the window, and keeps it so when the window changes.</summary>
public sealed class CamaraConfiguracion : Singleton<CamaraConfiguracion>
{
    public Camera? mainCamera;

    /// <summary>The bounds of the exterior, of the preparation counter and of the customer room.</summary>
    public Node limitObject1, limitObject2, limitObject3;

    /// <summary>Seen above and below, beyond what the width asks for.</summary>
    public float padding = 25;

    Node? fitted;

    public void AjustarExterior() => AdjustCameraSize(limitObject1);

    public void AjustarHabitacionPreparacion() => AdjustCameraSize(limitObject2);

    public void AjustarHabitacionAtencion() => AdjustCameraSize(limitObject3);

    public void AdjustCameraSize(Node? limitObject)
    {
        if (mainCamera is null || limitObject is null)
        {
            Log.Error("Faltan referencias en el script.");
            return;
        }
        fitted = limitObject;
        mainCamera.HalfHeight = limitObject.WorldBounds.Size.X / Stage.Aspect * 0.5f + padding;
    }

    protected override void OnStart() => AjustarExterior();

    protected override void OnFrame()
    {
        if (fitted is not null)
            AdjustCameraSize(fitted);
    }
}
