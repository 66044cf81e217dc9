namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>Arithmetic on one channel of samples.</summary>
public static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>A smooth rise from 0 to 1, flat before and after.</summary>
    public static double Ease(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>A number between -1 and 1.</summary>
    public static double Spread(this Random random) => random.NextDouble() * 2 - 1;

    public static float[] Noise(double seconds, Random random)
    {
        var noise = new float[Samples(seconds)];
        for (var i = 0; i < noise.Length; i++)
            noise[i] = (float)random.Spread();
        return noise;
    }

    /// <summary>Mixes a sound in, from a given sample on. What does not fit is dropped.</summary>
    public static float[] Add(this float[] signal, ReadOnlySpan<float> sound, double gain = 1, int at = 0)
    {
        for (var i = 0; i < Math.Min(sound.Length, signal.Length - at); i++)
            signal[at + i] += (float)(sound[i] * gain);
        return signal;
    }

    /// <summary>Mixes in a sine that falls to 1/e of its height every <paramref name="decay"/> seconds.</summary>
    public static float[] Ring(this float[] signal, double hertz, double height, double decay)
    {
        if (hertz > Rate * 0.45)
            return signal;
        // A two-pole resonator gives the same wave as Sin and Exp, many times faster.
        double turn = Math.Tau * hertz / Rate, loss = Math.Exp(-1 / (decay * Rate)), pull = 2 * loss * Math.Cos(turn);
        double now = 0, next = height * loss * Math.Sin(turn);
        var audible = Math.Min(signal.Length, Samples(decay * 9));
        for (var i = 0; i < audible; i++)
        {
            signal[i] += (float)now;
            (now, next) = (next, pull * next - loss * loss * now);
        }
        return signal;
    }

    /// <summary>Multiplies by a gain that is a function of the time in seconds.</summary>
    public static float[] Shape(this float[] signal, Func<double, double> gainAt)
    {
        for (var i = 0; i < signal.Length; i++)
            signal[i] *= (float)gainAt((double)i / Rate);
        return signal;
    }

    public static float[] Scale(this float[] signal, double gain) => signal.Shape(_ => gain);

    /// <summary>Brings both ends to silence, over the given seconds.</summary>
    public static float[] Fade(this float[] signal, double rise, double fall)
    {
        int rising = Samples(rise), falling = Samples(fall);
        for (var i = 0; i < Math.Min(rising, signal.Length); i++)
            signal[i] *= (float)Ease((double)i / rising);
        for (var i = 0; i < Math.Min(falling, signal.Length); i++)
            signal[^(i + 1)] *= (float)Ease((double)i / falling);
        return signal;
    }
}
