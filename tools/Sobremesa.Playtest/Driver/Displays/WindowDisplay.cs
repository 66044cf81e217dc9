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

    /// <summary>The pixel at each of these points of the frame drawn now, side by side in a picture one pixel high.</summary>
    public Snapshot PixelsAt(Stage stage, IReadOnlyList<Vector2> points)
    {
        Draw(stage);
        var pixels = new byte[points.Count * 3];
        foreach (var (i, point) in points.Index())
            window.Capture((int)point.X, (int)point.Y, 1, 1).Pixels.CopyTo(pixels, 3 * i);
        return new(points.Count, 1, pixels);
    }

    public void Draw(Stage stage)
    {
        stage.Draw(list);
        window.Draw(list);
    }
}
