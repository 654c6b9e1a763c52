using System.Diagnostics;

namespace BravikWorld.Engine;

/// <summary>
/// An OGG clip's samples, decoded stretch by stretch on whichever thread needs them next. The array has the length the
/// header promised from the start; frames past <see cref="DecodedFrames"/> read as silence until decoded.
/// </summary>
internal sealed class OggStream(string name, byte[] bytes, int channels, int frames)
{
    /// <summary>Frames decoded at once: a little ahead of one mixing block, so a voice rarely decodes twice a block.</summary>
    private const int StretchFrames = 4096;

    private readonly object _gate = new();
    private OggDecoders.Lease? _decoder;
    private float[]? _samples;
    private volatile int _decoded;
    private volatile bool _ended;
    private int _ahead;
    private int _loadedAhead;
    private volatile bool _abandoning;

    private static int _decodersOpened;

    public int DecodedFrames => _decoded;

    /// <summary>Decoded to the end (or to where a broken body stopped); the worker has given its decoder back.</summary>
    public bool Ended => _ended;

    /// <summary>The sample array has been made (decoding has begun).</summary>
    public bool HasSamples => _samples != null;

    /// <summary>A decode on the worker was asked for, ahead of a play or for one (it may not have begun).</summary>
    public bool DecodingAsked => Volatile.Read(ref _loadedAhead) == 1 || Volatile.Read(ref _ahead) == 1;

    /// <summary>A stream over the same file with nothing decoded yet, for a clip whose samples are given back.</summary>
    public OggStream Undecoded() => new(name, bytes, channels, frames);

    /// <summary>Ends a decode still under way where it is (its clip has a new stream): the worker drops it at its next turn.</summary>
    public void Abandon()
    {
        lock (_gate)
            if (!_ended) End(_decoded);
    }

    /// <summary>
    /// As <see cref="Abandon"/>, without waiting for a stretch the worker is decoding: the worker ends the decode at
    /// its next turn. For a stream no clip reads any more.
    /// </summary>
    public void AbandonSoon() => _abandoning = true;

    /// <summary>Decoders opened so far, one a stream decoded (tests read it: a first play that opens one makes its garbage).</summary>
    internal static int DecodersOpened => Volatile.Read(ref _decodersOpened);

    public float[] Samples
    {
        get
        {
            if (_samples != null) return _samples;
            lock (_gate) return _samples ??= new float[frames * channels];
        }
    }

    /// <summary>
    /// Decodes until at least <paramref name="wanted"/> frames are there (or the stream has ended). With
    /// <paramref name="byWorker"/> the worker decodes them (started if need be) while this thread waits, so the
    /// decoder's garbage is the worker's; should the worker not get going, this thread decodes them itself.
    /// </summary>
    public void DecodeTo(int wanted, bool byWorker = false)
    {
        if (_decoded >= wanted) return;
        if (byWorker) AwaitWorker(wanted);
        if (_decoded >= wanted) return;
        lock (_gate)
        {
            var samples = _samples ??= new float[frames * channels];
            while (_decoded < wanted && !_ended) DecodeStretch(samples);
        }
    }

    /// <summary>How long a reader waits for the worker before it decodes itself.</summary>
    private const int WorkerPatienceMs = 25;

    // Outside the lock, which the worker takes again stretch after stretch.
    private void AwaitWorker(int wanted)
    {
        DecodeAhead();
        long start = Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (_decoded < wanted && !_ended && Stopwatch.GetElapsedTime(start).TotalMilliseconds < WorkerPatienceMs) spin.SpinOnce();
    }

    /// <summary>Starts decoding the rest on the decoder worker, once; a reader that needs frames sooner decodes them itself.</summary>
    public void DecodeAhead()
    {
        if (_ended || Interlocked.Exchange(ref _ahead, 1) == 1) return;
        OggDecodeWorker.Add(this, played: true);
    }

    /// <summary>Starts decoding the whole stream on the decoder worker in the turns played streams leave, once.</summary>
    public void DecodeWhenIdle()
    {
        if (_ended || Interlocked.Exchange(ref _loadedAhead, 1) == 1) return;
        OggDecodeWorker.Add(this, played: false);
    }

    /// <summary>The worker's turn: decodes one stretch; false once the stream has ended.</summary>
    internal bool DecodeNextStretch()
    {
        lock (_gate)
        {
            if (_abandoning && !_ended) End(_decoded);
            if (!_ended) DecodeStretch(_samples ??= new float[frames * channels]);
            return !_ended;
        }
    }

    private void DecodeStretch(float[] samples)
    {
        try
        {
            if (_decoder == null)
            {
                _decoder = OggDecoders.Take(bytes, channels);
                Interlocked.Increment(ref _decodersOpened);
            }
            int filled = _decoded * channels;
            int want = Math.Min(StretchFrames * channels, samples.Length - filled);
            int read = want > 0 ? _decoder.Read(samples.AsSpan(filled, want)) : 0;
            if (read <= 0)
            {
                // What the header promised but the body lacks stays silent.
                End(frames);
                return;
            }
            _decoded = Math.Min(frames, _decoded + read / channels);
            if (_decoded >= frames) End(frames);
        }
        catch (Exception e)
        {
            // A body that breaks after a sound header plays as silence from there, with the reason logged.
            EngineLog.Error($"The sound '{name}' cannot be decoded; it plays as silence: {e.Message}");
            // A decoder that failed is not kept for another clip.
            _decoder = null;
            End(frames);
        }
    }

    private void End(int decoded)
    {
        _ended = true;
        _decoded = decoded;
        if (_decoder != null) OggDecoders.GiveBack(_decoder);
        _decoder = null;
    }
}
