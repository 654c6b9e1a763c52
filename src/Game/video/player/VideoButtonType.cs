namespace BravikWorld.Video;

/// <summary>What a video button does; rewind and forward move ten seconds.</summary>
public enum VideoButtonType
{
    Unassigned = 0,
    Play = 1,
    Rewind = 2,
    Pause = 3,
    Forward = 4,
    Cancel = 5,
    VideoArea = 6,
    AirPlay = 7,
}
