using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A mascot's actor id: its index in the actor database and the receiver id of its messages.</summary>
public class ActorBridgeBase : Behaviour
{
    public int _actorId = -1;

    public int ActorId
    {
        get => _actorId;
        set => _actorId = value;
    }
}
