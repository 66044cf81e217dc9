/*
 * Keeps a scene's time and the list of its activities. A frame goes through BeginFrame, Tick and
 * EndFrame in that order: the clock advances and ended activities leave the list, older activities
 * tick, then sequences waiting for the end of the frame take a step. Stopping only sets a flag, so
 * the list shrinks nowhere but in BeginFrame, and activities may start or stop others during the
 * loops.
 */
namespace Sobremesa.Engine.Timing;

/// <summary>A scene's clock, and all that runs by it.</summary>
sealed class Schedule
{
    // Frame lengths are floats, so ten frames of 0.1 s may fall just short of a second.
    const double Slack = 1e-5;

    readonly List<Activity> activities = [];
    int begunBeforeThisFrame;

    public double Time { get; private set; }

    public IReadOnlyList<Activity> Activities => activities;

    public bool HasReached(double time) => Time + Slack >= time;

    public T Add<T>(T activity) where T : Activity
    {
        activities.Add(activity);
        return activity;
    }

    public Sequence Run(Component owner, IEnumerable<Wait> steps)
    {
        var sequence = Add(new Sequence(owner, steps));
        // The first step runs at once, inside this call. A hidden owner gets a sequence that is
        // already stopped, not null.
        if (owner.Node.IsShown)
            Guarded(sequence, static self => self.Step());
        else
            sequence.Stop();
        return sequence;
    }

    public DelayedCall After(Component owner, float seconds, Action call) => Add(new DelayedCall(owner, Time + seconds, call));

    public void Stop<T>(Component owner) where T : Activity
    {
        foreach (var activity in activities)
            if (activity.Owner == owner && activity is T)
                activity.Stop();
    }

    public void BeginFrame(float seconds)
    {
        Time += seconds;
        activities.RemoveAll(static activity => !activity.IsRunning);
        // Taken after the removal: whatever is added later in the frame lies past this index and
        // first ticks in the next frame.
        begunBeforeThisFrame = activities.Count;
    }

    public void Tick()
    {
        for (var i = 0; i < begunBeforeThisFrame; i++)
            if (activities[i].IsRunning)
                Guarded(activities[i], static self => self.Tick());
    }

    public void EndFrame()
    {
        for (int i = 0, count = activities.Count; i < count; i++)
            if (activities[i] is Sequence { AwaitsEndOfFrame: true, IsRunning: true } sequence)
                Guarded(sequence, static self => self.Step());
    }

    static void Guarded<T>(T activity, Action<T> step) where T : Activity
    {
        try
        {
            step(activity);
        }
        catch (Exception exception)
        {
            // An activity that throws ends here, so it cannot throw again each frame, and the
            // others still get their turn.
            activity.Stop();
            Stage.Current.Platform.Log.Unhandled(exception);
        }
    }
}
