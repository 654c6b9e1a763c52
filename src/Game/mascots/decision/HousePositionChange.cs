using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A walk from one point of a floor to a point of (maybe) another floor.</summary>
public sealed class HousePositionChange
{
    public HousePositionChange() { }

    public HousePositionChange(int fromFloor, Vector3 from, int toFloor, Vector3 to) => Set(fromFloor, from, toFloor, to);

    public int FromFloor { get; private set; }
    public Vector3 From { get; private set; }
    public int ToFloor { get; private set; }
    public Vector3 To { get; private set; }

    /// <summary>Writes the next walk over this one, for a trigger that keeps its walk between entries.</summary>
    internal HousePositionChange Set(int fromFloor, Vector3 from, int toFloor, Vector3 to)
    {
        FromFloor = fromFloor;
        From = from;
        ToFloor = toFloor;
        To = to;
        return this;
    }
}
