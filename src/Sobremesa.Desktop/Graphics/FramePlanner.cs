using Sobremesa.Engine.Rendering;
using Vector2 = System.Numerics.Vector2;

namespace Sobremesa.Desktop.Graphics;

/// <summary>What a frame paints into the fading panel's render target.</summary>
/// <param name="DirtyRect">The pixels to paint again: the whole screen, or none.</param>
/// <param name="IsAfresh">The render target is cleared and painted afresh.</param>
/// <param name="Held">How many of its first drawings the render target holds, to be painted again only where it is dirty.</param>
/// <param name="End">How many of its drawings are painted this frame: all of them, unless it is painted in two frames.</param>
public readonly record struct PanelPlan(Rect DirtyRect, bool IsAfresh, int Held, int End)
{
    /// <summary>Whether the render target is to be painted at all, or holds the panel as it is already.</summary>
    public bool Paints => !DirtyRect.IsEmpty || Held < End;
}

/// <summary>How one frame is drawn, worked out before the device is asked for anything.</summary>
/// <param name="Back">What is painted into the back's render target, and whether it is copied.</param>
/// <param name="Panel">What is painted into the fading panel's render target, if there is a fading panel.</param>
/// <param name="IsPanelShown">The panel's render target is whole, to be laid over the back.</param>
/// <param name="HoldsPagesBack">The frame has too much to paint to put pages on the device besides.</param>
/// <param name="ClearsColour">The screen is cleared first: no copy of the back paints every pixel of it.</param>
/// <param name="ClearsStencil">A drawing on the screen itself marks the stencil.</param>
public readonly record struct FramePlan(
    Backdrop.Plan Back, PanelPlan Panel, bool IsPanelShown, bool HoldsPagesBack, bool ClearsColour, bool ClearsStencil);

/// <summary>
/// Plans each frame: what to paint into which render target, what to copy, and whether the pages wait. It keeps what the
/// render targets hold from frame to frame, and needs no device, so that each rule can be tried on a list of drawings.
/// </summary>
/// <param name="isOnDevice">Whether a page is on the device itself, so that no sprite of it stands in with the thumbnail.</param>
sealed class FramePlanner(Func<int, bool> isOnDevice)
{
    readonly Backdrop backdrop = new();
    int framesWithoutPages;

    /// <summary>What the fading panel's render target was painted from.</summary>
    public PanelChanges PanelChanges { get; } = new(isOnDevice);

    /// <summary>Whether the back's render target holds this drawing of the frame last planned.</summary>
    public bool Holds(int drawing) => backdrop.Holds(drawing);

    /// <summary>Whether this drawing of the frame last planned is to be painted into the back's render target.</summary>
    public bool Paints(int drawing) => backdrop.Paints(drawing);

    /// <summary>Plans the next frame. Call it once a frame: the back counts frames by it.</summary>
    public FramePlan Next(DrawList list, Vector2 screen)
    {
        var drawings = list.Drawings;
        var fading = list.Fading;
        var panel = fading.IsEmpty ? default : PlanPanel(drawings[fading.First..fading.End], screen, fading.Alpha);
        // A frame that paints most of a fading panel's render target again, or the half left from the frame before, has the
        // screen to paint besides: it leaves the pages to the frames after, unless they have waited long enough.
        var isBusy = framesWithoutPages < FramePolicy.MostFramesWithoutPages && !fading.IsEmpty
            && (panel.DirtyRect.Area > FramePolicy.MostRepaintedWithPages * screen.X * screen.Y || PanelChanges.IsHalfPainted);
        framesWithoutPages = isBusy ? framesWithoutPages + 1 : 0;
        var back = backdrop.Next(drawings, Math.Min(Ready(drawings), fading.First), screen);
        // Each clearing costs a pass over the screen. The copy of the back paints every pixel; nothing reads the depth, and
        // the stencil only where a frame marks it on the screen itself.
        var marks = UsesStencil(drawings[..fading.First]) || UsesStencil(drawings[fading.End..]);
        return new(back, panel, IsPanelShown: !fading.IsEmpty && panel.End == fading.End - fading.First, isBusy,
            ClearsColour: !back.Copies, ClearsStencil: marks);
    }

    /// <summary>
    /// The same frame again, once the pages it showed from thumbnails are on the device: the back's render target stays as
    /// it is, and the panel's is painted again where a drawing stood in, or finished if it was painted only in half.
    /// </summary>
    public FramePlan Again(in FramePlan plan, DrawList list, Vector2 screen)
    {
        var fading = list.Fading;
        var panel = fading.IsEmpty ? default : PlanPanel(list.Drawings[fading.First..fading.End], screen, fading.Alpha);
        return plan with
        {
            Back = plan.Back with { Clears = false, Paints = false, Repaints = default },
            Panel = panel,
            IsPanelShown = !fading.IsEmpty && panel.End == fading.End - fading.First,
        };
    }

    /// <summary>The render targets are gone, or no longer the screen's size.</summary>
    public void Forget()
    {
        backdrop.Forget();
        PanelChanges.Forget();
    }

    /// <summary>
    /// Brings the fading panel's render target up to what the panel would look like opaque over nothing: painted afresh, or
    /// painted again only where its drawings have changed, since a panel fades in with a cat that breathes, say.
    /// </summary>
    PanelPlan PlanPanel(ReadOnlySpan<Drawing> panel, Vector2 screen, float alpha)
    {
        var whole = new Rect(Vector2.Zero, screen);
        var dirty = PanelChanges.DirtyRect(panel, screen);
        var isAfresh = dirty == whole;
        var held = isAfresh ? 0 : PanelChanges.IsHalfPainted ? PanelChanges.Held : panel.Length;
        var end = isAfresh && alpha < FramePolicy.FaintestShown && !PanelChanges.IsHalfPainted
            ? HalfwayByArea(panel, whole)
            : panel.Length;
        return new(dirty, isAfresh, held, end);
    }

    /// <summary>How many of the first drawings paint half the pixels that all of them paint.</summary>
    static int HalfwayByArea(ReadOnlySpan<Drawing> drawings, in Rect screen)
    {
        static float AreaOf(in Drawing drawing, in Rect screen) =>
            drawing.Bounds.Intersect(screen) is { IsEmpty: false } seen ? seen.Area : 0;
        var half = 0f;
        foreach (ref readonly var drawing in drawings)
            half += AreaOf(drawing, screen) / 2;
        var count = 0;
        for (var painted = 0f; count < drawings.Length && painted < half; count++)
            painted += AreaOf(drawings[count], screen);
        return count;
    }

    /// <summary>How many of the first drawings have their pages on the device, and so look as they will go on looking.</summary>
    int Ready(ReadOnlySpan<Drawing> drawings)
    {
        for (var i = 0; i < drawings.Length; i++)
            if (drawings[i].Sprite is { Page: var page } && !isOnDevice(page))
                return i;
        return drawings.Length;
    }

    static bool UsesStencil(ReadOnlySpan<Drawing> drawings)
    {
        foreach (ref readonly var drawing in drawings)
            if (drawing.Stencil != default)
                return true;
        return false;
    }
}
