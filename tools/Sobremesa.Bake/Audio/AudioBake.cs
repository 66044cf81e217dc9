using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json;
using Sobremesa.Bake.Audio.Effects;
using Sobremesa.Bake.Audio.Music;
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio;

/// <summary>Turns scores and recipes into clips, and lists the clips with their lengths in clips.json.</summary>
public static class AudioBake
{
    sealed record Kind(
        string Folder, string Sources, string Extension, Func<string, float[][]> Play, Action<Stream, float[][]> Write);

    /// <summary>What a clip on disk was made from, and how long it came out.</summary>
    sealed record Stamp(string Hash, double Seconds);

    static readonly Kind[] Kinds =
    [
        new("music", "*.score", ".ogg", Band.Play, OggFile.Write),
        new("effects", "*.yaml", ".wav", Recipe.Play, WavFile.Write),
    ];

    /// <summary>
    /// The synthesiser's own source, which the project embeds: a change to it remakes every clip, and a change to the rest of
    /// the tool or to the engine remakes none.
    /// </summary>
    static readonly byte[] Synthesiser = ReadSynthesiser();

    /// <summary>Bakes what has changed, and removes the clips whose source is gone.</summary>
    /// <param name="sourceFolder">Holds music/ and effects/.</param>
    /// <param name="outFolder">Gets an audio/ folder.</param>
    public static void Run(string sourceFolder, string outFolder)
    {
        var audio = Directory.CreateDirectory(Path.Combine(outFolder, "audio")).FullName;
        var stampFile = Path.Combine(audio, "stamps.json");
        var before = ReadStamps(stampFile);
        var after = new ConcurrentDictionary<string, Stamp>();
        var clips = (
            from kind in Kinds
            let folder = Path.Combine(sourceFolder, kind.Folder)
            where Directory.Exists(folder)
            from source in Directory.GetFiles(folder, kind.Sources)
            let name = Path.GetFileNameWithoutExtension(source)
            let target = Path.Combine(audio, kind.Folder, name + kind.Extension)
            select (Kind: kind, Source: source, Name: $"{kind.Folder}/{name}", File: target)
        ).ToList();

        try
        {
            Parallel.ForEach(Partitioner.Create(clips, EnumerablePartitionerOptions.NoBuffering), clip =>
                after[clip.Name] = Bake(clip.Kind, clip.Source, clip.File, before.GetValueOrDefault(clip.Name)));
        }
        finally
        {
            // Also after a mistake: a clip that was remade meanwhile must not keep its old stamp.
            WriteJson(stampFile, after);
        }

        var baked = Directory.GetDirectories(audio).SelectMany(Directory.GetFiles);
        foreach (var orphan in baked.Except(clips.Select(clip => clip.File)))
            File.Delete(orphan);
        WriteJson(Path.Combine(audio, "clips.json"), after.ToDictionary(clip => clip.Key, clip => clip.Value.Seconds));
    }

    static Stamp Bake(Kind kind, string source, string target, Stamp? before)
    {
        var hash = Convert.ToHexString(SHA256.HashData([.. Synthesiser, .. File.ReadAllBytes(source)]));
        if (hash == before?.Hash && File.Exists(target))
            return before;
        var channels = kind.Play(source);
        using var encoded = new MemoryStream();
        kind.Write(encoded, channels);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllBytes(target, encoded.ToArray());
        return new Stamp(hash, Math.Round((double)channels[0].Length / Signal.Rate, 5));
    }

    static Dictionary<string, Stamp> ReadStamps(string file)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Stamp>>(File.ReadAllText(file)) ?? [];
        }
        catch (Exception problem) when (problem is FileNotFoundException or JsonException)
        {
            return [];
        }
    }

    /// <summary>Leaves a file that would not change untouched, so that the build need not copy it again.</summary>
    static void WriteJson<T>(string file, IDictionary<string, T> entries)
    {
        var sorted = new SortedDictionary<string, T>(entries, StringComparer.Ordinal);
        var json = JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true });
        if (!File.Exists(file) || File.ReadAllText(file) != json)
            File.WriteAllText(file, json);
    }

    static byte[] ReadSynthesiser()
    {
        var tool = typeof(AudioBake).Assembly;
        using var all = new MemoryStream();
        foreach (var name in tool.GetManifestResourceNames().Where(name => name.StartsWith("Synthesiser/")).Order())
        {
            using var source = tool.GetManifestResourceStream(name)!;
            source.CopyTo(all);
        }
        return SHA256.HashData(all.ToArray());
    }
}
