namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>The last steps of every clip: its length, its ends and its level.</summary>
public static class Mastering
{
    /// <summary>Spare time to render after a clip's end, for the last notes and their echoes.</summary>
    public const double TailSeconds = 3;

    /// <summary>In decibels. Most recipes ask for a little less, which leaves them about 8 over the music.</summary>
    public const double MusicLevel = -26, EffectLevel = -15;

    const double Ceiling = -2, RumbleHertz = 30, StartSearchSeconds = 0.02;

    /// <summary>Closes a ring: what still sounds after the end is heard over the beginning.</summary>
    public static float[][] Loop(float[][] channels, double seconds)
    {
        var length = Signal.Samples(seconds);
        var rings = channels.Select(channel => Fold(channel.HighPass(RumbleHertz), length)).ToArray();
        // The ring is opened where it is closest to silence, so that starting it makes no click either.
        var search = Math.Min(length, Signal.Samples(StartSearchSeconds));
        var start = Enumerable.Range(length - search, search).MinBy(i => rings.Sum(ring => Math.Abs(ring[i])));
        return [.. rings.Select(float[] (ring) => [.. ring[start..], .. ring[..start]])];
    }

    /// <summary>Cuts to length, fading out over the last <paramref name="fade"/> seconds.</summary>
    public static float[][] Cut(float[][] channels, double seconds, double fade) =>
        [.. channels.Select(channel => channel.HighPass(RumbleHertz)[..Signal.Samples(seconds)].Fade(0.0005, fade))];

    /// <summary>Brings the clip to a level, or as near as its peaks allow.</summary>
    public static float[][] Level(float[][] channels, double decibels, Func<float[], double> loudness)
    {
        var peak = channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));
        var gain = peak == 0 ? 0 : Math.Min(Signal.Gain(decibels) / channels.Average(loudness), Signal.Gain(Ceiling) / peak);
        return [.. channels.Select(channel => channel.Scale(gain))];
    }

    static float[] Fold(float[] channel, int length)
    {
        var ring = new float[length];
        for (var lap = 0; lap < channel.Length; lap += length)
            ring.Add(channel.AsSpan(lap));
        return ring;
    }
}
