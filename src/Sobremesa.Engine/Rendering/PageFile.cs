using System.IO.Compression;

namespace Sobremesa.Engine.Rendering;

/// <summary>
/// How an atlas page is stored: one compressed stream that holds a thumbnail, the page halved
/// <see cref="ThumbnailHalvings"/> times, and then the page itself. A thumbnail can be read without the rest.
/// </summary>
public static class PageFile
{
    /// <summary>Raised whenever the layout changes, so that the bake writes every page afresh.</summary>
    public const int Revision = 3;

    /// <summary>An eighth of the page's width: what a sprite shown at an eighth of its size, or less, samples anyway.</summary>
    public const int ThumbnailHalvings = 3;

    public static void Write(Stream stream, Pixmap page)
    {
        var thumbnail = page;
        for (var halving = 0; halving < ThumbnailHalvings; halving++)
            thumbnail = thumbnail.Halved();
        using var writer = new BinaryWriter(new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true));
        thumbnail.Write(writer);
        page.Write(writer);
    }

    /// <param name="buffer">Gives an array of at least the length asked for, to hold the thumbnail's pixels.</param>
    public static Pixmap ReadThumbnail(Stream stream, Func<int, uint[]> buffer)
    {
        using var reader = Open(stream);
        return Pixmap.Read(reader, buffer);
    }

    /// <summary>
    /// At least the page's width and height, read from the thumbnail's without the rest: the halvings leave out no more
    /// than a few pixels.
    /// </summary>
    public static (int Width, int Height) ReadPageBounds(Stream stream)
    {
        using var reader = Open(stream);
        const int Lost = (1 << ThumbnailHalvings) - 1;
        return ((reader.ReadInt32() << ThumbnailHalvings) + Lost, (reader.ReadInt32() << ThumbnailHalvings) + Lost);
    }

    /// <param name="buffer">Gives an array of at least the length asked for, to hold the page's pixels.</param>
    public static Pixmap ReadPage(Stream stream, Func<int, uint[]> buffer)
    {
        using var reader = Open(stream);
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        Skip(reader.BaseStream, sizeof(uint) * width * height);
        return Pixmap.Read(reader, buffer);
    }

    static void Skip(Stream stream, int bytes)
    {
        Span<byte> scratch = stackalloc byte[16 * 1024];
        for (var left = bytes; left > 0;)
        {
            var read = stream.Read(scratch[..Math.Min(left, scratch.Length)]);
            left -= read > 0 ? read : throw new EndOfStreamException();
        }
    }

    static BinaryReader Open(Stream stream) => new(new ZLibStream(stream, CompressionMode.Decompress));
}
