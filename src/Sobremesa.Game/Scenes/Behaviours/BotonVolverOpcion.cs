namespace Sobremesa.Game.Scenes;

/// <summary>Makes Escape click the button on its node, as long as nothing covers it: so only the topmost panel closes.</summary>
public sealed class BotonVolverOpcion : Component
{
    Button button;

    protected override void OnStart() => button = Node.Get<Button>()!;

    protected override void OnFrame()
    {
        if (EscapeCloses.Reaches(Node))
            button.Click();
    }
}

/// <summary>Makes Escape close the panel on its node, which has no button for it, as long as nothing covers the panel.</summary>
public sealed class EscapeCloses(Action close) : Component
{
    /// <summary>Escape went down in this frame and nothing covers the node. The key is then spent.</summary>
    public static bool Reaches(Node node)
    {
        if (!Stage.Keyboard.WentDown(Key.Escape) || !Pointer.CanReach(node))
            return false;
        Stage.Keyboard.Consume();
        return true;
    }

    protected override void OnFrame()
    {
        if (Reaches(Node))
            close();
    }
}
