using System.Collections.Concurrent;
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Sobremesa.Game.Content;

/// <summary>
/// The pictures, sounds, words and data that ship beside the program, by name. Asking for one that does not exist throws.
/// Scenes ask for all they need while they are built, on any thread, so building them checks the content.
/// </summary>
public static class Assets
{
    static readonly Lazy<AssetCatalog> catalog = new(() => AssetCatalog.Load(AssetCatalog.ShippedFolder));
    static readonly Lazy<Phrasebook> phrasebook = new(() => new(Path.Combine(AssetCatalog.ShippedFolder, "text")));
    static readonly ConcurrentDictionary<(string Name, Type Type), object> data = [];
    static readonly ConcurrentDictionary<string, bool> picturesAsked = [];

    public static AssetCatalog Catalog => catalog.Value;
    public static Phrasebook Phrasebook => phrasebook.Value;

    /// <summary>The pictures that nothing has asked for so far.</summary>
    public static IEnumerable<string> UnusedPictures => Catalog.Sprites.Keys.Except(picturesAsked.Keys);

    public static Sprite Picture(string name)
    {
        picturesAsked[name] = true;
        return Catalog.Sprites.GetValueOrDefault(name) ?? throw new ContentException($"There is no picture art/{name}.svg.");
    }

    public static Clip Clip(string name) =>
        Catalog.Clips.GetValueOrDefault(name) ?? throw new ContentException($"There is no sound audio/{name}.");

    public static Phrase Text(string key) => Phrasebook.Find(key) ?? throw new ContentException($"There is no text \"{key}\".");

    /// <summary>The entries of a list of texts.</summary>
    public static Phrase[] Texts(string key) =>
    [
        Text($"{key}.0"),
        .. Enumerable.InfiniteSequence(1, 1).Select(i => Phrasebook.Find($"{key}.{i}")).TakeWhile(text => text is not null)!,
    ];

    /// <summary>
    /// The file data/NAME.yaml, read once and shared, so never change what it gives. Its keys are the names of the type's
    /// members; a <see cref="Sprite"/>, a <see cref="Clip"/> or a <see cref="Phrase"/> is written as its name.
    /// </summary>
    public static T Data<T>(string name) where T : notnull =>
        (T)data.GetOrAdd((name, typeof(T)), _ => Read<T>($"data/{name}.yaml"));

    static T Read<T>(string file)
    {
        var reader = new DeserializerBuilder()
            .WithCaseInsensitivePropertyMatching()
            .WithDuplicateKeyChecking()
            .WithEnforceNullability()
            .WithEnforceRequiredMembers()
            .WithTypeConverter(new ByName<Sprite>(Picture))
            .WithTypeConverter(new ByName<Clip>(Clip))
            .WithTypeConverter(new ByName<Phrase>(Text))
            .Build();
        try
        {
            return reader.Deserialize<T>(File.ReadAllText(Path.Combine(AssetCatalog.ShippedFolder, file)));
        }
        catch (YamlException fault)
        {
            throw new ContentException($"{file}, line {fault.Start.Line}: {fault.GetBaseException().Message}");
        }
    }

    sealed class ByName<T>(Func<string, T> find) : IYamlTypeConverter
    {
        public bool Accepts(Type type) => type == typeof(T);

        public object? ReadYaml(IParser parser, Type type, ObjectDeserializer rootDeserializer) =>
            find(parser.Consume<YamlDotNet.Core.Events.Scalar>().Value);

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer serializer) =>
            throw new NotSupportedException("The game never writes its data.");
    }
}
