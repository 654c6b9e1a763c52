/*
 * OnDrop raises a flag that the next read of TriggeredState consumes, and a start clears any
 * earlier drop.
 */
namespace BravikWorld.Mascots;

/// <summary>Fires when the child lets go of the mascot.</summary>
public class IsDroppedTrigger : DecisionTrigger
{
    private ActorDecision? _actor;
    private bool _isDropped;

    protected virtual void DroppedCreationCheck() => base.CreationCheck();

    /// <summary>
    /// Sealed, so subclasses change the check by overriding DroppedCreationCheck instead.
    /// </summary>
    protected sealed override void CreationCheck() => DroppedCreationCheck();

    public void OnDrop()
    {
        // A drop before the first start, or for an actor without a bridge, is ignored.
        if (_actor?.Bridge != null) _isDropped = true;
    }

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        _isDropped = false;
    }

    public override void ResetTrigger() => _isDropped = false;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_isDropped) return null;
            _isDropped = false;
            return StateToEnter;
        }
    }
}
