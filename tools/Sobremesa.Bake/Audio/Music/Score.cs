using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>A piece with its form written out. Times are in beats from its start.</summary>
sealed class Score
{
    /// <summary>A piece that ends slows down over its last two bars, which take this much longer.</summary>
    const double Slowing = 0.12;

    public double Tempo { get; set; } = 100;

    public int BeatsPerBar { get; set; } = 4;

    /// <summary>Where in a beat its second quaver falls.</summary>
    public double Swing { get; set; } = 0.5;

    /// <summary>The level of the echoes, in decibels.</summary>
    public double Room { get; set; } = -12;

    /// <summary>The clip's length in seconds if the piece ends; null if it loops.</summary>
    public double? Ends { get; set; }

    public int Beats { get; set; }

    public Dictionary<string, Part> Parts { get; } = [];

    public List<(double Beat, Chord Chord)> Chords { get; } = [];

    public Chord ChordAt(double beat) => Chords.Last(change => change.Beat <= beat % Beats).Chord;

    public double SecondsAt(double beat)
    {
        var swung = beat % 1 == 0.5 ? beat - 0.5 + Swing : beat;
        var closing = 2.0 * BeatsPerBar;
        var late = Ends is null ? 0 : Math.Max(0, swung - (Beats - closing));
        return (swung + Slowing * late * late / closing) * 60 / Tempo;
    }
}

/// <summary>One player.</summary>
sealed record Part(Instrument Instrument)
{
    /// <summary>In decibels. All parts at one level seem equally loud, whatever their instruments.</summary>
    public double Level { get; init; }

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; init; }

    /// <summary>The pitch that chords and bass notes are placed around.</summary>
    public int Around { get; init; } = 60;

    /// <summary>Seconds from one note of a chord to the next.</summary>
    public double Strum { get; init; }

    /// <summary>Beats for which each note is left ringing after its written end.</summary>
    public double Ring { get; init; }

    public List<Step> Steps { get; } = [];
}

/// <summary>Something struck at one moment: written pitches, or else a figure that takes its pitches from the chord.</summary>
sealed record Step(double Beat, double Beats, double Force, int[] Pitches, char? Figure);
