using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Sobremesa.Game.Content;

/// <summary>
/// The words, from a folder for each language. A key is a file's path and then the way down its maps and lists:
/// "stories.sol.achievement.title". A file is read when one of its keys is first asked for. A text may carry a tag, such as
/// <c>!whole</c>, which every language must give it alike.
/// </summary>
public sealed class Phrasebook(string folder)
{
    public static readonly IReadOnlyList<string> Languages = ["en", "es", "id", "pt"];

    /// <summary>The first of these that the game speaks, or else English.</summary>
    public static string FirstSpoken(params IEnumerable<string?> languages) =>
        languages.FirstOrDefault(language => language is not null && Languages.Contains(language)) ?? Languages[0];

    readonly Dictionary<string, Lazy<Dictionary<string, Phrase>>> files = Directory
        .EnumerateFiles(Path.Combine(folder, Languages[0]), "*.yaml", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Path.Combine(folder, Languages[0]), path))
        .ToDictionary(PrefixOf, file => new Lazy<Dictionary<string, Phrase>>(() => Read(folder, file)));

    readonly ConcurrentDictionary<string, bool> asked = [];

    public IEnumerable<Phrase> All => files.Values.SelectMany(file => file.Value.Values);

    /// <summary>The keys that nothing has asked for so far.</summary>
    public IEnumerable<string> Unused => All.Select(phrase => phrase.Key).Where(key => !asked.ContainsKey(key));

    public Phrase? Find(string key)
    {
        asked[key] = true;
        for (var dot = key.LastIndexOf('.'); dot > 0; dot = key.LastIndexOf('.', dot - 1))
            if (files.TryGetValue(key[..dot], out var file) && file.Value.TryGetValue(key, out var phrase))
                return phrase;
        return null;
    }

    static string PrefixOf(string file) => Path.ChangeExtension(file, null).Replace(Path.DirectorySeparatorChar, '.');

    static Dictionary<string, Phrase> Read(string folder, string file)
    {
        var texts = Languages.ToDictionary(language => language, language => ReadOne(folder, language, file));
        Text Translation(string language, string key) => texts[language].TryGetValue(key, out var text)
            ? text
            : throw new ContentException($"text/{language}/{file} lacks \"{key}\".");
        string? Tag(string key) => Languages.Select(language => Translation(language, key).Tag).Distinct().ToList() switch
        {
            [var tag] => tag,
            var tags => throw new ContentException(
                $"text/*/{file} tags \"{key}\" differently: {string.Join(", ", tags.Select(tag => tag ?? "no tag"))}."),
        };

        return texts.Values.SelectMany(language => language.Keys).Distinct().ToDictionary(key => key, key => new Phrase(
            key, Languages.ToDictionary(language => language, language => Translation(language, key).Words), Tag(key)));
    }

    static Dictionary<string, Text> ReadOne(string folder, string language, string file)
    {
        try
        {
            using var reader = File.OpenText(Path.Combine(folder, language, file));
            var stream = new YamlStream();
            stream.Load(reader);
            return stream.SelectMany(document => Flatten(PrefixOf(file), document.RootNode)).ToDictionary();
        }
        catch (Exception fault) when (fault is YamlException or IOException)
        {
            var place = (fault as YamlException)?.Start;
            throw new ContentException($"text/{language}/{file} cannot be read: {fault.Message} {place}");
        }
    }

    static IEnumerable<(string Key, Text Text)> Flatten(string key, YamlNode node) => node switch
    {
        YamlMappingNode map => map.SelectMany(entry => Flatten($"{key}.{entry.Key}", entry.Value)),
        YamlSequenceNode list => list.SelectMany((entry, index) => Flatten($"{key}.{index}", entry)),
        _ => [(key, new Text(node.ToString(), node.Tag.IsEmpty ? null : node.Tag.Value))],
    };

    readonly record struct Text(string Words, string? Tag);
}
