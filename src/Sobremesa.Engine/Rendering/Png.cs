/*
 * Encodes a snapshot as a PNG in memory: signature, header chunk, one chunk of compressed rows and
 * an empty end chunk, in that order.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sobremesa.Engine.Rendering;

public static class Png
{
    const byte BitsToAChannel = 8, RedGreenBlue = 2, Unfiltered = 0;

    public static byte[] Encode(Snapshot picture)
    {
        var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        WriteChunk(file, "IHDR"u8, [.. Bytes(picture.Width), .. Bytes(picture.Height), BitsToAChannel, RedGreenBlue, 0, 0, 0]);
        WriteChunk(file, "IDAT"u8, CompressedRows(picture));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    static byte[] CompressedRows(Snapshot picture)
    {
        var rows = new MemoryStream();
        // Closed before the rows are taken, since that writes out the last compressed bytes;
        // ToArray still works on the stream this closes.
        using (var compressor = new ZLibStream(rows, CompressionLevel.Optimal))
        {
            for (var y = 0; y < picture.Height; y++)
            {
                // Each row begins with its filter type, so 10 pixels make 31 bytes.
                compressor.WriteByte(Unfiltered);
                compressor.Write(picture.Pixels, y * picture.Width * 3, picture.Width * 3);
            }
        }
        return rows.ToArray();
    }

    static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> content)
    {
        // The checksum covers kind and content, while the length counts content alone: 13 for the
        // header.
        byte[] body = [.. kind, .. content];
        file.Write(Bytes(content.Length));
        file.Write(body);
        file.Write(Bytes(Crc32(body)));
    }

    static byte[] Bytes(int number)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, number);
        return bytes;
    }

    static int Crc32(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            // Lowest bit first: the product is the polynomial if the bit shifted out is 1,
            // otherwise zero.
            for (var bit = 0; bit < 8; bit++)
                crc = (crc >> 1) ^ (crc & 1) * 0xedb88320;
        }
        return (int)~crc;
    }
}
