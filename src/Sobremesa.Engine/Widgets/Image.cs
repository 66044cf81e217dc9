namespace Sobremesa.Engine.Widgets;

public enum ImageFit
{
    /// <summary>Fills the box. A sliced sprite keeps its border.</summary>
    Stretch,

    /// <summary>As <see cref="Stretch"/>, and each new sprite gives the node its size.</summary>
    Natural,

    /// <summary>As large as fits the box without changing shape, centred.</summary>
    Contain,

    /// <summary>Repeats from the top left corner.</summary>
    Tile,
}

/// <summary>Which way a partly filled image grows.</summary>
public enum FillDirection { Right, Up, Down }

/// <summary>Draws a sprite in its box, or nothing when it has none.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (Fit == ImageFit.Natural && value is not null && IsAttached)
                Node.Size = value.Size;
        }
    }

    public ImageFit Fit { get; set; }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillDirection FillDirection { get; set; }

    internal override void Draw(in Brush brush, in Rect box)
    {
        if (Sprite is not { } sprite)
            return;
        var whole = new Rect(Vector2.Zero, sprite.Size);
        var area = Fit == ImageFit.Contain ? Contained(sprite.Size, box) : box;
        var shown = Filled(area);

        if (Fit == ImageFit.Tile)
        {
            for (var y = box.Min.Y; y < box.Max.Y; y += sprite.Size.Y)
                for (var x = box.Min.X; x < box.Max.X; x += sprite.Size.X)
                    DrawPiece(brush, whole, new(new(x, y), sprite.Size), shown);
        }
        else if (sprite.Slice == default || Fit == ImageFit.Contain)
        {
            DrawPiece(brush, whole, area, shown);
        }
        else
        {
            // A box too small for the border gets a smaller border, of the same shape.
            var room = area.Size / Vector2.Max(sprite.Slice.Total, new(0.01f));
            var shrink = Math.Min(1, Math.Min(room.X, room.Y));
            for (var cell = 0; cell < 9; cell++)
                DrawPiece(brush, Cell(whole, sprite.Slice, 1, cell), Cell(area, sprite.Slice, shrink, cell), shown);
        }
    }

    internal override void Foresee(DrawList list, bool isNear)
    {
        if (Sprite is { } sprite)
            list.Expect(sprite.Page, isNear);
    }

    static Rect Contained(Vector2 size, in Rect box)
    {
        size *= Math.Min(box.Size.X / size.X, box.Size.Y / size.Y);
        return new(box.Centre - size / 2, size);
    }

    static Rect Cell(in Rect whole, Edges border, float scale, int cell)
    {
        ReadOnlySpan<float> xs =
            [whole.Min.X, whole.Min.X + border.Left * scale, whole.Max.X - border.Right * scale, whole.Max.X];
        ReadOnlySpan<float> ys =
            [whole.Min.Y, whole.Min.Y + border.Top * scale, whole.Max.Y - border.Bottom * scale, whole.Max.Y];
        var (row, column) = Math.DivRem(cell, 3);
        return Rect.Between(new(xs[column], ys[row]), new(xs[column + 1], ys[row + 1]));
    }

    Rect Filled(in Rect area) => FillDirection switch
    {
        FillDirection.Right => new(area.Min, area.Size with { X = area.Size.X * FillAmount }),
        FillDirection.Down => new(area.Min, area.Size with { Y = area.Size.Y * FillAmount }),
        _ => Rect.Between(area.Min with { Y = area.Max.Y - area.Size.Y * FillAmount }, area.Max),
    };

    /// <summary>Draws a piece of the sprite's box into an area, as far as it has ink and lies in the part that shows.</summary>
    void DrawPiece(in Brush brush, in Rect piece, in Rect area, in Rect shown)
    {
        var inked = piece.Intersect(Sprite!.Ink);
        if (inked.IsEmpty || area.IsEmpty)
            return;
        var drawn = inked.Map(piece, area).Intersect(shown);
        brush.Fill(drawn, Sprite, drawn.Map(area, piece).Map(Sprite.Ink, Sprite.Source));
    }
}
