namespace Sobremesa.Engine.Scenes;

/// <summary>Which part of the world the window shows.</summary>
public sealed class Camera
{
    /// <summary>The node whose position is at the centre of the window; without one, the world's origin is.</summary>
    public Node? Rig { get; set; }

    /// <summary>Half of the height that is seen. The width follows from the window's shape.</summary>
    public float HalfHeight { get; set; } = Scene.FrameSize.Y / 2;

    Vector2 Centre => Rig?.WorldPosition ?? Vector2.Zero;

    internal Matrix3x2 ToScreen(Vector2 screen) =>
        Matrix3x2.CreateTranslation(-Centre) * Matrix3x2.CreateScale(Zoom(screen)) * Matrix3x2.CreateTranslation(screen / 2);

    internal Vector2 ToWorld(Vector2 pixel, Vector2 screen) => (pixel - screen / 2) / Zoom(screen) + Centre;

    float Zoom(Vector2 screen) => screen.Y / (2 * HalfHeight);
}
