namespace BravikWorld.Mascots;

/// <summary>One planned change of state: the states to leave, then the states to enter, in order.</summary>
public sealed class StateChangingContext
{
    public readonly List<ActorState> ExitStateList = new();
    public readonly List<ActorState> EnterStateList = new();

    /// <summary>The state this change was asked for.</summary>
    internal ActorState? Target;
}
