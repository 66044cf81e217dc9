/*
 * Reads the typefaces from resources embedded in this assembly, to measure them for the atlas
 * index, to copy them beside the game's assets and to letter the preview sheets. Measures are
 * fractions of the font size, so they hold at any size.
 */
using SkiaSharp;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Bake.Art;

/// <summary>The typeface's files, which the bake carries inside itself, and their measures.</summary>
static class Fonts
{
    /// <summary>Latin with its accents, general punctuation, the euro, trade mark and minus signs.</summary>
    static readonly (char First, char Last)[] Ranges =
        [(' ', '~'), ('\u00a0', '\u017f'), ('\u2010', '\u2026'), ('\u2039', '\u203a'), ('€', '€'), ('™', '™'), ('−', '−')];

    public static SKTypeface Load(Weight weight) => SKTypeface.FromStream(Open(weight));

    public static Typeface Measure(Weight weight)
    {
        using var typeface = Load(weight);
        // At one pixel for each font unit and without hinting, advances are not rounded to a grid.
        // With 1000 units to the em, an advance of 500 becomes 0.5.
        using var font = new SKFont(typeface, typeface.UnitsPerEm) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var advances = Ranges.SelectMany(range => Enumerable.Range(range.First, range.Last - range.First + 1))
            .Where(font.ContainsGlyph)
            .ToDictionary(code => (char)code, code => font.MeasureText($"{(char)code}") / font.Size);
        // Skia gives the ascent as a negative number, upwards from the baseline.
        return new(-font.Metrics.Ascent / font.Size, font.Metrics.Descent / font.Size, advances);
    }

    public static void CopyTo(string outFolder)
    {
        foreach (var weight in Enum.GetValues<Weight>())
        {
            using var font = Open(weight);
            Output.Write(AssetCatalog.FontFile(outFolder, weight), font.CopyTo);
        }
    }

    static Stream Open(Weight weight) => typeof(Fonts).Assembly.GetManifestResourceStream($"{weight}.ttf")!;
}
