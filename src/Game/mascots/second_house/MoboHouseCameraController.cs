using BravikWorld.House;

namespace BravikWorld.MoboHouse;

/// <summary>
/// The second house's touch camera over its stack of floors. It moves exactly as the house camera does (pan with
/// rubber band and roll-out, floor snap after a fifth of a floor's height, settle within a twentieth), so it is
/// that camera, with the second house's own state names and floor lookups on top.
/// </summary>
public class MoboHouseCameraController : CameraController
{
    /// <summary>The camera's states, by the same values as the house camera's.</summary>
    public enum CameraControllerState
    {
        Idle = 0,
        SnappingToFloorLevel = 1,
        Locked = 2,
        MovingManually = 3,
        ForceToTarget = 4,
    }

    public new CameraControllerState State => (CameraControllerState)base.State;

    public void SetState(CameraControllerState newState) => SetState((House.CameraControllerState)newState);

    public bool GetNextFloorLevel(out CameraFloorLevel? floor) => GetNeighbour(true, out floor);

    public bool GetPreviousFloorLevel(out CameraFloorLevel? floor) => GetNeighbour(false, out floor);

    private bool GetNeighbour(bool next, out CameraFloorLevel? floor)
    {
        floor = null;
        return FloorLevelContainer != null && FloorLevelContainer.GetFloorLevelNeighbour(out floor, CurrentFloorLevel, next);
    }

    public void EnableFloorEdgeLinker(CameraFloorLevel floorLevel) => floorLevel.ToggleEdgeLinkers(true);

    public void DisableFloorEdgeLinker(CameraFloorLevel floorLevel) => floorLevel.ToggleEdgeLinkers(false);
}
