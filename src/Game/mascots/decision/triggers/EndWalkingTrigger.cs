namespace BravikWorld.Mascots;

/// <summary>Fires when the mascot's walk ends.</summary>
public class EndWalkingTrigger : DecisionTrigger
{
    private ActorDecision? _actor;
    private bool _endWalking;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        actor.OnStopMoving.Add(OnStopMoving);
    }

    public override void ResetTrigger()
    {
        _endWalking = false;
        _actor?.OnStopMoving.Remove(OnStopMoving);
    }

    private void OnStopMoving() => _endWalking = true;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_endWalking) return null;
            _endWalking = false;
            return StateToEnter;
        }
    }
}
