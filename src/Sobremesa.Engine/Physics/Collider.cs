namespace Sobremesa.Engine.Physics;

/// <summary>Gives a node of the world an upright box that queries find, and through which it is pressed.</summary>
public sealed class Collider(string layer = Collider.DefaultLayer) : Component
{
    public const string DefaultLayer = "Default";

    public string Layer { get; set; } = layer;

    /// <summary>In the node's own space; the node's box when there is none.</summary>
    public Rect? Area { get; set; }

    public Rect Bounds => (Area ?? Node.Box).Through(Node.ToWorld);

    /// <summary>The other running colliders that overlap this one, on any layer.</summary>
    public List<Collider> Overlapping()
    {
        List<Collider> found = [];
        Overlapping(found);
        return found;
    }

    /// <summary>Fills the list, for a caller that asks every frame and keeps one.</summary>
    public void Overlapping(List<Collider> found) => Node.Scene!.Colliders.Overlapping(this, found);

    protected override void OnShown() => Node.Scene!.Colliders.Add(this);

    protected override void OnHidden() => Node.Scene!.Colliders.Remove(this);
}
