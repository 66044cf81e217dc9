/*
 * Renders the given files with the bake's own Picture class and saves them as one PNG. A single
 * file fills the image without a label; otherwise Sheet first works out a place for each picture,
 * which settles the sheet's size, and then draws them all.
 */
using SkiaSharp;
using Sobremesa.Engine.Rendering;

namespace Sobremesa.Bake.Art;

/// <summary>Shows pictures as the bake draws them: one by itself, or several on a labelled sheet.</summary>
static class Preview
{
    const int SheetWidth = 1600, Gap = 12, LabelHeight = 18;

    static readonly SKColor Paper = new(0xe9, 0xdf, 0xd0), BoxColour = new(0xf7, 0xf0, 0xe4), Ink = new(0x4a, 0x2c, 0x2a);

    public static void Write(string[] files, string output, float scale)
    {
        // Rendering is parallel but keeps the order of the files, since pictures and labels are
        // later paired by position.
        var pictures = files.AsParallel().AsOrdered().Select(file => new Picture(file).Render(scale)).ToArray();
        using var sheet = pictures is [var only] ? Alone(only) : Sheet(pictures, [.. files.Select(Label)]);
        // The full path is taken first because a bare file name has no folder part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        using var stream = File.Create(output);
        sheet.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    static string Label(string file) => $"{new FileInfo(file).Directory!.Name}/{Path.GetFileNameWithoutExtension(file)}";

    static SKBitmap Alone(SKBitmap picture)
    {
        var sheet = new SKBitmap(picture.Width, picture.Height);
        using var canvas = new SKCanvas(sheet);
        Show(canvas, picture, default);
        return sheet;
    }

    static SKBitmap Sheet(SKBitmap[] pictures, string[] labels)
    {
        using var typeface = Fonts.Load(Weight.Regular);
        using var font = new SKFont(typeface, 12);
        var places = new List<SKPointI>();
        int x = Gap, y = Gap, right = 0, bottom = 0;
        foreach (var (picture, label) in pictures.Zip(labels))
        {
            var width = Math.Max(picture.Width, (int)font.MeasureText(label));
            // Starts a new row when the picture would cross the sheet's width: after one of 900, x
            // is 924, and another of 800 would end at 1724, past 1600. The first test lets a
            // picture wider than the sheet stay in a row that is still empty.
            if (x > Gap && x + width > SheetWidth)
                (x, y) = (Gap, bottom);
            places.Add(new(x, y));
            x += width + Gap;
            right = Math.Max(right, x);
            // The lowest edge so far, with label and gap, which is where the next row begins.
            bottom = Math.Max(bottom, y + picture.Height + LabelHeight + Gap);
        }

        var sheet = new SKBitmap(right, bottom);
        using var canvas = new SKCanvas(sheet);
        using var ink = new SKPaint { Color = Ink, IsAntialias = true };
        canvas.Clear(Paper);
        foreach (var (picture, label, place) in pictures.Zip(labels, places))
        {
            Show(canvas, picture, place);
            // Skia takes y as the text's baseline, so the label sits 14 pixels below the picture,
            // within LabelHeight.
            canvas.DrawText(label, place.X, place.Y + picture.Height + font.Size + 2, SKTextAlign.Left, font, ink);
        }
        return sheet;
    }

    static void Show(SKCanvas canvas, SKBitmap picture, SKPointI place)
    {
        using var box = new SKPaint { Color = BoxColour };
        using var image = SKImage.FromBitmap(picture);
        // Drawn first, so that the picture's box shows through its transparent parts.
        canvas.DrawRect(place.X, place.Y, picture.Width, picture.Height, box);
        canvas.DrawImage(image, place.X, place.Y, SKSamplingOptions.Default);
    }
}
