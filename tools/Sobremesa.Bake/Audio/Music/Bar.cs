/*
 * Turns the signs of one bar into chords or steps, placed in beats from the start of the piece.
 * Both AddChords and AddSteps take their beats from Timed. Chords must be added before steps,
 * since AddSteps insists on a chord at beat 0.
 */
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>One bar as written: signs that share its time equally.</summary>
sealed record Bar(int Line, string[] Signs)
{
    const string Figures = "xuabcd135<>";
    const double Accented = 1, Plain = 0.78, Soft = 0.55;

    public void AddChords(Score score, int start)
    {
        foreach (var (beat, sign) in Timed(score, start))
        {
            if (sign != "-")
                score.Chords.Add((beat, Chord.Parse(sign)));
        }
    }

    public void AddSteps(Score score, int start, Part part)
    {
        var length = (double)score.BeatsPerBar / Signs.Length;
        foreach (var (beat, sign) in Timed(score, start))
        {
            if (sign == "-")
                Hold(part.Steps, beat, length);
            else if (sign != ".")
                part.Steps.Add(Read(sign, beat, length));
        }
        if (score.Chords.Count == 0 || score.Chords[0].Beat > 0)
            throw new FormatException("the piece has no chord to begin with");
    }

    /// <summary>
    /// In a bar of 4 beats, 8 signs last 0.5 each and 2 signs last 2, while 3 signs or none are
    /// refused.
    /// </summary>
    IEnumerable<(double Beat, string Sign)> Timed(Score score, int start) =>
        Signs.Length > 0 && (Signs.Length % score.BeatsPerBar == 0 || score.BeatsPerBar % Signs.Length == 0)
            ? Signs.Select((sign, i) => (start + (double)i * score.BeatsPerBar / Signs.Length, sign))
            : throw new FormatException($"'{string.Join(' ', Signs)}' does not divide a bar of {score.BeatsPerBar} beats");

    static void Hold(List<Step> steps, double beat, double length)
    {
        // The list spans the whole part, so a hold may cross a bar line, but not a rest. The
        // margin absorbs rounding in beats such as thirds.
        if (steps is not [.., var last] || last.Beat + last.Beats < beat - 1e-6)
            throw new FormatException("'-' has no note to hold");
        steps[^1] = last with { Beats = last.Beats + length };
    }

    static Step Read(string sign, double beat, double length)
    {
        var force = sign[^1] switch { '!' => Accented, '?' => Soft, _ => Plain };
        var name = sign.TrimEnd('!', '?');
        return name is [var figure] && Figures.Contains(figure)
            ? new Step(beat, length, force, [], figure)
            : new Step(beat, length, force, [.. name.Split('+').Select(Pitch.Parse)], null);
    }
}
