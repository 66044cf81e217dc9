using Sobremesa.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>
/// Remembers the drawings of a fading panel as its render target was last painted from them, and tells which pixels of the
/// render target they have changed since: a panel that fades with a cat breathing in it need only have the cat painted again.
/// </summary>
/// <param name="isOnDevice">Whether a page is on the device itself, so that no sprite of it stands in with the thumbnail.</param>
sealed class PanelChanges(Func<int, bool> isOnDevice)
{
    readonly DrawingMatch match = new();
    Drawing[] painted = new Drawing[1024];

    /// <summary>
    /// Which of them stood in for a page not on the device yet, and so are to be painted again once it is there.
    /// </summary>
    bool[] stoodIn = new bool[1024];

    /// <summary>
    /// Which of the drawings last asked about had no page on the device then. A page may come between the asking and the
    /// painting, and a drawing that was not painted again would then be taken for one painted from its page.
    /// </summary>
    bool[] standsIn = new bool[1024];

    int count;
    bool isPainted;

    /// <summary>
    /// How many of the drawings it was painted from the render target holds: all of them, unless its painting was begun in one
    /// frame to be finished in the next.
    /// </summary>
    public int Held => isPainted ? held : 0;

    /// <summary>Whether the render target holds only the first of its drawings so far.</summary>
    public bool IsHalfPainted => isPainted && held < count;

    int held;

    /// <summary>
    /// The whole pixels of the render target to paint again: none, if the drawings it holds are as it was painted from, or the
    /// whole screen, if there is no such render target or too much has changed. A drawing that has come or gone, as a piece
    /// cut around something that moved, has changed only where it lies.
    /// </summary>
    public Rect DirtyRect(ReadOnlySpan<Drawing> panel, Vector2 screen)
    {
        var whole = new Rect(Vector2.Zero, screen);
        if (standsIn.Length < panel.Length)
            standsIn = new bool[Math.Max(panel.Length, 2 * standsIn.Length)];
        for (var i = 0; i < panel.Length; i++)
            standsIn[i] = panel[i].Sprite is { Page: var page } && !isOnDevice(page);
        if (!isPainted || panel.Length != count && held < count)
            return whole;
        var changed = default(Rect);
        if (held < count)
        {
            // Only the first of them are in the render target yet, to be finished from the same drawings.
            for (var i = 0; i < held; i++)
                if (!IsAsPainted(panel[i], i))
                    changed = changed.Union(panel[i].Bounds).Union(painted[i].Bounds);
        }
        else
        {
            match.Match(panel, painted.AsSpan(0, count));
            var before = match.Before;
            for (var i = 0; i < panel.Length; i++)
            {
                if (before[i] < 0)
                    changed = changed.Union(panel[i].Bounds);
                else if (!IsAsPainted(panel[i], before[i]))
                    changed = changed.Union(panel[i].Bounds).Union(painted[before[i]].Bounds);
            }
            for (var gone = 0; gone < count; gone++)
                if (!match.IsKept(gone))
                    changed = changed.Union(painted[gone].Bounds);
        }
        if (changed.IsEmpty)
            return default;
        changed = changed.PixelsTouched().Intersect(whole);
        return changed.Area > FramePolicy.MostRepaintedInPlace * whole.Area ? whole : changed;
    }

    /// <summary>
    /// Whether a drawing is as the one the render target was painted from, at its place there, and no longer stands in.
    /// </summary>
    bool IsAsPainted(in Drawing drawing, int place) =>
        Drawing.AreSame(drawing, painted[place]) && !(stoodIn[place] && isOnDevice(drawing.Sprite!.Page));

    /// <summary>
    /// The render target has been painted from these drawings, or from as many of the first of them as it holds.
    /// </summary>
    public void Painted(ReadOnlySpan<Drawing> panel, int holds)
    {
        if (painted.Length < panel.Length)
            (painted, stoodIn) = (new Drawing[2 * panel.Length], new bool[2 * panel.Length]);
        panel.CopyTo(painted);
        for (var i = 0; i < panel.Length; i++)
            stoodIn[i] = standsIn[i];
        (count, held, isPainted) = (panel.Length, holds, true);
    }

    /// <summary>The render target is gone, or no longer the screen's size.</summary>
    public void Forget() => isPainted = false;

    /// <summary>The whole pixels of the screen that the drawings may paint.</summary>
    public static Rect Around(ReadOnlySpan<Drawing> drawings, Vector2 screen) =>
        Around(drawings).PixelsTouched().Intersect(new(Vector2.Zero, screen));

    static Rect Around(ReadOnlySpan<Drawing> drawings)
    {
        var around = default(Rect);
        foreach (ref readonly var drawing in drawings)
            around = around.Union(drawing.Bounds);
        return around;
    }
}
