/*
 * Swaps a mask's material for a pair of stencil variants that write only the bits of the mask's
 * own nesting level, so other bits already in the stencil stay. The first marks the mask's area
 * before its children draw, and the second takes that mark away after them.
 */
namespace Sobremesa.Game.Minigame;

/// <summary>Attached after a <see cref="Mask"/>, it keeps that mask from overwriting the highlights drawn beneath it.</summary>
public sealed class MaskFixForTutorial : StencilModifier
{
    Material? _maskMaterial, _unmaskMaterial;

    public Mask Mask => field ??= Node.Get<Mask>()!;

    public override Material Modify(Material material)
    {
        if (!Mask.Enabled)
            return material;
        var depth = Graphic!.StencilDepth;
        // Past the deepest level there are no bits left to claim, so the material goes back
        // unchanged.
        if (depth >= Mask.MostNested)
        {
            Log.Warning($"Attempting to use a stencil mask with depth > 7: {Node}");
            return material;
        }

        var (outer, own) = (MaskBits(depth), MaskBits(depth + 1));
        var mark = depth == 0
            ? new Stencil(own, StencilWrite.Replace, StencilTest.Always, AllBits, WriteMask: own, HidesColour: true)
            : new Stencil(own, StencilWrite.Replace, StencilTest.Equal, outer, WriteMask: own, HidesColour: true);
        // Nested, it writes the outer level's bits back, which leaves the parent's mask whole for
        // what draws next.
        var unmark = depth == 0 ? mark with { Write = StencilWrite.Zero } : mark with { Reference = outer };
        Graphic.DrawsAfterChildren |= depth > 0;
        Graphic.AfterChildren = Variants.Swap(ref _unmaskMaterial, unmark);
        return Variants.Swap(ref _maskMaterial, mark with { HidesColour = !Mask.ShowsGraphic });
    }
}
