using System.Buffers.Binary;
using NVorbis;

namespace Sobremesa.Desktop.Audio;

/// <summary>
/// A piece of music, decoded once and kept packed (<see cref="PackedPcm"/>): whole, the café's six pieces would hold sixty
/// megabytes of samples for as long as the game runs, packed they hold about twenty-five. The decoder leaves about half a
/// megabyte of garbage for every second of music that it decodes, which would have the heap collected every half minute of
/// play; decoded while the game starts, that garbage goes with what the loading leaves, and a piece that plays again, or
/// loops, decodes nothing. Unpacking a block allocates nothing.
/// </summary>
sealed class Score
{
    /// <summary>The file's first page, which holds its format.</summary>
    const int FirstPage = 512;

    readonly string path;

    /// <summary>Reads only the format, without the decoder, so that a piece may be started before it is decoded.</summary>
    public Score(string path)
    {
        this.path = path;
        using var file = File.OpenRead(path);
        Span<byte> start = stackalloc byte[FirstPage];
        (Channels, SampleRate) = Format(start[..file.ReadAtLeast(start, FirstPage, throwOnEndOfStream: false)]);
        Pcm = new(Channels, 0);
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Its 16-bit samples, once <see cref="IsDecoded"/>.</summary>
    public PackedPcm Pcm { get; private set; }

    public bool IsDecoded { get; private set; }

    /// <summary>Decodes and packs the piece a block at a time, in room that the caller keeps.</summary>
    /// <param name="samples">What the decoder writes into, a block's samples at least.</param>
    /// <param name="block">A block of 16-bit samples, as many.</param>
    /// <param name="residuals">A block's frames, for the packing to work in.</param>
    public void Decode(float[] samples, short[] block, int[] residuals)
    {
        using var reader = new VorbisReader(path);
        var (pcm, size, filled) = (new PackedPcm(Channels, reader.TotalSamples), PackedPcm.FramesToABlock * Channels, 0);
        for (int read; (read = reader.ReadSamples(samples, 0, size - filled)) > 0;)
        {
            for (var i = 0; i < read; i++)
                block[filled + i] = (short)(samples[i] * short.MaxValue);
            if ((filled += read) < size)
                continue;
            pcm.Add(block.AsSpan(0, size), residuals);
            filled = 0;
        }
        if (filled > 0)
            pcm.Add(block.AsSpan(0, filled), residuals);
        pcm.Trim();
        (Pcm, IsDecoded) = (pcm, true);
    }

    /// <summary>A piece that cannot be decoded plays as silence, and ends at once.</summary>
    public void GiveUp() => IsDecoded = true;

    /// <summary>The channels and the rate, from the identification header at the start of an Ogg Vorbis file.</summary>
    static (int Channels, int SampleRate) Format(ReadOnlySpan<byte> start)
    {
        ReadOnlySpan<byte> header = [1, (byte)'v', (byte)'o', (byte)'r', (byte)'b', (byte)'i', (byte)'s'];
        var at = start.IndexOf(header);
        return at >= 0 && start.Length >= at + 16
            ? (start[at + 11], BinaryPrimitives.ReadInt32LittleEndian(start[(at + 12)..]))
            : throw new InvalidDataException("The music is not Ogg Vorbis.");
    }
}
