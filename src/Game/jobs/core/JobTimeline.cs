using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A timeline asset under its job timeline name.</summary>
[Serializable]
public class JobTimeline
{
    public JobTimeLineName TimeLineName;
    public TimelineAsset? TimelineAsset;
}
