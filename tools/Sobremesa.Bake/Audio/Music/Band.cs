/*
 * Play reads a score, has Mix turn its parts into two channels, then masters the result: a score
 * with an end is cut and faded there, and one without is looped over its beats. Mix levels and
 * pans each part, and makes the echoes once from all of them.
 */
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>Turns a score into a finished stereo clip.</summary>
public static class Band
{
    const double LastFadeSeconds = 0.7;

    public static float[][] Play(string file)
    {
        var score = new ScoreReader(file).Read();
        var seconds = score.Ends ?? score.SecondsAt(score.Beats);
        var mix = Mix(score, Signal.Samples(seconds + Mastering.TailSeconds));
        var clip = score.Ends is null ? Mastering.Loop(mix, seconds) : Mastering.Cut(mix, seconds, LastFadeSeconds);
        return Mastering.Level(clip, Mastering.MusicLevel, Loudness.Sustained);
    }

    static float[][] Mix(Score score, int samples)
    {
        float[] left = new float[samples], right = new float[samples], middle = new float[samples];
        foreach (var (seed, part) in score.Parts.Values.Where(part => part.Steps.Count > 0).Index())
        {
            var track = new Player(score, part, new Random(seed)).Play(samples);
            var gain = Signal.Gain(part.Level) / Loudness.Sustained(track);
            // The squares of both gains add up to 1, so panning keeps the power: -1 is left only,
            // 0 gives 0.707 each.
            var (toRight, toLeft) = Math.SinCos((part.Pan + 1) * Math.PI / 4);
            left.Add(track, gain * toLeft);
            right.Add(track, gain * toRight);
            middle.Add(track, gain * Math.Sqrt(0.5));
        }
        var echoes = Room.Echoes(middle);
        return [left.Add(echoes[0], Signal.Gain(score.Room)), right.Add(echoes[1], Signal.Gain(score.Room))];
    }
}
