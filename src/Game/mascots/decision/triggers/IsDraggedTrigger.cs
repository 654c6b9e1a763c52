/*
 * OnDrag raises a flag that the next read of TriggeredState consumes; starting and resetting both
 * clear it, so a drag from before doesn't carry over.
 */
namespace BravikWorld.Mascots;

/// <summary>Fires when the child starts dragging the mascot.</summary>
public class IsDraggedTrigger : DecisionTrigger
{
    private bool _isDragged;

    public void OnDrag() => _isDragged = true;

    public override void TriggerStart(ActorDecision actor) => _isDragged = false;

    public override void ResetTrigger() => _isDragged = false;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_isDragged) return null;
            _isDragged = false;
            return StateToEnter;
        }
    }
}
