using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace BravikWorld.Engine;

/// <summary>
/// Plays an HLS media playlist as one transport stream: a pump fetches the segments in order from a start
/// segment (a few ahead, no more), decrypts AES-128 ones with the key given from memory, checks that each is a
/// whole number of transport packets, and the read callback hands them to libvlc.
/// </summary>
internal sealed class HlsSegmentInput : VideoInput
{
    private const int PacketSize = 188;
    private const int SegmentsAhead = 3;

    private readonly HlsPlaylist _playlist;
    private readonly int _startSegment;
    private readonly byte[]? _key;
    private readonly BlockingCollection<byte[]> _ready = new(SegmentsAhead);
    private readonly object _rangeGate = new();
    private double _bufferedEnd;
    private Task? _pump;
    private byte[] _current = [];
    private int _offset;
    private bool _delivered;

    public HlsSegmentInput(HlsPlaylist playlist, int startSegment, byte[]? key)
    {
        _playlist = playlist;
        _startSegment = Math.Clamp(startSegment, 0, playlist.Segments.Count - 1);
        _key = key;
        _bufferedEnd = playlist.Segments[_startSegment].StartSeconds;
        CanSeek = false;
    }

    public override double TimeOffset => _playlist.Segments[_startSegment].StartSeconds;

    public override double KnownDuration => _playlist.Duration;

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
        _pump ??= Task.Run(PumpAsync);
        return true;
    }

    public override unsafe int Read(IntPtr buffer, uint length)
    {
        while (_offset >= _current.Length)
        {
            if (!TakeNext()) return 0;
        }
        int n = Math.Min((int)length, _current.Length - _offset);
        new ReadOnlySpan<byte>(_current, _offset, n).CopyTo(new Span<byte>((void*)buffer, n));
        _offset += n;
        return n;
    }

    public override bool Seek(ulong offset) => false;

    public override void Close() => Cancel();

    private bool TakeNext()
    {
        try
        {
            if (!_ready.TryTake(out var next))
            {
                if (_ready.IsCompleted) return false;
                if (_delivered) SetStalled(true);
                next = _ready.Take(Cancellation);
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
            for (int i = _startSegment; i < _playlist.Segments.Count; i++)
            {
                var segment = _playlist.Segments[i];
                var bytes = await VideoFetcher.GetBytesAsync(segment.Uri, VideoErrorCode.TruncatedSegment, Cancellation);
                var packets = segment.Encrypted ? Decrypt(segment, bytes) : bytes;
                CheckPackets(segment, packets);
                _ready.Add(packets, Cancellation);
                lock (_rangeGate) _bufferedEnd = segment.StartSeconds + segment.DurationSeconds;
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
            _ready.CompleteAdding();
        }
    }

    private byte[] Decrypt(HlsSegment segment, byte[] bytes)
    {
        if (_key == null)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, "The stream is encrypted and no decryption key was given.");
        if (_key.Length != 16)
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"The decryption key has {_key.Length} bytes; AES-128 needs 16.");
        if (bytes.Length == 0 || bytes.Length % 16 != 0)
            throw new VideoLoadException(VideoErrorCode.TruncatedSegment, $"Segment {segment.Sequence} has {bytes.Length} bytes, not whole cipher blocks.");
        var iv = segment.ExplicitIv ?? SequenceIv(segment.Sequence);
        using var aes = Aes.Create();
        aes.Key = _key;
        try { return aes.DecryptCbc(bytes, iv, PaddingMode.PKCS7); }
        catch (CryptographicException e)
        {
            throw new VideoLoadException(VideoErrorCode.DecryptionFailed, $"Segment {segment.Sequence} does not decrypt with the key.", e);
        }
    }

    private static void CheckPackets(HlsSegment segment, byte[] packets)
    {
        bool whole = packets.Length > 0 && packets.Length % PacketSize == 0;
        for (int i = 0; whole && i < packets.Length; i += PacketSize) whole = packets[i] == 0x47;
        if (whole) return;
        var code = segment.Encrypted ? VideoErrorCode.DecryptionFailed : VideoErrorCode.TruncatedSegment;
        throw new VideoLoadException(code, segment.Encrypted
            ? $"Segment {segment.Sequence} decrypted to something that is not a transport stream (wrong key?)."
            : $"Segment {segment.Sequence} is cut short or is not a transport stream ({packets.Length} bytes).");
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
