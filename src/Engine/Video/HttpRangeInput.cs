using System.Net;
using System.Net.Http.Headers;

namespace BravikWorld.Engine;

/// <summary>
/// A single media file over http(s), read as it downloads; seeking asks for the rest from a byte offset
/// (when the server takes ranges).
/// </summary>
internal sealed class HttpRangeInput : VideoInput
{
    private readonly Uri _uri;
    private HttpResponseMessage? _response;
    private Stream? _body;
    private long _position;
    private long _length = -1;
    private byte[] _scratch = [];
    private bool _rangesTaken = true;

    public HttpRangeInput(Uri uri)
    {
        _uri = uri;
        CanSeek = true; // libvlc asks before the first answer; a server without ranges refuses seeks later
    }

    public override IReadOnlyList<VideoTimeRange> BufferedRanges => [];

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
        if (body == null) return -1;
        try
        {
            int n = ReadSome(body, buffer, (int)length);
            _position += n;
            if (n == 0 && _length >= 0 && _position < _length)
                Fail(new VideoLoadException(VideoErrorCode.TruncatedSegment, $"{VideoFetcher.Redacted(_uri)} ended after {_position} of {_length} bytes."));
            return n;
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
        if ((long)offset == _position) return true;
        return Request((long)offset);
    }

    public override void Close()
    {
        Cancel();
        _body?.Dispose();
        _response?.Dispose();
        _body = null;
        _response = null;
    }

    private unsafe int ReadSome(Stream body, IntPtr buffer, int length)
    {
        if (_scratch.Length < length) _scratch = new byte[length];
        var pending = body.ReadAsync(_scratch.AsMemory(0, length), Cancellation).AsTask();
        if (!pending.IsCompleted) SetStalled(_position > 0);
        int n = pending.GetAwaiter().GetResult();
        _scratch.AsSpan(0, n).CopyTo(new Span<byte>((void*)buffer, n));
        return n;
    }

    private bool Request(long offset)
    {
        _body?.Dispose();
        _response?.Dispose();
        try
        {
            var request = new HttpRequestMessage(HttpMethod.Get, _uri);
            request.Headers.Range = new RangeHeaderValue(offset, null);
            var response = VideoNetwork.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, Cancellation).GetAwaiter().GetResult();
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
            _response = response;
            _body = response.Content.ReadAsStream(Cancellation);
            _position = offset;
            if (offset == 0)
            {
                _rangesTaken = partial || response.Headers.AcceptRanges.Contains("bytes");
                _length = response.Content.Headers.ContentRange?.Length ?? response.Content.Headers.ContentLength ?? -1;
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
}
