using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Sobremesa.Desktop.Audio;

/// <summary>An Ogg file, decoded a little ahead of the ear. In a loop, its first sample comes right behind its last.</summary>
sealed class MusicStream : IDisposable
{
    const int FramesToABuffer = 4096, BuffersAhead = 6;

    readonly byte[] file;
    readonly bool loops;
    readonly float[] samples;
    readonly byte[] buffer;
    VorbisReader reader;
    int decoded;
    bool isExhausted;

    public MusicStream(string path, bool loops)
    {
        file = File.ReadAllBytes(path);
        this.loops = loops;
        reader = new(new MemoryStream(file));
        samples = new float[FramesToABuffer * reader.Channels];
        buffer = new byte[samples.Length * sizeof(short)];
        Output = new(reader.SampleRate, (AudioChannels)reader.Channels);
    }

    public DynamicSoundEffectInstance Output { get; }
    public bool IsHungry => Output.State == SoundState.Playing && Output.PendingBufferCount < BuffersAhead;
    public bool HasPlayedOut => isExhausted && Output.PendingBufferCount == 0;

    /// <summary>Readies the next buffer, without touching the device. False when the piece is over.</summary>
    public bool Decode()
    {
        decoded = reader.ReadSamples(samples, 0, samples.Length);
        if (decoded == 0 && loops)
        {
            // A new reader starts on the very first sample, which a seek does not promise.
            reader.Dispose();
            reader = new(new MemoryStream(file));
            decoded = reader.ReadSamples(samples, 0, samples.Length);
        }

        var pcm = MemoryMarshal.Cast<byte, short>(buffer.AsSpan());
        for (var i = 0; i < decoded; i++)
            pcm[i] = (short)(samples[i] * short.MaxValue);
        isExhausted = decoded == 0;
        return !isExhausted;
    }

    public void Submit() => Output.SubmitBuffer(buffer, 0, decoded * sizeof(short));

    /// <summary>
    /// Decodes a buffer of the shortest piece in the folder and throws it away, touching no device. The decoder's code is
    /// compiled on its first use, which would otherwise hold up the frame that starts the first piece by tens of milliseconds.
    /// </summary>
    public static void Rehearse(string folder)
    {
        var pieces = new DirectoryInfo(folder).GetFiles("*.ogg");
        if (pieces.Length == 0)
            return;
        using var reader = new VorbisReader(new MemoryStream(File.ReadAllBytes(pieces.MinBy(piece => piece.Length)!.FullName)));
        var samples = new float[FramesToABuffer * reader.Channels];
        reader.ReadSamples(samples, 0, samples.Length);
    }

    public void Dispose() => reader.Dispose();
}
