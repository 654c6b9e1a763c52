namespace BravikWorld.Video;

/// <summary>What the cast video is doing.</summary>
public enum AirplayVideoStatus
{
    None = 0,
    Preparing = 1,
    Ready = 2,
    Playing = 3,
    Paused = 4,
    Finished = 5,
}
