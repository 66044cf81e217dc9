namespace Sobremesa.Engine.Timing;

/// <summary>Something that goes on over several frames, until it is done, is stopped or its owner is destroyed.</summary>
public abstract class Activity
{
    bool stopped;

    private protected Activity(IPiece owner) => Owner = owner;

    public bool IsRunning => !stopped && !Owner.Node.IsDestroyed;

    internal IPiece Owner { get; }

    private protected Schedule Schedule => Owner.Node.Scene!.Schedule;

    /// <summary>Ends it where it is: nothing more of it happens.</summary>
    public void Stop() => stopped = true;

    /// <summary>Called once in each frame after the one in which it began.</summary>
    internal abstract void Tick();
}
