/*
 * Reads an OGG Vorbis clip held whole in memory, in two independent ways. ReadHeader takes the
 * shape from fixed offsets in the first packet and from the last page, while Decode runs NVorbis
 * over the whole clip and returns interleaved floats. LastGranule also serves OggPacketReader for
 * its granule count. Malformed input surfaces as InvalidDataException from both ways.
 */
using System.Buffers.Binary;

namespace BravikWorld.Engine;

/// <summary>Decodes OGG Vorbis through NVorbis; the header alone gives the clip's shape without decoding it.</summary>
internal static class OggDecoder
{
    private const int PageHeaderSize = 27;

    /// <summary>Channels, rate and length in frames, from the identification header and the last page's position.</summary>
    public static (int Channels, int Rate, int Frames) ReadHeader(byte[] bytes)
    {
        // IsPage looks at four bytes only, so the length test is what keeps the read of byte 26 in
        // range.
        if (!IsPage(bytes, 0) || bytes.Length < PageHeaderSize) throw Broken("it does not start with an OGG page");
        int segments = bytes[26];
        // One lacing byte per segment sits between page header and data. With 1 segment the packet
        // starts at 28, channels are at 39 and the rate at 40 to 43.
        int packet = PageHeaderSize + segments;
        // Identification packet: type 1, "vorbis", version (4 bytes), channels (1), rate (4, little-endian).
        if (bytes.Length < packet + 16 || bytes[packet] != 1 || !bytes.AsSpan(packet + 1, 6).SequenceEqual("vorbis"u8))
            throw Broken("its first packet is not a Vorbis identification header");
        int channels = bytes[packet + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(packet + 12, 4));
        if (channels < 1 || rate < 1) throw Broken("its header gives no channels or no rate");
        long frames = LastGranule(bytes);
        // Dividing by the channels keeps frames * channels within an int, the product OggStream
        // sizes its array by.
        if (frames < 0 || frames > int.MaxValue / channels) throw Broken("its last page gives no length");
        return (channels, rate, (int)frames);
    }

    public static (float[] Data, int Channels, int Rate) Decode(byte[] bytes)
    {
        try
        {
            using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            // The promised total only presizes the list, up to 1 << 26 floats; a longer clip makes
            // it grow.
            var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 26));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, read));
            return (samples.ToArray(), reader.Channels, reader.SampleRate);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("The OGG sound cannot be decoded: " + e.Message, e);
        }
    }

    internal static long LastGranule(byte[] bytes)
    {
        // Starts at the last place a whole page header fits and walks back; under 27 bytes the
        // loop never runs and the result is -1.
        for (int at = bytes.Length - PageHeaderSize; at >= 0; at--)
        {
            if (!IsPage(bytes, at)) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(at + 6, 8));
            // A page that ends no packet carries -1; look further back.
            if (granule >= 0) return granule;
        }
        return -1;
    }

    private static bool IsPage(byte[] bytes, int at)
        => at + 4 <= bytes.Length && bytes[at] == 'O' && bytes[at + 1] == 'g' && bytes[at + 2] == 'g' && bytes[at + 3] == 'S';

    private static InvalidDataException Broken(string why) => new("The OGG sound cannot be decoded: " + why + ".");
}
