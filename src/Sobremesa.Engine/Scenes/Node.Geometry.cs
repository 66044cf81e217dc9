namespace Sobremesa.Engine.Scenes;

[Flags]
public enum Stretch { None, Across, Down, Both }

// Where a node is. Every answer is right the moment after any change: the only thing kept is a stretched node's size,
// which is asked for many times a frame and depends on all the nodes above it. It is kept until any node's size,
// stretch, margin, padding or parent changes, which in a frame that moves nothing is never.
public sealed partial class Node
{
    /// <summary>Counts the changes, to any node in any scene, that can change a stretched node's size.</summary>
    static long reshapings;

    Vector2 size, stretchedSize;
    long stretchedAt = -1;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The point of the parent's inside that this node hangs from, as fractions of its size.</summary>
    public Vector2 Anchor { get; set; } = Spot.Centre;

    /// <summary>The point of its own box that is placed, and about which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Spot.Centre;

    /// <summary>Along these axes it fills the parent's inside, less <see cref="Margin"/>.</summary>
    public Stretch Stretch { get; set => Reshape(ref field, value); }

    public Edges Margin { get; set => Reshape(ref field, value); }

    /// <summary>What is kept free of children, inside the box.</summary>
    public Edges Padding { get; set => Reshape(ref field, value); }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>How a <see cref="Stack"/> or <see cref="Grid"/> on the parent treats this node.</summary>
    public Flow Flow { get; set; }

    public Vector2 Size
    {
        get
        {
            if (Parent is null || Stretch == Stretch.None)
                return size;
            var now = Volatile.Read(ref reshapings);
            if (stretchedAt != now)
                (stretchedSize, stretchedAt) = (SizeIn(Parent.Inside), now);
            return stretchedSize;
        }
        set => Reshape(ref size, value);
    }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public float Width { get => Size.X; set => Reshape(ref size, size with { X = value }); }
    public float Height { get => Size.Y; set => Reshape(ref size, size with { Y = value }); }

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

    /// <summary>
    /// Sets something that a stretched node's size may depend on and, if that changes it, has every kept size worked out
    /// again. A scene being built in the background counts its changes along with the playing one's.
    /// </summary>
    static void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Interlocked.Increment(ref reshapings);
    }

    Vector2 WhereStretched(Vector2 stretched, Vector2 otherwise) => new(
        (Stretch & Stretch.Across) != 0 ? stretched.X : otherwise.X,
        (Stretch & Stretch.Down) != 0 ? stretched.Y : otherwise.Y);
}
