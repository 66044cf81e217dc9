namespace Sobremesa.Engine.Widgets;

/// <summary>Lets the track of a list be pressed and dragged.</summary>
public sealed class ScrollTrack(ScrollList list) : Component, IPressable
{
    void IPressable.OnDrag() => list.DragThumbTo(Pointer.Position);

    protected override void OnWake() => Node.CatchesPointer = true;
}
