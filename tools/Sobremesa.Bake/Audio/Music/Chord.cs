using System.Text.RegularExpressions;
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>A chord symbol, such as "Gm7" or "G/D".</summary>
/// <param name="Root">Its pitch class.</param>
/// <param name="Bass">The pitch class of its lowest note.</param>
/// <param name="Tones">What an accompanist plays, in semitones above the root. Rich chords leave the root to the bass.</param>
sealed record Chord(int Root, int Bass, int[] Tones)
{
    const int Voices = 4;

    static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["6"] = [0, 4, 7, 9],
        ["69"] = [2, 4, 7, 9],
        ["maj7"] = [0, 4, 7, 11],
        ["maj9"] = [2, 4, 7, 11],
        ["7"] = [0, 4, 7, 10],
        ["7sus"] = [0, 5, 7, 10],
        ["7b9"] = [1, 4, 7, 10],
        ["9"] = [2, 4, 7, 10],
        ["13"] = [2, 4, 9, 10],
        ["m"] = [0, 3, 7],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["m9"] = [2, 3, 7, 10],
        ["m7b5"] = [0, 3, 6, 10],
        ["dim7"] = [0, 3, 6, 9],
    };

    public int Third => Root + Tones[1];

    public int Fifth => Root + Math.Min(Tones[2], 7);

    public static Chord Parse(string symbol)
    {
        var found = Regex.Match(symbol, "^([A-G][#b]?)([^/]*)(?:/([A-G][#b]?))?$");
        if (!found.Success || !Kinds.TryGetValue(found.Groups[2].Value, out var tones))
            throw new FormatException($"'{symbol}' is not a chord");
        var root = Pitch.Class(found.Groups[1].Value);
        return new Chord(root, found.Groups[3].Success ? Pitch.Class(found.Groups[3].Value) : root, tones);
    }

    /// <summary>Four rising pitches that move little from the last ones, stay near a centre and keep semitones apart.</summary>
    public int[] Voice(int centre, int[]? last) =>
        Enumerable.Range(centre - 12, 18).Where(Has).SelectMany(Shapes).MinBy(shape =>
            4 * Math.Abs(shape.Average() - centre)
            + (last?.Zip(shape, (from, to) => Math.Abs(to - from)).Sum() ?? 0)
            + 12 * shape.Zip(shape[1..]).Count(pair => pair.Second - pair.First == 1))!;

    bool Has(int pitch) => Tones.Contains(Pitch.From(0, pitch - Root));

    /// <summary>The close shape on a pitch; and for chords of four tones, that with its second highest an octave down.</summary>
    int[][] Shapes(int lowest)
    {
        var close = Enumerable.Range(lowest, 13).Where(Has).Take(Voices).ToArray();
        return Tones.Length < Voices ? [close] : [close, [close[2] - 12, close[0], close[1], close[3]]];
    }
}
