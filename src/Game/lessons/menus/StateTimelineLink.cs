using BravikWorld.EngineExtend;

namespace BravikWorld.Lessons;

/// <summary>The timeline a category tile plays on a tap while it is in the state.</summary>
[Serializable]
public sealed class StateTimelineLink
{
    public InteractVideoCategoryStateEnum State;
    public TimelinePlayer? Timeline;
}
