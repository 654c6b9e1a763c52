/*
 * Relays a director's play and pause events to the TimelineComponent bound to the track.
 * OnGraphStart subscribes and OnGraphStop unsubscribes, while ProcessFrame captures the binding
 * once in between. The handlers forward an event only if the graph is running, that first frame
 * has passed and the component is still alive.
 */
using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>The mixer of a component-playable track: tells the bound component when playback pauses and resumes.</summary>
[Serializable]
public class ComponentPlayableMixerBehaviour : TrackMixer
{
    public bool isPlaying;
    public TimelineComponent? trackBinding;
    public bool firstFrameProcessed;

    private PlayableDirector? _director;

    public override void OnGraphStart(PlayableDirector director)
    {
        isPlaying = true;
        _director = director;
        director.Played += HandlePlayed;
        director.Paused += HandlePaused;
    }

    public override void OnGraphStop(PlayableDirector director)
    {
        isPlaying = false;
        director.Played -= HandlePlayed;
        director.Paused -= HandlePaused;
        _director = null;
    }

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (firstFrameProcessed) return;
        trackBinding = binding as TimelineComponent;
        firstFrameProcessed = true;
    }

    public override PlayableBehaviour Clone()
    {
        var copy = (ComponentPlayableMixerBehaviour)base.Clone();
        // The base copy may carry over runtime state; clearing it makes each copy capture its own
        // binding on its first frame.
        copy.trackBinding = null;
        copy.firstFrameProcessed = false;
        copy._director = null;
        return copy;
    }

    private void HandlePlayed(PlayableDirector director)
    {
        // A Played event raised before the first processed frame is dropped, so the initial start
        // is not reported as a resume.
        if (isPlaying && firstFrameProcessed && EngineObject.IsAlive(trackBinding)) trackBinding!.TimelineResume();
    }

    private void HandlePaused(PlayableDirector director)
    {
        if (isPlaying && firstFrameProcessed && EngineObject.IsAlive(trackBinding)) trackBinding!.TimelinePause();
    }
}
