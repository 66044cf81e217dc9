/*
 * Starts asynchronous work under a synchronization context tied to its owner, whose Post queues
 * each continuation instead of running it. Resume takes continuations off that queue and runs each
 * under its own context again, so the awaits that follow come back here too. Run drops them once
 * the owner is destroyed.
 */
using System.Collections.Concurrent;

namespace Sobremesa.Engine.Timing;

/// <summary>Brings asynchronous work back to the main thread, and drops what belongs to a destroyed component.</summary>
sealed class Errands
{
    readonly ConcurrentQueue<(Context Context, Action Continuation)> ready = new();

    public void Launch(Component owner, Func<Task> work) => new Context(this, owner).Run(() => _ = Watch(work));

    public void Resume()
    {
        // The count is taken once, so what is posted while these run waits for the next Resume.
        for (var left = ready.IsEmpty ? 0 : ready.Count; left > 0 && ready.TryDequeue(out var errand); left--)
            errand.Context.Run(errand.Continuation);
    }

    static async Task Watch(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception exception)
        {
            Stage.Current.Platform.Log.Unhandled(exception);
        }
    }

    sealed class Context(Errands errands, Component owner) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) =>
            errands.ready.Enqueue((this, () => callback(state)));

        public void Run(Action work)
        {
            if (owner.Node.IsDestroyed)
                return;
            var outer = Current;
            SetSynchronizationContext(this);
            Stage.Current.Guard(work, static self => self());
            SetSynchronizationContext(outer);
        }
    }
}
