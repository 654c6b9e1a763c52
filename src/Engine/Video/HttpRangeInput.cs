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
        if ((long)offset == _position && _body != null) return true;
        return Request((long)offset);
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
        return n;
    }

    private void CloseBody()
    {
        _body?.Dispose();
        _response?.Dispose();
        _body = null;
        _response = null;
    }

    private bool Request(long offset)
    {
        CloseBody();
        if (_length >= 0 && offset >= _length) return AtEnd(offset); // nothing there to ask for
        try
        {
            var request = new HttpRequestMessage(HttpMethod.Get, _uri);
            request.Headers.Range = new RangeHeaderValue(offset, null);
            var response = VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, Cancellation).GetAwaiter().GetResult();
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
