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

    /// <summary>In pixels: how near two edges must be to count as one, after the sums that placed them.</summary>
    const float Seam = 0.01f;

    readonly List<Rect> covers = new(64);
    readonly List<(int Last, Rect Cover)> walls = new(8);

    /// <summary>The pieces still to be tried against the covers, each with the first cover it has yet to meet.</summary>
    readonly Stack<(Rect Piece, int FirstCover)> pieces = new(64);

    Rect screen;

    public void Trim(DrawList from, in Rect screen, DrawList into)
    {
        this.screen = screen;
        covers.Clear();
        into.Clear();
        var drawings = from.Drawings;
        var panel = from.Fading;
        walls.Clear();
        // What a panel that fades as one picture hides, it hides only of itself: no wall runs across its ends.
        FindWalls(drawings, panel.End, drawings.Length);
        FindWalls(drawings, panel.First, panel.End);
        FindWalls(drawings, 0, panel.First);
        // The walk below meets them from the front, each at the last of its tiles, whichever part they were found in.
        walls.Sort(static (a, b) => b.Last - a.Last);
        var (nextWall, coversOutside, panelStart, panelEnd) = (0, 0, 0, 0);
        var isStencilRead = false;
        for (var i = drawings.Length - 1; i >= 0; i--)
        {
            if (!panel.IsEmpty && i == panel.End - 1)
                (coversOutside, panelEnd) = (covers.Count, into.Drawings.Length);
            ref readonly var drawing = ref drawings[i];
            if (drawing.Stencil.Write != StencilWrite.Keep)
            {
                // A mark that nothing after it reads, as that which wipes the last mask, would be a pass for nothing.
                if (isStencilRead || !drawing.Stencil.HidesColour)
                    into.Add(drawing);
            }
            else if (IsUpright(drawing))
            {
                var area = Rect.UnitSquare.Through(drawing.Transform);
                var added = into.Drawings.Length;
                Seek(area);
                for (var cut = 0; NextInSight(out var piece); cut++)
                    AddPiece(drawing, area, piece, cut, into);
                if (into.Drawings.Length == added)
                    ExpectHidden(drawing, into);
                if (Cover(SolidPart(drawing, area), screen) is { IsEmpty: false } cover)
                    covers.Add(cover);
            }
            // A shape that is turned cannot be cut, so it is drawn whole unless the covers hide all of it between them: a
            // swaying tree under a wall of tiles, say.
            else if (IsInSight(drawing.Bounds))
            {
                into.Add(drawing);
            }
            else
                ExpectHidden(drawing, into);

            isStencilRead |= drawing.Stencil.Test != StencilTest.Always;

            // Its tiles lie side by side, so a wall hides only what comes after the last of them.
            for (; nextWall < walls.Count && walls[nextWall].Last == i; nextWall++)
                covers.Add(walls[nextWall].Cover);

            if (!panel.IsEmpty && i == panel.First)
            {
                covers.RemoveRange(coversOutside, covers.Count - coversOutside);
                panelStart = into.Drawings.Length;
            }
        }
        into.Reverse();
        var count = into.Drawings.Length;
        if (!panel.IsEmpty)
            into.Fade(new(count - panelStart, count - panelEnd, panel.Alpha));
    }

    /// <summary>
    /// What lies under a panel is shown again the moment the panel goes, so its page is to be ready by then, as that of a
    /// sprite just off the screen is.
    /// </summary>
    static void ExpectHidden(in Drawing drawing, DrawList into)
    {
        if (drawing.Sprite is { Page: var page })
            into.Expect(page, isNear: true);
    }

    static bool IsUpright(in Drawing drawing) =>
        drawing is { Character: '\0', Transform: { M11: > 0, M12: 0, M21: 0, M22: > 0 } };

    /// <summary>
    /// A tiled wall comes as rows of tiles side by side, each too small to cut around. Wholly solid shapes that follow one
    /// another edge to edge are joined, along each row and then row to row, into walls that are.
    /// </summary>
    void FindWalls(ReadOnlySpan<Drawing> drawings, int start, int end)
    {
        var (row, rowTiles, rowLast) = (default(Rect), 0, 0);
        var (wall, wallTiles, wallLast) = (default(Rect), 0, 0);
        for (var i = end - 1; i >= start - 1; i--)
        {
            var area = i >= start && IsWhollySolid(drawings[i]) ? Rect.UnitSquare.Through(drawings[i].Transform) : default;
            if (!area.IsEmpty && !row.IsEmpty && Near(row.Min.Y, area.Min.Y) && Near(row.Max.Y, area.Max.Y)
                && (Near(row.Min.X, area.Max.X) || Near(row.Max.X, area.Min.X)))
            {
                (row, rowTiles, rowLast) = (row.Union(area), rowTiles + 1, i);
                continue;
            }

            if (!row.IsEmpty && !wall.IsEmpty && Near(wall.Min.X, row.Min.X) && Near(wall.Max.X, row.Max.X)
                && (Near(wall.Min.Y, row.Max.Y) || Near(wall.Max.Y, row.Min.Y)))
            {
                (wall, wallTiles, wallLast) = (wall.Union(row), wallTiles + rowTiles, rowLast);
            }
            else
            {
                AddWall();
                (wall, wallTiles, wallLast) = (row, rowTiles, rowLast);
            }

            if (area.IsEmpty)
            {
                AddWall();
                wall = default;
            }
            (row, rowTiles, rowLast) = (area, 1, i);
        }

        void AddWall()
        {
            if (wallTiles > 1 && !wall.IsEmpty && Cover(wall.PixelsCovered(), screen) is { IsEmpty: false } cover)
                walls.Add((wallLast, cover));
        }
    }

    static bool IsWhollySolid(in Drawing drawing) => IsUpright(drawing) && drawing.Tint.A >= 1
        && drawing.Stencil == default && drawing.Sprite is null or { IsOpaque: true };

    static Rect SolidPart(in Drawing drawing, in Rect area)
    {
        if (drawing.Tint.A < 1 || drawing.Stencil != default)
            return default;
        if (drawing.Sprite is not { IsOpaque: false } sprite)
            return area.PixelsCovered();
        var solid = sprite.Solid.Map(drawing.Source, area);
        var soft = Vector2.Max(new(SoftEdge), solid.Size / 200);
        // So that the cuts around it pass through no pixel's centre and leave no seam.
        return Rect.Between(Vector2.Max(area.Min, solid.Min + soft), Vector2.Min(area.Max, solid.Max - soft)).PixelsCovered();
    }

    /// <summary>What of a solid part is worth cutting around: nothing, if too little of it is on the screen.</summary>
    static Rect Cover(in Rect solid, in Rect screen) =>
        solid.Intersect(screen) is { IsEmpty: false } cover
            && cover.Area >= LeastCover * screen.Area ? cover : default;

    static bool Near(float a, float b) => Math.Abs(a - b) < Seam;

    /// <summary>Starts on the pieces of an area that the covers leave in sight.</summary>
    void Seek(in Rect area)
    {
        pieces.Clear();
        pieces.Push((area, 0));
    }

    bool IsInSight(in Rect area)
    {
        Seek(area);
        return NextInSight(out _);
    }

    /// <summary>
    /// The next piece of the area sought that no cover hides, in order: above each hole that a cover makes, below it, left
    /// and right of it. A piece cut off beyond the screen's edge is left out: it would paint nothing, yet it changes whenever
    /// what it was cut from moves, and so would be taken for something that moves on the screen.
    /// </summary>
    bool NextInSight(out Rect piece)
    {
        while (pieces.TryPop(out var next))
        {
            (piece, var first) = next;
            if (!IsWorthCutting(piece))
                continue;
            var hidden = false;
            for (var i = first; i < covers.Count && !hidden; i++)
            {
                if (piece.Intersect(covers[i]) is not { IsEmpty: false } hole)
                    continue;
                var (above, below, left, right) = Around(piece, hole);
                pieces.Push((right, i + 1));
                pieces.Push((left, i + 1));
                pieces.Push((below, i + 1));
                pieces.Push((above, i + 1));
                hidden = true;
            }
            if (!hidden)
                return true;
        }
        piece = default;
        return false;
    }

    static void AddPiece(in Drawing drawing, in Rect area, in Rect piece, int cut, DrawList into) =>
        into.Add(piece == area ? drawing : drawing with
        {
            Transform = new(piece.Size.X, 0, 0, piece.Size.Y, piece.Min.X, piece.Min.Y),
            Source = piece.Map(area, drawing.Source),
            Key = drawing.Key with { Cut = cut + 1 },
        });

    bool IsWorthCutting(in Rect piece) => piece.Size.X >= 0.01f && piece.Size.Y >= 0.01f && piece.Overlaps(screen);

    /// <summary>What of a piece lies above a hole in it, below, and beside it: four parts that do not overlap.</summary>
    static (Rect Above, Rect Below, Rect Left, Rect Right) Around(in Rect piece, in Rect hole) => (
        Rect.Between(piece.Min, new(piece.Max.X, hole.Min.Y)),
        Rect.Between(new(piece.Min.X, hole.Max.Y), piece.Max),
        Rect.Between(new(piece.Min.X, hole.Min.Y), new(hole.Min.X, hole.Max.Y)),
        Rect.Between(new(hole.Max.X, hole.Min.Y), new(piece.Max.X, hole.Max.Y)));
}
