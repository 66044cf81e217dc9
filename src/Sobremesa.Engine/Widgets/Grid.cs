namespace Sobremesa.Engine.Widgets;

/// <summary>Gives the active children one size and puts them in centred rows. The node takes the height of the rows.</summary>
public sealed class Grid : Component, ILayout
{
    public required Vector2 Cell { get; set; }
    public Vector2 Spacing { get; set; }

    /// <summary>As many as fit, when 0.</summary>
    public int Columns { get; set; }

    void ILayout.Arrange()
    {
        var pitch = Cell + Spacing;
        var columns = Columns > 0 ? Columns : Math.Max(1, (int)((Node.Inside.Size.X + Spacing.X + 0.01f) / pitch.X));
        var corner = new Vector2((Spacing.X - columns * pitch.X) / 2, 0);
        var count = 0;
        foreach (var child in Node.Children)
        {
            if (!Layouts.TakesTurn(child))
                continue;
            var (row, column) = Math.DivRem(count++, columns);
            Layouts.Resize(child, Cell);
            child.Anchor = Spot.Top;
            child.Position = corner + new Vector2(column, row) * pitch + child.Pivot * Cell;
        }

        var rows = (count + columns - 1) / columns;
        Node.Height = Math.Max(0, rows * pitch.Y - Spacing.Y) + Node.Padding.Total.Y;
    }
}
