namespace Sobremesa.Engine.Rendering;

/// <summary>A distance from each side of a rectangle.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float all) : this(all, all, all, all) { }

    public Edges(float sides, float ends) : this(sides, ends, sides, ends) { }

    public Vector2 TopLeft => new(Left, Top);

    public Vector2 Total => new(Left + Right, Top + Bottom);
}
