using System.Collections.Concurrent;
using System.Globalization;

namespace Sobremesa.Engine.Localization;

/// <summary>How each language writes numbers. The runtime's own look-up allocates on every call; this one only once.</summary>
public static class Cultures
{
    static readonly ConcurrentDictionary<string, CultureInfo> known = new();

    public static CultureInfo Of(string language) => known.GetOrAdd(language, CultureInfo.GetCultureInfo);
}
