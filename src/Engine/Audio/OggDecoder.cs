namespace BravikWorld.Engine;

/// <summary>Decodes OGG Vorbis through NVorbis.</summary>
internal static class OggDecoder
{
    public static (float[] Data, int Channels, int Rate) Decode(byte[] bytes)
    {
        try
        {
            using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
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
}
