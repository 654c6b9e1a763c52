using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>Builds a track of animator-controller clips bound to a state machine; it needs no mixer, each clip sets its parameter once.</summary>
public static class AnimatorControllerTrack
{
    public static TrackAsset Create(string name, params TimelineClip[] clips)
    {
        var track = new TrackAsset { Name = name, Kind = TrackKind.Custom };
        track.Clips.AddRange(clips);
        return track;
    }
}
