namespace BravikWorld.Video;

/// <summary>What a video image stands for.</summary>
public enum VideoImageType
{
    Unassigned = 0,
    Error = 1,
}
