namespace BravikWorld.Engine;

/// <summary>
/// Decoded sound: interleaved float samples with a rate and a channel count. An OGG clip knows its shape from its
/// header at once and decodes only as far as it is used: a voice mixing it decodes the next stretch before each
/// block (on the audio thread), and reading its samples decodes up to what is read. Loading a scene full of sounds
/// decodes none of them, and a clip asked to play at once plays from its first block.
/// </summary>
public sealed class AudioClip : EngineObject
{
    private float[]? _data;
    private OggStream? _stream;
    private readonly int _frames;
    // The frames a play or a decode ahead first and last asked for the samples; -1 before any.
    private int _firstAskedFrame = -1;
    private int _lastAskedFrame = -1;
    private bool _samplesGivenBack;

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

    /// <summary>Every sample, decoded to the end first.</summary>
    internal float[] Data => SamplesDecodedTo(_frames);

    /// <summary>The samples are decoded to the end (always true but for an OGG clip not yet played or read through).</summary>
    public bool IsDecoded => _stream == null || _stream.DecodedFrames >= _frames;

    /// <summary>
    /// The clip's sample array with at least its first <paramref name="frames"/> frames decoded; later ones may still
    /// read as silence. With <paramref name="byWorker"/> a worker decodes them while the caller waits.
    /// </summary>
    internal float[] SamplesDecodedTo(int frames, bool byWorker = false)
    {
        var stream = _stream;
        if (stream == null) return _data!;
        stream.DecodeTo(Math.Min(frames, _frames), byWorker);
        return stream.Samples;
    }

    /// <summary>
    /// For a clip being played: decodes the rest on a worker, so neither the mixer nor the main thread decodes (and
    /// makes the decoder's garbage) once it has caught up.
    /// </summary>
    internal void DecodeAhead() => _stream?.DecodeAhead();

    /// <summary>Starts decoding the clip on a worker ahead of its first play, so that play starts no decoder; once only.</summary>
    public void LoadAudioData()
    {
        MarkAsked();
        _stream?.DecodeAhead();
    }

    /// <summary>A play, a read or a decode ahead asks for the samples in this frame (any thread: the frame is only read).</summary>
    internal void MarkAsked()
    {
        int frame = Time.FrameCount;
        if (_firstAskedFrame < 0) _firstAskedFrame = frame;
        _lastAskedFrame = frame;
        _samplesGivenBack = false;
    }

    /// <summary>Its samples were given back and nothing has asked for them since: a load asking for it again may decode it ahead.</summary>
    internal bool SamplesGivenBack => _samplesGivenBack;

    /// <summary>
    /// An OGG clip with samples decoded (some or all) that were first asked for from frame
    /// <paramref name="firstAskedFrom"/> on and not since <paramref name="unusedSince"/>.
    /// </summary>
    internal bool DecodedOnlyBetween(int firstAskedFrom, int unusedSince)
        => _stream is { HasSamples: true } && _firstAskedFrame >= firstAskedFrom && _lastAskedFrame < unusedSince;

    /// <summary>
    /// Drops an OGG clip's samples, stopping a decode still under way; the next play decodes the file again. The
    /// caller holds the audio lock and knows no voice plays the clip. Gives the bytes let go of.
    /// </summary>
    internal long ReleaseSamples()
    {
        if (_stream is not { HasSamples: true } stream) return 0;
        _stream = stream.Undecoded();
        stream.Abandon();
        _firstAskedFrame = _lastAskedFrame = -1;
        _samplesGivenBack = true;
        return (long)_frames * Channels * sizeof(float);
    }

    /// <summary>
    /// Gives back the samples a decode ahead of the first play made for a clip this scene will not play (a voice-over
    /// in a language not spoken), and stops that decode when it is queued or under way, unless a voice plays the clip;
    /// a later play decodes it as it plays, and a later load may decode it ahead again. Gives the bytes let go of.
    /// </summary>
    public long GiveBackDecodedAhead()
    {
        OggStream stream;
        lock (AudioSystem.Sync)
        {
            if (_stream is not { } current || !(current.HasSamples || current.DecodingAsked) || AudioSystem.Plays(this)) return 0;
            stream = current;
            _stream = stream.Undecoded();
            _firstAskedFrame = _lastAskedFrame = -1;
            _samplesGivenBack = true;
        }
        // Not waited for: the decoder may be in a stretch of it, and the scene being built is not held up by that.
        stream.AbandonSoon();
        return stream.HasSamples ? (long)_frames * Channels * sizeof(float) : 0;
    }

    /// <summary>An OGG clip whose decoding has begun, or any other clip (whose samples are there from the start).</summary>
    internal bool HasSamples => _stream?.HasSamples ?? true;

    /// <summary>An OGG clip, decoded as far as it is used rather than all at once.</summary>
    internal bool DecodesAsPlayed => _stream != null;

    /// <summary>Decodes the whole clip on the worker in the turns that clips being played leave; once only.</summary>
    public void DecodeWhenIdle()
    {
        MarkAsked();
        _stream?.DecodeWhenIdle();
    }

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
        int frames = (data.Length + Channels - 1) / Channels;
        MarkAsked();
        var samples = SamplesDecodedTo((int)Math.Min((long)offsetSamples + frames, _frames));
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
        _stream = null;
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
            var clip = new AudioClip(name, frames, channels, rate) { _stream = new OggStream(name, bytes, channels, frames) };
            DecodedSounds.Add(clip);
            return clip;
        }
        throw new InvalidDataException($"'{name}' is neither a WAV nor an OGG sound.");
    }
}
