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

    public HttpRangeInput(Uri uri)
    {
        _uri = uri;
        CanSeek = true; // libvlc asks before the first answer; a server without ranges refuses seeks later
    }

    public override IReadOnlyList<VideoTimeRange> BufferedRanges => [];

    public override bool PlaysOutAfterFailure => true;

    public override bool Open(out ulong size)
    {
        size = ulong.MaxValue;
        if (!Request(0)) return false;
        if (_length >= 0) size = (ulong)_length;
        return true;
    }

    public override int Read(IntPtr buffer, uint length)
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

    public override bool Seek(ulong offset)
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
        if (answering && _parked == null && _length >= 0 && to >= _length)
        {
            // A look at the end of the file: the answer still sending is kept for the way back.
            _parked = (_response, _body!, _bodyEnd);
            (_response, _body, _replay) = (null, null, -1);
            return AtEnd(to);
        }
        return Request(to);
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
        if (!pending.IsCompleted) SetStalled(_position > 0);
        int n = pending.GetAwaiter().GetResult();
        _scratch.AsSpan(0, n).CopyTo(new Span<byte>((void*)buffer, n));
        _recent.Append(_scratch.AsSpan(0, n));
        return n;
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
            var pending = VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, Cancellation);
            // A new answer after the first, while playing: its round trip is a wait for the network like a slow read.
            if (!pending.IsCompleted) SetStalled(offset > 0);
            var response = pending.GetAwaiter().GetResult();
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
