using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class PlayableExtensions
{
    /// <summary>True when a track of the timeline binds to exactly <typeparamref name="T"/> (derived types do not count); false for no timeline.</summary>
    public static bool HasOutput<T>(this TimelineAsset? playable)
    {
        if (playable == null) return false;
        foreach (var track in playable.Tracks)
            if (OutputTargetType(track) == typeof(T)) return true;
        return false;
    }

    /// <summary>
    /// What a track's binding must be for the director to drive it: activation tracks switch a scene object,
    /// animation tracks an animator, audio tracks an audio output. Signal and custom tracks take any binding,
    /// so they declare no type.
    /// </summary>
    public static Type? OutputTargetType(TrackAsset track) => track.Kind switch
    {
        TrackKind.Activation => typeof(GameObject),
        TrackKind.Animation => typeof(Animator),
        TrackKind.Audio => typeof(ITimelineAudioOutput),
        _ => null,
    };
}
