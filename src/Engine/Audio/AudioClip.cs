namespace BravikWorld.Engine;

/// <summary>Decoded sound: interleaved float samples with a rate and a channel count.</summary>
public sealed class AudioClip : EngineObject
{
    private float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip's frequency must be positive.");
        Name = name;
        _data = data;
        Channels = channels;
        Frequency = frequency;
    }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames.</summary>
    public int Samples => _data.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    internal float[] Data => _data;

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames to fill with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples));
        return new AudioClip(name, new float[lengthSamples * Math.Max(channels, 1)], channels, frequency);
    }

    /// <summary>Copies interleaved samples out, starting at frame <paramref name="offsetSamples"/>.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples) return false;
        Array.Copy(_data, offsetSamples * Channels, data, 0, Math.Min(data.Length, _data.Length - offsetSamples * Channels));
        return true;
    }

    /// <summary>Copies interleaved samples in, starting at frame <paramref name="offsetSamples"/>.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples) return false;
        var copy = (float[])_data.Clone();
        Array.Copy(data, 0, copy, offsetSamples * Channels, Math.Min(data.Length, copy.Length - offsetSamples * Channels));
        _data = copy; // a new array, so a voice reading the old one on the audio thread is never torn
        return true;
    }

    /// <summary>Decodes WAV (PCM 8/16/24/32-bit or 32-bit float) or OGG Vorbis by content.</summary>
    public static AudioClip Decode(string name, byte[] bytes)
    {
        if (bytes.Length >= 12 && bytes[0] == 'R' && bytes[1] == 'I' && bytes[2] == 'F' && bytes[3] == 'F')
        {
            var (data, channels, rate) = WavDecoder.Decode(bytes);
            return new AudioClip(name, data, channels, rate);
        }
        if (bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S')
        {
            var (data, channels, rate) = OggDecoder.Decode(bytes);
            return new AudioClip(name, data, channels, rate);
        }
        throw new InvalidDataException($"'{name}' is neither a WAV nor an OGG sound.");
    }
}
