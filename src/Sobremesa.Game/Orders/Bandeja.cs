using Sobremesa.Game.Station;

namespace Sobremesa.Game.Orders;

/// <summary>A plate, which takes one cup, or a tray, on which each pastry takes a spot of its own.</summary>
public sealed class Bandeja : Singleton<Bandeja>
{
    public bool esPlato;

    /// <summary>The point of a plate where its cup stands.</summary>
    public Node? posTaza;

    /// <summary>Where pastries sit on a tray, each in sight of the others. Their order puts the front over the back.</summary>
    public Node[] spots = [];

    /// <summary>What an item slides with while it stands here.</summary>
    public required Node carrier;

    /// <summary>Outlasts the visit to the customer before a second try, when the plates are hidden but the cups stay.</summary>
    public bool platoOcupado;

    readonly List<Collider> overlapping = [];
    readonly List<Vector2> taken = [];
    Collider bandejaCollider;

    public void DetectarObjetosEnBandeja()
    {
        var gathered = BandejaManager.Instance.objetosEnBandeja;
        bandejaCollider.Overlapping(overlapping);
        var found = 0;
        foreach (var other in overlapping)
        {
            if (other.Node.Tag is not (Tags.Cup or Tags.Pastry))
                continue;
            found++;
            // What lies across two trays counts once.
            if (!gathered.Contains(other.Node))
                gathered.Add(other.Node);
        }
        Log.Info($"Objetos en la bandeja: {found}");
    }

    /// <summary>The spots that no other pastry sits in, nearest to the point first.</summary>
    public List<Node> FreeSpots(Vector2 point, Comestible? mover = null)
    {
        NoteTakenSpots(mover);
        return [.. spots.Where(IsFree).OrderBy(spot => Vector2.Distance(spot.WorldPosition, point))];
    }

    /// <summary>The free spot nearest to the point, where a pastry let go over the tray lands.</summary>
    public Node? NearestFreeSpot(Vector2 point, Comestible mover)
    {
        NoteTakenSpots(mover);
        Node? nearest = null;
        foreach (var spot in spots)
            if (IsFree(spot) && (nearest is null
                || Vector2.Distance(spot.WorldPosition, point) < Vector2.Distance(nearest.WorldPosition, point)))
                nearest = spot;
        return nearest;
    }

    /// <summary>Asked every frame while a pastry is in hand, so it keeps what it gathers in lists of its own.</summary>
    public bool HasRoomFor(Comestible pastry)
    {
        NoteTakenSpots(pastry);
        foreach (var spot in spots)
            if (IsFree(spot))
                return true;
        return false;
    }

    void NoteTakenSpots(Comestible? mover)
    {
        bandejaCollider.Overlapping(overlapping);
        taken.Clear();
        foreach (var other in overlapping)
            if (other.Node.Tag == Tags.Pastry && other.Node != mover?.Node)
                taken.Add(other.Node.WorldPosition);
    }

    bool IsFree(Node spot)
    {
        foreach (var at in taken)
            if (Vector2.Distance(at, spot.WorldPosition) < 1)
                return false;
        return true;
    }

    protected override void OnShown()
    {
        bandejaCollider = Node.Get<Collider>()!;
        BandejaManager.Out.Add(this);
    }

    protected override void OnHidden() => BandejaManager.Out.Remove(this);
}
