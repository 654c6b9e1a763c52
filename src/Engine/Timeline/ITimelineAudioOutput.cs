namespace BravikWorld.Engine;

/// <summary>Where an audio track's sounds play (an audio source binds through this).</summary>
public interface ITimelineAudioOutput
{
    void PlayClip(string clipName, double offset);
    void StopClip(string clipName);
    /// <summary>Whether a sound started by the timeline is still sounding.</summary>
    bool IsPlaying { get; }
}
