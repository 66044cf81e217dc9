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

    Collider bandejaCollider;

    public void DetectarObjetosEnBandeja()
    {
        var gathered = BandejaManager.Instance.objetosEnBandeja;
        var found = bandejaCollider.Overlapping().Select(other => other.Node)
            .Where(item => item.Tag is Tags.Cup or Tags.Pastry).ToList();
        // What lies across two trays counts once.
        gathered.AddRange([.. found.Except(gathered)]);
        Log.Info($"Objetos en la bandeja: {found.Count}");
    }

    /// <summary>The spots that no other pastry sits in, nearest to the point first.</summary>
    public IEnumerable<Node> FreeSpots(Vector2 point, Comestible? mover = null)
    {
        var taken = bandejaCollider.Overlapping().Select(other => other.Node)
            .Where(item => item.Tag == Tags.Pastry && item != mover?.Node).Select(item => item.WorldPosition).ToList();
        return spots.Where(spot => !taken.Exists(at => Vector2.Distance(at, spot.WorldPosition) < 1))
            .OrderBy(spot => Vector2.Distance(spot.WorldPosition, point));
    }

    public bool HasRoomFor(Comestible pastry) => FreeSpots(pastry.Node.WorldPosition, pastry).Any();

    protected override void OnShown()
    {
        bandejaCollider = Node.Get<Collider>()!;
        BandejaManager.EventoBandeja += DetectarObjetosEnBandeja;
    }

    protected override void OnHidden() => BandejaManager.EventoBandeja -= DetectarObjetosEnBandeja;
}
