namespace BravikWorld.MoboHouse;

/// <summary>A second-house state that takes an argument for its next entry.</summary>
public class MoboActorStateArgs<T> : MoboActorState
{
    public T? Args { get; set; }
}
