namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>One note to be played.</summary>
/// <param name="Seconds">How long it is held. It may ring on after that.</param>
/// <param name="Force">About 1 for an accent and 0.5 for a soft note. It changes the tone as well as the level.</param>
public readonly record struct Note(double Hertz, double Seconds, double Force);

public delegate float[] Instrument(Note note, Random random);

/// <summary>The instruments, by the names that scores and recipes give them.</summary>
public static class Instruments
{
    static readonly Dictionary<string, Instrument> Pitched = new()
    {
        ["electric-piano"] = Struck.ElectricPiano,
        ["vibes"] = Struck.Vibes,
        ["marimba"] = Struck.Marimba,
        ["guitar"] = Plucked.Guitar.Play,
        ["ukulele"] = Plucked.Ukulele.Play,
        ["bass"] = Plucked.Bass.Play,
        ["flute"] = Sustained.Flute.Play,
        ["clarinet"] = Sustained.Clarinet.Play,
        ["bandoneon"] = Sustained.Bandoneon.Play,
        ["violin"] = Sustained.Violin.Play,
    };

    static readonly Dictionary<string, Instrument> Unpitched = new()
    {
        ["brush"] = Drums.Brush,
        ["sweep"] = Drums.Sweep,
        ["shaker"] = Drums.Shaker,
        ["rim"] = Drums.Rim,
        ["cymbal"] = Drums.Cymbal,
    };

    public static bool IsDrum(Instrument instrument) => Unpitched.ContainsValue(instrument);

    public static Instrument Named(string name) =>
        Pitched.GetValueOrDefault(name) ?? Unpitched.GetValueOrDefault(name)
        ?? throw new FormatException($"'{name}' is not one of {string.Join(", ", Pitched.Keys.Concat(Unpitched.Keys))}");
}
