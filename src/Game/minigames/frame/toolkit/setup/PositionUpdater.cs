/*
 * Moves a level's objects to spots, either drawn from a pool or, through Place, taken in order
 * from a list that a subclass picks by the count of active objects.
 */
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Places a level's objects on spots drawn from a pool.</summary>
public class PositionUpdater : Behaviour
{
    public GameObject?[] Objects = Array.Empty<GameObject?>();
    public PositionPool? Positions;

    public virtual void ApplyPositions()
    {
        if (Positions == null) return;
        // Null entries draw nothing but inactive objects do, so the pool needs a spot per non-null
        // object.
        foreach (var target in Objects)
            if (target != null) target.Transform.Position = Positions.GetARandomPosition();
    }

    /// <summary>How many objects are active themselves, whatever their parents.</summary>
    protected int ActiveSelfCount() => Objects.Count(static o => o != null && o.ActiveSelf);

    /// <summary>
    /// Stops at the shortest of the three limits: count 3 with five objects and two positions fills
    /// indexes 0 and 1. A null object still uses up its position.
    /// </summary>
    protected void Place(IReadOnlyList<Vector3> positions, int count, bool useLocalPosition)
    {
        for (int i = 0; i < count && i < Objects.Length && i < positions.Count; i++)
        {
            var target = Objects[i];
            if (target == null) continue;
            if (useLocalPosition) target.Transform.LocalPosition = positions[i];
            else target.Transform.Position = positions[i];
        }
    }
}
