namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Follows the masks of a run of drawings where each is a plain upright rectangle, as a list's is. What the stencil would let
/// a drawing paint is then a rectangle of whole pixels, so that a picture with no stencil of its own can keep the drawing
/// to it instead.
/// </summary>
public sealed class RectangleMasks
{
    /// <summary>For each depth of nested masks, counted from one, the pixels that the marks down to it leave open.</summary>
    readonly Rect?[] open = new Rect?[Widgets.Mask.MostNested + 1];

    /// <summary>
    /// Whether this can follow all the masks of these drawings, taken in their order: each is marked by a rectangle that
    /// shows nothing, inside those around it and before what it masks.
    /// </summary>
    public bool Fit(ReadOnlySpan<Drawing> drawings)
    {
        Clear();
        foreach (ref readonly var drawing in drawings)
            if (!Next(drawing, out _, out _))
                return false;
        return true;
    }

    /// <summary>Starts again, with no mask around the next drawing.</summary>
    public void Clear() => Array.Clear(open);

    /// <summary>Takes the next drawing in its turn.</summary>
    /// <param name="paints">False for a mark, which only changes what the masks leave open.</param>
    /// <param name="clip">For a drawing that paints, the pixels it is kept to, if it is masked.</param>
    /// <returns>False if the drawing uses the stencil in a way that this cannot follow.</returns>
    public bool Next(in Drawing drawing, out bool paints, out Rect? clip)
    {
        var (reference, write, test, readMask, writeMask, hidesColour) = drawing.Stencil;
        (paints, clip) = (true, null);
        if (drawing.Stencil == default)
            return true;
        if (write == StencilWrite.Keep)
        {
            // What a mask holds is drawn where the marks of its depth, and so of all those around it, are.
            if (test != StencilTest.Equal || reference != readMask || Depth(reference) is not (> 0 and var depth))
                return false;
            clip = open[depth];
            return clip is not null;
        }

        paints = false;
        if (!hidesColour || !IsUprightBlock(drawing))
            return false;
        if (write == StencilWrite.Zero && Depth(writeMask) is > 0 and var wiped)
            Wipe(wiped);
        else if (write == StencilWrite.Replace && reference == readMask && Depth(reference) is >= 0 and var outer)
            Wipe(outer + 1);
        else if (write == StencilWrite.Replace && Depth(reference) is > 0 and var depth && depth < open.Length
                 && (test == StencilTest.Always || readMask == reference >> 1))
        {
            var marked = drawing.Bounds.PixelsFilled();
            if (depth > 1)
            {
                if (open[depth - 1] is not { } around)
                    return false;
                marked = marked.Intersect(around);
            }
            open[depth] = marked;
        }
        else
            return false;
        return true;
    }

    /// <summary>Closes the masks of this depth and all inside them.</summary>
    void Wipe(int depth)
    {
        for (var i = Math.Min(depth, open.Length); i < open.Length; i++)
            open[i] = null;
    }

    /// <summary>How many nested masks the bits stand for, from the lowest bit up: 3 for 0b111, and -1 for bits with a gap.</summary>
    static int Depth(int bits) => (bits & (bits + 1)) == 0 ? System.Numerics.BitOperations.PopCount((uint)bits) : -1;

    static bool IsUprightBlock(in Drawing drawing) =>
        drawing is { Sprite: null, Character: '\0', Transform: { M11: > 0, M12: 0, M21: 0, M22: > 0 } };
}
