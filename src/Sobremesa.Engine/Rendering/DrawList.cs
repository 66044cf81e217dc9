using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Rendering;

/// <summary>One thing to draw: a piece of a sprite, a character, or (with neither) a block of flat colour.</summary>
public struct Drawing
{
    static readonly Rect UnitSquare = new(0, 0, 1, 1), AnyGlyph = new(-0.5f, -1.25f, 2, 1.75f);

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

    /// <summary>The part of the window it may paint: for a character, that of any glyph.</summary>
    public readonly Rect Bounds => (Character == '\0' ? UnitSquare : AnyGlyph).Through(Transform);
}

/// <summary>A page that the frame does not show, but that may soon be shown.</summary>
/// <param name="IsNear">Its sprite is in place already, off the screen or faded out. Otherwise one switch stands between.</param>
public readonly record struct ExpectedPage(int Page, bool IsNear);

/// <summary>
/// All that one frame shows, from back to front, and the pages it may show next. It is refilled every frame without
/// allocating.
/// </summary>
public sealed class DrawList
{
    readonly List<Drawing> drawings = new(4096);
    readonly List<ExpectedPage> expected = new(1024);

    public ReadOnlySpan<Drawing> Drawings => CollectionsMarshal.AsSpan(drawings);

    /// <summary>A page may be named more than once, and may be shown as well.</summary>
    public ReadOnlySpan<ExpectedPage> Expected => CollectionsMarshal.AsSpan(expected);

    public void Add(in Drawing drawing) => drawings.Add(drawing);

    public void Expect(int page, bool isNear) => expected.Add(new(page, isNear));

    public void Reverse() => drawings.Reverse();

    public void Clear()
    {
        drawings.Clear();
        expected.Clear();
    }
}
