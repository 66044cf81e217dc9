namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Where the drawing of a frame trades one cost for another, together. Areas are in screens. Drawn in software, most of a
/// frame's time goes on pixels, so each of these spares pixels at a cost elsewhere.
/// </summary>
public static class FramePolicy
{
    /// <summary>The least area of still drawings worth a render target of the back: the copy costs a screen's pixels.</summary>
    public const float LeastCopied = 1;

    /// <summary>
    /// In frames. A drawing goes into the back's render target once it has looked the same for this long. One that moves a
    /// pixel every few frames, as something slow does once it is placed on whole pixels, would otherwise go in whenever it
    /// pauses and have the render target made afresh whenever it moves on.
    /// </summary>
    public const int Steady = 4;

    /// <summary>
    /// In frames. A back's render target that stops serving this soon after it was made, because something that moves has
    /// come under a drawing it holds, is made again holding only what comes before the first drawing that moves, and so are
    /// those made for as long again: one that moves across the back would otherwise come under another drawing in frame
    /// after frame, and have the render target made afresh each time.
    /// </summary>
    public const int Settling = 30;

    /// <summary>
    /// Of the drawings left out of the back's render target, how many the others are tried against. All that come after
    /// more than this are left out too, so that trying them stays cheap however busy the back is.
    /// </summary>
    public const int MostLeftOut = 64;

    /// <summary>
    /// Beyond this much of a render target to paint again where it changed, it is painted afresh, which clears it at once:
    /// wiping and painting the part would save too little.
    /// </summary>
    public const float MostRepaintedInPlace = 0.85f;

    /// <summary>
    /// The most of a fading panel's render target that a frame paints again and still puts pages on the device. A page may
    /// have to make textures of its own, which takes a few milliseconds at once.
    /// </summary>
    public const float MostRepaintedWithPages = 0.5f;

    /// <summary>In frames: how long the pages may wait for such frames, about as long as a panel takes to fade.</summary>
    public const int MostFramesWithoutPages = 10;

    /// <summary>
    /// The alpha below which a panel fading in, whose render target is to be painted afresh, is painted half in its first
    /// frame, which shows nothing of it, and half in the next, so that neither paints the screen over twice.
    /// </summary>
    public const float FaintestShown = 0.2f;
}
