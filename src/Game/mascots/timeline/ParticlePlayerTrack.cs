using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>A track bound to a particle system, which plays while its clips' weights add up to more than a half.</summary>
public static class ParticlePlayerTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips) => HouseTracks.Track(name, new ParticlePlayerMixerBehaviour(), clips);
}
