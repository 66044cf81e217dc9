namespace Sobremesa.Engine.Rendering;

/// <summary>An upright rectangle. As everywhere in the engine, x grows to the right and y downwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new(x, y), new(width, height)) { }

    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>Where this part of one rectangle falls in another.</summary>
    public Rect Map(in Rect from, in Rect to)
    {
        var scale = to.Size / from.Size;
        return new(to.Min + (Min - from.Min) * scale, Size * scale);
    }

    /// <summary>The smallest upright rectangle around this one after the transform.</summary>
    public Rect Through(in Matrix3x2 transform)
    {
        var centre = Vector2.Transform(Centre, transform);
        var size = Vector2.Abs(transform.X * Size.X) + Vector2.Abs(transform.Y * Size.Y);
        return new(centre - size / 2, size);
    }
}
