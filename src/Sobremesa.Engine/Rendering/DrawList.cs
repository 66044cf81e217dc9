using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Rendering;

/// <summary>One thing to draw: a piece of a sprite, a character, or (with neither) a block of flat colour.</summary>
public struct Drawing
{
    static readonly Rect AnyGlyph = new(-0.5f, -1.25f, 2, 1.75f);

    /// <summary>
    /// Into window pixels. For a sprite or a block it takes the unit square there; for a character it takes ems,
    /// with the pen on the baseline at the origin.
    /// </summary>
    public Matrix3x2 Transform;

    public Sprite? Sprite;

    /// <summary>The piece of the sprite's page to show, as fractions of the page's size.</summary>
    public Rect Source;

    public char Character;
    public Weight Weight;
    public Colour Tint;
    public Stencil Stencil;

    /// <summary>Which drawing this is from one frame to the next, wherever it falls in the list.</summary>
    public DrawingKey Key;

    /// <summary>The part of the window it may paint: for a character, that of any glyph.</summary>
    public readonly Rect Bounds => (Character == '\0' ? Rect.UnitSquare : AnyGlyph).Through(Transform);

    /// <summary>Whether the two paint the same pixels the same way.</summary>
    public static bool AreSame(in Drawing a, in Drawing b) => a.Transform == b.Transform
        && ReferenceEquals(a.Sprite, b.Sprite) && a.Source == b.Source && a.Character == b.Character
        && a.Weight == b.Weight && a.Tint == b.Tint && a.Stencil == b.Stencil;
}

/// <summary>
/// Who made a drawing: the graphic, the piece of what it drew (each graphic's pieces numbered in their order, and those it
/// draws after its children apart), and the piece that a cut around what covers it left. The same key in two frames is the
/// same drawing, moved, changed or not, so that one coming or going does not make all those after it seem changed.
/// </summary>
/// <param name="Owner">The graphic's own number, which no other graphic has.</param>
public readonly record struct DrawingKey(int Owner, int Piece, int Cut = 0);

/// <summary>
/// A panel that fades as one picture: its drawings, which follow one another in the list, are painted as they would be
/// with the panel opaque, and the picture they make is laid over what lies behind in the panel's alpha. Drawn one by one
/// in that alpha, each would show through those over it, and each pixel of the panel would cost as many blendings as it
/// has drawings on it.
/// </summary>
/// <param name="First">Its first drawing. With none, both ends are the end of the list.</param>
/// <param name="End">The first drawing after it.</param>
public readonly record struct FadingPanel(int First, int End, float Alpha)
{
    public bool IsEmpty => End == First;

    public bool Contains(int drawing) => drawing >= First && drawing < End;
}

/// <summary>A page that the frame does not show, but that may soon be shown.</summary>
/// <param name="IsNear">Its sprite is in place already, off the screen or faded out. Otherwise one switch stands between.</param>
public readonly record struct ExpectedPage(int Page, bool IsNear);

/// <summary>
/// All that one frame shows, from back to front, and the pages it may show next. It is refilled every frame without
/// allocating.
/// </summary>
public sealed class DrawList
{
    readonly List<Drawing> drawings = new(4096);
    readonly List<ExpectedPage> expected = new(1024);
    FadingPanel fading;

    public ReadOnlySpan<Drawing> Drawings => CollectionsMarshal.AsSpan(drawings);

    /// <summary>A page may be named more than once, and may be shown as well.</summary>
    public ReadOnlySpan<ExpectedPage> Expected => CollectionsMarshal.AsSpan(expected);

    /// <summary>
    /// The frame is shown while the next scene is built behind it, as a loading screen is: what time it has to spare may go
    /// on work that later frames would otherwise wait for.
    /// </summary>
    public bool IsBetweenScenes { get; set; }

    /// <summary>The panel among the drawings that fades as one picture, if any.</summary>
    public FadingPanel Fading => fading.IsEmpty ? new(drawings.Count, drawings.Count, 1) : fading;

    public void Add(in Drawing drawing) => drawings.Add(drawing);

    /// <summary>Makes these drawings, added already, a panel that fades as one picture.</summary>
    public void Fade(in FadingPanel panel) => fading = panel;

    /// <summary>
    /// Gives the drawings between these ends the alpha of a panel that is not to fade as one picture after all. A shape
    /// that only marks the stencil keeps marking it however faint its panel is.
    /// </summary>
    public void Dim(int first, int end, float alpha)
    {
        foreach (ref var drawing in CollectionsMarshal.AsSpan(drawings)[first..end])
            if (!drawing.Stencil.HidesColour)
                drawing.Tint = drawing.Tint with { A = drawing.Tint.A * alpha };
    }

    public void Expect(int page, bool isNear) => expected.Add(new(page, isNear));

    public void Reverse() => drawings.Reverse();

    /// <summary>Keys the drawings from this one on as the pieces, in their order, of what one graphic drew.</summary>
    /// <param name="pass">1 for what it draws after its children, so that the two passes keep apart.</param>
    public void Own(int first, int graphic, int pass)
    {
        var owned = CollectionsMarshal.AsSpan(drawings)[first..];
        for (var piece = 0; piece < owned.Length; piece++)
            owned[piece].Key = new(graphic, 2 * piece + pass);
    }

    public void Clear()
    {
        drawings.Clear();
        expected.Clear();
        fading = default;
        IsBetweenScenes = false;
    }
}
