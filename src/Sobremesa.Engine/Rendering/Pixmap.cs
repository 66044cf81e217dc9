using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Rendering;

/// <summary>Premultiplied pixels in rows from the top, with red in the lowest byte and alpha in the highest.</summary>
public sealed class Pixmap
{
    public Pixmap(int width, int height)
        : this(width, height, new uint[width * height]) { }

    /// <param name="pixels">At least <paramref name="width"/> times <paramref name="height"/> long; the rest is not used.</param>
    public Pixmap(int width, int height, uint[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height, nameof(pixels));
        (Width, Height, Pixels) = (width, height, pixels);
    }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The rows, one after another. Once halved, the picture fills only the start of it.</summary>
    public uint[] Pixels { get; }

    public static Pixmap Read(Stream stream)
    {
        using var reader = new BinaryReader(new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true));
        return Read(reader, length => new uint[length]);
    }

    /// <param name="buffer">Gives an array of at least the length asked for, to hold the pixels.</param>
    public static Pixmap Read(BinaryReader reader, Func<int, uint[]> buffer)
    {
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var pixmap = new Pixmap(width, height, buffer(width * height));
        reader.ReadExactly(MemoryMarshal.AsBytes(pixmap.Pixels.AsSpan(0, width * height)));
        return pixmap;
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true));
        Write(writer);
    }

    public void Write(BinaryWriter writer)
    {
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(MemoryMarshal.AsBytes(Pixels.AsSpan(0, Width * Height)));
    }

    public Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>Becomes its own next mipmap: each square of four pixels turns into their mean.</summary>
    public void Halve()
    {
        Halve(Pixels, Width, Height, Pixels);
        (Width, Height) = (Width / 2, Height / 2);
    }

    /// <summary>Its next mipmap, in a buffer of its own.</summary>
    public Pixmap Halved(uint[]? into = null)
    {
        var halved = new Pixmap(Width / 2, Height / 2, into ?? new uint[Width / 2 * (Height / 2)]);
        Halve(Pixels, Width, Height, halved.Pixels);
        return halved;
    }

    // The mean goes no further forward than the pixels it is made of, so the two may be the same array.
    static void Halve(uint[] from, int width, int height, uint[] into)
    {
        const uint EveryOtherByte = 0x00ff00ff, Rounding = 0x00020002;
        var next = 0;
        for (var y = 0; y + 1 < height; y += 2)
        {
            ReadOnlySpan<uint> upper = from.AsSpan(y * width, width), lower = from.AsSpan((y + 1) * width, width);
            for (var x = 0; x + 1 < width; x += 2)
            {
                uint a = upper[x], b = upper[x + 1], c = lower[x], d = lower[x + 1];
                into[next++] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }

        static uint Mean(uint a, uint b, uint c, uint d) =>
            (a & EveryOtherByte) + (b & EveryOtherByte) + (c & EveryOtherByte) + (d & EveryOtherByte) + Rounding >> 2
            & EveryOtherByte;
    }
}
