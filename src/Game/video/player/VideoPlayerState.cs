namespace BravikWorld.Video;

/// <summary>What a video player is doing; a new player is at <see cref="None"/>.</summary>
public enum VideoPlayerState
{
    None = -1,
    Preparing = 0,
    Error = 1,
    Ready = 2,
    Playing = 3,
    Paused = 4,
    Cancelled = 5,
    Finished = 6,
    MetaDataReady = 7,
    Buffering = 8,
}
