namespace Sobremesa.Engine.Scenes;

/// <summary>The nine usual points of a box, for anchors, pivots and alignment.</summary>
public static class Spot
{
    public static readonly Vector2
        TopLeft = new(0, 0), Top = new(0.5f, 0), TopRight = new(1, 0),
        Left = new(0, 0.5f), Centre = new(0.5f, 0.5f), Right = new(1, 0.5f),
        BottomLeft = new(0, 1), Bottom = new(0.5f, 1), BottomRight = new(1, 1);
}
