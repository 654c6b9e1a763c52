using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>Builds a track that animates a named number or colour of the bound <see cref="BravikWorld.Playables.ParameterControllerGroup"/>.</summary>
public static class ParameterControllerGroupTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips)
    {
        var track = new TrackAsset { Name = name, Kind = TrackKind.Custom, MixerTemplate = new ParameterControllerGroupMixerBehaviour() };
        track.Clips.AddRange(clips);
        return track;
    }
}
