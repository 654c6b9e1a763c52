using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>Decides when a second-house mascot leaves its state; a plain trigger fires at its first poll.</summary>
public class MoboDecisionTrigger : Behaviour
{
    public MoboActorState? StateToEnter;

    protected override void Awake() => CreationCheck();

    /// <summary>Runs once when the trigger object is created.</summary>
    protected virtual void CreationCheck()
    {
        if (StateToEnter == null)
            throw new MissingReferenceException("The State To Enter should assigned on the trigger of " + GameObject.Name);
    }

    public virtual void TriggerStart(MoboActorDecision actor) { }

    public virtual void ResetTrigger() { }

    public virtual MoboActorState? TriggeredState => StateToEnter;

    protected void AssertStateToEnter<T>() where T : MoboActorState => AssertState<T>(StateToEnter);

    protected void AssertState<T>(MoboActorState? stateToTest) where T : MoboActorState
    {
        if (stateToTest is not T)
            throw new MissingReferenceException("The State To Enter should be the " + typeof(T).FullName + " type on the trigger of " + GameObject.Name);
    }
}
