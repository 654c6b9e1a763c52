namespace BravikWorld.Mascots;

/// <summary>Fires when the mascot's walk ends.</summary>
public class EndWalkingTrigger : DecisionTrigger
{
    private ActorDecision? _actor;
    private bool _endWalking;
    // Made once: a method group passed afresh is a new delegate at every entry and exit of the state.
    private readonly Action _onStopMoving;

    public EndWalkingTrigger() => _onStopMoving = OnStopMoving;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        actor.OnStopMoving.Add(_onStopMoving);
    }

    public override void ResetTrigger()
    {
        _endWalking = false;
        _actor?.OnStopMoving.Remove(_onStopMoving);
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
