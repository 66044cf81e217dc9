namespace Sobremesa.Game.Minigame;

/// <summary>While it runs, its node's graphic marks the pixels that a later <see cref="TutorialMask"/> leaves bright.</summary>
public sealed class TutorialObject : StencilModifier
{
    /// <summary>When false the graphic is not seen, and only cuts its shape out of the overlay.</summary>
    public bool showGraphics = true;

    Material? _highlightMaterial;

    public override Material Modify(Material material)
    {
        if (!IsRunning)
            return material;
        var masks = Graphic is { Maskable: true } ? MaskBits(Graphic.StencilDepth) : 0;
        var test = masks == 0 ? StencilTest.Always : StencilTest.Equal;
        return Variants.Swap(
            ref _highlightMaterial, new(masks + HighlightBit, StencilWrite.Replace, test, masks, HighlightBit, !showGraphics));
    }

    protected override void OnShown() => Graphic?.MarkMaterialDirty();

    protected override void OnHidden()
    {
        Graphic?.MarkMaterialDirty();
        Variants.Release(ref _highlightMaterial);
    }
}
