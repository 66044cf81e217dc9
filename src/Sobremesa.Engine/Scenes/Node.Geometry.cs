namespace Sobremesa.Engine.Scenes;

[Flags]
public enum Stretch { None, Across, Down, Both }

// Where a node is. Nothing here is cached, so every answer is right the moment after any change.
public sealed partial class Node
{
    Vector2 size;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The point of the parent's inside that this node hangs from, as fractions of its size.</summary>
    public Vector2 Anchor { get; set; } = Spot.Centre;

    /// <summary>The point of its own box that is placed, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Spot.Centre;

    /// <summary>Along these axes it fills the parent's inside, less <see cref="Margin"/>.</summary>
    public Stretch Stretch { get; set; }

    public Edges Margin { get; set; }

    /// <summary>What is kept free of children, inside the box.</summary>
    public Edges Padding { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>How a <see cref="Stack"/> or <see cref="Grid"/> on the parent treats this node.</summary>
    public Flow Flow { get; set; }

    public Vector2 Size
    {
        get => Parent is null ? size : SizeIn(Stretch == Stretch.None ? default : Parent.Inside);
        set => size = value;
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => Size.X; set => size.X = value; }
    public float Height { get => Size.Y; set => size.Y = value; }

    /// <summary>In its own space, whose origin is the pivot.</summary>
    public Rect Box => BoxOf(Size);

    public Rect Inside => InsideOf(Box);

    /// <summary>From its own space to that of its root: the world, or the canvas.</summary>
    public Matrix3x2 ToWorld => Parent is null ? Matrix3x2.Identity : Place(Parent.Inside, out _) * Parent.ToWorld;

    public Rect WorldBounds => Box.Through(ToWorld);

    public Vector2 WorldPosition
    {
        get => ToWorld.Translation;
        set
        {
            if (Parent is not null && Matrix3x2.Invert(Parent.ToWorld, out var toParent))
                Position += Vector2.Transform(value, toParent) - Place(Parent.Inside, out _).Translation;
        }
    }

    /// <summary>From its own space to window pixels.</summary>
    public Matrix3x2 ToScreen => ToWorld * Scene!.ToScreen(this);

    public Rect ScreenBounds => Box.Through(ToScreen);

    /// <summary>A window pixel, in this node's own space.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>Its box and its transform into the parent's space, given the parent's inside.</summary>
    internal Matrix3x2 Place(in Rect room, out Rect box)
    {
        box = BoxOf(SizeIn(room));
        var origin = room.Min + Anchor * room.Size;
        if (Stretch != Stretch.None)
            origin = WhereStretched(room.Min + Margin.TopLeft - box.Min, origin);

        var transform = new Matrix3x2(Scale.X, 0, 0, Scale.Y, 0, 0);
        if (Rotation != 0)
            transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        transform.Translation = origin + Position;
        return transform;
    }

    internal Rect InsideOf(in Rect box) => new(box.Min + Padding.TopLeft, box.Size - Padding.Total);

    Rect BoxOf(Vector2 extent) => new(-Pivot * extent, extent);

    Vector2 SizeIn(in Rect room) => Stretch == Stretch.None ? size : WhereStretched(room.Size - Margin.Total, size);

    Vector2 WhereStretched(Vector2 stretched, Vector2 otherwise) => new(
        (Stretch & Stretch.Across) != 0 ? stretched.X : otherwise.X,
        (Stretch & Stretch.Down) != 0 ? stretched.Y : otherwise.Y);
}
