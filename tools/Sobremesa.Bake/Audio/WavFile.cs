/*
 * Writes samples as an uncompressed WAV: a 44-byte header, then one frame per instant with a
 * 16-bit value from each channel in turn.
 */
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio;

static class WavFile
{
    /// <summary>Writes 16-bit PCM.</summary>
    public static void Write(Stream file, float[][] channels)
    {
        const short Pcm = 1, Bits = 16;
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 bytes of WAVE, 24 of format chunk, 8 of data header,
        // then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // The first channel sets the length, so the others must be at least as long.
        for (var i = 0; i < channels[0].Length; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)Math.Round(channel[i] * short.MaxValue));
        }
    }
}
