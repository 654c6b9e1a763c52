namespace BravikWorld.House;

/// <summary>What the house camera is doing.</summary>
public enum CameraControllerState
{
    Idle = 0,
    SnappingToFloorLevel = 1,
    Locked = 2,
    MovingManually = 3,
    ForceToTarget = 4,
}
