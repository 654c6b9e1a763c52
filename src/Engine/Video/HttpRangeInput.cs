using System.Net;
using System.Net.Http.Headers;

namespace BravikWorld.Engine;

/// <summary>
/// A single media file over http(s), read as it downloads; seeking asks for the rest from a byte offset
/// (when the server takes ranges). A read at or past the end (a 416 answer, or a shorter body) is the end of
/// the data; a body that stops before the length its answer named, or sends nothing for the network's
/// time-out, is a failure.
/// </summary>
internal sealed class HttpRangeInput : VideoInput
{
    private readonly Uri _uri;
    private HttpResponseMessage? _response;
    private Stream? _body;
    private long _position;
    private long _bodyEnd = -1;
    private long _length = -1;
    private byte[] _scratch = [];
    private bool _rangesTaken = true;
    // What was read last: libvlc steps back within its read-ahead (after a look at the end for tags, or between a
    // file's interleaved tracks), and on a slow server a new answer would leave its buffer dry mid-play.
    private readonly RecentBytes _recent = new(RecentLimit);
    private long _replay = -1;
    // The answer set aside while reads stand at the end of the file.
    private (HttpResponseMessage? Response, Stream Body, long BodyEnd)? _parked;
    private const int RecentLimit = 4 << 20;
    // The most read through on a jump forward (and at the start, the boxes before the movie box: a file type, free
    // space); past it, a new answer.
    private const int SkipLimit = 64 << 10;
    // How long the last answer took to come, and how fast reads that waited got their bytes: a jump forward reads
    // through only what comes sooner than a new answer would.
    private double _roundTripSeconds;
    private long _waitedBytes;
    private double _waitedSeconds;
    private long _readAt;
    private readonly bool _leadFirstPicture;
    private readonly double _leadFrom;
    private readonly bool _holdFailedRead;
    // The file's movie box rewritten, served in its place; every other byte is the file's.
    private Mp4LeadReads? _leadReads;
    // Where the file's samples lie and when they show: how far in time a waiting read's offset holds them all.
    private Mp4ReadAheadMap? _map;
    private double _readThrough = double.NaN;
    private byte[]? _tail;
    private long _tailAt;

    /// <param name="leadFirstPicture">Everything after the first picture played (the file's, or the keyframe's at
    /// <paramref name="leadFrom"/>) comes later on libvlc's clock (see <see cref="VideoInput.FirstPictureLeadSeconds"/>),
    /// when the file's index can take it.</param>
    /// <param name="holdFailedRead">A read that fails (a download cut short, a server gone) waits until the input is
    /// closed instead of returning: libvlc's MP4 demuxer ends a track whose next sample does not come whole and throws
    /// away with its decoder the pictures not shown yet, so held, those show first and the player's error comes where
    /// they stop.</param>
    public HttpRangeInput(Uri uri, bool leadFirstPicture = false, bool holdFailedRead = false, double leadFrom = 0)
    {
        _uri = uri;
        _leadFirstPicture = leadFirstPicture;
        _leadFrom = leadFrom;
        _holdFailedRead = holdFailedRead;
        CanSeek = true; // libvlc asks before the first answer; a server without ranges refuses seeks later
    }

    public override IReadOnlyList<VideoTimeRange> BufferedRanges => [];

    public override bool PlaysOutAfterFailure => true;

    public override double LeadSeconds => _leadReads == null ? 0 : FirstPictureLeadSeconds;

    public override double ClockOffset => -LeadSeconds;

    public override float KnownFrameRate => _leadReads?.Lead.FrameRate ?? 0;

    public override double ReadThroughSeconds => Volatile.Read(ref _readThrough);

    public override bool Open(out ulong size)
    {
        size = ulong.MaxValue;
        if (!Request(0)) return false;
        if (_leadFirstPicture && _length > 0 && _rangesTaken)
        {
            if (Mp4MovieLead.Find(ReadAt, _length, FirstPictureLeadSeconds, _leadFrom) is { } lead)
            {
                _leadReads = new Mp4LeadReads(lead, ReadFile, offset => SeekFile((ulong)offset));
                _map = Mp4ReadAheadMap.Make(lead.FileMovie);
            }
            _tail = null;
            if (!SeekFile(0)) return false; // back to the start for libvlc, from what was read
        }
        if (_length >= 0) size = (ulong)(_length + (_leadReads?.Lead.Growth ?? 0));
        return true;
    }

    public override int Read(IntPtr buffer, uint length)
    {
        int read = _leadReads?.Read(buffer, length) ?? ReadFile(buffer, length);
        if (read <= 0 && _holdFailedRead && ErrorCode != VideoErrorCode.None) Cancellation.WaitHandle.WaitOne();
        return read;
    }

    public override bool Seek(ulong offset) => _leadReads?.Seek((long)offset) ?? SeekFile(offset);

    /// <summary>
    /// The file's bytes at an offset, for finding its movie box: read through from the start, and past the media data
    /// the rest of the file in one answer of its own (the answer from the start goes on for libvlc).
    /// </summary>
    private byte[]? ReadAt(long offset, int count)
    {
        if (_tail == null && offset - _position > SkipLimit && (_tail = Tail(offset)) == null) return null;
        if (_tail != null)
            return offset >= _tailAt && offset + count <= _tailAt + _tail.Length ? _tail[(int)(offset - _tailAt)..(int)(offset - _tailAt + count)] : null;
        var bytes = new byte[count];
        return SkipTo(offset) && ReadExactly(bytes) ? bytes : null;
    }

    /// <summary>The file from <paramref name="at"/> to its end, asked for on its own; null when it is too long or does not come.</summary>
    private byte[]? Tail(long at)
    {
        if (_length - at > Mp4MovieLead.MaxMovieBytes) return null;
        try
        {
            _tailAt = at;
            var tail = Mp4KeyframeIndex.ReadRangeAsync(_uri, at, (int)(_length - at), Cancellation).GetAwaiter().GetResult();
            return tail.Length == _length - at ? tail : null;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException)
        {
            return null; // the file plays as it is; its own reads tell what is wrong with the server
        }
    }

    /// <summary>On in the file to <paramref name="offset"/>, reading what lies between (back within what was read).</summary>
    private bool SkipTo(long offset)
    {
        if (offset <= _position || _body == null) return SeekFile((ulong)offset);
        var skipped = new byte[Math.Min(offset - _position, SkipLimit)];
        while (_position < offset)
            if (!ReadExactly(skipped.AsSpan(0, (int)Math.Min(skipped.Length, offset - _position)))) return false;
        return true;
    }

    private unsafe bool ReadExactly(Span<byte> target)
    {
        fixed (byte* start = target)
        {
            for (int done = 0; done < target.Length;)
            {
                int n = ReadFile((IntPtr)(start + done), (uint)(target.Length - done));
                if (n <= 0) return false;
                done += n;
            }
        }
        return true;
    }

    private int ReadFile(IntPtr buffer, uint length)
    {
        if (_replay >= 0) return Replay(buffer, (int)length);
        var body = _body;
        if (body == null) return _position >= _length && _length >= 0 ? 0 : -1;
        try
        {
            int n = ReadSome(body, buffer, (int)length);
            _position += n;
            long expected = _bodyEnd >= 0 ? _bodyEnd : _length;
            if (n == 0 && expected >= 0 && _position < expected)
                Fail(new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{VideoFetcher.Redacted(_uri)} ended after {_position} of {expected} bytes."));
            return n;
        }
        catch (OperationCanceledException) when (!Cancellation.IsCancellationRequested)
        {
            Fail(new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(_uri)} sent nothing for {VideoNetwork.TimeoutSeconds:0.#} s after {_position} bytes."));
            return 0;
        }
        catch (Exception e) when (e is IOException or HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            if (!Cancellation.IsCancellationRequested)
                Fail(new VideoLoadException(VideoErrorCode.TruncatedSegment, VideoFetcher.Redacted(_uri) + " ended early: " + e.Message, e));
            return 0;
        }
        finally
        {
            SetStalled(false);
        }
    }

    private bool SeekFile(ulong offset)
    {
        if (!_rangesTaken) return false;
        long to = (long)offset;
        if (_replay < 0 && to == _position && _body != null) return true;
        bool answering = _parked != null || (_body != null && _body != Stream.Null);
        if (answering && _recent.Holds(to))
        {
            // Back to what was read, or to where the answer stands: it goes on without another round trip.
            if (_parked is { } parked) (_response, _body, _bodyEnd, _parked) = (parked.Response, parked.Body, parked.BodyEnd, null);
            _position = to;
            _replay = to < _recent.End ? to : -1;
            return true;
        }
        if (_replay < 0 && _parked == null && _body != null && _body != Stream.Null && to > _position && (_length < 0 || to < _length)
            && ReadsThroughSooner(to - _position))
        {
            if (SkipTo(to)) return true;
            // Cut short on the way: held as a failed read is, so the pictures read before it show first.
            if (_holdFailedRead && ErrorCode != VideoErrorCode.None) Cancellation.WaitHandle.WaitOne();
            return false;
        }
        if (answering && _parked == null && _length >= 0 && to >= _length)
        {
            // A look at the end of the file: the answer still sending is kept for the way back.
            _parked = (_response, _body!, _bodyEnd);
            (_response, _body, _replay) = (null, null, -1);
            return AtEnd(to);
        }
        return Request(to);
    }

    /// <summary>
    /// Whether <paramref name="gap"/> bytes ahead come sooner on the answer sending than a new answer would: a short
    /// skip on a fast server, never one that would trickle in longer than the last round trip took.
    /// </summary>
    private bool ReadsThroughSooner(long gap)
    {
        if (gap > SkipLimit) return false;
        if (_waitedSeconds <= 0) return true; // no read waited: the bytes come faster than they are read
        return gap * _waitedSeconds / _waitedBytes <= _roundTripSeconds;
    }

    private unsafe int Replay(IntPtr buffer, int length)
    {
        int n = _recent.CopyFrom(_replay, new Span<byte>((void*)buffer, length));
        _replay += n;
        _position = _replay;
        if (_replay >= _recent.End) _replay = -1;
        return n;
    }

    public override void Close()
    {
        Cancel();
        CloseBody();
    }

    private unsafe int ReadSome(Stream body, IntPtr buffer, int length)
    {
        if (_scratch.Length < length) _scratch = new byte[length];
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(Cancellation);
        quiet.CancelAfter(TimeSpan.FromSeconds(VideoNetwork.TimeoutSeconds));
        var pending = body.ReadAsync(_scratch.AsMemory(0, length), quiet.Token).AsTask();
        bool waits = !pending.IsCompleted;
        if (waits) WaitsAt(_position);
        int n = pending.GetAwaiter().GetResult();
        // A read that waited took everything that came since the last one returned: that many bytes in that time.
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (waits && n > 0 && _readAt != 0) Waited(n, System.Diagnostics.Stopwatch.GetElapsedTime(_readAt, now).TotalSeconds);
        _readAt = now;
        _scratch.AsSpan(0, n).CopyTo(new Span<byte>((void*)buffer, n));
        _recent.Append(_scratch.AsSpan(0, n));
        return n;
    }

    /// <summary>A read begins to wait for the bytes from <paramref name="offset"/> on; libvlc has had those before it.</summary>
    private void WaitsAt(long offset)
    {
        Volatile.Write(ref _readThrough, _map?.SecondsBefore(offset) ?? double.NaN);
        SetStalled(offset > 0);
    }

    /// <summary>A read that waited <paramref name="seconds"/> for <paramref name="bytes"/>; the rate kept leans to the last few seconds.</summary>
    private void Waited(int bytes, double seconds)
    {
        if (_waitedSeconds > 2)
        {
            _waitedBytes /= 2;
            _waitedSeconds /= 2;
        }
        _waitedBytes += bytes;
        _waitedSeconds += seconds;
    }

    private void CloseBody()
    {
        if (_parked is { } parked)
        {
            _parked = null;
            parked.Body.Dispose();
            parked.Response?.Dispose();
        }
        _body?.Dispose();
        _response?.Dispose();
        _body = null;
        _response = null;
    }

    private bool Request(long offset)
    {
        CloseBody();
        _recent.Restart(offset);
        _replay = -1;
        if (_length >= 0 && offset >= _length) return AtEnd(offset); // nothing there to ask for
        try
        {
            var request = new HttpRequestMessage(HttpMethod.Get, _uri);
            request.Headers.Range = new RangeHeaderValue(offset, null);
            long sent = System.Diagnostics.Stopwatch.GetTimestamp();
            var pending = VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, Cancellation);
            // A new answer after the first, while playing: its round trip is a wait for the network like a slow read.
            if (!pending.IsCompleted) WaitsAt(offset);
            var response = pending.GetAwaiter().GetResult();
            _roundTripSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(sent).TotalSeconds;
            SetStalled(false);
            if (response.StatusCode == HttpStatusCode.RequestedRangeNotSatisfiable && offset > 0)
            {
                long? total = response.Content.Headers.ContentRange?.Length;
                response.Dispose();
                if (total != null && _length < 0) _length = total.Value;
                return AtEnd(offset);
            }
            if (!response.IsSuccessStatusCode)
            {
                response.Dispose();
                Fail(new VideoLoadException(VideoErrorCode.NetworkError, $"{VideoFetcher.Redacted(_uri)} answered {(int)response.StatusCode} {response.StatusCode}"));
                return false;
            }
            bool partial = response.StatusCode == HttpStatusCode.PartialContent;
            if (offset > 0 && !partial)
            {
                response.Dispose();
                return false;
            }
            var headers = response.Content.Headers;
            _response = response;
            _body = response.Content.ReadAsStream(Cancellation);
            _readAt = System.Diagnostics.Stopwatch.GetTimestamp();
            _position = offset;
            _bodyEnd = headers.ContentLength is { } bodyLength ? offset + bodyLength : -1;
            if (offset == 0)
            {
                _rangesTaken = partial || response.Headers.AcceptRanges.Contains("bytes");
                _length = headers.ContentRange?.Length ?? headers.ContentLength ?? -1;
            }
            return true;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException)
        {
            SetStalled(false);
            if (!Cancellation.IsCancellationRequested)
                Fail(new VideoLoadException(VideoErrorCode.NetworkError, "Cannot reach " + VideoFetcher.Redacted(_uri) + ": " + e.Message, e));
            return false;
        }
    }

    /// <summary>A place at or past the end: reads there give no bytes, which libvlc takes as the end of the file.</summary>
    private bool AtEnd(long offset)
    {
        _body = Stream.Null;
        _position = offset;
        _bodyEnd = offset;
        return true;
    }
}
