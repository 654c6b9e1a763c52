using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Decides when a mascot leaves its state; a plain trigger fires at the first poll.</summary>
public class DecisionTrigger : Behaviour
{
    public ActorState? StateToEnter;

    protected override void Awake() => CreationCheck();

    /// <summary>Runs once when the trigger object is created.</summary>
    protected virtual void CreationCheck()
    {
        if (StateToEnter == null)
            throw new MissingReferenceException("The State To Enter should assigned on the trigger of " + GameObject.Name);
    }

    public virtual void TriggerStart(ActorDecision actor) { }

    public virtual void ResetTrigger() { }

    public virtual ActorState? TriggeredState => StateToEnter;

    protected void AssertStateToEnter<T>() where T : ActorState => AssertState<T>(StateToEnter);

    protected void AssertState<T>(ActorState? stateToTest) where T : ActorState
    {
        if (stateToTest is not T)
            throw new MissingReferenceException("The State To Enter should be the " + typeof(T).FullName + " type on the trigger of " + GameObject.Name);
    }
}
