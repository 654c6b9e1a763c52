using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A clip of the action track; it carries its behaviour template and does not blend.</summary>
public static class InvokableTriggerClip
{
    public static TimelineClip Create(InvokableTriggerBehaviour template, double start, double duration = 1)
        => HouseTracks.ClipInOnly(template, "Invoke", start, duration);
}
