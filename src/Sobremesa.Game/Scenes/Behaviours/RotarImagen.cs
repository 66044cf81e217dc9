namespace Sobremesa.Game.Scenes;

/// <summary>Spins its node anticlockwise.</summary>
public sealed class RotarImagen : Component
{
    /// <summary>In degrees a second.</summary>
    public float velocidadRotacion = 100;

    protected override void OnFrame() => Node.Rotation = (Node.Rotation - velocidadRotacion * DeltaTime) % 360;
}
