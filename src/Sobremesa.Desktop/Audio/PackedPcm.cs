namespace Sobremesa.Desktop.Audio;

/// <summary>
/// Interleaved 16-bit samples packed without loss, in blocks that are unpacked one at a time and without allocating. The
/// first channel is kept as it is and each other as its difference from the first; each sample is then told by how far it
/// lies from the straight line through the two before it, in a Rice code. The café's music packs to about two fifths.
/// </summary>
sealed class PackedPcm
{
    public const int FramesToABlock = 4096;

    /// <summary>A sample whose code would run to this many ones is written whole, in <see cref="WholeBits"/> bits, instead.</summary>
    const int MostOnes = 16;

    /// <summary>Enough for any distance from the line: four times the widest difference of two 16-bit samples, signed.</summary>
    const int WholeBits = 20;

    const int ParameterBits = 5;

    readonly int channels;
    byte[] bytes;
    int[] starts = new int[16];
    int length;

    /// <param name="frames">About how many frames it will hold, to size it at first.</param>
    public PackedPcm(int channels, long frames)
    {
        this.channels = channels;
        bytes = new byte[(int)Math.Max(1024, frames * channels * sizeof(short) / 2)];
    }

    public int Frames { get; private set; }
    public int Blocks { get; private set; }

    /// <summary>What it holds, in bytes.</summary>
    public int Length => length;

    /// <summary>The most bytes that a block of these channels can take.</summary>
    int MostBytes => channels * (ParameterBits + FramesToABlock * (MostOnes + 1 + (1 << ParameterBits))) / 8 + 1;

    /// <summary>Packs the next block: every block is whole but the last.</summary>
    /// <param name="residuals">Room for a channel of a block, to work in.</param>
    public void Add(ReadOnlySpan<short> samples, Span<int> residuals)
    {
        var frames = samples.Length / channels;
        if (frames is 0 or > FramesToABlock || frames * channels != samples.Length || Frames % FramesToABlock != 0)
            throw new ArgumentException("Only the last block may be short, and it holds whole frames.", nameof(samples));
        if (bytes.Length - length < MostBytes)
            Array.Resize(ref bytes, Math.Max(bytes.Length * 3 / 2, length + MostBytes));
        if (starts.Length < Blocks + 2)
            Array.Resize(ref starts, starts.Length * 2);

        var writer = new BitWriter(bytes.AsSpan(length));
        for (var channel = 0; channel < channels; channel++)
        {
            var (previous, beforeThat) = (0, 0);
            for (var i = 0; i < frames; i++)
            {
                var value = Value(samples, i, channel);
                residuals[i] = ZigZag(value - (2 * previous - beforeThat));
                (previous, beforeThat) = (value, previous);
            }
            var parameter = BestParameter(residuals[..frames]);
            writer.Write((uint)parameter, ParameterBits);
            foreach (var residual in residuals[..frames])
            {
                var ones = residual >> parameter;
                if (ones < MostOnes)
                {
                    writer.Write((1u << ones) - 1 << 1, ones + 1);
                    writer.Write((uint)residual, parameter);
                }
                else
                {
                    writer.Write((1u << MostOnes) - 1, MostOnes);
                    writer.Write((uint)residual, WholeBits);
                }
            }
        }
        length += writer.Flush();
        (Frames, starts[++Blocks]) = (Frames + frames, length);
    }

    /// <summary>Lets go of the room that was kept for blocks to come.</summary>
    public void Trim()
    {
        Array.Resize(ref bytes, length);
        Array.Resize(ref starts, Blocks + 1);
    }

    /// <summary>Unpacks one block into interleaved samples, and gives how many it wrote.</summary>
    public int Unpack(int block, Span<short> into)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)block, (uint)Blocks, nameof(block));
        var frames = block < Blocks - 1 ? FramesToABlock : Frames - block * FramesToABlock;
        var reader = new BitReader(bytes.AsSpan(starts[block], starts[block + 1] - starts[block]));
        for (var channel = 0; channel < channels; channel++)
        {
            var parameter = (int)reader.Read(ParameterBits);
            var (previous, beforeThat) = (0, 0);
            for (var i = 0; i < frames; i++)
            {
                var ones = reader.Ones(MostOnes);
                var residual = ones < MostOnes
                    ? ones << parameter | (int)reader.Read(parameter)
                    : (int)reader.Read(WholeBits);
                var value = (residual >>> 1 ^ -(residual & 1)) + 2 * previous - beforeThat;
                (previous, beforeThat) = (value, previous);
                into[i * channels + channel] = (short)(channel == 0 ? value : value + into[i * channels]);
            }
        }
        return frames * channels;
    }

    int Value(ReadOnlySpan<short> samples, int frame, int channel) =>
        channel == 0 ? samples[frame * channels] : samples[frame * channels + channel] - samples[frame * channels];

    static int ZigZag(int value) => value << 1 ^ value >> 31;

    /// <summary>The parameter that packs these residuals the shortest: near the logarithm of their mean, and counted.</summary>
    static int BestParameter(ReadOnlySpan<int> residuals)
    {
        long sum = 0;
        foreach (var residual in residuals)
            sum += residual;
        var near = Math.Max(0, (int)Math.Log2(sum / (double)residuals.Length + 1));
        var (best, bestBits) = (0, long.MaxValue);
        for (var parameter = Math.Max(0, near - 1); parameter <= Math.Min(near + 1, (1 << ParameterBits) - 1); parameter++)
        {
            long bits = 0;
            foreach (var residual in residuals)
                bits += (residual >> parameter) < MostOnes ? (residual >> parameter) + 1 + parameter : MostOnes + WholeBits;
            if (bits < bestBits)
                (best, bestBits) = (parameter, bits);
        }
        return best;
    }

    ref struct BitWriter(Span<byte> into)
    {
        readonly Span<byte> into = into;
        ulong pending;
        int count, written;

        /// <summary>Writes the lowest bits of the value, the highest of them first.</summary>
        public void Write(uint value, int bits)
        {
            pending = pending << bits | (value & (uint)((1ul << bits) - 1));
            for (count += bits; count >= 8; count -= 8)
                into[written++] = (byte)(pending >> count - 8);
        }

        /// <summary>Fills the last byte with zeros, and gives the bytes written.</summary>
        public int Flush()
        {
            if (count > 0)
                Write(0, 8 - count);
            return written;
        }
    }

    ref struct BitReader(ReadOnlySpan<byte> from)
    {
        readonly ReadOnlySpan<byte> from = from;
        ulong pending;
        int count, read;

        public uint Read(int bits)
        {
            for (; count < bits; count += 8)
                pending = pending << 8 | from[read++];
            count -= bits;
            return (uint)(pending >> count) & (uint)((1ul << bits) - 1);
        }

        /// <summary>Reads ones up to the first zero, which it takes too, or up to the most.</summary>
        public int Ones(int most)
        {
            var ones = 0;
            while (ones < most && Read(1) == 1)
                ones++;
            return ones;
        }
    }
}
