using LibVLCSharp.Shared;

namespace BravikWorld.Engine;

/// <summary>
/// Bytes that the player fetches itself and hands to libvlc through its read callbacks. Reports what went
/// wrong (so the error event carries a code), whether the reader is waiting for the network, and what is
/// downloaded. Cancelling makes a blocked read return at once, so closing never waits for the network.
/// </summary>
internal abstract class VideoInput : MediaInput
{
    /// <summary>
    /// libvlc shows a stream's first picture while it still buffers, timed by its buffering clock; when its clock
    /// starts it times the second one anew, earlier by up to about this much, and throws away the pictures timed at or
    /// after it that its display has not taken yet (on a busy machine, the first picture), or with the second already
    /// due, the picture its display held (then the second too). A transport stream's first picture comes this much
    /// earlier; a fragmented part's or an MP4 file's first picture (a seek's keyframe, in an MP4 started there) starts
    /// its clock, so there everything after the first picture comes this much later (its first picture shows that much
    /// longer).
    /// </summary>
    protected const double FirstPictureLeadSeconds = 0.3;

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

    /// <summary>
    /// While a read waits: the media time before which every picture and sound was handed to libvlc whole; NaN when
    /// the input cannot tell (no map of the file's samples).
    /// </summary>
    public virtual double ReadThroughSeconds => double.NaN;

    /// <summary>Seconds that the first byte handed to libvlc stands for (HLS started mid-way).</summary>
    public virtual double TimeOffset => 0;

    /// <summary>Seconds that libvlc's clock reads zero at (where its stream's time stamps were moved, not the first byte's).</summary>
    public virtual double ClockOffset => TimeOffset;

    /// <summary>Seconds that everything after the first picture comes later on libvlc's clock than in the media (its length is as much longer).</summary>
    public virtual double LeadSeconds => 0;

    /// <summary>The video's frame rate when the input knows it better than the decoder; 0 when it does not.</summary>
    public virtual float KnownFrameRate => 0;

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
