namespace BravikWorld.Mascots;

/// <summary>A state that takes an argument for its next entry, written by the trigger that fires it.</summary>
public class ActorStateArgs<T> : ActorState
{
    public T? Args { get; set; }
}
