namespace Sobremesa.Game.Minigame;

/// <summary>A piece of the highlighting, which asks for the stencils of highlights and of the overlay that spares them.</summary>
public abstract class StencilModifier : Component, IMaterialModifier
{
    public Graphic? Graphic => Node.Graphic;

    protected StencilVariants Variants => Node.Scene!.Variants;

    public abstract Material Modify(Material material);
}
