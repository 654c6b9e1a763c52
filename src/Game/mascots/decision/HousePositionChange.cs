using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>A walk from one point of a floor to a point of (maybe) another floor.</summary>
public sealed class HousePositionChange
{
    public HousePositionChange() { }

    public HousePositionChange(int fromFloor, Vector3 from, int toFloor, Vector3 to)
    {
        FromFloor = fromFloor;
        From = from;
        ToFloor = toFloor;
        To = to;
    }

    public int FromFloor { get; }
    public Vector3 From { get; }
    public int ToFloor { get; }
    public Vector3 To { get; }
}
