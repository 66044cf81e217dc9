namespace Sobremesa.Game.Scenes;

/// <summary>Makes Escape click the button on its node, as long as nothing covers it: so only the topmost panel closes.</summary>
public sealed class BotonVolverOpcion : Component
{
    Button button;

    protected override void OnStart() => button = Node.Get<Button>()!;

    protected override void OnFrame()
    {
        if (!Stage.Keyboard.WentDown(Key.Escape) || !Pointer.CanReach(Node))
            return;
        Stage.Keyboard.Consume();
        button.Click();
    }
}
