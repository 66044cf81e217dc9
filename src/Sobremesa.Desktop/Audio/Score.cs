using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NVorbis;

namespace Sobremesa.Desktop.Audio;

/// <summary>
/// A piece of music, decoded whole into 16-bit samples once and kept for the game. The decoder leaves about half a megabyte
/// of garbage for every second of music that it decodes, which would have the heap collected every half minute of play;
/// decoded while the game starts, that garbage goes with what the loading leaves, and a piece that plays again, or loops,
/// decodes nothing.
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
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Interleaved 16-bit samples, once <see cref="IsDecoded"/>.</summary>
    public byte[] Pcm { get; private set; } = [];

    public bool IsDecoded { get; private set; }

    /// <param name="samples">What the decoder writes into, a stretch at a time.</param>
    public void Decode(float[] samples)
    {
        using var reader = new VorbisReader(path);
        var count = samples.Length / Channels * Channels;
        var (pcm, written) = (new byte[reader.TotalSamples * Channels * sizeof(short)], 0);
        for (int read; (read = reader.ReadSamples(samples, 0, count)) > 0; written += read * sizeof(short))
        {
            if (pcm.Length < written + read * sizeof(short))
                Array.Resize(ref pcm, Math.Max(2 * pcm.Length, written + read * sizeof(short)));
            var into = MemoryMarshal.Cast<byte, short>(pcm.AsSpan(written));
            for (var i = 0; i < read; i++)
                into[i] = (short)(samples[i] * short.MaxValue);
        }
        if (written < pcm.Length)
            Array.Resize(ref pcm, written);
        (Pcm, IsDecoded) = (pcm, true);
    }

    /// <summary>A piece that cannot be decoded plays as silence, and ends at once.</summary>
    public void GiveUp() => (Pcm, IsDecoded) = ([], true);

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
