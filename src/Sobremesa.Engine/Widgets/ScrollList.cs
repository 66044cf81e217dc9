namespace Sobremesa.Engine.Widgets;

/// <summary>Moves a tall child up and down behind its node's mask, by wheel and by drag.</summary>
public sealed class ScrollList : Component, IPressable, ILayout
{
    public const float UnitsPerNotch = 56;

    const float Friction = 6, ShortestThumb = 28;

    float grabbedAt, speed;
    bool held;

    /// <summary>A child pinned to the top.</summary>
    public required Node Content { get; init; }

    /// <summary>Pinned to the top of its parent, the track, which is shown only while there is more to see.</summary>
    public required Node Thumb { get; init; }

    /// <summary>How much of the content is above the top.</summary>
    public float Offset { get; set; }

    public bool CanScroll => Travel > 0.5f;

    float Travel => Math.Max(0, Content.Height - Node.Inside.Size.Y);
    float PointerY => Node.FromScreen(Pointer.Position).Y;

    /// <summary>Scrolls so that the middle of the thumb is at this pixel.</summary>
    public void DragThumbTo(Vector2 pixel)
    {
        var track = Thumb.Parent!;
        var along = track.FromScreen(pixel).Y - track.Box.Min.Y - Thumb.Height / 2;
        (Offset, speed) = (along / Math.Max(1, track.Height - Thumb.Height) * Travel, 0);
    }

    internal void Wheel(float notches) => (Offset, speed) = (Offset - notches * UnitsPerNotch, 0);

    void IPressable.OnPress() => (held, grabbedAt, speed) = (true, PointerY + Offset, 0);

    void IPressable.OnDrag()
    {
        var wanted = grabbedAt - PointerY;
        if (DeltaTime > 0)
            speed = float.Lerp(speed, (wanted - Offset) / DeltaTime, 0.4f);
        Offset = wanted;
    }

    void IPressable.OnRelease() => held = false;

    void ILayout.Arrange()
    {
        var travel = Travel;
        Offset = Math.Clamp(Offset, 0, travel);
        Content.Y = -Offset;

        var track = Thumb.Parent!;
        track.Active = CanScroll;
        if (!CanScroll)
            return;
        Thumb.Height = Math.Max(ShortestThumb, track.Height * (1 - travel / Content.Height));
        Thumb.Y = (track.Height - Thumb.Height) * Offset / travel;
    }

    protected override void OnWake() => Node.CatchesPointer = true;

    protected override void OnFrame()
    {
        if (held || Math.Abs(speed) < 1)
            return;
        Offset += speed * DeltaTime;
        speed *= MathF.Exp(-Friction * DeltaTime);
    }

    protected override void OnHidden() => speed = 0;
}
