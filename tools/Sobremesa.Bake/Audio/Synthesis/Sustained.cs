namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>A blown or bowed instrument: one wave that swells, wavers and brightens, with some air, through a body.</summary>
/// <param name="Harmonic">The height of each harmonic, the fundamental being number 1.</param>
/// <param name="Vibrato">Its depth in cents, once the note has settled.</param>
/// <param name="Scoop">How many cents flat a note begins.</param>
/// <param name="Air">The amount of breath or bow noise.</param>
sealed record Sustained(
    Func<int, double> Harmonic, double Attack, double Vibrato, double Scoop, double Air, Func<float[], float[]> Body)
{
    const int WaveLength = 2048;
    const double Release = 0.09, HighestHertz = 10000, RatioPerCent = 0.000578;

    public static readonly Sustained Flute = new(
        k => Math.Pow(0.33, k - 1), Attack: 0.055, Vibrato: 11, Scoop: 12, Air: 0.09, sound => sound.LowPass(5000));

    public static readonly Sustained Clarinet = new(
        k => (k % 2 == 1 ? 1 : 0.16) / Math.Pow(k, 1.15), Attack: 0.045, Vibrato: 7, Scoop: 28, Air: 0.06,
        sound => sound.Resonate(1400, 1.5, 3).LowPass(2600));

    public static readonly Sustained Bandoneon = new(
        k => (k % 2 == 1 ? 1 : 0.7) / k, Attack: 0.05, Vibrato: 2, Scoop: 4, Air: 0.02,
        sound => SecondReed(sound).Resonate(900, 1.2, 3).LowPass(2500));

    public static readonly Sustained Violin = new(
        k => 1.0 / k, Attack: 0.09, Vibrato: 19, Scoop: 22, Air: 0.06,
        sound => sound.Resonate(285, 5, 7).Resonate(470, 4, 7).Resonate(1050, 6, 4).Resonate(1500, 2, -7)
            .Resonate(2250, 9, 6).Resonate(2750, 10, 6).Resonate(3350, 9, 4).LowPass(4200));

    public float[] Play(Note note, Random random)
    {
        var wave = Wave(note.Hertz);
        var sound = Signal.Noise(note.Seconds + Release, random).BandPass(Math.Min(note.Hertz * 3, 4000), 1).Scale(Air);
        var waver = 5.3 + 0.4 * random.Spread();
        var drift = new Filter(9, 0.7);
        double phase = 0, mellow = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var t = (double)i / Signal.Rate;
            var vibrato = Math.Sin(Math.Tau * waver * t) * Signal.Ease((t - 0.12) / 0.35);
            var unsteady = drift.Step(random.Spread()).Low * 80;
            var cents = Vibrato * vibrato + 2 * unsteady - Scoop * (1 - Signal.Ease(t / 0.07));
            phase = (phase + note.Hertz * (1 + cents * RatioPerCent) * WaveLength / Signal.Rate) % WaveLength;
            var swell = (0.75 + 0.25 * Signal.Ease(t / 0.25)) / (1 + 0.22 * t * t) * note.Force;
            var sample = double.Lerp(wave[(int)phase], wave[((int)phase + 1) % WaveLength], phase % 1);
            mellow += (sample - mellow) * (0.12 + 0.5 * swell * Signal.Ease(t / (2 * Attack)));
            sound[i] = (float)((sound[i] + mellow) * swell * (1 + 0.006 * Vibrato * vibrato + 0.025 * unsteady));
        }
        return Body(sound).Fade(Attack, Release * 1.4);
    }

    float[] Wave(double hertz)
    {
        var wave = new float[WaveLength];
        for (var k = 1; k * hertz < HighestHertz; k++)
        {
            var height = Harmonic(k);
            for (var i = 0; i < WaveLength; i++)
                wave[i] += (float)(height * Math.Sin(Math.Tau * k * i / WaveLength));
        }
        return wave;
    }

    /// <summary>Adds the same sound seven cents flat, which beats gently against the first.</summary>
    static float[] SecondReed(float[] sound)
    {
        for (var i = sound.Length - 1; i > 0; i--)
        {
            var place = i * (1 - 7 * RatioPerCent);
            sound[i] += 0.4f * float.Lerp(sound[(int)place], sound[(int)place + 1], (float)(place % 1));
        }
        return sound;
    }
}
