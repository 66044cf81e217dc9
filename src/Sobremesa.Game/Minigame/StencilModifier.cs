namespace Sobremesa.Game.Minigame;

/// <summary>A piece of the highlighting, which owns the stencil's top bit. Nested masks own the seven below it.</summary>
public abstract class StencilModifier : Component, IMaterialModifier
{
    protected const int HighlightBit = 128, AllBits = 255;

    public Graphic? Graphic => Node.Graphic;

    protected StencilVariants Variants => Node.Scene!.Variants;

    public abstract Material Modify(Material material);

    /// <summary>The bits that are all set inside this many nested masks.</summary>
    protected static int MaskBits(int depth) => (1 << depth) - 1;
}
