namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>A string on a wooden box: a row of harmonics, of which the higher die sooner.</summary>
/// <param name="Place">Where it is plucked, as a fraction of its length.</param>
/// <param name="Decay">Seconds for the lowest sounds to fall to 1/e.</param>
/// <param name="Bright">The frequency above which the finger and the string swallow the harmonics.</param>
/// <param name="Box">The frequency at which the body booms.</param>
sealed record Plucked(double Place, double Decay, double Bright, double Box, double Attack, double Release)
{
    const int Harmonics = 20;

    public static readonly Plucked Guitar = new(Place: 0.19, Decay: 1.1, Bright: 2000, Box: 200, Attack: 0.002, Release: 0.14);
    public static readonly Plucked Ukulele = new(Place: 0.27, Decay: 0.5, Bright: 2900, Box: 390, Attack: 0.0015, Release: 0.12);
    public static readonly Plucked Bass = new(Place: 0.21, Decay: 0.9, Bright: 520, Box: 110, Attack: 0.007, Release: 0.07);

    public float[] Play(Note note, Random random)
    {
        var sound = new float[Signal.Samples(note.Seconds + Release)];
        var place = Place * (1 + 0.1 * random.Spread());
        var fundamental = note.Hertz * (1 + 0.001 * random.Spread());
        for (var k = 1; k <= Harmonics; k++)
        {
            // A real string is a little stiff, which sharpens its higher harmonics.
            var hertz = fundamental * k * (1 + 0.00003 * k * k);
            var muffling = 1 + Math.Pow(hertz / (Bright * (0.4 + note.Force)), 2);
            var height = Math.Sin(Math.PI * k * place) / Math.Pow(k, 1.2) / muffling;
            sound.Ring(hertz, height, Decay / (1 + Math.Pow(2.2 * hertz / Bright, 1.5)));
        }
        var finger = Signal.Noise(0.02, random).BandPass(Bright, 0.8).Fade(0, 0.02);
        return sound.Add(finger, 0.08).Ring(Box, 0.08, 0.025).Resonate(Box, 1.5, 3).Scale(note.Force).Fade(Attack, Release);
    }
}
