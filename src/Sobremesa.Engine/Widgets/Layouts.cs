namespace Sobremesa.Engine.Widgets;

/// <summary>How a stack or a grid treats one child.</summary>
public enum Flow
{
    /// <summary>It takes its turn, at its own size.</summary>
    InLine,

    /// <summary>It takes its turn, with an equal share of the room that the others of a stack leave.</summary>
    Grows,

    /// <summary>It keeps its own anchor and position.</summary>
    Floats,
}

/// <summary>A component that sizes its node or places its children, in every frame, after the children's own layouts.</summary>
interface ILayout
{
    void Arrange();
}

static class Layouts
{
    public static void Apply(Node node)
    {
        foreach (var child in node.Children)
            if (child.IsShown && (child.Layout is not null || !child.Children.IsEmpty))
                Apply(child);
        node.Layout?.Arrange();
    }

    public static bool TakesTurn(Node child) => child.Active && child.Flow != Flow.Floats;

    /// <summary>Gives a child a new size, and lets it lay itself out again for it.</summary>
    public static void Resize(Node child, Vector2 size)
    {
        if (child.Size == size)
            return;
        child.Size = size;
        Apply(child);
    }
}
