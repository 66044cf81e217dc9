namespace Sobremesa.Engine.Rendering;

/// <summary>One baked picture.</summary>
/// <param name="Name">Its path under the art folder, without the extension: "customers/sol/body".</param>
/// <param name="Size">The box it was drawn in, in canvas units.</param>
/// <param name="Ink">The part of that box that is not blank. Only this much is in the atlas.</param>
/// <param name="Page">Which atlas page holds it.</param>
/// <param name="Source">Where <paramref name="Ink"/> lies on the page, as fractions of the page's size.</param>
/// <param name="Slice">The border that keeps its size when the picture is stretched; none for a plain picture.</param>
/// <param name="Solid">The largest part of <paramref name="Source"/> in which every pixel is opaque.</param>
public sealed record Sprite(string Name, Vector2 Size, Rect Ink, int Page, Rect Source, Edges Slice, Rect Solid)
{
    /// <summary>It can be drawn without blending.</summary>
    public bool IsOpaque => Solid == Source;
}
