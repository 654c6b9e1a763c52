namespace BravikWorld.Engine;

/// <summary>The container format a player assumes: found from the path, or HLS whatever the path says.</summary>
public enum VideoFileFormat
{
    Automatic = 0,
    Hls = 1,
}
