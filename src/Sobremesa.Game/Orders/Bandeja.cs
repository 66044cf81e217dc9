using Sobremesa.Game.Station;

namespace Sobremesa.Game.Orders;

/// <summary>A plate, which takes one cup, or a tray, on which pastries stay where they are dropped.</summary>
public sealed class Bandeja : Singleton<Bandeja>
{
    public bool esPlato;

    /// <summary>The point of a plate where its cup stands.</summary>
    public Node? posTaza;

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

    protected override void OnShown()
    {
        bandejaCollider = Node.Get<Collider>()!;
        BandejaManager.EventoBandeja += DetectarObjetosEnBandeja;
    }

    protected override void OnHidden() => BandejaManager.EventoBandeja -= DetectarObjetosEnBandeja;
}
