namespace Sobremesa.Engine.Animation;

/// <summary>Plays one motion at a time, chosen by trigger. Disabled, it freezes; hidden, it forgets what it played.</summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, Motion> motions = [];
    Motion? playing;
    float elapsed;

    /// <summary>What plays whenever it is shown without a trigger.</summary>
    public Motion? Initial { get; init; }

    public Motion this[string trigger] { set => motions[trigger] = value; }

    /// <summary>For scenery that moves all the time.</summary>
    public static Animator Looping(float seconds, Action<float> pose) => new() { Initial = new(seconds, pose) { Loops = true } };

    public void Trigger(string trigger) => Play(motions[trigger]);

    protected override void OnShown()
    {
        if (playing is null && Initial is not null)
            Play(Initial);
    }

    protected override void OnHidden()
    {
        if (!Node.IsShown)
            playing = null;
    }

    protected override void OnFrame()
    {
        if (playing is not { } motion)
            return;
        elapsed += DeltaTime;
        var ended = elapsed >= motion.Seconds;
        if (ended && motion.Loops)
            elapsed %= motion.Seconds;
        else if (ended)
            playing = null;

        motion.Pose(playing is null ? 1 : elapsed / motion.Seconds);
        if (ended)
            motion.WhenDone?.Invoke();
    }

    void Play(Motion motion)
    {
        (playing, elapsed) = (motion, 0);
        motion.Pose(0);
    }
}
