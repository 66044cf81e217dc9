namespace Sobremesa.Engine.Widgets;

/// <summary>A value from 0 to <see cref="Max"/>, set by pressing or dragging along the inside of the node.</summary>
public sealed class Slider : Component, IPressable
{
    public event Action<float>? Changed;
    public event Action? Released;

    public required float Max { get; init; }

    /// <summary>A child that rides along.</summary>
    public required Node Knob { get; init; }

    /// <summary>Filled up to the knob.</summary>
    public required Image Fill { get; init; }

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, Max);
            Knob.Anchor = Spot.Left with { X = Fill.FillAmount = field / Max };
            if (field != before)
                Changed?.Invoke(field);
        }
    }

    void IPressable.OnDrag() => Value = (Node.FromScreen(Pointer.Position).X - Node.Inside.Min.X) / Node.Inside.Size.X * Max;

    void IPressable.OnRelease() => Released?.Invoke();

    protected override void OnWake() => (Node.CatchesPointer, Value) = (true, Value);
}
