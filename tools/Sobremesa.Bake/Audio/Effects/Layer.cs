using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Effects;

/// <summary>One ingredient of an effect. It has one source: ring, noise, hum, bubbles, crackle or play.</summary>
public sealed class Layer
{
    /// <summary>In a loop, a steady layer overlaps its own beginning by this much.</summary>
    const double OverlapSeconds = 0.25;

    internal int Line;

    /// <summary>The frequencies of something knocked, strongest first.</summary>
    public double[]? Ring { get; init; }

    /// <summary>The frequencies through which a band of noise glides.</summary>
    public double[]? Noise { get; init; }

    /// <summary>The frequencies through which a motor's hum glides.</summary>
    public double[]? Hum { get; init; }

    /// <summary>The frequencies through which the typical bubble glides.</summary>
    public double[]? Bubbles { get; init; }

    /// <summary>The frequencies through which the typical tick of paper or foam glides.</summary>
    public double[]? Crackle { get; init; }

    /// <summary>An instrument's name, and the notes that it plays.</summary>
    public string? Play { get; init; }

    public double At { get; init; }

    /// <summary>Seconds; by default, until the effect ends.</summary>
    public double? Lasts { get; init; }

    /// <summary>In decibels. All layers at one level seem equally loud at their loudest.</summary>
    public double Level { get; init; }

    /// <summary>Gains spread evenly over the layer's time.</summary>
    public double[] Shape { get; init; } = [1];

    /// <summary>Seconds in which a ring, a bubble or a tick falls to 1/e.</summary>
    public double Decay { get; init; } = 0.01;

    /// <summary>How narrow a band of noise is.</summary>
    public double Q { get; init; } = 1;

    /// <summary>Bubbles, ticks or notes to a second.</summary>
    public double Rate { get; init; } = 10;

    /// <summary>How much the level wanders by itself, from 0 to about 1.</summary>
    public double Flutter { get; init; }

    internal void AddTo(float[] mix, Recipe recipe, Random random)
    {
        var seconds = Lasts ?? recipe.Seconds - At;
        if (At < 0 || seconds <= 0 || Decay <= 0 || Q <= 0 || Rate <= 0 || Shape.Length == 0)
            throw new FormatException("a layer must lie within its effect, and have a shape, a decay, a q and a rate above 0");
        var sound = recipe.Loop && Lasts is null
            ? Source(seconds + OverlapSeconds, random).Shape(t => Overlap(t) * Overlap(seconds + OverlapSeconds - t))
            : Source(seconds, random).Fade(0.0008, 0.01);
        var wander = new Filter(14, 0.7);
        sound.Shape(t => Textures.Along(Shape, t / seconds) * Math.Exp(Flutter * 40 * wander.Step(random.Spread()).Low));
        var loudness = Loudness.Greatest(sound);
        if (loudness < 1e-9)
            throw new FormatException("this layer is silent");
        mix.Add(sound, Signal.Gain(Level) / loudness, Signal.Samples(At));
    }

    /// <summary>Two unrelated sounds that cross along this curve keep a constant power.</summary>
    static double Overlap(double seconds) => Math.Sin(Math.Clamp(seconds / OverlapSeconds, 0, 1) * Math.PI / 2);

    float[] Source(double seconds, Random random) => (Ring, Noise, Hum, Bubbles, Crackle, Play?.Split(' ')) switch
    {
        ([_, ..], null, null, null, null, null) => Textures.Knock(seconds, Ring, Decay),
        (null, [_, ..], null, null, null, null) => Textures.Rush(seconds, Noise, Q, random),
        (null, null, [_, ..], null, null, null) => Textures.Hum(seconds, Hum),
        (null, null, null, [_, ..], null, null) =>
            Textures.Scatter(seconds, Bubbles, Rate, random, hertz => Textures.Bubble(hertz, Decay)),
        (null, null, null, null, [_, ..], null) =>
            Textures.Scatter(seconds, Crackle, Rate, random, hertz => Textures.Tick(hertz, Decay, random)),
        (null, null, null, null, null, [var instrument, .. var notes]) => Tune(seconds, instrument, notes, random),
        _ => throw new FormatException("a layer needs exactly one of ring, noise, hum, bubbles, crackle and play"),
    };

    float[] Tune(double seconds, string instrument, string[] notes, Random random)
    {
        var sound = new float[Signal.Samples(seconds)];
        foreach (var (i, name) in notes.Index())
        {
            var held = i == notes.Length - 1 ? seconds : 1 / Rate;
            var note = new Note(Pitch.Hertz(Pitch.Parse(name)), held, Force: 0.8);
            sound.Add(Instruments.Named(instrument)(note, random), at: Signal.Samples(i / Rate));
        }
        return sound;
    }
}
