namespace BravikWorld.Video;

/// <summary>What kind of bar shows a video's position.</summary>
public enum VideoBarType
{
    Unassigned = 0,
    Progress = 1,
    Scroller = 2,
    Slider = 3,
}
