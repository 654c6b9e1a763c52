/*
 * Gives timeline clips and their mixer a gated way into a scene object. ComponentPlayableBehaviour
 * calls the start, evaluate and end methods, ComponentPlayableMixerBehaviour the pause and resume
 * ones; each checks CanPlay and then calls its protected hook, so overrides need no check of their
 * own.
 */
using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>The scene component a component-playable track drives: clips call its hooks by event name.</summary>
public abstract class TimelineComponent : Behaviour
{
    public enum TriggerType
    {
        Runtime = 0,
        Editor = 1,
        Both = 2,
    }

    public TriggerType timelineTriggerType = TriggerType.Runtime;

    /// <summary>The desktop build always plays, so only the editor-only type stays silent.</summary>
    public bool CanPlay => timelineTriggerType != TriggerType.Editor;

    public void TimelineStart(string eventName, string eventParam)
    {
        if (CanPlay) OnStart(eventName, eventParam);
    }

    /// <summary>
    /// lerp is the clip curve's output at the clamped progress, so it follows the curve and need
    /// not run evenly from 0 to 1.
    /// </summary>
    public void TimelineEvaluate(string eventName, string eventParam, float lerp)
    {
        if (CanPlay) OnEvaluate(eventName, eventParam, lerp);
    }

    public void TimelineEnd(string eventName, string eventParam)
    {
        if (CanPlay) OnEnd(eventName, eventParam);
    }

    public void TimelinePause()
    {
        if (CanPlay) OnPause();
    }

    public void TimelineResume()
    {
        if (CanPlay) OnResume();
    }

    /// <summary>
    /// The hooks are empty rather than abstract, so a subclass overrides just those its clips
    /// trigger.
    /// </summary>
    protected virtual void OnEvaluate(string eventName, string eventParam, float lerp)
    {
    }

    protected virtual void OnStart(string eventName, string eventParam)
    {
    }

    protected virtual void OnEnd(string eventName, string eventParam)
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }
}
