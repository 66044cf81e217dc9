using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Sobremesa.Engine.Hosting;
using Sobremesa.Engine.Rendering;
using static StbTrueTypeSharp.StbTrueType;
using Rectangle = Microsoft.Xna.Framework.Rectangle;

namespace Sobremesa.Desktop.Graphics;

/// <summary>Where a character's ink lies: in ems from the pen, and as fractions of the cache's texture.</summary>
readonly record struct CachedGlyph(Rect Box, Rect Source);

/// <summary>
/// Characters, each drawn when first shown at one of a ladder of sizes. The rung is nearly twice the size on screen, so that
/// shrinking it gives sharp edges at any position, and text that swells in a tween needs only a few rungs.
/// A screen that opens with new text asks for all its characters at once: they are drawn side by side on several threads,
/// and each row of them goes to the device in one piece.
/// </summary>
/// <param name="beforeClearing">Must draw every glyph that was handed out: the texture is full and starts afresh.</param>
sealed unsafe class GlyphCache(GraphicsDevice device, AssetCatalog assets, Action beforeClearing) : IDisposable
{
    const int Side = 1536, Margin = 2;

    /// <summary>The rows of pixels that go to the device in one piece: a taller run goes in bands.</summary>
    const int BandRows = 64;

    /// <summary>Room for the glyphs of many screens, and for those a screen that opens asks for, so that neither grows in play.</summary>
    const int RoomForGlyphs = 4096, RoomForAsked = 1024;
    const float RungsToDouble = 3, LeastEm = 12, MostEm = 256;

    /// <summary>Below this many new glyphs, handing them to other threads costs more than it saves.</summary>
    const int LeastShared = 8;

    readonly stbtt_fontinfo[] fonts = [.. Enum.GetValues<Weight>()
        .Select(weight => CreateFont(File.ReadAllBytes(AssetCatalog.FontFile(assets.Folder, weight)), 0))];
    readonly Dictionary<(char, Weight, int Rung), CachedGlyph> glyphs = new(RoomForGlyphs);

    /// <summary>Glyphs asked for and not yet drawn, in the order they were first asked for.</summary>
    readonly List<Asked> asked = new(RoomForAsked);
    readonly HashSet<(char, Weight, int Rung)> askedKeys = new(RoomForAsked);

    /// <summary>Rows of new cells, each a run of cells side by side that goes to the device in one piece.</summary>
    readonly List<(Rectangle Area, int Offset)> runs = [];

    /// <summary>
    /// The ink of every run, back to back, and one band of a run made into pixels. The runs lie in the texture side by
    /// side, so their ink never takes more room than the texture.
    /// </summary>
    readonly byte[] coverage = new byte[Side * Side];

    readonly uint[] pixels = new uint[Side * BandRows];

    Action<int>? rasterize;

    /// <summary>The filled part of the lowest row of glyphs.</summary>
    Rectangle row;

    public Texture2D Texture { get; } = new(device, Side, Side);

    /// <summary>How often the texture has filled up and started afresh.</summary>
    public int Clearings { get; private set; }

    /// <summary>A glyph of the cache, drawn now if it is new.</summary>
    public CachedGlyph Find(char character, Weight weight, float pixelsToAnEm)
    {
        var key = (character, weight, Rung(pixelsToAnEm));
        if (glyphs.TryGetValue(key, out var glyph))
            return glyph;
        Ask(character, weight, pixelsToAnEm);
        DrawAsked();
        return glyphs.TryGetValue(key, out glyph) ? glyph : default;
    }

    /// <summary>Notes a glyph that is to be drawn by <see cref="DrawAsked"/>, unless the cache has it.</summary>
    public void Ask(char character, Weight weight, float pixelsToAnEm)
    {
        var key = (character, weight, Rung(pixelsToAnEm));
        if (!glyphs.ContainsKey(key) && askedKeys.Add(key))
            asked.Add(new() { Character = character, Weight = weight, Rung = key.Item3 });
    }

    /// <summary>
    /// Draws every glyph asked for. Should the texture fill up meanwhile, those placed before it started afresh are left
    /// out, and must be asked for again.
    /// </summary>
    public void DrawAsked()
    {
        if (asked.Count == 0)
            return;
        var first = Place();
        if (asked.Count - first >= LeastShared)
            Parallel.For(first, asked.Count, rasterize ??= Rasterize);
        else
            for (var i = first; i < asked.Count; i++)
                Rasterize(i);
        Upload();

        for (var i = first; i < asked.Count; i++)
        {
            var glyph = asked[i];
            glyphs[(glyph.Character, glyph.Weight, glyph.Rung)] = glyph.Result;
        }
        asked.Clear();
        askedKeys.Clear();
    }

    public void Dispose()
    {
        Texture.Dispose();
        Array.ForEach(fonts, font => font.Dispose());
    }

    static int Rung(float pixelsToAnEm) => (int)(MathF.Log2(Math.Clamp(2 * pixelsToAnEm, LeastEm, MostEm)) * RungsToDouble);

    /// <summary>Gives each asked glyph its cell and its place in the runs, and says from which one on they are placed.</summary>
    int Place()
    {
        runs.Clear();
        var first = 0;
        for (var i = 0; i < asked.Count; i++)
        {
            var glyph = asked[i];
            var font = fonts[(int)glyph.Weight];
            var em = MathF.Pow(2, glyph.Rung / RungsToDouble);
            glyph.Code = assets.Typeface(glyph.Weight).Has(glyph.Character) ? glyph.Character : '?';
            glyph.Scale = stbtt_ScaleForMappingEmToPixels(font, em);
            int left, top, right, bottom;
            stbtt_GetCodepointBitmapBox(font, glyph.Code, glyph.Scale, glyph.Scale, &left, &top, &right, &bottom);
            (glyph.Width, glyph.Height) = (right - left, bottom - top);
            if (glyph.Width == 0)
            {
                asked[i] = glyph with { Result = default, Run = -1 };
                continue;
            }

            var clearings = Clearings;
            var cell = Reserve(glyph.Width + 2 * Margin, glyph.Height + 2 * Margin);
            if (Clearings != clearings)
            {
                // What was placed so far went into the texture as it was before.
                runs.Clear();
                first = i;
            }
            if (runs.Count == 0 || runs[^1].Area.Y != cell.Y)
                runs.Add((cell, 0));
            else
                runs[^1] = (Rectangle.Union(runs[^1].Area, cell), 0);
            (glyph.Cell, glyph.Run) = (cell, runs.Count - 1);

            // Half of the margin is shown, for the edge to fade into; the other half keeps the neighbours out.
            var shown = new Vector2(cell.Width - Margin, cell.Height - Margin);
            var half = new Vector2(Margin / 2);
            glyph.Result = new(
                Box: new((new Vector2(left, top) - half) / em, shown / em),
                Source: new((new Vector2(cell.X, cell.Y) + half) / Side, shown / Side));
            asked[i] = glyph;
        }

        var total = 0;
        for (var r = 0; r < runs.Count; r++)
        {
            runs[r] = (runs[r].Area, total);
            total += runs[r].Area.Width * runs[r].Area.Height;
        }
        Array.Clear(coverage, 0, total);
        for (var i = first; i < asked.Count; i++)
        {
            var glyph = asked[i];
            if (glyph.Run < 0)
                continue;
            var (area, offset) = runs[glyph.Run];
            asked[i] = glyph with { Offset = offset + Margin * area.Width + glyph.Cell.X - area.X + Margin };
        }
        return first;
    }

    void Rasterize(int index)
    {
        var glyph = asked[index];
        if (glyph.Run < 0)
            return;
        var stride = runs[glyph.Run].Area.Width;
        fixed (byte* ink = &coverage[glyph.Offset])
            stbtt_MakeCodepointBitmap(fonts[(int)glyph.Weight], ink, glyph.Width, glyph.Height, stride, glyph.Scale, glyph.Scale,
                glyph.Code);
    }

    void Upload()
    {
        foreach (var (area, offset) in runs)
            for (var top = 0; top < area.Height; top += BandRows)
            {
                var band = new Rectangle(area.X, area.Y + top, area.Width, Math.Min(BandRows, area.Height - top));
                var (count, start) = (band.Width * band.Height, offset + top * area.Width);
                for (var i = 0; i < count; i++)
                    pixels[i] = coverage[start + i] * 0x01010101u;
                Texture.SetData(0, band, pixels, 0, count);
            }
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

    /// <summary>A glyph on its way into the cache.</summary>
    record struct Asked
    {
        public char Character;
        public Weight Weight;
        public int Rung;
        public char Code;
        public float Scale;
        public int Width, Height;
        public Rectangle Cell;

        /// <summary>Its run (-1 for a glyph with no ink), and where its ink begins in the runs' coverage.</summary>
        public int Run, Offset;

        public CachedGlyph Result;
    }
}
