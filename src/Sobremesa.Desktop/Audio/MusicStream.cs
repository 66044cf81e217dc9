using Microsoft.Xna.Framework.Audio;

namespace Sobremesa.Desktop.Audio;

/// <summary>A decoded piece, handed to the device a block at a time.</summary>
/// <param name="buffer">What each block is unpacked into before it goes to the device, which copies it in turn.</param>
sealed class MusicStream(Score score, bool loops, byte[] buffer)
{
    public const int BufferBytes = PackedPcm.FramesToABlock * 2 * sizeof(short);
    const int BuffersAhead = 6;

    readonly Playhead playhead = new(score, loops);
    int length;

    public DynamicSoundEffectInstance Output { get; } = new(score.SampleRate, (AudioChannels)score.Channels);
    public bool IsHungry => Output.State == SoundState.Playing && Output.PendingBufferCount < BuffersAhead;
    public bool HasPlayedOut => playhead.HasPlayedOut && Output.PendingBufferCount == 0;
    public Score Score => score;

    /// <summary>Readies the next buffer, without touching the device. False when the piece is over, or not decoded yet.</summary>
    public bool Next() => (length = playhead.Next(buffer)) > 0;

    public void Submit() => Output.SubmitBuffer(buffer, 0, length);
}
