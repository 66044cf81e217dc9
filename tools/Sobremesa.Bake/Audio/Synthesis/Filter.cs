namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
public struct Filter
{
    double turn, damping, first, second;

    public Filter(double hertz, double q) => Tune(hertz, q);

    public void Tune(double hertz, double q) => (turn, damping) = (Math.Tan(Math.PI * hertz / Signal.Rate), 1 / q);

    /// <summary>Takes one sample and splits it in three. The parts add up to the sample.</summary>
    public (double Low, double Band, double High) Step(double sample)
    {
        // The tiny offset keeps a filter that is left in silence out of the slow, denormal numbers.
        var high = (sample + 1e-20 - (damping + turn) * first - second) / (1 + turn * (damping + turn));
        var band = turn * high + first;
        var low = turn * band + second;
        (first, second) = (turn * high + band, turn * band + low);
        return (low, band * damping, high);
    }
}

/// <summary>Fixed filters over a whole signal, in place.</summary>
public static class Filters
{
    const double Flat = 0.707;

    public static float[] LowPass(this float[] signal, double hertz) => signal.Blend(hertz, Flat, 1, 0, 0);

    public static float[] HighPass(this float[] signal, double hertz) => signal.Blend(hertz, Flat, 0, 0, 1);

    public static float[] BandPass(this float[] signal, double hertz, double q) => signal.Blend(hertz, q, 0, 1, 0);

    /// <summary>Lifts or lowers the neighbourhood of one frequency.</summary>
    public static float[] Resonate(this float[] signal, double hertz, double q, double decibels) =>
        signal.Blend(hertz, q, 1, Signal.Gain(decibels), 1);

    /// <summary>Lifts or lowers all that lies above a frequency.</summary>
    public static float[] Shelve(this float[] signal, double hertz, double decibels) =>
        signal.Blend(hertz, Flat, 1, Signal.Gain(decibels / 2), Signal.Gain(decibels));

    static float[] Blend(this float[] signal, double hertz, double q, double low, double band, double high)
    {
        var filter = new Filter(hertz, q);
        for (var i = 0; i < signal.Length; i++)
        {
            var split = filter.Step(signal[i]);
            signal[i] = (float)(split.Low * low + split.Band * band + split.High * high);
        }
        return signal;
    }
}
