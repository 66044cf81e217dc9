/*
 * Flattens an SVG file into one document, checks the attributes that the bake relies on, and draws
 * it at a given scale. The constructor finds faults in the attributes, Render those in the
 * drawing; both throw a SourceException that names the file.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Sobremesa.Engine.Rendering;
using Svg.Skia;

namespace Sobremesa.Bake.Art;

/// <summary>One sprite's SVG, with everything that it borrows copied in.</summary>
public sealed class Picture
{
    readonly string path;
    readonly XElement root;

    public Picture(string path)
    {
        this.path = path;
        root = SvgFlattener.Flatten(path);
        // A missing viewBox gives null, which fails the pattern just as a width or height of zero
        // does.
        Box = FourNumbers("viewBox") is [var x, var y, > 0 and var width, > 0 and var height]
            ? new(x, y, width, height)
            : throw new SourceException(path, 1, "the root needs a viewBox with a width and a height");
        // Without the attribute, Slice keeps its default value.
        if (FourNumbers("data-slice") is [var left, var top, var right, var bottom])
            Slice = new(left, top, right, bottom);
        IsTile = root.Attribute("data-tile")?.Value == "true";
        Markup = root.ToString(SaveOptions.DisableFormatting);
    }

    public Rect Box { get; }
    public Edges Slice { get; }
    public bool IsTile { get; }

    /// <summary>The whole self-contained document: pictures with the same markup look the same.</summary>
    public string Markup { get; }

    /// <summary>Draws the box over a whole number of pixels, as near to the scale as that allows. Premultiplied RGBA.</summary>
    public SKBitmap Render(float scale)
    {
        // A box 33.5 units wide at scale 3 is 100.5 pixels, which rounds to 100; a tiny one still
        // gets a pixel.
        var width = Math.Max(1, (int)MathF.Round(Box.Size.X * scale));
        var height = Math.Max(1, (int)MathF.Round(Box.Size.Y * scale));
        // Sizes a copy, so that the root stays as it was for a later call at another scale.
        var sized = new XElement(root);
        sized.SetAttributeValue("width", width);
        sized.SetAttributeValue("height", height);
        // Rounding can change the proportions slightly; this stretches the drawing to fill the
        // bitmap instead of leaving a strip blank.
        sized.SetAttributeValue("preserveAspectRatio", "none");

        using var svg = new SKSvg();
        try
        {
            svg.FromSvg(sized.ToString(SaveOptions.DisableFormatting));
        }
        catch (Exception problem)
        {
            throw new SourceException(path, 1, $"it cannot be drawn: {problem.Message}");
        }

        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (svg.Picture is { } drawing)
            canvas.DrawPicture(drawing);
        // The caller owns the bitmap and must dispose of it.
        return bitmap;
    }

    float[]? FourNumbers(string attribute)
    {
        if (root.Attribute(attribute)?.Value is not { } text)
            return null;
        // A word that is no number becomes NaN, which the check for finite numbers then refuses
        // along with infinities.
        var numbers = text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return numbers.Length == 4 && numbers.All(float.IsFinite)
            ? numbers
            : throw new SourceException(path, 1, $"{attribute} needs four numbers, not \"{text}\"");
    }
}
