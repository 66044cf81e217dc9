using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Effects;

/// <summary>The sounds of things: knocks, air, motors, liquids and paper.</summary>
static class Textures
{
    /// <summary>The value at a fraction of the way along a line of evenly spaced points.</summary>
    public static double Along(double[] points, double fraction)
    {
        var place = Math.Clamp(fraction, 0, 1) * (points.Length - 1);
        return double.Lerp(points[(int)place], points[(int)Math.Ceiling(place)], place % 1);
    }

    public static float[] Knock(double seconds, double[] tones, double decay)
    {
        var sound = new float[Signal.Samples(seconds)];
        foreach (var (i, hertz) in tones.Index())
            sound.Ring(hertz, Math.Pow(-0.62, i), decay * Math.Sqrt(tones[0] / hertz));
        return sound;
    }

    public static float[] Rush(double seconds, double[] glide, double q, Random random)
    {
        var sound = Signal.Noise(seconds, random);
        Filter first = new(), second = new();
        for (var i = 0; i < sound.Length; i++)
        {
            var hertz = Along(glide, (double)i / sound.Length);
            first.Tune(hertz, q);
            second.Tune(hertz, q);
            sound[i] = (float)second.Step(first.Step(sound[i]).Band).Band;
        }
        return sound;
    }

    public static float[] Hum(double seconds, double[] glide)
    {
        var sound = new float[Signal.Samples(seconds)];
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            phase += Math.Tau * Along(glide, (double)i / sound.Length) / Signal.Rate;
            for (var k = 1; k <= 14; k++)
                sound[i] += (float)(Math.Sin(k * phase + k * k) / k);
        }
        return sound.HighPass(90).LowPass(500);
    }

    /// <summary>Grains at random moments, most of them faint, each up to two thirds of an octave from the glide.</summary>
    public static float[] Scatter(double seconds, double[] glide, double rate, Random random, Func<double, float[]> grain)
    {
        var sound = new float[Signal.Samples(seconds)];
        for (var t = 0.0; t < seconds; t += 2 * random.NextDouble() / rate)
        {
            var hertz = Along(glide, t / seconds) * Math.Pow(2, random.Spread() * 2 / 3);
            sound.Add(grain(hertz), 0.15 + Math.Pow(random.NextDouble(), 2), Signal.Samples(t));
        }
        return sound;
    }

    /// <summary>A bubble's pitch climbs as it nears the surface, and that is what makes it sound wet.</summary>
    public static float[] Bubble(double hertz, double decay)
    {
        var sound = new float[Signal.Samples(decay * 6)];
        Array.Fill(sound, 1);
        return sound.Shape(t => Math.Sin(Math.Tau * hertz * t * (1 + 0.06 * t / decay)) * Math.Exp(-t / decay))
            .Fade(0.001, decay);
    }

    public static float[] Tick(double hertz, double decay, Random random) =>
        Signal.Noise(decay * 6, random).Shape(t => Math.Exp(-t / decay)).BandPass(hertz, 1.5).LowPass(9000).Fade(0.0003, decay);
}
