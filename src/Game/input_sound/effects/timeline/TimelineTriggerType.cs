/*
 * Selects which TimelineComponent hook a ComponentPlayableBehaviour calls as its clip runs.
 */
namespace BravikWorld.Timeline;

public enum TimelineTriggerType
{
    OnStart = 0,
    OnEvaluate = 1,
    OnEnd = 2,
}
