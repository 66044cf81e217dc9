using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Sobremesa.Bake.Art;

/// <summary>The <c>--name: value</c> variables in force at one place in a picture.</summary>
sealed partial class Palette(ImmutableDictionary<string, string> values)
{
    public static readonly Palette Empty = new(ImmutableDictionary<string, string>.Empty);

    /// <summary>Adds what the element's style declares.</summary>
    public Palette With(XElement element, SvgFile file) => Add(element, file, overrides: true);

    /// <summary>Adds what a shared file's root declares, as defaults: whoever uses the file has the last word.</summary>
    public Palette WithDefaultsOf(SvgFile file) => Add(file.Root, file, overrides: false);

    public static string WithoutDeclarations(string style) => Declaration().Replace(style, "");

    /// <summary>Replaces every <c>var(--name)</c> and <c>var(--name, fallback)</c>.</summary>
    public string Apply(string text, XElement where, SvgFile file) => Variable().Replace(text, use =>
        values.TryGetValue(use.Groups["name"].Value, out var value) ? value
        : use.Groups["fallback"].Success ? Apply(use.Groups["fallback"].Value.Trim(), where, file)
        : throw file.Fault(where, $"nothing gives {use.Groups["name"].Value} a value"));

    Palette Add(XElement element, SvgFile file, bool overrides)
    {
        var result = values;
        foreach (Match declared in Declaration().Matches(element.Attribute("style")?.Value ?? ""))
        {
            var name = declared.Groups["name"].Value;
            if (overrides || !result.ContainsKey(name))
                result = result.SetItem(name, new Palette(result).Apply(declared.Groups["value"].Value.Trim(), element, file));
        }
        return result == values ? this : new(result);
    }

    [GeneratedRegex(@"(?<name>--[\w-]+)\s*:(?<value>[^;]*);?")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"var\(\s*(?<name>--[\w-]+)\s*(,(?<fallback>([^()]|(?<open>\()|(?<-open>\)))*))?\)")]
    private static partial Regex Variable();
}
