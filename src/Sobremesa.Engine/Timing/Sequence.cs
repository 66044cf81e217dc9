/*
 * Steps through an iterator: each wait it yields decides whether Tick or the schedule's EndFrame
 * takes the next step, and it stops when the iterator ends.
 */
namespace Sobremesa.Engine.Timing;

/// <summary>Steps with waits between them, written as an iterator.</summary>
public sealed class Sequence : Activity
{
    readonly IEnumerator<Wait> steps;
    double due;

    internal Sequence(Component owner, IEnumerable<Wait> steps) : base(owner) => this.steps = steps.GetEnumerator();

    internal bool AwaitsEndOfFrame { get; private set; }

    internal override void Tick()
    {
        if (!AwaitsEndOfFrame && Schedule.HasReached(due))
            Step();
    }

    internal void Step()
    {
        // At time 2, a wait of 0.5 seconds is due at 2.5; Wait.Frame is due at 2, so the next tick
        // steps.
        if (steps.MoveNext())
            (due, AwaitsEndOfFrame) = (Schedule.Time + steps.Current.Duration, steps.Current.IsForEndOfFrame);
        else
            Stop();
    }
}
