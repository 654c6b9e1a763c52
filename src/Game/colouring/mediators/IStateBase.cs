namespace BravikWorld.Colouring;

/// <summary>A state object's hooks; the state machine itself works on names and never calls them.</summary>
public interface IStateBase
{
    void OnSwitchState(string? oldState, string? newState);

    void OnStateEnter();

    void OnStateLeave();
}
