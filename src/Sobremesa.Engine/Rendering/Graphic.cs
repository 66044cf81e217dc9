namespace Sobremesa.Engine.Rendering;

/// <summary>The component that draws a node. A node has at most one.</summary>
public abstract class Graphic : Component
{
    const int Dirty = -1;

    static int numbered;

    static readonly Material Unmasked = new(default(Stencil));

    /// <summary>Its material before the modifiers have their say, made again only when the masks above it change.</summary>
    Material own = Unmasked, material = Unmasked;

    int builtAtDepth = Dirty;

    /// <summary>Its own, which names its drawings from frame to frame.</summary>
    internal int Number { get; } = Interlocked.Increment(ref numbered);

    public Colour Tint { get; set; } = Colour.White;

    /// <summary>The masks above it clip it.</summary>
    public bool Maskable { get; init; } = true;

    /// <summary>Asks for its shape to be drawn once more after its children, with <see cref="AfterChildren"/>.</summary>
    public bool DrawsAfterChildren { get; set; }

    public Material? AfterChildren { get; set; }

    /// <summary>How many running masks are above it.</summary>
    public int StencilDepth
    {
        get
        {
            var depth = 0;
            for (var above = Node.Parent; above is not null; above = above.Parent)
                if (above.Graphic is { IsRunning: true, Mask.IsRunning: true })
                    depth++;
            return depth;
        }
    }

    internal Mask? Mask { get; set; }

    /// <summary>Has the modifiers asked again before the next draw.</summary>
    public void MarkMaterialDirty() => builtAtDepth = Dirty;

    internal Stencil StencilAt(int depth)
    {
        if (builtAtDepth == depth)
            return material.Stencil;

        var inside = Maskable ? Stencil.Inside(depth) : default;
        if (own.Stencil != inside)
            own = new(inside);
        material = own;
        foreach (var component in Node.Components)
            if (component is IMaterialModifier modifier)
                material = modifier.Modify(material);
        builtAtDepth = depth;
        return material.Stencil;
    }

    internal abstract void Draw(in Brush brush, in Rect box);

    /// <summary>Names the page that it would draw from, if any.</summary>
    internal virtual void Foresee(DrawList list, bool isNear) { }
}
