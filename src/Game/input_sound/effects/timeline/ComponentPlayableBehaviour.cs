/*
 * Turns a clip's progress into calls on the bound TimelineComponent, with triggerType choosing
 * which hook is used. currnetProgress starts at -1 and is clamped to 0..1 after the start check,
 * so the negative value marks a clip not yet processed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Timeline;

/// <summary>One clip of a component-playable track: calls the bound component's hook with its event name and parameter.</summary>
[Serializable]
public class ComponentPlayableBehaviour : PlayableBehaviour
{
    public const float EndProgress = 0.99f;

    public TimelineTriggerType triggerType;
    public string EventName = "event name";
    public string EventParam = "event param";
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float currnetProgress = -1f;

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (binding is not TimelineComponent component || !EngineObject.IsAlive(component)) return;
        if (currnetProgress < 0f && triggerType == TimelineTriggerType.OnStart) component.TimelineStart(EventName, EventParam);
        currnetProgress = Mathf.Clamp01(frame.Progress);
        if (triggerType == TimelineTriggerType.OnEvaluate) component.TimelineEvaluate(EventName, EventParam, curve.Evaluate(currnetProgress));
        // Nothing latches the end: frames at 0.992 and 0.997 both call the hook, so it must
        // tolerate repeats.
        if (frame.Progress >= EndProgress && triggerType == TimelineTriggerType.OnEnd) component.TimelineEnd(EventName, EventParam);
    }
}
