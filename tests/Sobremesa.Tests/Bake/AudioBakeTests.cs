/*
 * Bakes music scores and effect recipes into sound files and checks their samples, their listed
 * lengths, the faults reported and what a second bake makes again. Write puts sources under "in",
 * Bake turns them into files under "out", and Clips reads the list of lengths that the bake leaves
 * there. The tests vary two short sources, Score and Recipe, by replacing a piece of their text.
 */
using System.Text.Json;
using NVorbis;
using Sobremesa.Bake;
using Sobremesa.Bake.Audio;
using Sobremesa.Bake.Audio.Music;
using Sobremesa.Tests.Support;

namespace Sobremesa.Tests.Bake;

public sealed class AudioBakeTests : IDisposable
{
    /// <summary>
    /// Two bars of four beats at 240 beats a minute last two seconds. The mistakes tested below
    /// count on the order of these lines and on the exact wording they replace.
    /// </summary>
    const string Score = """
        tempo 240
        form verse
        part keys electric-piano ring 1
        part low bass around E2
        section verse
        chords Fmaj7 | Gm7 C7
        keys x - . x?
        low 1 5 | G2 - C2 <
        """;

    const string Recipe = """
        seconds: 0.25
        layers:
          - { ring: [800, 2100] }
          - { play: vibes C5 }
        """;

    readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_loop_decodes_to_its_exact_length_and_joins_without_a_step()
    {
        Write("music/loop.score", Score);
        Bake();

        using var reader = new VorbisReader(folder["out/audio/music/loop.ogg"]);
        // Room for three seconds of stereo where two are due, so that a loop decoded too long is
        // noticed rather than cut off.
        var samples = new float[3 * 44100 * 2];
        var count = reader.ReadSamples(samples, 0, samples.Length);
        var left = samples[..count].Where((_, i) => i % 2 == 0).ToArray();

        Assert.Equal(2 * 44100, left.Length);
        Assert.Equal(2, Clips()["music/loop"]);
        Assert.InRange(left.Max(Math.Abs), 0.05, 0.89);
        // When the loop goes round, the first sample follows the last, and a jump between them
        // would click.
        Assert.InRange(left[0] - left[^1], -0.01, 0.01);
        var played = Band.Play(folder["in/music/loop.score"])[0];
        // Vorbis loses a little, so the decoded samples need only lie close to those the band
        // played. Zip stops at the shorter of the two, and the length is checked above.
        Assert.InRange(left.Zip(played, (heard, meant) => Math.Abs(heard - meant)).Max(), 0, 0.02);
    }

    [Theory]
    [InlineData("music/a.score", "tempo 240", "tempo fast", 1, "'fast'")]
    [InlineData("music/a.score", "form verse", "form verse chorus", 2, "'chorus'")]
    [InlineData("music/a.score", "low bass", "low tuba", 4, "'tuba'")]
    [InlineData("music/a.score", "Gm7", "Gm8", 6, "'Gm8'")]
    [InlineData("music/a.score", "x - . x?", "x - x?", 7, "does not divide")]
    [InlineData("music/a.score", "x - . x?", "x . - x?", 7, "no note to hold")]
    [InlineData("music/a.score", "x - . x?", "x | x | x", 7, "do not fill")]
    [InlineData("music/a.score", "x - . x?", "@comping", 7, "'comping'")]
    [InlineData("music/a.score", "G2", "H2", 8, "'H2'")]
    [InlineData("effects/a.yaml", "ring:", "rung:", 3, "rung")]
    [InlineData("effects/a.yaml", "C5", "C5, noise: [900]", 4, "exactly one")]
    public void A_mistake_is_told_with_its_file_and_line(string file, string right, string wrong, int line, string told)
    {
        // Each case spoils one place in a source that otherwise bakes, so the fault must name that
        // line. With Gm8 for Gm7, it is a.score(6).
        Write(file, (file.EndsWith(".score") ? Score : Recipe).Replace(right, wrong));

        var fault = Assert.IsType<SourceException>(Assert.Throws<AggregateException>(Bake).InnerException);

        Assert.Contains($"{Path.GetFileName(file)}({line})", fault.Message);
        Assert.Contains(told, fault.Message);
    }

    [Fact]
    public void Only_changed_and_missing_clips_are_made_again_and_orphans_go()
    {
        string Baked(string name) => folder[$"out/audio/effects/{name}.wav"];
        foreach (var name in new[] { "same", "changed", "lost", "removed" })
            Write($"effects/{name}.yaml", Recipe);
        Bake();
        var original = File.ReadAllBytes(Baked("lost"));
        // This is no sound at all: it survives only if the second bake leaves the file alone.
        File.WriteAllText(Baked("same"), "left alone");
        Write("effects/changed.yaml", Recipe.Replace("0.25", "0.5"));
        File.Delete(Baked("lost"));
        File.Delete(folder["in/effects/removed.yaml"]);

        Bake();

        Assert.Equal("left alone", File.ReadAllText(Baked("same")));
        Assert.Equal(original, File.ReadAllBytes(Baked("lost")));
        Assert.False(File.Exists(Baked("removed")));
        // The list still holds the clip that was not made again, and has lost the one whose recipe
        // went.
        Assert.Equal(new() { ["effects/changed"] = 0.5, ["effects/lost"] = 0.25, ["effects/same"] = 0.25 }, Clips());
    }

    void Write(string file, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(folder[$"in/{file}"])!);
        File.WriteAllText(folder[$"in/{file}"], text);
    }

    void Bake() => AudioBake.Run(folder["in"], folder["out"]);

    Dictionary<string, double> Clips() =>
        JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(folder["out/audio/clips.json"]))!;
}
