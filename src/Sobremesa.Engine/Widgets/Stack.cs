namespace Sobremesa.Engine.Widgets;

public enum Axis { Horizontal, Vertical }

/// <summary>Puts the active children one after another, inside the node's padding.</summary>
public sealed class Stack(Axis axis) : Component, ILayout
{
    public float Spacing { get; set; }

    /// <summary>Where the children go when there is room to spare, along the stack and across it.</summary>
    public Vector2 Align { get; set; } = Spot.Centre;

    /// <summary>The node takes the length of its contents.</summary>
    public bool Hugs { get; set; }

    int Along => (int)axis;
    int Across => 1 - Along;

    /// <summary>Lays the stack out now, instead of at the end of the frame.</summary>
    public void Rebuild() => Layouts.Apply(Node);

    void ILayout.Arrange()
    {
        var (length, growing) = (-Spacing, 0);
        foreach (var child in Node.Children)
        {
            if (!Layouts.TakesTurn(child))
                continue;
            length += Spacing + (child.Flow == Flow.Grows ? 0 : child.Size[Along]);
            growing += child.Flow == Flow.Grows ? 1 : 0;
        }
        if (Hugs)
            Node.Size = Node.Size.WithElement(Along, Math.Max(length, 0) + Node.Padding.Total[Along]);

        var spare = Node.Inside.Size[Along] - length;
        var next = growing > 0 ? 0 : spare * Align[Along];
        foreach (var child in Node.Children)
        {
            if (!Layouts.TakesTurn(child))
                continue;
            if (child.Flow == Flow.Grows)
                Layouts.Resize(child, child.Size.WithElement(Along, Math.Max(spare, 0) / growing));
            Place(child, next);
            next += child.Size[Along] + Spacing;
        }
    }

    void Place(Node child, float start)
    {
        var size = child.Size;
        var stretches = (child.Stretch & (axis == Axis.Vertical ? Stretch.Across : Stretch.Down)) != 0;
        child.Anchor = Align.WithElement(Along, 0);
        child.Position = Vector2.Zero
            .WithElement(Along, start + child.Pivot[Along] * size[Along])
            .WithElement(Across, stretches ? 0 : (child.Pivot[Across] - Align[Across]) * size[Across]);
    }
}
