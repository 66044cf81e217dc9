using System.Runtime.InteropServices;

namespace Sobremesa.Desktop.Audio;

/// <summary>Where a playing is in its piece, a block at a time. In a loop, the first block comes right behind the last.</summary>
sealed class Playhead(Score score, bool loops)
{
    int block;

    public Score Score => score;
    public bool HasPlayedOut { get; private set; }

    /// <summary>Unpacks the next block into the buffer, and gives its bytes: none when the piece is over, or not decoded yet.</summary>
    public int Next(Span<byte> buffer)
    {
        if (!score.IsDecoded)
            return 0;
        if (block == score.Pcm.Blocks && loops)
            block = 0;
        HasPlayedOut = block == score.Pcm.Blocks;
        return HasPlayedOut ? 0 : score.Pcm.Unpack(block++, MemoryMarshal.Cast<byte, short>(buffer)) * sizeof(short);
    }
}
