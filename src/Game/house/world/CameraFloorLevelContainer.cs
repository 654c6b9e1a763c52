using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The house floors. A thin stand-in until the house world is built: the distance between floors.</summary>
public class CameraFloorLevelContainer : Behaviour
{
    private static CameraFloorLevelContainer? _instance;

    public float _distanceBetweenFloors = 12f;

    public static float DistanceBetweenFloors =>
        (_instance ?? throw new InvalidOperationException("CameraFloorLevelContainer is not instantiated yet!"))._distanceBetweenFloors;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
