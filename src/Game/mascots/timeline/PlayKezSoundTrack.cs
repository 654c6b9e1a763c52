using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A track bound to a scene object: each of its clips plays a sound effect there once.</summary>
public static class PlayKezSoundTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips) => HouseTracks.Track(name, null, clips);
}
