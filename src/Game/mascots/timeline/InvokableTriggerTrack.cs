using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A track bound to an action component: each of its clips runs the action once.</summary>
public static class InvokableTriggerTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips) => HouseTracks.Track(name, null, clips);
}
