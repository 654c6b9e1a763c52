/*
 * Keeps the registered mediators and a stack of state names whose last entry is the current state.
 * PushState, PopState and SwitchState change the stack first and then hand the old and new names
 * to Report, so a mediator that reads CurrentState while being told already sees the new one.
 * DoCommand walks the same mediators, in the order they registered, without touching the stack.
 */
using BravikWorld.Core;

namespace BravikWorld.Colouring;

/// <summary>
/// The colouring world's states as a stack of names; on each change every registered mediator hears whether it
/// stays in, enters or leaves its states, then the switch itself.
/// </summary>
public sealed class StackStateMachine : Singleton<StackStateMachine>
{
    private readonly List<MediatorBase> _mediators = new();
    private readonly List<string> _stateStack = new();

    public string? CurrentState => _stateStack.Count == 0 ? null : _stateStack[^1];

    public IReadOnlyList<MediatorBase> Mediators => _mediators;

    protected override void Initialize() { }

    protected override void Unintialize()
    {
        // Loops over a copy, so a mediator may change the list while it is being called.
        foreach (var mediator in _mediators.ToArray()) mediator.Uninitialize();
        _mediators.Clear();
    }

    public void RegisterMediator(MediatorBase mediator)
    {
        // Added before it is initialized, so a state change or command raised inside Initialize
        // already reaches it.
        _mediators.Add(mediator);
        mediator.Initialize();
    }

    public T RegisterMediator<T>() where T : MediatorBase, new()
    {
        var mediator = new T();
        RegisterMediator(mediator);
        return mediator;
    }

    public void PushState(string state, StateArgument? argument = null)
    {
        var old = CurrentState;
        _stateStack.Add(state);
        Report(old, state, argument);
    }

    /// <summary>
    /// From [A, B] this reports B to A; popping the last name reports a null new state, and an
    /// empty stack reports nothing.
    /// </summary>
    public void PopState(StateArgument? argument = null)
    {
        if (_stateStack.Count == 0) return;
        var old = _stateStack[^1];
        _stateStack.RemoveAt(_stateStack.Count - 1);
        Report(old, CurrentState, argument);
    }

    public void SwitchState(string state, StateArgument? argument = null)
    {
        // The old state goes out as null, whatever was dropped: from [A, B], a switch to C reports
        // null to C.
        _stateStack.Clear();
        _stateStack.Add(state);
        Report(null, state, argument);
    }

    /// <summary>Sends the command down from every mediator, whatever an earlier one answered.</summary>
    public void DoCommand(int id, object? parameter = null)
    {
        foreach (var mediator in _mediators.ToArray()) mediator.DoCommand(id, parameter);
    }

    private void Report(string? oldState, string? newState, StateArgument? argument)
    {
        foreach (var mediator in _mediators.ToArray())
        {
            bool inOld = mediator.HasState(oldState);
            bool inNew = mediator.HasState(newState);
            if (inOld && inNew) mediator.OnStateStay(oldState, newState, argument);
            else if (inOld) mediator.OnStateLeave(oldState, newState, argument);
            else if (inNew) mediator.OnStateEnter(oldState, newState, argument);
            mediator.OnSwitchState(oldState, newState, argument);
        }
    }
}
