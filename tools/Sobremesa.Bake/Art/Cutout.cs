using System.Drawing;
using System.Runtime.InteropServices;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Bake.Art;

/// <summary>A picture drawn and trimmed to its ink. Its pixels wait in a file, from one bake to the next.</summary>
/// <param name="Whole">The picture's box, in pixels.</param>
/// <param name="Ink">The part of the box that was kept.</param>
/// <param name="Solid">The largest rectangle of the ink in which every pixel is opaque, from the ink's corner.</param>
sealed record Cutout(string File, Size Whole, Rectangle Ink, Rectangle Solid)
{
    const float Scale = 3, BackdropScale = 2;

    /// <summary>Ink of more pixels than this is a backdrop, which is not worth its memory at the full scale.</summary>
    const int MostPixels = 4_000_000;

    /// <summary>Blank pixels kept around the ink, so that its outline is smoothed rather than cut.</summary>
    const int Fringe = 3;

    /// <summary>Draws the picture into the file, unless an earlier bake has.</summary>
    public static Cutout Of(Picture picture, string file)
    {
        if (!System.IO.File.Exists(file))
            Draw(picture, file);
        using var reader = new BinaryReader(System.IO.File.OpenRead(file));
        return ReadMeasures(reader, file);
    }

    public Pixmap ReadPixels()
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(File));
        ReadMeasures(reader, File);
        return Pixmap.Read(reader.BaseStream);
    }

    static Cutout ReadMeasures(BinaryReader reader, string file)
    {
        return new(file, new(reader.ReadInt32(), reader.ReadInt32()), ReadRectangle(), ReadRectangle());

        Rectangle ReadRectangle() => new(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
    }

    static void Draw(Picture picture, string file, float scale = Scale)
    {
        using var bitmap = picture.Render(scale);
        var drawn = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var ink = new Rectangle(0, 0, bitmap.Width, bitmap.Height);
        if (!picture.IsTile && picture.Slice == default)
            ink.Intersect(Rectangle.Inflate(InkOf(drawn, bitmap.Width), Fringe, Fringe));
        if (scale == Scale && ink.Width * ink.Height > MostPixels)
        {
            Draw(picture, file, BackdropScale);
            return;
        }

        var kept = new Pixmap(ink.Width, ink.Height);
        for (var y = 0; y < ink.Height; y++)
            drawn.Slice((ink.Y + y) * bitmap.Width + ink.X, ink.Width).CopyTo(kept.Row(y));
        Output.Write(file, stream =>
        {
            using var writer = new BinaryWriter(stream);
            Array.ForEach([bitmap.Width, bitmap.Height], writer.Write);
            foreach (var part in (Rectangle[])[ink, SolidOf(kept)])
                Array.ForEach([part.X, part.Y, part.Width, part.Height], writer.Write);
            kept.Write(stream);
        });
    }

    /// <summary>Row by row, the largest rectangle that stands on that row among the columns of opaque pixels above it.</summary>
    static Rectangle SolidOf(Pixmap pixmap)
    {
        var best = Rectangle.Empty;
        var heights = new int[pixmap.Width + 1];
        var open = new Stack<(int Left, int Height)>();
        for (var y = 0; y < pixmap.Height; y++)
        {
            var row = pixmap.Row(y);
            for (var x = 0; x <= row.Length; x++)
            {
                heights[x] = x < row.Length && row[x] >= 0xff000000 ? heights[x] + 1 : 0;
                var left = x;
                while (open.TryPeek(out var column) && column.Height >= heights[x])
                {
                    left = open.Pop().Left;
                    if ((x - left) * column.Height > best.Width * best.Height)
                        best = new(left, y + 1 - column.Height, x - left, column.Height);
                }
                open.Push((left, heights[x]));
            }
            open.Clear();
        }
        return best;
    }

    static Rectangle InkOf(ReadOnlySpan<uint> pixels, int width)
    {
        Rectangle? ink = null;
        for (var y = 0; y < pixels.Length / width; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var left)
            {
                var line = Rectangle.FromLTRB(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
                ink = Rectangle.Union(ink ?? line, line);
            }
        }
        return ink ?? Rectangle.Empty;
    }
}
