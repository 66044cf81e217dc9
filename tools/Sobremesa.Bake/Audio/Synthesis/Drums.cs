namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>A small kit, played quietly.</summary>
static class Drums
{
    /// <summary>A wire brush tapped on the snare.</summary>
    public static float[] Brush(Note note, Random random) =>
        Signal.Noise(0.3, random).BandPass(3200, 0.6).LowPass(8000).Shape(t => Math.Exp(-t / 0.055))
            .Ring(190, 0.14, 0.03).Scale(note.Force).Fade(0.004, 0.1);

    /// <summary>The brush stirred round the head, for as long as the note lasts.</summary>
    public static float[] Sweep(Note note, Random random) =>
        Signal.Noise(note.Seconds * 1.2, random).BandPass(2800 + 1500 * note.Force, 0.8).LowPass(7000)
            .Scale(note.Force).Fade(note.Seconds * 0.4, note.Seconds * 0.8);

    public static float[] Shaker(Note note, Random random) =>
        Signal.Noise(0.14, random).BandPass(6000 + 400 * random.Spread(), 1.6).LowPass(10000)
            .Shape(t => note.Force * note.Force * Math.Exp(-t / 0.03)).Fade(0.018, 0.05);

    /// <summary>A stick laid across the snare and clicked on its rim.</summary>
    public static float[] Rim(Note note, Random random) =>
        Signal.Noise(0.12, random).BandPass(2200, 1).Shape(t => Math.Exp(-t / 0.005))
            .Ring(440, 0.6, 0.016).Ring(1130, 0.5, 0.012).Ring(1790, 0.3, 0.008).Scale(note.Force).Fade(0.0006, 0.03);

    public static float[] Cymbal(Note note, Random random)
    {
        var sound = Signal.Noise(1.2, random).BandPass(7500, 1.2).Shape(t => Math.Exp(-t / 0.16));
        // Every stroke rings the same metal, each of its tones more or less strongly.
        var metal = new Random(1);
        for (var i = 0; i < 40; i++)
            sound.Ring(3200 + 7000 * metal.NextDouble(), 0.035 * random.Spread(), 0.2 + 0.2 * metal.NextDouble());
        return sound.LowPass(10000).Scale(note.Force).Fade(0.002, 0.5);
    }
}
