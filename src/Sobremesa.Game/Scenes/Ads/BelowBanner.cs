namespace Sobremesa.Game.Scenes;

/// <summary>Fits layers of the canvas into the room that the spacer on its node leaves them.</summary>
/// <param name="lowered">Layers of controls that hang from the window's edges, which only need to move.</param>
/// <param name="shrunk">Layers of panels that may be as tall as the frame, which shrink when it no longer fits.</param>
sealed class BelowBanner(Node[] lowered, Node[] shrunk) : Component
{
    (float Top, Vector2 Canvas) fitted;

    protected override void OnFrame()
    {
        var now = (Node.Height, Stage.Scene.Canvas.Size);
        if (now == fitted)
            return;
        var (top, canvas) = fitted = now;

        foreach (var layer in lowered)
            layer.Margin = new(0, top, 0, 0);

        // Each is made larger by as much as it shrinks, so that its backdrops still reach the window's edges.
        var room = canvas - new Vector2(0, top);
        var scale = top == 0 ? 1 : Math.Min(1, room.Y / Scene.FrameSize.Y);
        var (x, y) = ((room.X / scale - room.X) / 2, (room.Y / scale - room.Y) / 2);
        foreach (var layer in shrunk)
            layer.Scaled(scale).Margin = new(-x, top - y, -x, -y);
    }
}
