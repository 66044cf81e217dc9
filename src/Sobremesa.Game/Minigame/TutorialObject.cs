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
        var depth = Graphic is { Maskable: true } ? Graphic.StencilDepth : 0;
        return Variants.Swap(ref _highlightMaterial, Stencil.Highlighting(depth, hidesColour: !showGraphics));
    }

    protected override void OnShown() => Graphic?.MarkMaterialDirty();

    protected override void OnHidden()
    {
        Graphic?.MarkMaterialDirty();
        Variants.Release(ref _highlightMaterial);
    }
}
