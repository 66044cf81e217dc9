namespace Sobremesa.Engine.Physics;

/// <summary>The running colliders of a scene. Of several at one point the highest in order wins, and then the smallest.</summary>
public sealed class Colliders
{
    readonly List<Collider> all = [];

    public Collider? At(Vector2 worldPoint, string layer) =>
        Topmost(worldPoint, layer, static (collider, layer) => collider.Layer == layer);

    /// <summary>The one that a press at this point would reach if no widget were in the way.</summary>
    public Collider? PressableAt(Vector2 worldPoint) => Topmost(
        worldPoint, 0, static (collider, _) => collider.Node.Get<IPressable>() is Component { IsRunning: true });

    internal void Add(Collider collider) => all.Add(collider);

    internal void Remove(Collider collider) => all.Remove(collider);

    internal void Overlapping(Collider collider, List<Collider> found)
    {
        found.Clear();
        var bounds = collider.Bounds;
        foreach (var other in all)
            if (other != collider && other.Bounds.Overlaps(bounds))
                found.Add(other);
    }

    // Asked every frame, so it walks the list itself: the counting is static, with what it compares passed in.
    Collider? Topmost<T>(Vector2 point, T state, Func<Collider, T, bool> counts)
    {
        var (top, topRank) = ((Collider?)null, (Order: 0, Smallness: 0f));
        foreach (var collider in all)
        {
            if (!counts(collider, state) || !collider.Bounds.Contains(point))
                continue;
            var rank = (collider.Node.TotalOrder, -collider.Bounds.Size.X * collider.Bounds.Size.Y);
            if (top is null || rank.CompareTo(topRank) > 0)
                (top, topRank) = (collider, rank);
        }
        return top;
    }
}
