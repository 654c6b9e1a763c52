using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Spots for a level's objects; a drawn spot leaves the pool, so no two objects share one.</summary>
public class PositionPool : Behaviour
{
    public List<Transform> Positions = new();

    public Vector3 GetARandomPosition() => PoolDraw.TakeRandom(Positions).Position;
}
