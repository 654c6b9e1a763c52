namespace BravikWorld.Engine;

/// <summary>
/// Decoded sound: interleaved float samples with a rate and a channel count. An OGG clip knows its shape from its
/// header at once and decodes on a worker thread, so loading a scene full of sounds never holds the frame; the
/// first use of its samples waits for the decoder when it has not finished.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[]? _data;
    private Task<float[]>? _decoding;
    private readonly int _frames;

    private AudioClip(string name, float[] data, int channels, int frequency)
        : this(name, data.Length / Math.Max(channels, 1), channels, frequency)
    {
        _data = data;
    }

    private AudioClip(string name, int frames, int channels, int frequency)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip's frequency must be positive.");
        Name = name;
        _frames = frames;
        Channels = channels;
        Frequency = frequency;
    }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames.</summary>
    public int Samples => _frames;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples / Frequency;

    internal float[] Data => _data ??= AwaitDecoding();

    /// <summary>The samples are decoded (always true but for an OGG clip whose decoder still runs).</summary>
    public bool IsDecoded => _data != null || _decoding is { IsCompleted: true };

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
        var samples = Data;
        Array.Copy(samples, offsetSamples * Channels, data, 0, Math.Min(data.Length, samples.Length - offsetSamples * Channels));
        return true;
    }

    /// <summary>Copies interleaved samples in, starting at frame <paramref name="offsetSamples"/>.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples) return false;
        var copy = (float[])Data.Clone();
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
            var (channels, rate, frames) = OggDecoder.ReadHeader(bytes);
            var clip = new AudioClip(name, frames, channels, rate);
            clip._decoding = Task.Run(() => DecodeOrSilence(name, bytes, channels, frames));
            return clip;
        }
        throw new InvalidDataException($"'{name}' is neither a WAV nor an OGG sound.");
    }

    private float[] AwaitDecoding() => _decoding!.GetAwaiter().GetResult();

    // A body that breaks after a sound header plays as silence of the promised length, with the reason logged.
    private static float[] DecodeOrSilence(string name, byte[] bytes, int channels, int frames)
    {
        try
        {
            return OggDecoder.DecodeFrames(bytes, channels, frames);
        }
        catch (Exception e)
        {
            EngineLog.Error($"The sound '{name}' cannot be decoded; it plays as silence: {e.Message}");
            return new float[frames * channels];
        }
    }
}
