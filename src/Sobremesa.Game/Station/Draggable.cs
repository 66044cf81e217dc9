namespace Sobremesa.Game.Station;

/// <summary>Something that the player carries across the counter. Wherever the button goes up, it is dropped.</summary>
public abstract class Draggable : Component, IPressable
{
    public bool isDragging;

    /// <summary>It was put somewhere in an instant, and the argument leads back to where it was.</summary>
    public event Action<Vector2>? Jumped;

    public virtual bool CanBeLifted => true;

    public virtual void OnPress()
    {
        if (CanBeLifted)
            Lift();
    }

    public virtual void OnDrag()
    {
        if (isDragging)
            FollowPointer();
    }

    public void OnRelease()
    {
        if (isDragging)
            Posicionar();
    }

    /// <summary>Drops it on whatever is under the pointer.</summary>
    public abstract void Posicionar();

    public abstract void Resetear();

    /// <summary>Picks it up without a press of its own. <see cref="Stop"/> drops it.</summary>
    public void IniciarArrastre()
    {
        Lift();
        Run(ArrastrarObjeto());
    }

    public IEnumerable<Wait> ArrastrarObjeto()
    {
        while (isDragging)
        {
            FollowPointer();
            yield return Wait.Frame;
        }
    }

    public void Stop()
    {
        StopSequences();
        Posicionar();
    }

    protected virtual void Lift()
    {
        isDragging = true;
        CafeManager.Instance.InHand = this;
        JumpToWorld(Pointer.WorldPosition);
    }

    /// <summary>Ends the drag and tells what it ended on.</summary>
    protected Node? LetGoOver(string layer)
    {
        isDragging = false;
        var hit = CafeManager.UnderPointer(layer);
        if (hit is not null)
            Log.Info($"colision {hit.Tag}");
        return hit;
    }

    /// <summary>Ends the drag and gives the cup that it ended on, if any.</summary>
    protected Taza? LetGoOverCup()
    {
        isDragging = false;
        if (CafeManager.UnderPointer(Layers.Cups) is not { Tag: Tags.Cup } cup)
            return null;
        Log.Info("golpeando taza");
        return cup.Get<Taza>();
    }

    protected void JumpTo(Vector2 position)
    {
        var from = Node.Position;
        Node.Position = position;
        Jumped?.Invoke(from - position);
    }

    protected void JumpToWorld(Vector2 point) => JumpTo(Node.Position + point - Node.WorldPosition);

    void FollowPointer() => Node.WorldPosition = Pointer.WorldPosition;
}
