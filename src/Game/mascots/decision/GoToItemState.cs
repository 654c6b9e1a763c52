namespace BravikWorld.Mascots;

/// <summary>Walks to a requested item and hands over to what the request asks on arrival.</summary>
public class GoToItemState : ActorStateArgs<ItemToReachInfo>
{
}
