namespace Sobremesa.Engine.Rendering;

/// <summary>The stencil materials in use in a scene. Equal requests share one, which goes when its last user does.</summary>
public sealed class StencilVariants
{
    readonly Dictionary<Stencil, (Material Material, int Uses)> variants = [];

    public int Count => variants.Count;

    /// <summary>Takes the variant for this state in place of the one held, and gives it.</summary>
    public Material Swap(ref Material? held, Stencil stencil)
    {
        var (material, uses) = variants.TryGetValue(stencil, out var known) ? known : (new(stencil), 0);
        variants[stencil] = (material, uses + 1);
        Release(ref held);
        return held = material;
    }

    public void Release(ref Material? held)
    {
        if (held is not null && variants.Remove(held.Stencil, out var variant) && variant.Uses > 1)
            variants[held.Stencil] = (held, variant.Uses - 1);
        held = null;
    }
}
