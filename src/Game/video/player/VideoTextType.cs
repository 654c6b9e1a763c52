namespace BravikWorld.Video;

/// <summary>What a video text shows.</summary>
public enum VideoTextType
{
    Unassigned = 0,
    CurrentTime = 1,
    VideoDuration = 2,
    InfoMessage = 3,
}
