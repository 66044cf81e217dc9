namespace Sobremesa.Engine.Rendering;

public enum StencilTest { Always, Equal, NotEqual }

public enum StencilWrite { Keep, Zero, Replace }

/// <summary>
/// How a drawing uses the 8-bit stencil buffer; the default value ignores it. A drawing that changes the buffer
/// does so only under its solid pixels.
/// </summary>
public readonly record struct Stencil(
    int Reference, StencilWrite Write, StencilTest Test, int ReadMask, int WriteMask, bool HidesColour = false)
{
    /// <summary>What a drawing inside this many masks is drawn with: only where every one of them has marked.</summary>
    public static Stencil Inside(int depth) => depth == 0 ? default
        : new(Bits(depth), StencilWrite.Keep, StencilTest.Equal, Bits(depth), WriteMask: 0);

    /// <summary>
    /// What a mask inside this many others marks its shape with: its own bit, where the others have marked theirs. With
    /// the reference of the masks outside, it wipes its bit again.
    /// </summary>
    public static Stencil Marking(int depth, bool hidesColour) =>
        new(Bits(depth + 1), StencilWrite.Replace, StencilTest.Equal, Bits(depth), WriteMask: 255, hidesColour);

    /// <summary>The bits of this many masks, each level of nesting owning one.</summary>
    static int Bits(int depth) => (1 << depth) - 1;
}
