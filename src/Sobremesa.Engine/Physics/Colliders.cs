namespace Sobremesa.Engine.Physics;

/// <summary>The running colliders of a scene. Of several at one point the highest in order wins, and then the smallest.</summary>
public sealed class Colliders
{
    readonly List<Collider> all = [];

    public Collider? At(Vector2 worldPoint, string layer) => Topmost(worldPoint, collider => collider.Layer == layer);

    /// <summary>The one that a press at this point would reach if no widget were in the way.</summary>
    public Collider? PressableAt(Vector2 worldPoint) =>
        Topmost(worldPoint, collider => collider.Node.Get<IPressable>() is Component { IsRunning: true });

    internal void Add(Collider collider) => all.Add(collider);

    internal void Remove(Collider collider) => all.Remove(collider);

    internal List<Collider> Overlapping(Collider collider)
    {
        var bounds = collider.Bounds;
        return all.FindAll(other => other != collider && other.Bounds.Overlaps(bounds));
    }

    Collider? Topmost(Vector2 point, Func<Collider, bool> counts) => all
        .Where(collider => counts(collider) && collider.Bounds.Contains(point))
        .MaxBy(collider => (collider.Node.TotalOrder, -collider.Bounds.Size.X * collider.Bounds.Size.Y));
}
