namespace Sobremesa.Game.Minigame;

/// <summary>Makes its graphic an overlay with a hole for each running <see cref="TutorialObject"/> drawn before it.</summary>
public sealed class TutorialMask : StencilModifier, IPointerFilter
{
    /// <summary>Which presses the overlay keeps from what lies below it.</summary>
    public enum BlocksRaycasts { All, OutsideEnabledTutorialObjects, None }

    /// <summary>Wipes the marks under the overlay once it and its children are drawn.</summary>
    public bool clearMask = true;

    /// <summary>Covers the highlights instead of everything else.</summary>
    public bool invert;

    readonly List<Node> hits = [];
    Material? _maskMaterial, _unMaskMaterial;
    int _tempIgnoreRaycasts;

    public BlocksRaycasts BlockRaycasts { get; set; }

    public override Material Modify(Material material)
    {
        if (!IsRunning)
            return material;
        Graphic!.DrawsAfterChildren = clearMask;
        Graphic.AfterChildren = clearMask ? Variants.Swap(ref _unMaskMaterial, Stencil.Unhighlighting) : null;
        return Variants.Swap(ref _maskMaterial, invert ? Stencil.OnHighlights : Stencil.AwayFromHighlights);
    }

    public bool Catches(Vector2 pixel) => _tempIgnoreRaycasts == 0 && BlockRaycasts switch
    {
        BlocksRaycasts.None => false,
        BlocksRaycasts.OutsideEnabledTutorialObjects => !IsHighlighted(pixel),
        _ => true,
    };

    protected override void OnShown()
    {
        Graphic?.DrawsAfterChildren |= clearMask;
        Graphic?.MarkMaterialDirty();
    }

    protected override void OnHidden()
    {
        Graphic?.MarkMaterialDirty();
        Graphic?.DrawsAfterChildren = false;
        Graphic?.AfterChildren = null;
        Variants.Release(ref _maskMaterial);
        Variants.Release(ref _unMaskMaterial);
    }

    bool IsHighlighted(Vector2 pixel)
    {
        // The search asks this overlay again; the counter has it stand aside that time.
        _tempIgnoreRaycasts++;
        try
        {
            HitTest.Collect(Node.Scene!, pixel, hits);
            return hits.Exists(static hit => hit.Get<TutorialObject>() is { IsRunning: true });
        }
        finally
        {
            _tempIgnoreRaycasts--;
        }
    }
}
