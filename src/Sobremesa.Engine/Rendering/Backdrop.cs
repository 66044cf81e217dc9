namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Keeps the back of the frame in a render target from one frame to the next. Drawings that have kept still for a few frames are
/// painted once into a render target of their own and from then on copied, which costs a small part of painting them: a dialog
/// fading in over the shop then paints only the dialog. What moves in the back, a cloud or the cat, is left out of the render
/// target and drawn over the copy, together with all that lies on it, so that one small thing that moves does not cost all that
/// comes after it. Drawn in software, most of a frame's time goes on pixels, so it is what lets a screen that changes in front of
/// a still back keep to its frame.
/// </summary>
public sealed class Backdrop
{
    /// <summary>In screens of area. Below this the copy would cost more than the drawings it spares.</summary>
    public const float LeastArea = 1;

    /// <summary>
    /// Of the drawings left out of the render target, how many the others are tried against. All that come after more than this
    /// are left out too, so that trying them stays cheap however busy the back is.
    /// </summary>
    public const int MostLeftOut = 64;

    /// <summary>
    /// In frames. A render target that stops serving this soon after it was made, because something that moves has come under a
    /// drawing it holds, is made again holding only what comes before the first drawing that moves, and so are the render targets
    /// made for as long again: one that moves across the back would otherwise come under another drawing in frame after
    /// frame, and have the render target made afresh each time.
    /// </summary>
    public const int Settling = 30;

    /// <summary>
    /// In frames. A drawing goes into the render target once it has looked the same for this long. One that moves a pixel every
    /// few frames, as something slow does once it is placed on whole pixels, would otherwise go in whenever it pauses and
    /// have the render target made afresh whenever it moves on.
    /// </summary>
    public const int Steady = 4;

    enum Keeping : byte { Out, Held, Painting }

    readonly List<Rect> leftOut = new(MostLeftOut);
    Rect aroundLeftOut;
    Drawing[] last = new Drawing[1024];
    Keeping[] keeping = new Keeping[1024];

    /// <summary>For how many frames, up to <see cref="Steady"/>, each drawing has looked as it does.</summary>
    byte[] ages = new byte[1024];

    int lastCount, range, sinceMade, sinceFailedSoon = Settling;
    bool isPainted, wasMovedOnto;

    /// <summary>How this frame is to be drawn.</summary>
    /// <param name="Copies">
    /// The render target is copied to the screen first, and the drawings it holds are not drawn again.
    /// </param>
    /// <param name="Clears">The render target starts afresh.</param>
    /// <param name="Paints">Before it is copied, the drawings that it is to hold from now on are painted into it.</param>
    public readonly record struct Plan(bool Copies, bool Clears, bool Paints);

    /// <summary>Whether the render target holds this drawing of the frame last planned.</summary>
    public bool Holds(int drawing) => drawing < range && keeping[drawing] != Keeping.Out;

    /// <summary>Whether this drawing of the frame last planned is to be painted into the render target.</summary>
    public bool Paints(int drawing) => drawing < range && keeping[drawing] == Keeping.Painting;

    /// <param name="keepable">How many of the first drawings may go into the render target at most: one that stands in for what
    /// is not ready yet must be drawn again once it is, and a panel that fades as one picture has a render target of its
    /// own.</param>
    public Plan Next(ReadOnlySpan<Drawing> drawings, int keepable, Vector2 screen)
    {
        var limit = Math.Min(keepable, Math.Min(drawings.Length, lastCount));
        Age(drawings);
        sinceMade = Math.Min(sinceMade + 1, Settling);
        sinceFailedSoon = Math.Min(sinceFailedSoon + 1, Settling);
        if (isPainted && Classify(drawings, limit, out _, out var painting))
        {
            Remember(drawings);
            return new(Copies: true, Clears: false, Paints: painting > 0);
        }

        if (isPainted && wasMovedOnto && sinceMade < Settling)
            sinceFailedSoon = 0;
        (range, sinceMade) = (0, 0);
        Classify(drawings, limit, out var area, out painting);
        isPainted = area >= LeastArea * screen.X * screen.Y;
        if (!isPainted)
            range = 0;
        Remember(drawings);
        return new(Copies: isPainted, Clears: isPainted, Paints: isPainted);
    }

    /// <summary>The render target is gone, or no longer the screen's size.</summary>
    public void Forget() => (isPainted, range, lastCount) = (false, 0, 0);

    /// <summary>
    /// Decides for each drawing whether the render target is to hold it: one it holds already, and one that has stood still for
    /// <see cref="Steady"/> frames and lies on none left out before it; or, while the render target holds only the still, none
    /// after the first left out.
    /// </summary>
    /// <returns>
    /// False if the render target no longer serves: a drawing it holds has changed or, as <see cref="wasMovedOnto"/> then tells,
    /// lies on one left out.
    /// </returns>
    bool Classify(ReadOnlySpan<Drawing> drawings, int limit, out float area, out int painting)
    {
        (area, painting, wasMovedOnto) = (0, 0, false);
        aroundLeftOut = default;
        leftOut.Clear();
        if (drawings.Length < range)
            return false;
        var end = Math.Max(range, limit);
        if (keeping.Length < end)
            Array.Resize(ref keeping, Math.Max(end, 2 * keeping.Length));

        var i = 0;
        for (; i < end; i++)
        {
            ref readonly var drawing = ref drawings[i];
            var bounds = drawing.Bounds;
            if (i < range && keeping[i] != Keeping.Out)
            {
                // One that has changed, or that may no longer be kept: a panel that starts to fade, say.
                if (ages[i] == 0 || i >= limit)
                    return false;
                if (wasMovedOnto = LiesOnLeftOut(bounds))
                    return false;
                keeping[i] = Keeping.Held;
            }
            // A render target has no stencil of its own to mark or read.
            else if (ages[i] == Steady && i < limit && drawing.Stencil == default && !LiesOnLeftOut(bounds))
            {
                keeping[i] = Keeping.Painting;
                painting++;
            }
            else
            {
                keeping[i] = Keeping.Out;
                if (sinceFailedSoon < Settling || leftOut.Count == MostLeftOut)
                {
                    // What the render target holds beyond this would be drawn twice.
                    if (i < range)
                        return false;
                    break;
                }
                LeaveOut(bounds);
                continue;
            }
            area += drawing.Character == '\0' ? MathF.Abs(drawing.Transform.GetDeterminant()) : 0;
        }
        range = i;
        return true;
    }

    void LeaveOut(in Rect bounds)
    {
        aroundLeftOut = aroundLeftOut.Union(bounds);
        leftOut.Add(bounds);
    }

    bool LiesOnLeftOut(in Rect bounds)
    {
        if (leftOut.Count == 0 || !aroundLeftOut.Overlaps(bounds))
            return false;
        foreach (var other in leftOut)
            if (other.Overlaps(bounds))
                return true;
        return false;
    }

    void Age(ReadOnlySpan<Drawing> drawings)
    {
        if (ages.Length < drawings.Length)
            Array.Resize(ref ages, Math.Max(drawings.Length, 2 * ages.Length));
        for (var i = 0; i < drawings.Length; i++)
            ages[i] = i < lastCount && Drawing.AreSame(drawings[i], last[i]) ? (byte)Math.Min(ages[i] + 1, Steady) : (byte)0;
    }

    void Remember(ReadOnlySpan<Drawing> drawings)
    {
        if (last.Length < drawings.Length)
            last = new Drawing[Math.Max(drawings.Length, 2 * last.Length)];
        drawings.CopyTo(last);
        lastCount = drawings.Length;
    }
}
