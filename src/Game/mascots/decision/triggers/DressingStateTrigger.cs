/*
 * GoToDressingState raises a flag and turns the mascot at once; the next read of TriggeredState
 * consumes the flag and returns the state to enter.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Leads to the dressing state when the closet asks, turning the mascot towards the closet.</summary>
public class DressingStateTrigger : DecisionTrigger
{
    public static readonly Vector3 FACE_LEFT = new(-1, 1, 1);
    public static readonly Vector3 FACE_RIGHT = new(1, 1, 1);
    private ActorDecision? _actor;
    private bool _goToDressingState;

    public void GoToDressingState(Transform? lookAtTarget)
    {
        _goToDressingState = true;
        if (_actor == null) return;
        var target = lookAtTarget ?? Transform;
        // Facing is set by the sign of the x scale. A mascot at 3 with its target at 1 gives 2, so
        // it faces left; equal positions also give left.
        _actor.Transform.LocalScale = _actor.Transform.Position.X - target.Position.X >= 0f ? FACE_LEFT : FACE_RIGHT;
    }

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        _goToDressingState = false;
    }

    public override void ResetTrigger() => _goToDressingState = false;

    public override ActorState? TriggeredState
    {
        get
        {
            if (!_goToDressingState) return null;
            _goToDressingState = false;
            // Forgetting the actor means later calls don't turn the mascot until the trigger is
            // started again.
            _actor = null;
            return StateToEnter;
        }
    }
}
