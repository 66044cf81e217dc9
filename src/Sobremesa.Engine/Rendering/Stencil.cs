namespace Sobremesa.Engine.Rendering;

public enum StencilTest { Always, Equal, NotEqual }

public enum StencilWrite { Keep, Replace }

/// <summary>What a drawing does with the stencil buffer, in the words of those that ask for it.</summary>
public enum StencilUse
{
    /// <summary>Ignores it.</summary>
    None,

    /// <summary>Is drawn only where every mask around it has marked its shape.</summary>
    Inside,

    /// <summary>Marks a mask's shape, where the masks around it have marked theirs.</summary>
    Marking,

    /// <summary>Wipes a mask's mark again, once what it holds is drawn.</summary>
    Unmarking,

    /// <summary>Marks a shape for an overlay drawn later to leave bright, where the masks around it have marked theirs.</summary>
    Highlighting,

    /// <summary>Wipes every highlight's mark.</summary>
    Unhighlighting,

    /// <summary>An overlay, drawn where nothing is highlighted.</summary>
    AwayFromHighlights,

    /// <summary>An overlay, drawn only where something is highlighted.</summary>
    OnHighlights,
}

/// <summary>
/// How a drawing uses the 8-bit stencil buffer; the default value ignores it. Each level of nested masks owns one bit,
/// counted from the lowest, and the highest bit marks highlights. A drawing that changes the buffer does so only under
/// its solid pixels, and only in its own bits.
/// A stencil is made only by the uses below, and <see cref="Prepared"/> lists every kind of them that the game draws, for
/// the renderer to have the driver build its programs ahead.
/// </summary>
public readonly record struct Stencil
{
    /// <summary>The bit of highlights, the one above those of the deepest masks.</summary>
    const int HighlightBit = 1 << Widgets.Mask.MostNested;

    Stencil(StencilUse use, int depth, bool hidesColour) => (Use, Depth, HidesColour) = (use, depth, hidesColour);

    public StencilUse Use { get; }

    /// <summary>How many masks are around the drawing, or around the mask that it marks or wipes.</summary>
    public int Depth { get; }

    /// <summary>Whether the drawing only changes the stencil, and paints nothing.</summary>
    public bool HidesColour { get; }

    /// <summary>
    /// Every kind of stencil that the game draws with, as a driver tells them apart (<see cref="Kind"/>): masks as far as
    /// two inside one another, a highlight outside any, and the overlays. A mask deeper than these is seldom shown.
    /// </summary>
    public static IReadOnlyList<Stencil> Prepared { get; } =
    [
        Inside(1), Marking(0, hidesColour: false), Inside(2), Marking(1, hidesColour: false),
        Highlighting(0, hidesColour: false), AwayFromHighlights, OnHighlights,
    ];

    /// <summary>What a drawing inside this many masks is drawn with: only where every one of them has marked.</summary>
    public static Stencil Inside(int depth) => depth == 0 ? default : new(StencilUse.Inside, depth, hidesColour: false);

    /// <summary>What a mask inside this many others marks its shape with: its own bit, where the others have marked theirs.</summary>
    public static Stencil Marking(int depth, bool hidesColour) => new(StencilUse.Marking, depth, hidesColour);

    /// <summary>What a mask inside this many others wipes its bit with again, once what it holds is drawn.</summary>
    public static Stencil Unmarking(int depth) => new(StencilUse.Unmarking, depth, hidesColour: true);

    /// <summary>What a shape inside this many masks is highlighted with, for an overlay drawn later to leave bright.</summary>
    public static Stencil Highlighting(int depth, bool hidesColour) => new(StencilUse.Highlighting, depth, hidesColour);

    /// <summary>What wipes every highlight, once an overlay has been drawn over them.</summary>
    public static Stencil Unhighlighting => new(StencilUse.Unhighlighting, 0, hidesColour: true);

    /// <summary>What an overlay is drawn with that leaves the highlights bright.</summary>
    public static Stencil AwayFromHighlights => new(StencilUse.AwayFromHighlights, 0, hidesColour: false);

    /// <summary>What an overlay is drawn with that covers only the highlights.</summary>
    public static Stencil OnHighlights => new(StencilUse.OnHighlights, 0, hidesColour: false);

    /// <summary>The value that the drawing compares with, and writes.</summary>
    public int Reference => Use switch
    {
        StencilUse.Inside => Bits(Depth),
        StencilUse.Marking => Bits(Depth + 1),
        StencilUse.Unmarking => Bits(Depth),
        StencilUse.Highlighting => Bits(Depth) | HighlightBit,
        StencilUse.AwayFromHighlights or StencilUse.OnHighlights => HighlightBit,
        _ => 0,
    };

    public StencilWrite Write => Use is StencilUse.Marking or StencilUse.Unmarking or StencilUse.Highlighting
        or StencilUse.Unhighlighting ? StencilWrite.Replace : StencilWrite.Keep;

    /// <summary>Inside no mask there is nothing to compare, except for an overlay.</summary>
    public StencilTest Test => Use switch
    {
        StencilUse.AwayFromHighlights => StencilTest.NotEqual,
        StencilUse.OnHighlights => StencilTest.Equal,
        StencilUse.Unhighlighting or StencilUse.None => StencilTest.Always,
        _ => Depth == 0 ? StencilTest.Always : StencilTest.Equal,
    };

    /// <summary>The bits that the test compares.</summary>
    public int ReadMask => Use switch
    {
        StencilUse.AwayFromHighlights or StencilUse.OnHighlights => HighlightBit,
        StencilUse.None or StencilUse.Unhighlighting => 0,
        _ => Bits(Depth),
    };

    /// <summary>The bits that the drawing may change: a mask's own and those around it, or a highlight's.</summary>
    public int WriteMask => Use switch
    {
        StencilUse.Marking or StencilUse.Unmarking => Bits(Depth + 1),
        StencilUse.Highlighting or StencilUse.Unhighlighting => HighlightBit,
        _ => 0,
    };

    /// <summary>
    /// What a driver tells this stencil apart by: its test, its write and their bits, not the value it compares with nor
    /// whether colour shows.
    /// </summary>
    public StencilKind Kind => new(Test, Write, ReadMask, WriteMask);

    public void Deconstruct(
        out int reference, out StencilWrite write, out StencilTest test, out int readMask, out int writeMask, out bool hidesColour) =>
        (reference, write, test, readMask, writeMask, hidesColour) = (Reference, Write, Test, ReadMask, WriteMask, HidesColour);

    /// <summary>The bits of this many masks, each level of nesting owning one.</summary>
    static int Bits(int depth) => (1 << depth) - 1;
}

/// <summary>What a driver builds a program for, of a stencil.</summary>
public readonly record struct StencilKind(StencilTest Test, StencilWrite Write, int ReadMask, int WriteMask);
