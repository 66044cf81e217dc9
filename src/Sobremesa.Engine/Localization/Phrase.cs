using System.Text;

namespace Sobremesa.Engine.Localization;

/// <summary>One text in every language.</summary>
/// <param name="translations">By language code.</param>
/// <param name="tag">What the writers marked the text as, the same in every language, such as "!whole"; null for nothing.</param>
public sealed class Phrase(string key, IReadOnlyDictionary<string, string> translations, string? tag = null)
{
    /// <summary>The text of the language last written with <see cref="Write"/>, read for filling in.</summary>
    (string Language, CompositeFormat Format)? parsed;

    public string Key => key;

    public string? Tag => tag;

    /// <summary>In the language selected now.</summary>
    public string Text => In(Stage.Current.Language);

    public string In(string language) => translations[language];

    /// <summary>The text with {0}, {1} and so on filled in, their numbers written as the selected language writes them.</summary>
    public string Format(params object[] arguments) => FormatIn(Stage.Current.Language, arguments);

    /// <summary>The text in this language with its arguments filled in, as that language writes them.</summary>
    public string FormatIn(string language, params object[] arguments) =>
        string.Format(Cultures.Of(language), In(language), arguments);

    /// <summary>
    /// Writes the text with its one argument filled in, as <see cref="Format"/> does, into the span, and gives its length:
    /// a label that shows it often, a clock say, makes no string for it.
    /// </summary>
    public int Write<T>(Span<char> into, T argument)
    {
        var language = Stage.Current.Language;
        if (parsed?.Language != language)
            parsed = (language, CompositeFormat.Parse(In(language)));
        return into.TryWrite(Cultures.Of(language), parsed.Value.Format, out var length, argument) ? length : 0;
    }

    public override string ToString() => Text;
}
