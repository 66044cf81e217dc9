namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Keeps the back of the picture from one frame to the next. When the drawings a frame begins with are the ones the last
/// frame began with, they are painted once into a picture of their own and from then on copied, which costs a small part
/// of painting them: a dialog fading in over the shop then paints only the dialog. Drawn in software, most of a frame's
/// time goes on pixels, so it is what lets a screen that changes in front of a still back keep to its frame.
/// </summary>
public sealed class Backdrop
{
    /// <summary>In screens of area. Below this the copy would cost more than the drawings it spares.</summary>
    public const float LeastArea = 1;

    Drawing[] last = new Drawing[1024];
    int lastCount, held;

    /// <summary>How this frame is to be drawn.</summary>
    /// <param name="Kept">Of its first drawings, how many the picture holds already.</param>
    /// <param name="Held">How many the picture is to hold once this frame is drawn: those after the kept ones are painted
    /// into it. None means that the frame is drawn straight to the screen. Fewer than it held before means that it starts
    /// afresh, with <paramref name="Kept"/> none.</param>
    public readonly record struct Plan(int Kept, int Held);

    /// <param name="keepable">How many of the first drawings may go into the picture at most: one that stands in for
    /// what is not ready yet must be drawn again once it is.</param>
    public Plan Next(ReadOnlySpan<Drawing> drawings, int keepable, Vector2 screen)
    {
        var same = Math.Min(keepable, drawings.Length);
        var area = 0f;
        for (var i = 0; i < same; i++)
        {
            ref readonly var drawing = ref drawings[i];
            // A picture has no stencil of its own to mark or read.
            if (i >= lastCount || drawing.Stencil != default || !IsSame(drawing, last[i]))
            {
                same = i;
                break;
            }
            area += MathF.Abs(drawing.Transform.GetDeterminant());
        }
        Remember(drawings);

        if (held > 0 && same >= held)
            return new(held, held = same);
        held = area >= LeastArea * screen.X * screen.Y ? same : 0;
        return new(0, held);
    }

    /// <summary>The picture is gone, or no longer the screen's size.</summary>
    public void Forget() => (held, lastCount) = (0, 0);

    static bool IsSame(in Drawing a, in Drawing b) => a.Transform == b.Transform && ReferenceEquals(a.Sprite, b.Sprite)
        && a.Source == b.Source && a.Character == b.Character && a.Weight == b.Weight && a.Tint == b.Tint;

    void Remember(ReadOnlySpan<Drawing> drawings)
    {
        if (last.Length < drawings.Length)
            last = new Drawing[Math.Max(drawings.Length, 2 * last.Length)];
        drawings.CopyTo(last);
        lastCount = drawings.Length;
    }
}
