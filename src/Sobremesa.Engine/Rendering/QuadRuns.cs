namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Sorts quads that are to be drawn one after another into as few runs of one material as will draw the same pixels. The
/// order of two quads matters only where both cover a pixel, so a quad joins the latest run of its material if no quad
/// gathered since that run overlaps it. Nothing passes a quad that marks the stencil, nor does it pass anything.
/// </summary>
/// <remarks>A grid of cards, each a frame, a picture and a line of text, is three runs where it would be three a card.</remarks>
public sealed class QuadRuns<TMaterial>(int capacity) where TMaterial : IEquatable<TMaterial>
{
    /// <summary>How many earlier quads a new one is held against before it settles for a run of its own.</summary>
    const int MostComparisons = 256;

    readonly Run[] runs = new Run[capacity];
    readonly Rect[] boxes = new Rect[capacity];
    readonly int[] next = new int[capacity];

    public int Quads { get; private set; }

    public int Count { get; private set; }

    public bool IsFull => Quads == capacity;

    /// <summary>The material of the last run, which a quad that could go either way best joins.</summary>
    public TMaterial? Last => Count > 0 ? runs[Count - 1].Material : default;

    /// <summary>A run, in the order they are to be drawn.</summary>
    public ref readonly Run this[int run] => ref runs[run];

    /// <summary>The quad that follows this one in its run, or -1.</summary>
    public int After(int quad) => next[quad];

    /// <param name="box">Every pixel that the quad may cover.</param>
    /// <param name="marksStencil">Whether it changes the stencil, which the quads after it may read.</param>
    /// <returns>The run it joins.</returns>
    public int Add(in TMaterial material, Rect box, bool marksStencil)
    {
        if (IsFull)
            throw new InvalidOperationException($"No room for more than {capacity} quads.");
        var quad = Quads++;
        (boxes[quad], next[quad]) = (box, -1);
        var joined = Joinable(material, box, marksStencil);
        if (joined < 0)
        {
            runs[joined = Count++] = new(material, marksStencil, box, quad, quad, 1);
            return joined;
        }
        ref var run = ref runs[joined];
        next[run.Last] = quad;
        run = run with
        {
            Bounds = run.Bounds.Union(box),
            Last = quad,
            Quads = run.Quads + 1,
        };
        return joined;
    }

    public void Clear() => (Quads, Count) = (0, 0);

    int Joinable(in TMaterial material, Rect box, bool marksStencil)
    {
        var comparisons = 0;
        for (var r = Count - 1; r >= 0; r--)
        {
            ref readonly var run = ref runs[r];
            if (run.Material.Equals(material))
                return r;
            if (marksStencil || run.MarksStencil || Overlaps(run, box, ref comparisons))
                return -1;
        }
        return -1;
    }

    /// <summary>Whether any quad of the run overlaps the box, or it would take too long to be sure.</summary>
    bool Overlaps(in Run run, Rect box, ref int comparisons)
    {
        if (!run.Bounds.Overlaps(box))
            return false;
        for (var quad = run.First; quad >= 0; quad = next[quad])
            if (++comparisons > MostComparisons || boxes[quad].Overlaps(box))
                return true;
        return false;
    }

    /// <param name="First">Its first quad; <see cref="After"/> gives the rest.</param>
    public readonly record struct Run(TMaterial Material, bool MarksStencil, Rect Bounds, int First, int Last, int Quads);
}
