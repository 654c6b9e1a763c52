using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The house floors. A thin stand-in until the house world is built: the distance between floors and their centres.</summary>
public class CameraFloorLevelContainer : Behaviour
{
    private static CameraFloorLevelContainer? _instance;

    public float _distanceBetweenFloors = 12f;

    /// <summary>The centre of each floor, bottom floor first.</summary>
    public List<Vector3> _floorCenters = new();

    public static float DistanceBetweenFloors =>
        (_instance ?? throw new InvalidOperationException("CameraFloorLevelContainer is not instantiated yet!"))._distanceBetweenFloors;

    public static Vector3 GetFloorCenter(int floor)
    {
        var container = _instance ?? throw new InvalidOperationException("CameraFloorLevelContainer is not instantiated yet!");
        if (floor < 0 || floor >= container._floorCenters.Count) throw new InvalidOperationException("Trying to get the floor center of an inexistent floor!");
        return container._floorCenters[floor];
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
