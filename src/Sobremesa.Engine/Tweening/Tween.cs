namespace Sobremesa.Engine.Tweening;

/// <summary>What a tween changes on its node. A new tween stops the older ones that change the same thing.</summary>
[Flags]
public enum Channel { None = 0, X = 1, Y = 2, Position = X | Y, Scale = 4, Rotation = 8, Alpha = 16, Tint = 32, All = 63 }

/// <summary>Takes one value of a node to a target over time. It goes on while the node is hidden.</summary>
public abstract class Tween : Activity
{
    private protected Tween(Node node, Channel channel) : base(node) => Channel = channel;

    internal Channel Channel { get; }
}

public sealed class Tween<T> : Tween
{
    readonly Node node;
    readonly Func<Node, T> read;
    readonly Action<Node, T> write;
    readonly Func<T, T, float, T> blend;
    readonly List<(T Target, float Seconds, Ease Ease)> legs = [];
    T start = default!;
    float elapsed;
    bool begun, repeats, goesBack;
    Action? whenDone;

    /// <param name="read">Reads the value from the node; like <paramref name="write"/>, it closes over nothing.</param>
    internal Tween(Node node, Channel channel, Func<Node, T> read, Action<Node, T> write, Func<T, T, float, T> blend)
        : base(node, channel) => (this.node, this.read, this.write, this.blend) = (node, read, write, blend);

    public Tween<T> ThenTo(T target, float seconds, Ease ease = Ease.OutQuad)
    {
        legs.Add((target, Math.Max(seconds, 0), ease));
        return this;
    }

    /// <summary>Rests at the last target before going on.</summary>
    public Tween<T> ThenHold(float seconds) => ThenTo(legs[^1].Target, seconds);

    /// <summary>Waits before it begins, and takes its starting value only then.</summary>
    public Tween<T> Delayed(float seconds)
    {
        elapsed = -seconds;
        return this;
    }

    /// <summary>Starts over each time it ends.</summary>
    public Tween<T> Forever()
    {
        repeats = true;
        return this;
    }

    /// <summary>Goes there and back for ever.</summary>
    public Tween<T> Yoyo()
    {
        goesBack = true;
        return Forever();
    }

    /// <summary>Not called for a tween that was stopped.</summary>
    public Tween<T> WhenDone(Action call)
    {
        whenDone += call;
        return this;
    }

    internal override void Tick()
    {
        if ((elapsed += Stage.Current.DeltaTime) < 0)
            return;
        if (!begun)
            (start, begun) = (read(node), true);

        var length = 0f;
        foreach (var leg in legs)
            length += leg.Seconds;

        if (repeats && length > 0)
        {
            elapsed %= goesBack ? 2 * length : length;
            write(node, ValueAt(Math.Min(elapsed, 2 * length - elapsed)));
            return;
        }

        write(node, ValueAt(elapsed));
        if (elapsed < length)
            return;
        Stop();
        whenDone?.Invoke();
    }

    T ValueAt(float time)
    {
        var from = start;
        foreach (var (target, seconds, ease) in legs)
        {
            if (time < seconds)
                return blend(from, target, ease.At(time / seconds));
            (from, time) = (target, time - seconds);
        }
        return from;
    }
}
