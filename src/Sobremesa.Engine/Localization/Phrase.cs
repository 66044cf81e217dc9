namespace Sobremesa.Engine.Localization;

/// <summary>One text in every language.</summary>
/// <param name="translations">By language code.</param>
/// <param name="tag">What the writers marked the text as, the same in every language, such as "!whole"; null for nothing.</param>
public sealed class Phrase(string key, IReadOnlyDictionary<string, string> translations, string? tag = null)
{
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

    public override string ToString() => Text;
}
