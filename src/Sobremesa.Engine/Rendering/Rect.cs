namespace Sobremesa.Engine.Rendering;

/// <summary>An upright rectangle. As everywhere in the engine, x grows to the right and y downwards.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height) : this(new(x, y), new(width, height)) { }

    /// <summary>What a sprite's or a block's transform takes into its place on the screen.</summary>
    public static readonly Rect UnitSquare = new(0, 0, 1, 1);

    public Vector2 Max => Min + Size;
    public Vector2 Centre => Min + Size / 2;
    public bool IsEmpty => Size.X <= 0 || Size.Y <= 0;
    public float Area => Size.X * Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around both. An empty one adds nothing, so that a union can start empty.</summary>
    public Rect Union(in Rect other) =>
        IsEmpty ? other : other.IsEmpty ? this : Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The whole pixels that any of it touches: what painting it may change.</summary>
    public Rect PixelsTouched() =>
        Between(new(MathF.Floor(Min.X), MathF.Floor(Min.Y)), new(MathF.Ceiling(Max.X), MathF.Ceiling(Max.Y)));

    /// <summary>
    /// The whole pixels that lie in it, allowing its edges to be a tenth of a pixel short after the sums that placed them:
    /// what it may be trusted to cover, with no edge through a pixel's centre.
    /// </summary>
    public Rect PixelsCovered() => Between(Vector2.Round(Min + new Vector2(0.4f)), Vector2.Round(Max - new Vector2(0.4f)));

    /// <summary>The pixels whose centres lie in it, which are those the device fills for it.</summary>
    public Rect PixelsFilled()
    {
        static float Edge(float at) => MathF.Ceiling(at - 0.5f);
        return Between(new(Edge(Min.X), Edge(Min.Y)), new(Edge(Max.X), Edge(Max.Y)));
    }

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
