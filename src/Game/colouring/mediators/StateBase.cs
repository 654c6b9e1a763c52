/*
 * Gives each state callback an empty body, so a subclass overrides only those it needs.
 */
namespace BravikWorld.Colouring;

public class StateBase : IStateBase
{
    public virtual void OnSwitchState(string? oldState, string? newState) { }

    public virtual void OnStateEnter() { }

    public virtual void OnStateLeave() { }
}
