using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>Builds a custom track that calls into a <see cref="TimelineComponent"/>: one clip per behaviour, one mixer.</summary>
public static class ComponentPlayableTrack
{
    public static TrackAsset Create(string name, params (double Start, double Duration, ComponentPlayableClip Clip)[] clips)
    {
        var track = new TrackAsset { Name = name, Kind = TrackKind.Custom, MixerTemplate = new ComponentPlayableMixerBehaviour() };
        foreach (var (start, duration, clip) in clips)
            track.Clips.Add(new TimelineClip { Start = start, Duration = duration, Template = clip.template, DisplayName = clip.template.EventName });
        return track;
    }
}
