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
        var stencil = drawing.Stencil;
        (paints, clip) = (stencil.Write == StencilWrite.Keep, null);
        switch (stencil.Use)
        {
            case StencilUse.None:
                return true;
            case StencilUse.Inside:
                // What a mask holds is drawn where the marks of its depth, and so of all those around it, are.
                clip = open[stencil.Depth];
                return clip is not null;
            case StencilUse.Marking or StencilUse.Unmarking when !stencil.HidesColour || !IsUprightBlock(drawing):
                return false;
            case StencilUse.Unmarking:
                Wipe(stencil.Depth + 1);
                return true;
            case StencilUse.Marking:
                var marked = drawing.Bounds.PixelsFilled();
                if (stencil.Depth > 0)
                {
                    if (open[stencil.Depth] is not { } around)
                        return false;
                    marked = marked.Intersect(around);
                }
                open[stencil.Depth + 1] = marked;
                return true;
            default:
                // Highlights and the overlays that spare them read and write a bit of their own.
                return false;
        }
    }

    /// <summary>Closes the masks of this depth and all inside them.</summary>
    void Wipe(int depth)
    {
        for (var i = Math.Min(depth, open.Length); i < open.Length; i++)
            open[i] = null;
    }

    static bool IsUprightBlock(in Drawing drawing) =>
        drawing is { Sprite: null, Character: '\0', Transform: { M11: > 0, M12: 0, M21: 0, M22: > 0 } };
}
