using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;

namespace BravikWorld.Jobs;

/// <summary>One paintable surface's stamps: their parent, the next picture of each set and the next drawing order.</summary>
public sealed class SprayContext
{
    public SprayContext(Transform transform, int sortingOrder)
    {
        Transform = transform;
        SortingOrder = sortingOrder;
    }

    public Transform Transform;
    public readonly Dictionary<SpawningStepConfig, int> Index = new();
    public int SortingOrder;
}
