namespace Sobremesa.Game.Scenes;

/// <summary>Swells its node a little while the pointer is over it and there is something to do there.</summary>
sealed class Swell(Func<bool> answers, float amount = 0.05f) : Component
{
    protected override void OnFrame()
    {
        var hovered = answers() && Node.WorldBounds.Contains(Pointer.WorldPosition);
        Node.Scale = new(Towards(Node.Scale.X, hovered ? 1 + amount : 1, rate: 20));
    }
}
