/*
 * Runs a callback once, in the first tick at which the clock has reached its due time.
 */
namespace Sobremesa.Engine.Timing;

public sealed class DelayedCall : Activity
{
    readonly double due;
    readonly Action call;

    internal DelayedCall(Component owner, double due, Action call) : base(owner) => (this.due, this.call) = (due, call);

    internal override void Tick()
    {
        if (!Schedule.HasReached(due))
            return;
        // Stopped before the call, so the callback already finds it ended.
        Stop();
        call();
    }
}
