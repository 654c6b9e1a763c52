/*
 * Holds a one-time request to idle: GoToIdleState raises it, CancelGotoState withdraws it while it
 * is still unread, and reading TriggeredState uses it up.
 */
namespace BravikWorld.Mascots;

/// <summary>Sends the mascot back to idling in view when a scene event asks.</summary>
public class ForceIdleStateTrigger : DecisionTrigger
{
    private ActorDecision? _actor;
    private bool _goToIdleState;

    protected override void CreationCheck()
    {
        base.CreationCheck();
        AssertStateToEnter<IdleOnComfortZoneState>();
    }

    public void GoToIdleState() => _goToIdleState = true;

    public void CancelGotoState() => _goToIdleState = false;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        // A request made before the trigger starts is discarded, so only calls made after the
        // start count.
        _goToIdleState = false;
    }

    public override void ResetTrigger() => _goToIdleState = false;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_goToIdleState) return null;
            _goToIdleState = false;
            _actor = null;
            return StateToEnter;
        }
    }
}
