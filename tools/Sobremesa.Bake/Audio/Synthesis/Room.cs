namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>The café's reverberation: eight delay lines that feed one another and lose their treble as they go.</summary>
public static class Room
{
    /// <summary>How long an echo takes to fall by 60 dB.</summary>
    const double DecaySeconds = 1.3;
    const float Brightness = 0.6f, Diffusion = 0.6f;

    static readonly int[] Diffusers = [113, 241, 379, 557];
    static readonly int[] Delays = [887, 1123, 1361, 1619, 1867, 2129, 2411, 2713];

    /// <summary>The echoes alone, left and right, about as strong as the sound that causes them.</summary>
    public static float[][] Echoes(float[] dry)
    {
        var input = Diffusers.Aggregate(dry.ToArray().HighPass(180).LowPass(6000), Diffuse);
        var lines = Delays.Select(length => new float[length]).ToArray();
        var losses = Delays.Select(length => (float)Signal.Gain(-60.0 * length / Signal.Rate / DecaySeconds)).ToArray();
        var heard = new float[Delays.Length];
        var places = new int[Delays.Length];
        float[][] sides = [new float[dry.Length], new float[dry.Length]];
        for (var i = 0; i < dry.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                heard[n] += (lines[n][places[n]] * losses[n] - heard[n]) * Brightness;
                sum += heard[n];
                sides[n % 2][i] += heard[n] * 0.4f;
            }
            for (var n = 0; n < lines.Length; n++)
            {
                // Taking twice the mean from each line scatters the sound among them all, and adds no energy.
                lines[n][places[n]] = heard[(n + 1) % lines.Length] - sum * 2 / lines.Length + (n % 4 < 2 ? input[i] : -input[i]);
                if (++places[n] == Delays[n])
                    places[n] = 0;
            }
        }
        return sides;
    }

    static float[] Diffuse(float[] signal, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < signal.Length; i++)
        {
            var earlier = line[i % delay];
            var stored = line[i % delay] = signal[i] + earlier * Diffusion;
            signal[i] = earlier - stored * Diffusion;
        }
        return signal;
    }
}
