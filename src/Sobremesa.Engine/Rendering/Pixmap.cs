using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Sobremesa.Engine.Rendering;

/// <summary>Premultiplied pixels in rows from the top, with red in the lowest byte and alpha in the highest.</summary>
public sealed class Pixmap(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    /// <summary>The rows, one after another. Once halved, the picture fills only the start of it.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    public static Pixmap Read(Stream stream)
    {
        using var reader = new BinaryReader(new ZLibStream(stream, CompressionMode.Decompress, leaveOpen: true));
        var pixmap = new Pixmap(reader.ReadInt32(), reader.ReadInt32());
        reader.ReadExactly(MemoryMarshal.AsBytes(pixmap.Pixels.AsSpan()));
        return pixmap;
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(new ZLibStream(stream, CompressionLevel.Fastest, leaveOpen: true));
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(MemoryMarshal.AsBytes(Pixels.AsSpan(0, Width * Height)));
    }

    public Span<uint> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>Becomes its own next mipmap: each square of four pixels turns into their mean.</summary>
    public void Halve()
    {
        const uint EveryOtherByte = 0x00ff00ff, Rounding = 0x00020002;
        var next = 0;
        for (var y = 0; y + 1 < Height; y += 2)
        {
            Span<uint> upper = Row(y), lower = Row(y + 1);
            for (var x = 0; x + 1 < upper.Length; x += 2)
            {
                uint a = upper[x], b = upper[x + 1], c = lower[x], d = lower[x + 1];
                Pixels[next++] = Mean(a, b, c, d) | Mean(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }
        (Width, Height) = (Width / 2, Height / 2);

        static uint Mean(uint a, uint b, uint c, uint d) =>
            (a & EveryOtherByte) + (b & EveryOtherByte) + (c & EveryOtherByte) + (d & EveryOtherByte) + Rounding >> 2
            & EveryOtherByte;
    }
}
