using OggVorbisEncoder;
using Sobremesa.Bake.Audio.Synthesis;

namespace Sobremesa.Bake.Audio;

static class OggFile
{
    const float Quality = 0.5f;
    const int Chunk = 1024, Swallowed = 1024;

    /// <summary>Writes Vorbis that decodes to exactly as many samples as were given.</summary>
    public static void Write(Stream file, float[][] channels)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Signal.Rate, Quality);
        var stream = new OggStream(serialNumber: 1);
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        var encoder = ProcessingState.Create(info);
        // The encoder swallows its first half block. Feeding it the clip's end there also leads a loop smoothly into its start.
        encoder.WriteData(channels, Swallowed, channels[0].Length - Swallowed);
        for (var start = 0; start < channels[0].Length; start += Chunk)
        {
            encoder.WriteData(channels, Math.Min(Chunk, channels[0].Length - start), start);
            WritePackets();
        }
        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);

        void WritePackets()
        {
            while (!stream.Finished && encoder.PacketOut(out var packet))
            {
                stream.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (stream.PageOut(out var page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
