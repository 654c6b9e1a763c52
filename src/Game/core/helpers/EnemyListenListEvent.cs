using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A list of targets set in the scene for wiring; it has no behaviour of its own.</summary>
public sealed class EnemyListenListEvent : Behaviour
{
    public List<GameObject> listOfTarget = new();
}
