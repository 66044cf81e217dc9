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
    enum Keeping : byte { Out, Held, Painting }

    readonly List<Rect> leftOut = new(FramePolicy.MostLeftOut);
    readonly DrawingMatch match = new();
    Rect aroundLeftOut;
    Drawing[] last = new Drawing[1024];

    /// <summary>What the render target does with each drawing of this frame, and with each of the frame before.</summary>
    Keeping[] keeping = new Keeping[1024], lastKeeping = new Keeping[1024];

    /// <summary>
    /// For how many frames, up to <see cref="FramePolicy.Steady"/>, each drawing has looked as it does, now and the frame before.
    /// </summary>
    byte[] ages = new byte[1024], lastAges = new byte[1024];

    int lastCount, range, lastRange, heldEnd, sinceMade, sinceFailedSoon = FramePolicy.Settling;
    bool isPainted, wasMovedOnto;

    /// <summary>How this frame is to be drawn.</summary>
    /// <param name="Copies">
    /// The render target is copied to the screen first, and the drawings it holds are not drawn again.
    /// </param>
    /// <param name="Clears">The render target starts afresh.</param>
    /// <param name="Paints">Before it is copied, the drawings that it is to hold from now on are painted into it.</param>
    /// <param name="Repaints">
    /// The whole pixels where drawings it held have gone: before those to hold are painted, these pixels of it are painted
    /// again from the drawings it still holds.
    /// </param>
    public readonly record struct Plan(bool Copies, bool Clears, bool Paints, Rect Repaints = default);

    /// <summary>Whether the render target holds this drawing of the frame last planned.</summary>
    public bool Holds(int drawing) => drawing < range && keeping[drawing] != Keeping.Out;

    /// <summary>Whether this drawing of the frame last planned is to be painted into the render target.</summary>
    public bool Paints(int drawing) => drawing < range && keeping[drawing] == Keeping.Painting;

    /// <param name="keepable">How many of the first drawings may go into the render target at most: one that stands in for what
    /// is not ready yet must be drawn again once it is, and a panel that fades as one picture has a render target of its
    /// own.</param>
    public Plan Next(ReadOnlySpan<Drawing> drawings, int keepable, Vector2 screen)
    {
        var limit = Math.Min(keepable, drawings.Length);
        var gone = Age(drawings, screen);
        wasMovedOnto = false;
        sinceMade = Math.Min(sinceMade + 1, FramePolicy.Settling);
        sinceFailedSoon = Math.Min(sinceFailedSoon + 1, FramePolicy.Settling);
        if (isPainted && gone.Area <= FramePolicy.MostRepaintedInPlace * screen.X * screen.Y
            && Classify(drawings, limit, isHolding: true, out _, out var painting))
        {
            Remember(drawings);
            return new(Copies: true, Clears: false, Paints: painting > 0 || !gone.IsEmpty, gone);
        }

        if (isPainted && wasMovedOnto && sinceMade < FramePolicy.Settling)
            sinceFailedSoon = 0;
        sinceMade = 0;
        Classify(drawings, limit, isHolding: false, out var area, out painting);
        isPainted = area >= FramePolicy.LeastCopied * screen.X * screen.Y;
        if (!isPainted)
            range = 0;
        Remember(drawings);
        return new(Copies: isPainted, Clears: isPainted, Paints: isPainted);
    }

    /// <summary>The render target is gone, or no longer the screen's size.</summary>
    public void Forget() => (isPainted, range, lastCount) = (false, 0, 0);

    /// <summary>Whether the render target held, in the frame before, this drawing of the frame now.</summary>
    bool WasHeld(int drawing) => match.Before[drawing] is >= 0 and var before && before < lastRange
        && lastKeeping[before] != Keeping.Out;

    /// <summary>
    /// Decides for each drawing whether the render target is to hold it: one it holds already, and one that has stood still
    /// for <see cref="FramePolicy.Steady"/> frames and lies on none left out before it; or, while the render target holds only
    /// the still, none after the first left out.
    /// </summary>
    /// <returns>
    /// False if the render target no longer serves: a drawing it holds has changed or, as <see cref="wasMovedOnto"/> then tells,
    /// lies on one left out.
    /// </returns>
    bool Classify(ReadOnlySpan<Drawing> drawings, int limit, bool isHolding, out float area, out int painting)
    {
        (area, painting, wasMovedOnto) = (0, 0, false);
        aroundLeftOut = default;
        leftOut.Clear();
        var end = isHolding ? Math.Max(heldEnd, limit) : limit;
        if (keeping.Length < end)
            Array.Resize(ref keeping, Math.Max(end, 2 * keeping.Length));

        var i = 0;
        for (; i < end; i++)
        {
            ref readonly var drawing = ref drawings[i];
            var bounds = drawing.Bounds;
            if (isHolding && WasHeld(i))
            {
                // One that has changed, or that may no longer be kept: a panel that starts to fade, say.
                if (ages[i] == 0 || i >= limit)
                    return false;
                if (wasMovedOnto = LiesOnLeftOut(bounds))
                    return false;
                keeping[i] = Keeping.Held;
            }
            // A render target has no stencil of its own to mark or read.
            else if (ages[i] == FramePolicy.Steady && i < limit && drawing.Stencil == default && !LiesOnLeftOut(bounds))
            {
                keeping[i] = Keeping.Painting;
                painting++;
            }
            else
            {
                keeping[i] = Keeping.Out;
                if (sinceFailedSoon < FramePolicy.Settling || leftOut.Count == FramePolicy.MostLeftOut)
                {
                    // What the render target holds beyond this would be drawn twice.
                    if (isHolding && i < heldEnd)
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

    /// <summary>Matches the drawings to those of the frame before, and ages them.</summary>
    /// <returns>The whole pixels where drawings the render target holds have gone.</returns>
    Rect Age(ReadOnlySpan<Drawing> drawings, Vector2 screen)
    {
        (ages, lastAges) = (lastAges, ages);
        (keeping, lastKeeping) = (lastKeeping, keeping);
        (lastRange, range) = (range, 0);
        if (ages.Length < drawings.Length)
            ages = new byte[Math.Max(drawings.Length, 2 * ages.Length)];
        match.Match(drawings, last.AsSpan(0, lastCount));
        var before = match.Before;
        heldEnd = 0;
        for (var i = 0; i < drawings.Length; i++)
        {
            var j = before[i];
            var isSame = j >= 0 && Drawing.AreSame(drawings[i], last[j]);
            ages[i] = isSame ? (byte)Math.Min(lastAges[j] + 1, FramePolicy.Steady) : (byte)0;
            if (WasHeld(i))
                heldEnd = i + 1;
        }
        var gone = default(Rect);
        for (var j = 0; j < lastRange; j++)
            if (lastKeeping[j] != Keeping.Out && !match.IsKept(j))
                gone = gone.Union(last[j].Bounds);
        return gone.IsEmpty ? default : gone.PixelsTouched().Intersect(new(Vector2.Zero, screen));
    }

    void Remember(ReadOnlySpan<Drawing> drawings)
    {
        if (last.Length < drawings.Length)
            last = new Drawing[Math.Max(drawings.Length, 2 * last.Length)];
        drawings.CopyTo(last);
        lastCount = drawings.Length;
    }
}
