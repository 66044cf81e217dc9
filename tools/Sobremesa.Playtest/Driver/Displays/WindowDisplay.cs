using Sobremesa.Desktop;

namespace Sobremesa.Playtest;

/// <summary>Plays as fast as it can, and draws in a real window whenever it is asked to look.</summary>
public class WindowDisplay(GameWindow window) : Display
{
    readonly DrawList list = new();

    public GameWindow Window => window;

    public override Vector2 Size => window.Size;

    public override Snapshot Capture(Stage stage)
    {
        Draw(stage);
        return window.Capture();
    }

    public void Draw(Stage stage)
    {
        stage.Draw(list);
        window.Draw(list);
    }
}
