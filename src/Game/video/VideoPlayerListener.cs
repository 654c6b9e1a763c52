namespace BravikWorld.Video;

/// <summary>A video reaction that also keeps the play position and the duration from the player's frame reports.</summary>
public class VideoPlayerListener : VideoPlayerListenerBase<IKezVideoController>
{
    private double _videoDuration;
    private double _videoCurrentTime;
    private IKezVideoController? _framesFrom;

    protected override void Awake()
    {
        base.Awake();
        _framesFrom = _videoPlayerController;
        if (_framesFrom != null) _framesFrom.OnUpdatedFrame += OnUpdatedFrame;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_framesFrom != null) _framesFrom.OnUpdatedFrame -= OnUpdatedFrame;
        _framesFrom = null;
    }

    private void OnUpdatedFrame(double currentTime, double duration)
    {
        _videoCurrentTime = currentTime;
        _videoDuration = duration;
    }

    /// <summary>The share played, 0 to 1; 0 before the first frame report, so an early reader never sees a division by zero.</summary>
    public virtual float GetGamePercentage() => _videoDuration > 0 ? (float)(_videoCurrentTime / _videoDuration) : 0f;

    public virtual float GetCurrentTime() => (float)_videoCurrentTime;
}
