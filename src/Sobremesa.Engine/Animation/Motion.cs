namespace Sobremesa.Engine.Animation;

/// <summary>One animation of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Sets whatever moves, given how much of the time has passed, from 0 to 1.</param>
public sealed record Motion(float Seconds, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The event at its end; for a loop, at the end of each round.</summary>
    public Action? WhenDone { get; init; }
}
