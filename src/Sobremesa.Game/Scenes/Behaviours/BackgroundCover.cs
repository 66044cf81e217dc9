namespace Sobremesa.Game.Scenes;

/// <summary>Keeps its image centred and just large enough to cover the whole canvas, without changing its shape.</summary>
public sealed class BackgroundCover : Component
{
    public void AjustarFondo()
    {
        if (Node.Graphic is not Image { Sprite: { } sprite })
            return;
        var factors = Stage.Scene.Canvas.Size / sprite.Size;
        Node.Anchor = Node.Pivot = Spot.Centre;
        Node.Size = sprite.Size * Math.Max(factors.X, factors.Y);
    }

    protected override void OnStart() => AjustarFondo();

    protected override void OnFrame() => AjustarFondo();
}
