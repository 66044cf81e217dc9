using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using static StbTrueTypeSharp.StbTrueType;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>Where a character's ink lies: in ems from the pen, and as fractions of the cache's texture.</summary>
readonly record struct Glyph(Rect Box, Rect Source);

/// <summary>
/// Characters, each drawn when first shown at one of a ladder of sizes. The rung is nearly twice the size on screen, so that
/// shrinking it gives sharp edges at any position, and text that swells in a tween needs only a few rungs.
/// </summary>
/// <param name="beforeClearing">Must draw every glyph that was handed out: the texture is full and starts afresh.</param>
sealed unsafe class GlyphCache(GraphicsDevice device, AssetCatalog assets, Action beforeClearing) : IDisposable
{
    const int Side = 1536, Margin = 2;
    const float RungsToDouble = 3, LeastEm = 12, MostEm = 256;

    readonly stbtt_fontinfo[] fonts = [.. Enum.GetValues<Weight>()
        .Select(weight => CreateFont(File.ReadAllBytes(AssetCatalog.FontFile(assets.Folder, weight)), 0))];
    readonly Dictionary<(char, Weight, int Rung), Glyph> glyphs = [];

    /// <summary>The filled part of the lowest row of glyphs.</summary>
    Rectangle row;

    public Texture2D Texture { get; } = new(device, Side, Side);

    /// <summary>How often the texture has filled up and started afresh.</summary>
    public int Clearings { get; private set; }

    public Glyph Find(char character, Weight weight, float pixelsToAnEm)
    {
        var rung = (int)(MathF.Log2(Math.Clamp(2 * pixelsToAnEm, LeastEm, MostEm)) * RungsToDouble);
        if (!glyphs.TryGetValue((character, weight, rung), out var glyph))
            glyphs[(character, weight, rung)] = glyph = Draw(character, weight, MathF.Pow(2, rung / RungsToDouble));
        return glyph;
    }

    public void Dispose()
    {
        Texture.Dispose();
        Array.ForEach(fonts, font => font.Dispose());
    }

    Glyph Draw(char character, Weight weight, float em)
    {
        var font = fonts[(int)weight];
        var code = assets.Typeface(weight).Has(character) ? character : '?';
        var scale = stbtt_ScaleForMappingEmToPixels(font, em);
        int left, top, right, bottom;
        stbtt_GetCodepointBitmapBox(font, code, scale, scale, &left, &top, &right, &bottom);
        if (right == left)
            return default;

        var cell = Reserve(right - left + 2 * Margin, bottom - top + 2 * Margin);
        var coverage = new byte[cell.Width * cell.Height];
        fixed (byte* ink = &coverage[Margin * cell.Width + Margin])
            stbtt_MakeCodepointBitmap(font, ink, right - left, bottom - top, cell.Width, scale, scale, code);
        Texture.SetData(0, cell, Array.ConvertAll(coverage, alpha => alpha * 0x01010101u), 0, coverage.Length);

        // Half of the margin is shown, for the edge to fade into; the other half keeps the neighbours out.
        var shown = new Vector2(cell.Width - Margin, cell.Height - Margin);
        var half = new Vector2(Margin / 2);
        return new(
            Box: new((new Vector2(left, top) - half) / em, shown / em),
            Source: new((new Vector2(cell.X, cell.Y) + half) / Side, shown / Side));
    }

    Rectangle Reserve(int width, int height)
    {
        if (row.Width + width > Side)
            row = new(0, row.Bottom, 0, 0);
        if (row.Y + height > Side)
        {
            beforeClearing();
            glyphs.Clear();
            Clearings++;
            row = default;
        }

        var cell = new Rectangle(row.Right, row.Y, width, height);
        row = Rectangle.Union(row, cell);
        return cell;
    }
}
