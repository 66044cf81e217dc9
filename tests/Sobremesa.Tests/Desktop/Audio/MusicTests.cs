/*
 * Checks that music survives being packed into blocks in memory, and that playheads hand out the
 * very samples a file decodes to. One test packs made-up signals and unpacks them again. The other
 * decodes two baked pieces with shared work arrays, then lets a looping and a non-looping Playhead
 * take turns at one buffer. Piece supplies the samples to compare with, decoded separately by
 * NVorbis.
 */
using System.Runtime.InteropServices;
using NVorbis;
using Sobremesa.Desktop.Audio;

namespace Sobremesa.Tests.Desktop.Audio;

public sealed class MusicTests
{
    /// <summary>
    /// A frame is one sample for each channel, so arrays that hold a stereo block need twice this.
    /// </summary>
    const int Block = PackedPcm.FramesToABlock;

    // What the feeding thread keeps for the game, one of each.
    readonly float[] decoding = new float[Block * 2];
    readonly short[] packing = new short[Block * 2];
    readonly int[] residuals = new int[Block];
    readonly byte[] handing = new byte[MusicStream.BufferBytes];

    /// <summary>
    /// The lengths cover a block filled exactly, a last block filled in part, one frame short of
    /// three blocks, and far less than one.
    /// </summary>
    public static TheoryData<string, int, int> Signals => new()
    {
        { "silence", 2, 2 * Block + 1000 },
        { "the loudest swings, the channels opposed", 2, 2 * Block + 1000 },
        { "a click in silence", 2, Block },
        { "noise", 2, Block },
        { "a quiet tone", 1, 3 * Block - 1 },
        { "noise", 1, 17 },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void Samples_come_back_from_packing_as_they_went_in(string signal, int channels, int frames)
    {
        var dice = new Random(7);
        var samples = new short[frames * channels];
        // Samples alternate between channels. In the swings, frame 0 is highest on the left and
        // lowest on the right, and frame 1 the reverse. The click's odd index 1001 falls on the
        // right channel, 2000 on the left.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = signal switch
            {
                "silence" => 0,
                "the loudest swings, the channels opposed" => (i / channels + i % channels) % 2 == 0 ? short.MaxValue : short.MinValue,
                "a click in silence" => i == 1001 ? short.MaxValue : i == 2000 ? short.MinValue : (short)0,
                "noise" => (short)dice.Next(short.MinValue, short.MaxValue + 1),
                _ => (short)(900 * Math.Sin(i * 0.03)),
            };
        var packed = new PackedPcm(channels, frames);
        for (var start = 0; start < samples.Length; start += Block * channels)
            packed.Add(samples.AsSpan(start, Math.Min(Block * channels, samples.Length - start)), residuals);
        packed.Trim();

        var unpacked = new List<short>();
        // Reused for each block. Unpack returns how many samples it wrote, so a short last block
        // adds nothing left over from the one before.
        var into = new short[Block * channels];
        for (var block = 0; block < packed.Blocks; block++)
            unpacked.AddRange(into.AsSpan(0, packed.Unpack(block, into)));
        Assert.Equal(samples, unpacked);
    }

    /// <summary>The two pieces that Sol plays, over the café's music that she pauses.</summary>
    [Fact]
    public void Each_piece_plays_the_samples_its_file_decodes_to_looped_or_to_its_end_through_one_shared_buffer()
    {
        var (ukulele, violin) = (Piece("sol-ukulele"), Piece("sol-violin"));
        var (looped, once) = (new Playhead(ukulele.Score, loops: true), new Playhead(violin.Score, loops: false));
        // Nothing is decoded yet, so there is nothing to hand over, but that must not pass for the
        // end of the piece.
        Assert.Equal(0, looped.Next(handing));
        Assert.False(looped.HasPlayedOut);
        foreach (var piece in new[] { ukulele, violin })
        {
            piece.Score.Decode(decoding, packing, residuals);
            Assert.InRange(piece.Score.Pcm.Length, 1, piece.Pcm.Length * sizeof(short) * 3 / 5);
        }

        // They take turns at the one buffer, as the feeding thread hands both to the device; the loop goes round once and more.
        var (heardLooped, heardOnce) = (new List<short>(), new List<short>());
        // Going three blocks past the piece's length takes the loop over its seam. The violin
        // piece has to end within these turns, after which its playhead adds nothing.
        while (heardLooped.Count < ukulele.Pcm.Length + 3 * Block * 2)
        {
            Hear(looped, heardLooped);
            Hear(once, heardOnce);
        }
        Assert.Equal(violin.Pcm, heardOnce);
        Assert.True(once.HasPlayedOut);
        Assert.False(looped.HasPlayedOut);
        Assert.Equal([.. ukulele.Pcm, .. ukulele.Pcm[..(heardLooped.Count - ukulele.Pcm.Length)]], heardLooped);
    }

    /// <summary>
    /// Next returns a count of bytes, two to a sample. They are copied out at once, because the
    /// other playhead overwrites the same buffer on its turn.
    /// </summary>
    void Hear(Playhead playhead, List<short> heard) =>
        heard.AddRange(MemoryMarshal.Cast<byte, short>(handing.AsSpan(0, playhead.Next(handing))));

    /// <summary>A baked piece, and its samples as the decoder gives them, whole.</summary>
    static (Score Score, short[] Pcm) Piece(string name)
    {
        var path = Path.Combine(Assets.Catalog.Folder, "audio", "music", $"{name}.ogg");
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        var read = 0;
        // The reader may give fewer samples than asked for, so it is asked until it gives none.
        for (int more; (more = reader.ReadSamples(samples, read, samples.Length - read)) > 0;)
            read += more;
        // The cast drops the fraction, so 0.5 becomes 16383. The samples are compared exactly, so
        // rounding here would break the match.
        return (new(path), [.. samples[..read].Select(sample => (short)(sample * short.MaxValue))]);
    }
}
