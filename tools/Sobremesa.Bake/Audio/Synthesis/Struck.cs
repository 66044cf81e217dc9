/*
 * Renders one struck note into a new buffer, either from a sine that modulates its own phase or
 * from a few decaying sines added by Signal.Ring. Force scales the main tone directly but the
 * higher ones mostly by its square, so a harder stroke is brighter as well as louder.
 */
namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>Tines and bars, hit with something soft.</summary>
static class Struck
{
    /// <summary>A sine that bends its own phase: it barks when hit hard, and mellows as it fades.</summary>
    public static float[] ElectricPiano(Note note, Random random)
    {
        const double Release = 0.16;
        var sound = new float[Signal.Samples(note.Seconds + Release)];
        // Low notes ring longer: 1.5 seconds at 262 Hz, 0.75 at 1048 Hz.
        var decay = 1.5 * Math.Sqrt(262 / note.Hertz);
        var hertz = note.Hertz * (1 + 0.0006 * random.Spread());
        double height = note.Force, bark = 1.5 * note.Force * note.Force;
        // The loop multiplies these in once per sample. Bark falls to 1/e in 0.35 seconds, which
        // takes the phase depth from 2.05 at full force towards 0.55.
        double fading = Math.Exp(-1 / (decay * Signal.Rate)), mellowing = Math.Exp(-1 / (0.35 * Signal.Rate));
        for (var i = 0; i < sound.Length; i++, height *= fading, bark *= mellowing)
        {
            var phase = Math.Tau * hertz * i / Signal.Rate;
            sound[i] = (float)(height * Math.Sin(phase + (0.55 + bark) * Math.Sin(phase)));
        }
        return sound.Ring(hertz * 7.02, 0.06 * note.Force * note.Force, 0.07).Fade(0.003, Release);
    }

    public static float[] Vibes(Note note, Random random)
    {
        const double Release = 0.35, FanHertz = 4.6;
        // The cosine starts at its peak, so the stroke falls at a gain of 1 before the first dip
        // to 0.72.
        return new float[Signal.Samples(note.Seconds + Release)]
            .Ring(note.Hertz, note.Force, 1.3 * Math.Sqrt(523 / note.Hertz))
            .Ring(note.Hertz * 2, 0.04 * note.Force, 0.5)
            .Ring(note.Hertz * 4, 0.26 * note.Force * note.Force, 0.22)
            .Ring(note.Hertz * 9.9, 0.04 * note.Force * note.Force, 0.04)
            .Add(Mallet(note, random))
            .Shape(t => 0.86 + 0.14 * Math.Cos(Math.Tau * FanHertz * t))
            .Fade(0.002, Release);
    }

    /// <summary>
    /// The length does not depend on note.Seconds: a short note and a held one both get 0.9
    /// seconds.
    /// </summary>
    public static float[] Marimba(Note note, Random random) =>
        new float[Signal.Samples(0.9)]
            .Ring(note.Hertz, note.Force, 0.12 * Math.Sqrt(523 / note.Hertz))
            .Ring(note.Hertz * 3.98, 0.35 * note.Force * note.Force, 0.035)
            .Ring(note.Hertz * 9.2, 0.07 * note.Force * note.Force, 0.012)
            .Add(Mallet(note, random))
            .Fade(0.0015, 0.3);

    static float[] Mallet(Note note, Random random) =>
        Signal.Noise(0.015, random).LowPass(1400).Fade(0, 0.015).Scale(0.3 * note.Force);
}
