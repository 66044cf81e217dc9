namespace Sobremesa.Engine.Rendering;

/// <summary>How a graphic is drawn.</summary>
public sealed record Material(Stencil Stencil);

/// <summary>A component with a say in the material of its node's graphic. The first attached is asked first.</summary>
public interface IMaterialModifier
{
    Material Modify(Material material);
}
