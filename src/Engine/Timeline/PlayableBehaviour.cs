namespace BravikWorld.Engine;

/// <summary>
/// Game code for a custom track. A clip's template is copied (fields included) each time the timeline is built;
/// the copy hears graph start and stop, play and pause as the play head enters and leaves its clip, a frame
/// while inside, and destroy when the timeline stops.
/// </summary>
public abstract class PlayableBehaviour
{
    public virtual void OnGraphStart(PlayableDirector director) { }
    public virtual void OnGraphStop(PlayableDirector director) { }
    public virtual void OnBehaviourPlay(TimelineFrame frame) { }
    public virtual void OnBehaviourPause(TimelineFrame frame) { }
    public virtual void ProcessFrame(TimelineFrame frame, object? binding) { }
    public virtual void OnPlayableDestroy(PlayableDirector director) { }

    /// <summary>The per-build copy; override to deep-copy what a shallow copy would share.</summary>
    public virtual PlayableBehaviour Clone() => (PlayableBehaviour)MemberwiseClone();
}
