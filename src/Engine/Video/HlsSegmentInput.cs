using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace BravikWorld.Engine;

/// <summary>
/// Plays one part of an HLS media playlist (the segments one demuxer can take in a row: up to the next
/// discontinuity or init section) as one stream: a pump fetches the segments in order from a start segment (a
/// few ahead, no more; the init section first for fragmented MP4), decrypts AES-128 ones, checks that each is
/// whole, and the read callback hands them to libvlc. On a live playlist the pump waits for the reloads to bring
/// the next segment. Keys given from memory are looked up by the address the playlist names (as written, or
/// resolved); a single key given from memory stands for any other; only when no key is given from memory are keys
/// fetched from their addresses.
/// </summary>
internal sealed class HlsSegmentInput : VideoInput
{
    private const int SegmentsAhead = 3;
    private const int SegmentAttempts = 3;
    private const double LateLimitSeconds = 4;
    private const double ShortSeekSeconds = 1;

    private readonly HlsPlaylist _playlist;
    private readonly int _startSegment;
    private readonly HlsSegment _first;
    private readonly byte[]? _key;
    private readonly IReadOnlyDictionary<string, byte[]> _keys;
    private readonly Dictionary<Uri, byte[]> _fetchedKeys = new();
    private readonly BlockingCollection<byte[]> _ready = new(SegmentsAhead);
    private readonly object _rangeGate = new();
    private double _bufferedEnd;
    private Task? _pump;
    private byte[] _current = [];
    private int _offset;
    private ulong _position;
    private byte[]? _lastTransportStream;
    private bool _delivered;
    private int _nextPart = -1;
    private volatile bool _lastFetched;
    private readonly double _cutSeconds;
    private readonly bool _seeking;
    private readonly bool _seekBeforeFirstPicture;
    private double _keyframeOffset;
    private TransportStreamSqueeze? _squeeze;
    private Mp4FragmentRetimer? _retimer;
    private bool _retimed;
    private double? _mediaStart;
    private readonly FragmentPictureTimes _pictureTimes = new();
    private long _lastPicture = -1;
    private readonly bool _playsFromStart;
    private bool _fragmentsLed;
    private bool _transportLed;
    private float _transportFrameRate;
    private (int Width, int Height)? _transportPictureSize;
    private readonly System.Diagnostics.Stopwatch _sinceSegment = System.Diagnostics.Stopwatch.StartNew();
    private readonly System.Diagnostics.Stopwatch _sinceAnswer = System.Diagnostics.Stopwatch.StartNew(); // a segment's bytes or the playlist came
    private TaskCompletionSource _readerWaits = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool _retrying;

    /// <param name="seekSeconds">A seek's target on the stream's timeline, inside the start segment: a transport stream
    /// starts at its last key frame at or before it (a fragment at its own), and the pictures on the way there come at once.</param>
    /// <param name="paced">libvlc reads at its own pace (playback); false for taking one picture, where it reads as a live stream.</param>
    /// <param name="seekBeforeFirstPicture">The seek comes before the media showed any picture: a transport stream's key frame is then led.</param>
    public HlsSegmentInput(HlsPlaylist playlist, int startSegment, byte[]? key, double? seekSeconds = null, IReadOnlyDictionary<string, byte[]>? keys = null,
        bool paced = true, bool seekBeforeFirstPicture = true)
    {
        _seekBeforeFirstPicture = seekBeforeFirstPicture;
        _keys = keys ?? new Dictionary<string, byte[]>();
        _playlist = playlist;
        var segments = playlist.Segments;
        _startSegment = Math.Clamp(startSegment, 0, segments.Count - 1);
        _first = segments[_startSegment];
        _key = key;
        IsLive = !playlist.IsEnded;
        _bufferedEnd = _first.StartSeconds;
        _seeking = seekSeconds != null;
        _cutSeconds = _seeking ? seekSeconds!.Value - _first.StartSeconds : 0;
        // Seekable to where it is: libvlc then paces reading itself instead of timing the stream as a live one
        // (which drops what comes late and throws its buffer away to catch up).
        // The MP4 demuxer would try to seek in fragments and stall: libvlc is told to pace those by its own clock instead.
        CanSeek = paced && !_first.IsFragmentedMp4;
        _playsFromStart = paced && !_seeking;
        // Fetching begins now, not when libvlc opens the input: the first segments are on their way while it starts.
        _pump = Task.Run(PumpAsync);
    }

    public override double TimeOffset
    {
        get { lock (_rangeGate) return _first.StartSeconds + _keyframeOffset; }
    }

    public override double ClockOffset
    {
        get { lock (_rangeGate) return _first.StartSeconds + _keyframeOffset + (_squeeze?.ClockShiftSeconds ?? 0); }
    }

    public override double KnownDuration => _playlist.KnownDuration;

    /// <summary>The segments that came before one that failed play; the error comes where their pictures end.</summary>
    public override bool PlaysOutAfterFailure => true;

    public bool IsFragmentedMp4 => _first.IsFragmentedMp4;

    /// <summary>
    /// What to add to libvlc's clock for a fragmented stream to give the time on the stream's timeline: libvlc counts
    /// on the fragments' own clock (their decode times), which a part may start anywhere.
    /// </summary>
    public double FragmentClockOffset
    {
        get { lock (_rangeGate) return _first.StartSeconds - (_mediaStart ?? 0); }
    }

    /// <summary>When picture <paramref name="sequence"/> (from 1) of a fragmented part shows on the stream's timeline, by its fragments; null while unknown.</summary>
    public double? PictureTime(long sequence, double frameSeconds) => _pictureTimes.At(sequence, frameSeconds) + FragmentClockOffset;

    /// <summary>
    /// The number (from 1) of a fragmented part's last real picture once its end was written, with a copy of a key frame
    /// after it that is not to be shown; null until then.
    /// </summary>
    public long? LastPicture => Interlocked.Read(ref _lastPicture) is var last and >= 0 ? last : null;

    /// <summary>The stream's frame rate by its segments' own times (libvlc tells it late, if at all); 0 while unknown.</summary>
    public float SegmentFrameRate => _first.IsFragmentedMp4 ? _pictureTimes.FrameRate : Volatile.Read(ref _transportFrameRate);

    /// <summary>A transport stream's picture size by its first segment's own header; null while unknown, and for fragments.</summary>
    public (int Width, int Height)? SegmentPictureSize
    {
        get { lock (_rangeGate) return _transportPictureSize; }
    }

    /// <summary>This part's first picture shows the lead longer than its frame.</summary>
    public bool FirstPictureLed => Volatile.Read(ref _fragmentsLed) || Volatile.Read(ref _transportLed);

    /// <summary>A seek's pictures on the way to its target come at once, far faster than their pace.</summary>
    public bool Rushes
    {
        get { lock (_rangeGate) return _squeeze != null || _retimed; }
    }

    /// <summary>The part of the playlist this input plays (its segments share one demuxer and picture size).</summary>
    public int Part => _first.Part;

    /// <summary>The playlist was still growing when this part began.</summary>
    public bool IsLive { get; }

    /// <summary>
    /// libvlc is to pace this part by its own clock instead of by when its bytes come: a live window (whose waits
    /// for the next segment would drop what was read ahead), fragments that play longer than libvlc lets its
    /// pictures run late, and fragments played from their start or from a seek. Fragments read ahead at once run the
    /// clock of a source timed by its bytes fast, so that its pictures come late (after five seconds of that its
    /// decoder throws them away), all at once when its clock starts, while the first ones still wait to be shown: a
    /// seek's target and the picture after it were then both due before a busy machine's display took either, and
    /// neither showed.
    /// </summary>
    public bool PacedByClock => IsLive || (_first.IsFragmentedMp4 && (SecondsToPlay > LateLimitSeconds || _playsFromStart || _seeking));

    /// <summary>
    /// A seek with a second or less left: its sound, the little after the target, may never start libvlc's sound
    /// output, and then nothing holds libvlc's end until its display showed the last picture.
    /// </summary>
    private bool ShortSeek => _seeking && !IsLive && SecondsToPlay <= ShortSeekSeconds;

    /// <summary>Seconds of the part from where this input starts (a seek's target) to its end, as the playlist has them so far.</summary>
    private double SecondsToPlay
    {
        get
        {
            var segments = _playlist.Segments;
            double end = _first.StartSeconds;
            for (int i = _startSegment; i < segments.Count && segments[i].Part == _first.Part; i++) end = segments[i].StartSeconds + segments[i].DurationSeconds;
            return end - _first.StartSeconds - _cutSeconds;
        }
    }

    /// <summary>The demuxer libvlc is told to use for this part.</summary>
    public string DemuxOption => _first.IsFragmentedMp4 ? ":demux=mp4" : ":demux=ts";

    /// <summary>After the last byte: the first segment of the part that follows, or null when the stream ended here.</summary>
    public int? NextPart
    {
        get
        {
            int next = Volatile.Read(ref _nextPart);
            return next >= 0 && _ready.IsCompleted ? next : null;
        }
    }

    /// <summary>Every segment up to the end of an ended playlist was handed to libvlc: the stream ran to its end.</summary>
    public bool ReadToEnd => _lastFetched && _ready.IsCompleted && _offset >= _current.Length;

    /// <summary>A segment of this part came cut short (what arrived of it played).</summary>
    public bool AnyCut { get; private set; }

    public override IReadOnlyList<VideoTimeRange> BufferedRanges
    {
        get
        {
            lock (_rangeGate) return _bufferedEnd > TimeOffset ? [new VideoTimeRange(TimeOffset, _bufferedEnd)] : [];
        }
    }

    /// <summary>The task fetching segments (for tests: it ends when the input is closed).</summary>
    internal Task? Pump => _pump;

    public override bool Open(out ulong size)
    {
        size = ulong.MaxValue;
        return true;
    }

    private int _pauseAt = -1;
    private bool _pauseBeforeRead;

    /// <summary>
    /// Tests: how long the reads stop once a segment that came late has handed over its first packet with a PCR and a
    /// payload, as libvlc's demuxer thread may be kept from running on a busy machine.
    /// </summary>
    internal static TimeSpan PauseAfterLateClock { get; set; }

    static HlsSegmentInput()
    {
        EngineRuntime.ResetHooks += static () => PauseAfterLateClock = TimeSpan.Zero;
    }

    public override unsafe int Read(IntPtr buffer, uint length)
    {
        while (_offset >= _current.Length)
        {
            if (!TakeNext()) return 0;
        }
        if (_pauseBeforeRead)
        {
            _pauseBeforeRead = false;
            Thread.Sleep(PauseAfterLateClock);
        }
        int n = Math.Min((int)length, _current.Length - _offset);
        if (_pauseAt > _offset && _offset + n >= _pauseAt)
        {
            n = _pauseAt - _offset;
            _pauseAt = -1;
            _pauseBeforeRead = true;
        }
        new ReadOnlySpan<byte>(_current, _offset, n).CopyTo(new Span<byte>((void*)buffer, n));
        _offset += n;
        _position += (ulong)n;
        return n;
    }

    /// <summary>Only to the place it is at: the bytes before are gone and the ones after are not there yet.</summary>
    public override bool Seek(ulong offset) => offset == _position;

    public override void Close() => Cancel();

    private bool TakeNext()
    {
        try
        {
            if (!_ready.TryTake(out var next))
            {
                if (_ready.IsCompleted) return false;
                if (_delivered)
                {
                    SetStalled(true);
                    Volatile.Read(ref _readerWaits).TrySetResult();
                }
                next = _ready.Take(Cancellation);
                if (_delivered && PauseAfterLateClock > TimeSpan.Zero && TransportStreamClockLead.FirstClock(next, withPayload: true) is int at)
                    _pauseAt = at + TransportStreamClockLead.PacketSize;
            }
            SetStalled(false);
            _current = next;
            _offset = 0;
            _delivered = true;
            return true;
        }
        catch (Exception e) when (e is OperationCanceledException or InvalidOperationException)
        {
            SetStalled(false);
            return false; // closed, or the pump finished
        }
    }

    private async Task PumpAsync()
    {
        try
        {
            // The first segment is asked for with the init section, not after it: the first picture waits for both.
            var firstFetch = _first.Map != null ? FetchWithRetriesAsync(_first) : null;
            if (_first.Map is { } map)
            {
                var init = await InitSectionAsync(map);
                _retimer = Mp4FragmentRetimer.For(init);
                _ready.Add(init, Cancellation);
            }
            (byte[] Bytes, bool Fragmented)? unended = null; // the last segment handed on, when its part's end was not
            for (int i = _startSegment; ; i++)
            {
                var segments = _playlist.Segments;
                while (i >= segments.Count)
                {
                    if (_playlist.IsEnded)
                    {
                        if (unended is { } last) EndPart(last); // a live stream that ended after its last segment came
                        _lastFetched = true;
                        return;
                    }
                    await ReloadUnlessStoppedAsync();
                    segments = _playlist.Segments;
                }
                var segment = segments[i];
                if (segment.Part != _first.Part)
                {
                    // A live playlist told the next part only after this part's last segment was handed on.
                    if (unended is { } last) EndPart(last);
                    Volatile.Write(ref _nextPart, i);
                    return;
                }
                var (bytes, whole) = i == _startSegment && firstFetch != null ? await firstFetch : await FetchWithRetriesAsync(segment);
                _sinceAnswer.Restart();
                if (segment.Key is { } key)
                    (bytes, whole) = await DecryptAsync(key, key.Iv ?? SequenceIv(segment.Sequence), bytes, whole, $"Segment {segment.Sequence}");
                bytes = Check(segment, bytes, whole, out bool cut);
                if (segment.IsFragmentedMp4) bytes = HlsSegmentCheck.WithoutIndex(bytes);
                if (i == _startSegment && segment.IsFragmentedMp4 && _retimer?.VideoStartSeconds(bytes) is { } start)
                    lock (_rangeGate) _mediaStart = start;
                if (segment.IsFragmentedMp4) _pictureTimes.Add(_retimer?.VideoPictureSeconds(bytes)); // before a seek retimes them
                else if (i == _startSegment)
                {
                    // Before a seek squeezes the time stamps.
                    Volatile.Write(ref _transportFrameRate, TransportStreamVideoFormat.FrameRate(bytes));
                    lock (_rangeGate) _transportPictureSize = TransportStreamVideoFormat.PictureSize(bytes);
                }
                if (i == _startSegment && _seeking) bytes = segment.IsFragmentedMp4 ? Led(Retimed(bytes), first: true) : FromKeyframe(bytes);
                else if (segment.IsFragmentedMp4 && (_playsFromStart || _seeking)) bytes = Led(bytes, first: i == _startSegment);
                else if (i == _startSegment && !segment.IsFragmentedMp4) bytes = TransportStreamSqueeze.FirstPictureEarlier(bytes, FirstPictureLeadSeconds);
                else if (_squeeze != null && !segment.IsFragmentedMp4) bytes = _squeeze.Apply(bytes);
                // Late, a segment has libvlc drop its clock at its first PCR: the lead gives it back before any picture.
                if (i != _startSegment && !segment.IsFragmentedMp4) bytes = TransportStreamClockLead.Before(bytes);
                _ready.Add(bytes, Cancellation);
                _sinceSegment.Restart();
                lock (_rangeGate) _bufferedEnd = segment.StartSeconds + segment.DurationSeconds;
                // The part ends at the stream's end and before a discontinuity or a new init section too: its last
                // picture must come out of the decoder before the next part's demuxer starts.
                bool partEnds = cut || (_playlist.IsEnded && i == segments.Count - 1) || (i + 1 < segments.Count && segments[i + 1].Part != segment.Part);
                if (!segment.IsFragmentedMp4) _lastTransportStream = bytes;
                unended = partEnds ? null : (bytes, segment.IsFragmentedMp4);
                if (partEnds) EndPart((bytes, segment.IsFragmentedMp4));
                if (cut)
                {
                    AnyCut = true;
                    // The MP4 demuxer loses its place after a fragment cut short, and a stream's pictures are timed by
                    // their count from the part's start: the next segment plays in a new part.
                    if (i + 1 < segments.Count) Volatile.Write(ref _nextPart, i + 1);
                    else _lastFetched = _playlist.IsEnded;
                    if (i + 1 < segments.Count || _playlist.IsEnded) return;
                }
            }
        }
        catch (VideoLoadException e)
        {
            Fail(e);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception e) when (e is HttpRequestException or IOException)
        {
            Fail(new VideoLoadException(VideoErrorCode.NetworkError, e.Message, e));
        }
        finally
        {
            // A failure ends the stream where it is: its last picture comes out of the decoder as at an end.
            if (ErrorCode != VideoErrorCode.None && _lastTransportStream is { } last) _ready.TryAdd(TransportStreamEnd.After(last));
            _ready.CompleteAdding();
        }
    }

    /// <summary>After a part's last segment: what lets its last picture come out of the decoder.</summary>
    private void EndPart((byte[] Bytes, bool Fragmented) last)
    {
        if (last.Fragmented) AddFragmentEnd(last.Bytes);
        else _ready.Add(TransportStreamEnd.After(last.Bytes), Cancellation);
    }

    /// <summary>
    /// After a fragmented part's last segment, the copy of a key frame that lets its last picture show (with sound, the
    /// end of the sound waits for it instead, but for a short seek's, which may not start).
    /// </summary>
    private void AddFragmentEnd(byte[] last)
    {
        if (_retimer == null || !(_retimer.VideoOnly || ShortSeek) || _pictureTimes.Count is not int pictures || _retimer.VideoEnd(last) is not { } end) return;
        Interlocked.Exchange(ref _lastPicture, pictures);
        _ready.Add(Mp4FragmentEnd.After(end), Cancellation);
    }

    /// <summary>
    /// A seek's first segment from its key frame at or before the target, with the time stamps on the way to the
    /// target drawn in (the same squeeze goes on over the part's later segments). Before the media's first picture,
    /// everything after the key frame comes a lead later: libvlc's display shows a new decoder's first picture only when
    /// it gets to it before the next is due, and for the media's first it was seen to get there more than 0.1 s late.
    /// During play it gets there in time.
    /// </summary>
    private byte[] FromKeyframe(byte[] bytes)
    {
        var squeeze = TransportStreamSqueeze.Before(bytes, Math.Max(0, _cutSeconds), _seekBeforeFirstPicture ? FirstPictureLeadSeconds : 0);
        double offset = 0;
        if (_cutSeconds > 0.01) bytes = HlsKeyframeCut.FromKeyframe(bytes, _cutSeconds, out offset);
        if (squeeze != null) bytes = squeeze.Apply(bytes);
        lock (_rangeGate)
        {
            _keyframeOffset = offset;
            _squeeze = squeeze;
        }
        if (squeeze != null) Volatile.Write(ref _transportLed, true);
        return bytes;
    }

    /// <summary>
    /// A part's fragments with everything after its first picture later by the lead (libvlc's clock alone reads the
    /// later times: pictures are timed by the fragments as they came), when its first segment could take it. A seek's
    /// part is led from its key frame, after the times on the way were drawn in, as a start is.
    /// </summary>
    private byte[] Led(byte[] bytes, bool first)
    {
        if (_retimer == null || (!first && !_fragmentsLed)) return bytes;
        var led = _retimer.Later(bytes, FirstPictureLeadSeconds, keepFirstPicture: first);
        if (first) Volatile.Write(ref _fragmentsLed, !ReferenceEquals(led, bytes));
        return led;
    }

    /// <summary>A seek's first fragments with the times on the way to the target drawn in (a fragment starts at a key frame).</summary>
    private byte[] Retimed(byte[] bytes)
    {
        if (_retimer == null || _cutSeconds <= 0.01) return bytes;
        var retimed = _retimer.Apply(bytes, _cutSeconds);
        lock (_rangeGate) _retimed = !ReferenceEquals(retimed, bytes);
        return retimed;
    }

    /// <summary>
    /// A live playlist loaded again, unless the stream has stopped: once the reader waits for a segment and none has
    /// come for the network's time-out while the server answered with nothing new, the wait ends in a network error.
    /// A reload that is not answered, or fails and is asked for again, ends at the time-out from the last answer.
    /// </summary>
    private async Task ReloadUnlessStoppedAsync()
    {
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(Cancellation);
        var reload = ReloadWithRetriesAsync(stop.Token);
        try
        {
            while (!reload.IsCompleted)
            {
                var readerWaits = Volatile.Read(ref _readerWaits);
                if (readerWaits.Task.IsCompleted)
                {
                    readerWaits = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                    Volatile.Write(ref _readerWaits, readerWaits);
                }
                var left = TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds) - _sinceSegment.Elapsed;
                if (!Stalled) await Task.WhenAny(reload, readerWaits.Task); // the reader still has bytes
                else if (_retrying || _playlist.Requesting) await Task.WhenAny(reload); // an unanswered or failing reload ends at its own deadline
                else if (left > TimeSpan.Zero) await Task.WhenAny(reload, Task.Delay(left, stop.Token));
                else
                {
                    stop.Cancel();
                    throw new VideoLoadException(VideoErrorCode.NetworkError,
                        $"The live stream brought no new segment for {_sinceSegment.Elapsed.TotalSeconds:0.#} s.");
                }
            }
        }
        finally
        {
            stop.Cancel(); // a wait for the time-out left behind
        }
        await reload;
    }

    /// <summary>A segment, asked for again up to three times in all (what came before it plays meanwhile).</summary>
    private Task<(byte[] Bytes, bool Whole)> FetchWithRetriesAsync(HlsSegment segment)
        => WithRetriesAsync(_ => HlsFetcher.GetSegmentAsync(segment.Uri, segment.Range, Cancellation), $"segment {segment.Sequence} failed",
            SegmentAttempts, deadline: null, Cancellation);

    /// <summary>
    /// A live playlist loaded again, asked for again until the network's time-out from the last answer (a segment's
    /// bytes or the playlist's) runs out: the wait for the reload's time counts in, and a request still unanswered
    /// then is given up. A reload whose own wait uses up most of the time-out (long segments) is given half of it
    /// from when it is asked for, so that a server that answers is never given up before it was asked.
    /// </summary>
    private async Task ReloadWithRetriesAsync(CancellationToken cancel)
    {
        var limit = TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds);
        var deadline = Max(limit - _sinceAnswer.Elapsed, _playlist.UntilReload + limit / 2);
        await WithRetriesAsync(async token =>
        {
            await _playlist.ReloadAsync(token);
            return true;
        }, "the live playlist could not be loaded again", int.MaxValue, deadline, cancel);
        _sinceAnswer.Restart();
    }

    /// <summary>
    /// A request, asked for again when the server refuses it or cannot be reached, half a target duration apart (as a
    /// playlist that has not changed is asked for again), at most <paramref name="attempts"/> times in all, within the
    /// network's time-out. Without a <paramref name="deadline"/> the time-out counts from the first try, and a request
    /// gives up when a whole wait would pass it (its next try could only end after it); with one, a try or a wait still
    /// going when it comes is cut off there. One warning a request; the last failure stands.
    /// </summary>
    private async Task<T> WithRetriesAsync<T>(Func<CancellationToken, Task<T>> attempt, string failure, int attempts, TimeSpan? deadline,
        CancellationToken cancel)
    {
        var tried = System.Diagnostics.Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds);
        var pause = TimeSpan.FromSeconds(Math.Max(0.25, _playlist.TargetDuration / 2));
        using var due = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        if (deadline is { } span) due.CancelAfter(Max(span, TimeSpan.Zero));
        VideoLoadException? last = null;
        for (int n = 1; ; n++)
        {
            try
            {
                var result = await attempt(due.Token);
                _retrying = false;
                return result;
            }
            catch (OperationCanceledException) when (due.IsCancellationRequested && !cancel.IsCancellationRequested)
            {
                throw last ?? new VideoLoadException(VideoErrorCode.NetworkError, $"No answer within the time-out of {limit.TotalSeconds:0.#} s: {failure}.");
            }
            catch (VideoLoadException e) when (e.Code == VideoErrorCode.NetworkError && n < attempts && (deadline != null || tried.Elapsed + pause < limit))
            {
                last = e;
                _retrying = true;
                if (n == 1) EngineLog.Warning($"Video: {failure} ({e.Message}); asking again.");
            }
            try { await Task.Delay(pause, due.Token); }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                throw last; // the deadline came during the wait
            }
        }
    }

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;

    private async Task<byte[]> InitSectionAsync(HlsMap map)
    {
        var bytes = await HlsFetcher.GetAsync(map.Uri, map.Range, Cancellation);
        bool whole = true;
        if (map.Key is { Iv: { } iv } key) (bytes, whole) = await DecryptAsync(key, iv, bytes, true, "The init section");
        if (!whole || !HlsSegmentCheck.IsWholeBoxes(bytes, "moov"))
            throw new VideoLoadException(map.Key != null ? VideoErrorCode.DecryptionFailed : VideoErrorCode.TruncatedSegment,
                $"The init section ({bytes.Length} bytes) is cut short or holds no movie header{(map.Key != null ? " (wrong key?)" : "")}.");
        return bytes;
    }

    /// <summary>
    /// Decrypts AES-128 (CBC) bytes. Bytes cut short (mid-block, or at a block's end, where the padding is missing)
    /// give their whole blocks and whole false; whether they are the segment's kind tells a cut from a wrong key.
    /// </summary>
    private async Task<(byte[] Bytes, bool Whole)> DecryptAsync(HlsKey key, byte[] iv, byte[] bytes, bool whole, string what)
    {
        var secret = await KeyAsync(key);
        int blocks = bytes.Length - bytes.Length % 16;
        if (blocks == 0)
            throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{what} has {bytes.Length} bytes, not one whole cipher block.");
        using var aes = Aes.Create();
        aes.Key = secret;
        if (whole && blocks == bytes.Length)
        {
            try { return (aes.DecryptCbc(bytes, iv, PaddingMode.PKCS7), true); }
            catch (CryptographicException)
            {
                // No padding at the end: cut at a block's end, or the wrong key.
            }
        }
        return (aes.DecryptCbc(bytes.AsSpan(0, blocks), iv, PaddingMode.None), false);
    }

    private async Task<byte[]> KeyAsync(HlsKey key)
    {
        if (KeyFromMemory(key) is { } given)
        {
            if (given.Length != 16)
                throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"The decryption key has {given.Length} bytes; AES-128 needs 16.");
            return given;
        }
        if (_keys.Count > 0)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"No key was given for {key.Reference ?? "a key without an address"}.");
        if (key.Uri == null)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, "The stream is encrypted and names no key.");
        if (_fetchedKeys.TryGetValue(key.Uri, out var known)) return known;
        var fetched = await HlsFetcher.GetKeyAsync(key.Uri, Cancellation);
        _fetchedKeys[key.Uri] = fetched;
        return fetched;
    }

    /// <summary>
    /// The segment as libvlc gets it: whole, or, when it was cut short (its body, or its transfer when
    /// <paramref name="arrivedWhole"/> is false), the whole packets or fragments that arrived (the stream plays on
    /// past the damage with the next segment). Bytes that are not the segment's kind at all are an error; decrypted
    /// ones, a wrong key.
    /// </summary>
    private static byte[] Check(HlsSegment segment, byte[] bytes, bool arrivedWhole, out bool cut)
    {
        bool fragments = segment.IsFragmentedMp4;
        bool whole = arrivedWhole && (fragments ? HlsSegmentCheck.IsWholeBoxes(bytes, "moof") : HlsSegmentCheck.IsWholeTransportStream(bytes));
        cut = !whole;
        if (whole) return bytes;
        string kind = fragments ? "an MP4 fragment" : "a transport stream";
        int kept = fragments ? HlsSegmentCheck.WholeFragmentsLength(bytes) : HlsSegmentCheck.WholePacketsLength(bytes);
        bool ofItsKind = fragments
            ? segment.Encrypted ? kept > 0 || HlsSegmentCheck.BeginsWithWholeBox(bytes) : HlsSegmentCheck.BeginsAs(bytes, true)
            : kept > 0 ? HlsSegmentCheck.IsWholeTransportStream(bytes.AsSpan(0, kept)) : HlsSegmentCheck.BeginsAs(bytes, false);
        if (!ofItsKind && segment.Encrypted)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"Segment {segment.Sequence} decrypted to something that is not {kind} (wrong key?).");
        if (!ofItsKind)
            throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"Segment {segment.Sequence} is cut short or is not {kind} ({bytes.Length} bytes).");
        // With no whole fragment (or packet) the segment adds nothing; the next one plays on.
        EngineLog.Warning($"Video: segment {segment.Sequence} is cut short; playing its first {kept} of {bytes.Length} bytes.");
        return bytes[..kept];
    }

    /// <summary>The key given for this key's address (as the playlist writes it, or resolved), else the one key given.</summary>
    private byte[]? KeyFromMemory(HlsKey key)
    {
        if (key.Reference != null && _keys.TryGetValue(key.Reference, out var written)) return written;
        if (key.Uri != null && _keys.TryGetValue(key.Uri.AbsoluteUri, out var resolved)) return resolved;
        return _key;
    }

    /// <summary>Without an IV attribute the IV is the segment's sequence number, big-endian in 16 bytes.</summary>
    private static byte[] SequenceIv(long sequence)
    {
        var iv = new byte[16];
        for (int i = 0; i < 8; i++) iv[15 - i] = (byte)(sequence >> (8 * i));
        return iv;
    }

    protected override void Dispose(bool disposing)
    {
        Cancel();
        if (disposing)
        {
            try { _pump?.Wait(TimeSpan.FromSeconds(5)); }
            catch (AggregateException) { }
            if (_pump == null || _pump.IsCompleted) _ready.Dispose();
        }
        base.Dispose(disposing);
    }
}
