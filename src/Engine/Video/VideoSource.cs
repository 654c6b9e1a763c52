namespace BravikWorld.Engine;

/// <summary>Where a frame player takes its video from.</summary>
public enum VideoSource
{
    None = 0,
    VideoClip = 1,
    Url = 2,
}
