using LibVLCSharp.Shared;

namespace BravikWorld.Engine;

/// <summary>
/// Bytes that the player fetches itself and hands to libvlc through its read callbacks. Reports what went
/// wrong (so the error event carries a code), whether the reader is waiting for the network, and what is
/// downloaded. Cancelling makes a blocked read return at once, so closing never waits for the network.
/// </summary>
internal abstract class VideoInput : MediaInput
{
    private readonly CancellationTokenSource _cancel = new();
    private volatile bool _stalled;
    private long _waits;
    private int _errorCode;

    protected CancellationToken Cancellation => _cancel.Token;

    public VideoErrorCode ErrorCode => (VideoErrorCode)Volatile.Read(ref _errorCode);

    public string ErrorMessage { get; private set; } = "";

    /// <summary>A read is waiting for bytes that have not arrived.</summary>
    public bool Stalled => _stalled;

    /// <summary>How many times a read began to wait; a reader that waits briefly and often shows here between two looks at <see cref="Stalled"/>.</summary>
    public long Waits => Volatile.Read(ref _waits);

    /// <summary>Seconds that the first byte handed to libvlc stands for (HLS started mid-way).</summary>
    public virtual double TimeOffset => 0;

    /// <summary>Seconds that libvlc's clock reads zero at (where its stream's time stamps were moved, not the first byte's).</summary>
    public virtual double ClockOffset => TimeOffset;

    /// <summary>Length in seconds when the input knows it better than the decoder (HLS: the playlist's).</summary>
    public virtual double KnownDuration => 0;

    public abstract IReadOnlyList<VideoTimeRange> BufferedRanges { get; }

    /// <summary>After a failure, the decoder may still play what was read before it (the error is sent when it stops).</summary>
    public virtual bool PlaysOutAfterFailure => false;

    public void Cancel()
    {
        try { _cancel.Cancel(); }
        catch (ObjectDisposedException) { }
    }

    protected void Fail(VideoLoadException error)
    {
        ErrorMessage = error.Message;
        Interlocked.CompareExchange(ref _errorCode, (int)error.Code, 0);
    }

    protected void SetStalled(bool stalled)
    {
        if (stalled && !_stalled) Interlocked.Increment(ref _waits);
        _stalled = stalled;
    }

    protected override void Dispose(bool disposing)
    {
        Cancel();
        if (disposing) _cancel.Dispose();
        base.Dispose(disposing);
    }
}
