using Microsoft.Xna.Framework.Audio;

namespace Sobremesa.Desktop.Audio;

/// <summary>A decoded piece, handed to the device a buffer at a time. In a loop, its first sample comes right behind its last.</summary>
/// <param name="buffer">What each buffer is copied into before it goes to the device, which copies it in turn.</param>
sealed class MusicStream(Score score, bool loops, byte[] buffer)
{
    public const int FramesToABuffer = 4096;
    const int BuffersAhead = 6;

    int position, length;
    bool isExhausted;

    public DynamicSoundEffectInstance Output { get; } = new(score.SampleRate, (AudioChannels)score.Channels);
    public bool IsHungry => Output.State == SoundState.Playing && Output.PendingBufferCount < BuffersAhead;
    public bool HasPlayedOut => isExhausted && Output.PendingBufferCount == 0;
    public Score Score => score;

    /// <summary>Readies the next buffer, without touching the device. False when the piece is over, or not decoded yet.</summary>
    public bool Next()
    {
        if (!score.IsDecoded)
            return false;
        if (position == score.Pcm.Length && loops)
            position = 0;
        length = Math.Min(FramesToABuffer * score.Channels * sizeof(short), score.Pcm.Length - position);
        score.Pcm.AsSpan(position, length).CopyTo(buffer);
        position += length;
        isExhausted = length == 0;
        return !isExhausted;
    }

    public void Submit() => Output.SubmitBuffer(buffer, 0, length);
}
