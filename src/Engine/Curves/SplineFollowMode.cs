namespace BravikWorld.Engine;

public enum SplineFollowMode
{
    /// <summary>Moves at <see cref="SplineFollower.Speed"/> world units a second.</summary>
    Speed = 0,
    /// <summary>Crosses the clipped range in <see cref="SplineFollower.Duration"/> seconds.</summary>
    Time,
}
