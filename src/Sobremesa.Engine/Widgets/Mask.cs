namespace Sobremesa.Engine.Widgets;

/// <summary>
/// Clips all below its node to the solid pixels of the node's graphic, which must be attached first. Each level of
/// nesting owns one bit of the stencil, and a mask changes only those of its own level and the levels around it, so that
/// it leaves a highlight drawn before it alone. In the world, what it clips must not have an order of its own.
/// </summary>
public sealed class Mask : Component, IMaterialModifier
{
    /// <summary>A mask inside this many others does nothing: the stencil's last bit is left for the game.</summary>
    public const int MostNested = 7;

    Material? marking, clearing;

    public bool ShowsGraphic { get; init; }

    Graphic Graphic => Node.Graphic!;
    StencilVariants Variants => Node.Scene!.Variants;

    public Material Modify(Material material)
    {
        if (!IsRunning || Graphic.Mask != this)
            return material;
        var depth = Graphic.StencilDepth;
        Graphic.DrawsAfterChildren = true;
        Graphic.AfterChildren = Variants.Swap(ref clearing, Stencil.Unmarking(depth));
        return Variants.Swap(ref marking, Stencil.Marking(depth, hidesColour: !ShowsGraphic));
    }

    protected override void OnShown()
    {
        Graphic.Mask = Graphic.StencilDepth < MostNested ? this : null;
        if (Graphic.Mask is null)
            Log.Warning($"A mask inside seven others clips nothing: {Node}");
        Graphic.MarkMaterialDirty();
    }

    protected override void OnHidden()
    {
        Graphic.DrawsAfterChildren = false;
        Graphic.MarkMaterialDirty();
        Variants.Release(ref marking);
        Variants.Release(ref clearing);
    }
}
