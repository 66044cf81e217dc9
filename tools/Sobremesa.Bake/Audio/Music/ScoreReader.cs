/*
 * Turns a text score into a Score in two stages. Read passes the words of each line to ReadLine,
 * which applies settings and parts at once but only collects the bars of phrases and sections.
 * WriteOutForm then lays the sections end to end in the order of the form. The field line follows
 * the work through both stages, so that a FormatException from any depth leaves Read as a
 * SourceException with its place. The fields accumulate, so an instance serves for one Read.
 */
using System.Globalization;
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio.Music;

/// <summary>Reads a score. The notation is described in assets/audio/README.md.</summary>
sealed class ScoreReader(string file)
{
    const string ChordLine = "chords";

    readonly Score score = new();
    readonly Dictionary<string, List<Bar>> phrases = [];
    readonly Dictionary<string, Dictionary<string, List<Bar>>> sections = [];
    Dictionary<string, List<Bar>>? section;
    (int Line, string[] Names) form = (1, []);

    /// <summary>The line that is to blame if something goes wrong now.</summary>
    int line;

    public Score Read()
    {
        try
        {
            foreach (var text in File.ReadLines(file))
            {
                line++;
                // Only a '#' that opens a word starts a remark, so the sharp in F#5 survives.
                // Words drops empty entries, so word[0] exists.
                ReadLine([.. Words(text).TakeWhile(word => word[0] != '#')]);
            }
            WriteOutForm();
            return score;
        }
        catch (FormatException problem)
        {
            throw new SourceException(file, line, problem.Message);
        }
    }

    void ReadLine(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["tempo", var value]: score.Tempo = Number(value, 30, 300); break;
            case ["beats", var value]: score.BeatsPerBar = (int)Number(value, 2, 12); break;
            case ["swing", var value]: score.Swing = Number(value, 0.5, 0.75); break;
            case ["room", var value]: score.Room = Number(value, -60, 0); break;
            case ["ends", var value]: score.Ends = Number(value, 1, 600); break;
            case ["form", .. var names]: form = (line, names); break;
            case ["part", var name, var instrument, .. var options]:
                // Options come in pairs; a word left over makes a chunk of one, which WithOption
                // refuses.
                score.Parts[name] = options.Chunk(2).Aggregate(new Part(Instruments.Named(instrument)), WithOption);
                break;
            case ["phrase", var name, .. var bars]: Append(phrases, name, bars); break;
            case ["section", var name]: section = sections[name] = []; break;
            case [var name, .. var bars] when section is not null && (name == ChordLine || score.Parts.ContainsKey(name)):
                Append(section, name, bars);
                break;
            default: throw new FormatException($"'{words[0]}' is neither a setting with its value nor a part within a section");
        }
    }

    static Part WithOption(Part part, string[] option) => option switch
    {
        ["level", var value] => part with { Level = Number(value, -60, 20) },
        ["pan", var value] => part with { Pan = Number(value, -1, 1) },
        ["around", var value] => part with { Around = Pitch.Parse(value) },
        ["strum", var value] => part with { Strum = Number(value, 0, 0.2) },
        ["ring", var value] => part with { Ring = Number(value, 0, 2) },
        _ => throw new FormatException($"'{string.Join(' ', option)}' is not an option of a part"),
    };

    /// <summary>
    /// Repeated lines of one name run on from each other. Split yields a piece even from no words,
    /// so a stored list is never empty, which WriteOut needs for bars[^1] and its remainder.
    /// </summary>
    void Append(Dictionary<string, List<Bar>> lines, string name, string[] words) =>
        lines[name] = [.. lines.GetValueOrDefault(name, []), .. string.Join(' ', words).Split('|').SelectMany(Bars)];

    /// <summary>
    /// A reference that stands alone in its bar is replaced by the phrase's bars collected so far.
    /// They keep their own line numbers, so a mistake in them is blamed on the phrase.
    /// </summary>
    List<Bar> Bars(string text) => Words(text) switch
    {
        [['@', .. var name]] => phrases.GetValueOrDefault(name) ?? throw new FormatException($"no phrase '{name}' comes before"),
        var signs => [new Bar(line, signs)],
    };

    void WriteOutForm()
    {
        line = form.Line;
        if (form.Names.Length == 0)
            throw new FormatException("the piece has no form");
        foreach (var name in form.Names)
        {
            line = form.Line;
            if (!sections.TryGetValue(name, out var lines) || !lines.TryGetValue(ChordLine, out var chords))
                throw new FormatException($"there is no section '{name}' with chords");
            WriteOut(chords, chords.Count, (bar, start) => bar.AddChords(score, start));
            foreach (var (part, bars) in lines.Where(pair => pair.Key != ChordLine))
                WriteOut(bars, chords.Count, (bar, start) => bar.AddSteps(score, start, score.Parts[part]));
            // Beats is also where the next section starts, so it grows only after every line of
            // this one is written. Eight bars of 4 beats move it from 0 to 32.
            score.Beats += chords.Count * score.BeatsPerBar;
        }
        line = form.Line;
        // With Ends null the comparison is false, so a looping piece passes. Otherwise the slowing
        // counts: 32 beats in bars of 4 at tempo 100 take (32 + 0.96) * 60 / 100, about 19.8
        // seconds.
        if (score.SecondsAt(score.Beats) > score.Ends)
            throw new FormatException($"the form takes {score.SecondsAt(score.Beats):0.0} seconds, which is past the end");
    }

    /// <summary>A line that is shorter than its section is repeated to fill it.</summary>
    void WriteOut(List<Bar> bars, int count, Action<Bar, int> add)
    {
        line = bars[^1].Line;
        // Two bars go four times into a section of eight; three, or sixteen, are refused.
        if (count % bars.Count != 0)
            throw new FormatException($"{bars.Count} bars do not fill a section of {count}");
        for (var i = 0; i < count; i++)
        {
            var bar = bars[i % bars.Count];
            line = bar.Line;
            add(bar, score.Beats + i * score.BeatsPerBar);
        }
    }

    static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// NaN fails both comparisons, so it is refused too.
    /// </summary>
    static double Number(string text, double least, double most) =>
        double.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{text}' is not a number from {least} to {most}");
}
