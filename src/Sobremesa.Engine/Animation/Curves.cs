namespace Sobremesa.Engine.Animation;

/// <summary>The arithmetic of a pose.</summary>
public static class Curves
{
    /// <summary>One frame's share of the way to a target. It gets there exactly, so that a fade ends.</summary>
    public static float Towards(float value, float target, float rate) =>
        Math.Abs(target - value) < 0.005f ? target : float.Lerp(target, value, float.Exp(-rate * Stage.Current.DeltaTime));

    /// <summary>A sine wave with one swing for each whole number.</summary>
    public static float Wave(float turns) => float.SinPi(2 * turns);
}
