/*
 * Turns a parameterless call into one skill report: InvokeAction runs the overridable
 * TriggerAction, which uses the serialized action type to pick the PlayerSkillPointsToAdd method
 * to call.
 */
namespace BravikWorld.Playables;

/// <summary>Counts a correct or wrong action from scene wiring.</summary>
public class OnPlayerActionTrigger : Invokable
{
    public enum State
    {
        Correct = 0,
        Wrong = 1,
    }

    [BravikWorld.Engine.SerializeField] private State _actionType;

    public State ActionType { get => _actionType; set => _actionType = value; }

    public override void InvokeAction() => TriggerAction();

    protected virtual void TriggerAction()
    {
        var skills = PlayerSkillPointsToAdd.Instance;
        // Without a skill counter the action is dropped, not kept for later.
        if (skills == null) return;
        if (_actionType == State.Correct) skills.OnCorrectAction();
        else skills.OnWrongAction();
    }
}
