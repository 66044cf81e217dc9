using System.Text.RegularExpressions;

namespace Sobremesa.Bake.Audio.Synthesis;

/// <summary>Pitches are counted in semitones, with middle C (C4) at 60.</summary>
public static class Pitch
{
    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    /// <summary>Reads a name such as "C4", "F#5" or "Bb2".</summary>
    public static int Parse(string name) =>
        Regex.IsMatch(name, "^[A-G][#b]?[0-8]$")
            ? Class(name[..^1]) + 12 * (name[^1] - '0' + 1)
            : throw new FormatException($"'{name}' is not a note");

    /// <summary>The semitones from C up to a letter with its sharp or flat.</summary>
    public static int Class(string letter) =>
        "C D EF G A B".IndexOf(letter[0]) + letter[1..] switch { "#" => 1, "b" => -1, _ => 0 };

    /// <summary>The lowest pitch of a class that is not below <paramref name="floor"/>.</summary>
    public static int From(int floor, int pitchClass) => floor + ((pitchClass - floor) % 12 + 12) % 12;
}
