using BravikWorld.Engine;

namespace BravikWorld.House.Tracks;

/// <summary>What the house's custom tracks share: a custom track of the engine's timeline, and clips without blending.</summary>
internal static class HouseTracks
{
    public static TrackAsset Track(string name, TrackMixer? mixer, TimelineClip[] clips)
        => new() { Name = name, Kind = TrackKind.Custom, MixerTemplate = mixer, Clips = clips.ToList() };

    /// <summary>A clip that may start part-way into its source but never fades in or out.</summary>
    public static TimelineClip ClipInOnly(PlayableBehaviour template, string name, double start, double duration)
        => new() { DisplayName = name, Start = start, Duration = duration, Template = template };
}
