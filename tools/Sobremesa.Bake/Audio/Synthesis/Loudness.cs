namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>How loud a signal seems: its RMS, weighted as the ear weighs low and high sounds.</summary>
public static class Loudness
{
    const double MomentSeconds = 0.1;

    /// <summary>Of its loudest tenth of a second. This is how a short sound is judged.</summary>
    public static double Greatest(float[] signal) => Math.Sqrt(Moments(signal).Max());

    /// <summary>Of all the time in which it sounds, so that a part is not turned up for the bars that it rests.</summary>
    public static double Sustained(float[] signal)
    {
        var moments = Moments(signal);
        var silence = moments.Max() / 300;
        return Math.Sqrt(moments.Where(power => power >= silence).Average());
    }

    static double[] Moments(float[] signal) =>
    [
        .. signal.ToArray().HighPass(60).Shelve(1700, 4)
            .Chunk(Signal.Samples(MomentSeconds))
            .Select(moment => Energy(moment) / Signal.Samples(MomentSeconds)),
    ];

    static double Energy(float[] samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return sum;
    }
}
