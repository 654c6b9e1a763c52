using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A track bound to a vector-graphics renderer, whose clips are flip-books.</summary>
public static class SVGFrameAnimationTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips) => HouseTracks.Track(name, null, clips);
}
