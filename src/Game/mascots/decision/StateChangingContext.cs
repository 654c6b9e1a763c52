namespace BravikWorld.Mascots;

/// <summary>One planned change of a house mascot's state: the states to leave, then the states to enter, in order.</summary>
public sealed class StateChangingContext : StateChangingContext<ActorState>
{
}

/// <summary>One planned change of state: the states to leave, then the states to enter, in order.</summary>
public class StateChangingContext<TState> where TState : class
{
    public readonly List<TState> ExitStateList = new();
    public readonly List<TState> EnterStateList = new();

    /// <summary>The state this change was asked for.</summary>
    internal TState? Target;
}
