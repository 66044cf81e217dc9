namespace Sobremesa.Engine.Rendering;

/// <summary>What a graphic draws with. It takes shapes in the node's own space, and drops those out of sight.</summary>
/// <param name="Seen">The pixels that the window and the masks above leave in view.</param>
readonly record struct Brush(DrawList List, Matrix3x2 ToScreen, Rect Seen, Colour Tint, Stencil Stencil)
{
    /// <summary>Fills the area with a piece of a sprite's page or, without a sprite, with flat colour.</summary>
    public void Fill(in Rect area, Sprite? sprite = null, in Rect source = default)
    {
        if (area.IsEmpty || !area.Through(ToScreen).Overlaps(Seen))
            return;
        var place = new Matrix3x2(area.Size.X, 0, 0, area.Size.Y, area.Min.X, area.Min.Y);
        List.Add(new() { Transform = place * ToScreen, Sprite = sprite, Source = source, Tint = Tint, Stencil = Stencil });
    }

    public void Write(char character, Weight weight, Vector2 pen, float size, Colour colour)
    {
        var place = new Matrix3x2(size, 0, 0, size, pen.X, pen.Y) * ToScreen;
        List.Add(new() { Transform = place, Character = character, Weight = weight, Tint = colour, Stencil = Stencil });
    }
}
