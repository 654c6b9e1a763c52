using BravikWorld.Engine;

namespace BravikWorld.MoboHouse;

/// <summary>Tells the scene's event wiring which second-house mascot a model belongs to.</summary>
public class MoboActorReference : Behaviour
{
    public MoboActorDecision? _actorDecision;

    public MoboActorDecision? ActorDecision => _actorDecision;
}
