using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Rendering;

/// <summary>One thing to draw: a piece of a sprite, a character, or (with neither) a block of flat colour.</summary>
public struct Drawing
{
    /// <summary>
    /// Into window pixels. For a sprite or a block it takes the unit square there; for a character it takes ems,
    /// with the pen on the baseline at the origin.
    /// </summary>
    public Matrix3x2 Transform;

    public Sprite? Sprite;

    /// <summary>The piece of the sprite's page to show, as fractions of the page's size.</summary>
    public Rect Source;

    public char Character;
    public Weight Weight;
    public Colour Tint;
    public Stencil Stencil;
}

/// <summary>All that one frame shows, from back to front. It is refilled every frame without allocating.</summary>
public sealed class DrawList
{
    readonly List<Drawing> drawings = new(4096);

    public ReadOnlySpan<Drawing> Drawings => CollectionsMarshal.AsSpan(drawings);

    public void Add(in Drawing drawing) => drawings.Add(drawing);

    public void Reverse() => drawings.Reverse();

    public void Clear() => drawings.Clear();
}
