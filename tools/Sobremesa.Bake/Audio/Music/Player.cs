/*
 * Play turns a part's steps into a mono track. Pitches finds the notes of each step: written ones
 * as they stand, one fixed pitch for a drum, or notes from the current chord through Finger and
 * Near. Steps must be played in order, because each new voicing follows from the last and the
 * notes share one Random.
 */
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>Plays one part as a person would: finding notes for the figures, never quite in time or twice alike.</summary>
sealed class Player(Score score, Part part, Random random)
{
    const double LooseSeconds = 0.007, LooseForce = 0.09, PhraseSwell = 0.07;
    const int BarsPerPhrase = 4;

    Chord? fingered;
    int[]? voicing;

    public float[] Play(int samples)
    {
        var track = new float[samples];
        foreach (var step in part.Steps)
        {
            var start = Math.Max(0, score.SecondsAt(step.Beat) + LooseSeconds * random.Spread());
            var held = score.SecondsAt(step.Beat + step.Beats + part.Ring) - score.SecondsAt(step.Beat);
            // Force follows a cosine over four bars, from 0.93 at the start of a phrase to 1.07 in
            // its middle.
            var swell = 1 - PhraseSwell * Math.Cos(Math.Tau * step.Beat / (BarsPerPhrase * score.BeatsPerBar));
            foreach (var pitch in Pitches(step))
            {
                var note = new Note(Pitch.Hertz(pitch), held, step.Force * swell * (1 + LooseForce * random.Spread()));
                track.Add(part.Instrument(note, random), at: Signal.Samples(start));
                // Later notes of a step start later, so the order that Pitches returns is the
                // order of the strum.
                start += part.Strum;
            }
        }
        return track;
    }

    int[] Pitches(Step step)
    {
        if (step.Figure is not { } figure)
            return step.Pitches;
        if (Instruments.IsDrum(part.Instrument))
            return [part.Around];
        // A note that is struck a quaver before a change and held over it belongs to the new chord.
        var chord = score.ChordAt(step.Beat + Math.Min(0.5, step.Beats / 2));
        return figure switch
        {
            'x' => Finger(chord),
            'u' => [.. Finger(chord)[1..].Reverse()],
            '1' => [Near(chord.Bass)],
            '3' => [Near(chord.Third)],
            '5' => [Near(chord.Fifth)],
            '<' => [Near(score.ChordAt(step.Beat + step.Beats).Bass) - 1],
            '>' => [Near(score.ChordAt(step.Beat + step.Beats).Bass) + 1],
            _ => [Finger(chord)[figure - 'a']],
        };
    }

    int Near(int pitchClass) => Pitch.From(part.Around - 6, pitchClass);

    int[] Finger(Chord chord)
    {
        // Chords compare their tones by reference, but Parse takes these from a shared table, so a
        // repeated symbol keeps its voicing.
        if (voicing is null || chord != fingered)
            (fingered, voicing) = (chord, chord.Voice(part.Around, voicing));
        return voicing;
    }
}
