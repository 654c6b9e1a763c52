using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Lets the animator's state behaviours find their mascot.</summary>
public class ActorReference : Behaviour
{
    public ActorDecision? _actorDecision;

    public ActorDecision? ActorDecision => _actorDecision;
}
