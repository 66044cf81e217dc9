namespace Sobremesa.Engine.Rendering;

/// <summary>
/// Cuts away what lies under large solid shapes. A panel over the street would otherwise have every pixel behind it painted
/// several times for nothing, which is most of a frame's cost when drawing is done in software.
/// </summary>
sealed class Occlusion
{
    /// <summary>As a fraction of the screen. Under a smaller shape, more pieces would cost more than their pixels.</summary>
    const float LeastCover = 0.03f;

    /// <summary>In pixels: how far the filtering of a sprite may carry its soft edge inwards.</summary>
    const float SoftEdge = 2;

    static readonly Rect UnitSquare = new(0, 0, 1, 1), AnyGlyph = new(-0.5f, -1.25f, 2, 1.75f);

    readonly List<Rect> covers = new(64);

    public void Trim(DrawList from, in Rect screen, DrawList into)
    {
        covers.Clear();
        into.Clear();
        var drawings = from.Drawings;
        for (var i = drawings.Length - 1; i >= 0; i--)
        {
            ref readonly var drawing = ref drawings[i];
            var isUpright = drawing is { Character: '\0', Transform: { M11: > 0, M12: 0, M21: 0, M22: > 0 } };
            if (drawing.Stencil.Write != StencilWrite.Keep)
            {
                into.Add(drawing);
            }
            else if (isUpright)
            {
                var area = UnitSquare.Through(drawing.Transform);
                AddUncovered(drawing, area, area, firstCover: 0, into);
                if (SolidPart(drawing, area).Intersect(screen) is { IsEmpty: false } cover
                    && cover.Size.X * cover.Size.Y >= LeastCover * screen.Size.X * screen.Size.Y)
                    covers.Add(cover);
            }
            else if (!IsCovered((drawing.Character == '\0' ? UnitSquare : AnyGlyph).Through(drawing.Transform)))
            {
                into.Add(drawing);
            }
        }
        into.Reverse();
    }

    /// <summary>On whole pixels, so that the cuts around it pass through no pixel's centre and leave no seam.</summary>
    static Rect SolidPart(in Drawing drawing, in Rect area)
    {
        if (drawing.Tint.A < 1 || drawing.Stencil != default)
            return default;
        var (min, max) = (area.Min, area.Max);
        if (drawing.Sprite is { IsOpaque: false } sprite)
        {
            var solid = sprite.Solid.Map(drawing.Source, area);
            var soft = Vector2.Max(new(SoftEdge), solid.Size / 200);
            (min, max) = (Vector2.Max(min, solid.Min + soft), Vector2.Min(max, solid.Max - soft));
        }
        return Rect.Between(Vector2.Round(min + new Vector2(0.4f)), Vector2.Round(max - new Vector2(0.4f)));
    }

    bool IsCovered(in Rect area)
    {
        foreach (var cover in covers)
            if (cover.Contains(area.Min) && cover.Contains(area.Max))
                return true;
        return false;
    }

    void AddUncovered(in Drawing drawing, in Rect area, in Rect piece, int firstCover, DrawList into)
    {
        if (piece.Size.X < 0.01f || piece.Size.Y < 0.01f)
            return;
        for (var i = firstCover; i < covers.Count; i++)
        {
            if (piece.Intersect(covers[i]) is not { IsEmpty: false } hole)
                continue;
            AddUncovered(drawing, area, Rect.Between(piece.Min, new(piece.Max.X, hole.Min.Y)), i + 1, into);
            AddUncovered(drawing, area, Rect.Between(new(piece.Min.X, hole.Max.Y), piece.Max), i + 1, into);
            AddUncovered(drawing, area, Rect.Between(new(piece.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)), i + 1, into);
            AddUncovered(drawing, area, Rect.Between(new(hole.Max.X, hole.Min.Y), new(piece.Max.X, hole.Max.Y)), i + 1, into);
            return;
        }

        into.Add(piece == area ? drawing : drawing with
        {
            Transform = new(piece.Size.X, 0, 0, piece.Size.Y, piece.Min.X, piece.Min.Y),
            Source = piece.Map(area, drawing.Source),
        });
    }
}
