namespace BravikWorld.Video;

/// <summary>Where the frame player's video comes from.</summary>
public enum VideoPlayType
{
    Local = 0,
    Streaming = 1,
    PreDownload = 2,
}
