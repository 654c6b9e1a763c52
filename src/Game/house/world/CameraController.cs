using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The house camera. A thin stand-in until the house world is built: the floor it shows.</summary>
public class CameraController : Behaviour
{
    /// <summary>The index of the house floor nearest to the camera's height.</summary>
    public int CurrentFloorLevelID;
}
