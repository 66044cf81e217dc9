using Sobremesa.Game.Station;
using static Sobremesa.Game.Scenes.CounterKit;

namespace Sobremesa.Game.Scenes;

/// <summary>
/// How a carried thing feels. The item itself is always exactly where the rules put it; its body is held by the middle,
/// leans as it is swung, and glides after the item when that jumps to a slot or back home. One that cannot be
/// lifted rattles when it is pressed.
/// </summary>
sealed class Heft(Draggable item, Node body) : Component
{
    const float HeldScale = 1.1f, HoverScale = 1.04f, MostLean = 14, LeanPerSpeed = 0.014f, RattleSeconds = 0.375f;

    float lastX, rattle;
    bool justTaken;

    protected override void OnWake() => item.Jumped += back => body.Position += back;

    protected override void OnShown() => justTaken = true;

    protected override void OnFrame()
    {
        var held = item.isDragging;
        var rest = held ? -Node.Box.Centre : Vector2.Zero;
        var x = Node.WorldPosition.X;
        if (justTaken)
            (body.Position, body.Rotation, body.Scale, lastX, justTaken) = (rest, 0, new(held ? 0.8f : 1), x, false);

        var rate = held ? 28 : 17;
        var lean = held && DeltaTime > 0 ? Math.Clamp((x - lastX) / DeltaTime * LeanPerSpeed, -MostLean, MostLean) : 0;
        var pointedAt = InHand is null && Node.WorldBounds.Contains(Pointer.WorldPosition);
        var hovered = pointedAt && item.CanBeLifted;
        var refused = pointedAt && !item.CanBeLifted && Pointer.WentDown && !Pointer.IsOverWidget;
        rattle = refused ? RattleSeconds : Math.Max(0, rattle - DeltaTime);
        lean += MostLean * Wave(8 * rattle);
        body.Position = new(Towards(body.X, rest.X, rate), Towards(body.Y, rest.Y, rate));
        body.Rotation = Towards(body.Rotation, lean, rate: 12);
        body.Scale = new(Towards(body.Scale.X, held ? HeldScale : hovered ? HoverScale : 1, rate: 20));
        body.Order = held || body.Position.Length() > 4 ? CarriedOrder : 0;
        lastX = x;
    }
}
