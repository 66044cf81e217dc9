namespace Sobremesa.Game.Station;

/// <summary>Hidden copies of one thing, handed out in the order they came back. It grows rather than run dry.</summary>
public class PoolManager : Component
{
    public required Func<Node> template;
    public readonly Queue<Node> objectQueue = new();
    public int cantidad = 15;

    // A copy in play belongs to whatever it stands on, so the children alone would not tell.
    readonly List<Node> copies = [];

    public void InitializePool()
    {
        for (var i = 0; i < cantidad; i++)
            objectQueue.Enqueue(Copy());
    }

    /// <summary>The copy is still hidden.</summary>
    public Node GetObject() => objectQueue.TryDequeue(out var waiting) ? waiting : Copy();

    public void ReturnObjectToPool(Node copy)
    {
        if (!objectQueue.Contains(copy))
            objectQueue.Enqueue(Node.Add(copy.Hidden()));
    }

    public void ReturnActiveChildrenToPool()
    {
        foreach (var copy in copies)
            if (copy.Active)
                ReturnObjectToPool(copy);
    }

    /// <summary>Puts away each pastry in play, wherever it is.</summary>
    public void DiscardActiveChildren()
    {
        foreach (var copy in copies)
            if (copy.Active)
                copy.Get<Comestible>()!.Discard();
    }

    public void ReturnActiveTazaToPool()
    {
        foreach (var copy in copies)
            if (copy.Active)
                copy.Get<Taza>()!.Resetear();
        ReturnActiveChildrenToPool();
    }

    protected override void OnStart() => InitializePool();

    Node Copy()
    {
        copies.Add(Node.Add(template().Hidden()));
        return copies[^1];
    }
}
