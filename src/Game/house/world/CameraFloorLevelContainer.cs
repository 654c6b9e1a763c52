/*
 * Keeps the list of floors and answers questions by index, by neighbour and by height. The first
 * instance to wake becomes the shared one behind the static members, and the floor distance is
 * measured at that moment. The camera controller uses the instance lookups to find its limits and
 * current floor. List order carries meaning: the next floor is the one with the higher index.
 */
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>The scene's floors, bottom floor first, and the lookups the house makes on them.</summary>
public class CameraFloorLevelContainer : Behaviour
{
    private const string NotInstantiated = "CameraFloorLevelContainer is not instantiated yet!";
    private static CameraFloorLevelContainer? _instance;
    private static float _distanceBetweenFloors = -1f;

    [SerializeField] private List<CameraFloorLevel> _floorLevels = new();
    private float _closestSquaredDistance;
    private CameraFloorLevel? _closestFloor;

    public List<CameraFloorLevel> FloorLevels { get => _floorLevels; set => _floorLevels = value; }

    public static CameraFloorLevelContainer? Instance => _instance != null ? _instance : null;

    /// <summary>The height between the first two floors; -1 with fewer than two.</summary>
    public static float DistanceBetweenFloors
    {
        get
        {
            if (_instance == null) throw new InvalidOperationException(NotInstantiated);
            return _distanceBetweenFloors;
        }
    }

    public static Vector3 GetFloorCenter(int index)
    {
        if (_instance == null) throw new InvalidOperationException(NotInstantiated);
        if (!_instance.TryGetFloor(index, out var floor)) throw new InvalidOperationException("Trying to get the floor center of an inexistent floor!");
        return floor!.FloorBounds.Center;
    }

    protected override void Awake()
    {
        // A second container destroys its own game object and leaves the shared instance and
        // distance untouched.
        if (_instance != null && _instance != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        // Measured once, so floors assigned or moved after this do not change the value.
        _distanceBetweenFloors = _floorLevels.Count >= 2 && _floorLevels[0] != null && _floorLevels[1] != null
            ? MathF.Abs(_floorLevels[1].Transform.Position.Y - _floorLevels[0].Transform.Position.Y)
            : -1f;
    }

    protected override void OnDestroy()
    {
        // A destroyed duplicate must not clear the statics that belong to the live instance.
        if (_instance != this) return;
        _instance = null;
        _distanceBetweenFloors = -1f;
    }

    /// <summary>Walks the floors; they need no preparation.</summary>
    public void Initialize()
    {
        foreach (var _ in _floorLevels)
        {
        }
    }

    public bool TryGetFloor(int index, out CameraFloorLevel? floor)
    {
        floor = index >= 0 && index < _floorLevels.Count ? _floorLevels[index] : null;
        return floor != null;
    }

    public int IndexOf(CameraFloorLevel? floor) => floor == null ? -1 : _floorLevels.IndexOf(floor);

    /// <summary>
    /// Returns false at either end, yet neighbour is then the current floor, not null; it is null
    /// for an empty list. With three floors, next from index 2 is clamped to 2, so the result is
    /// false with floor 2. A null or unlisted current floor counts as index 0, so next gives floor
    /// 1.
    /// </summary>
    public bool GetFloorLevelNeighbour(out CameraFloorLevel? neighbour, CameraFloorLevel? current, bool isNext)
    {
        neighbour = null;
        if (_floorLevels.Count == 0) return false;
        int i = Math.Max(0, IndexOf(current));
        int j = Math.Clamp(isNext ? i + 1 : i - 1, 0, _floorLevels.Count - 1);
        neighbour = _floorLevels[j];
        return j != i;
    }

    /// <summary>The floor whose height is nearest to the point's; the first wins a tie; 0 with no floors.</summary>
    public int GetNearestLevelIndex(Vector3 position)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < _floorLevels.Count; i++)
        {
            float distance = MathF.Abs(_floorLevels[i].Transform.Position.Y - position.Y);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = i;
        }
        return best;
    }

    /// <summary>
    /// Gives the position as a fraction of a floor's bounds, choosing the floor by height alone.
    /// The first floor that contains the height wins; otherwise the nearest is used with a warning,
    /// and the result can leave the range 0 to 1: on bounds from y = 0 to 10, a height of 12 gives
    /// 1.2. No floors give zero.
    /// </summary>
    public Vector2 WorldToClosestFloorportPoint(Vector3 position)
    {
        if (_floorLevels.Count == 0) return Vector2.Zero;
        _closestFloor = null;
        _closestSquaredDistance = float.MaxValue;
        foreach (var floor in _floorLevels)
        {
            if (floor.IsWorldPositionInVerticalFloorBounds(position, out float squared)) return floor.WorldToFloorportPoint(position);
            if (squared >= _closestSquaredDistance) continue;
            _closestSquaredDistance = squared;
            _closestFloor = floor;
        }
        // Falls back to the first floor if no distance was below the starting maximum.
        var closest = _closestFloor ?? _floorLevels[0];
        EngineLog.Warning("Position " + position + " is out of bounds of any existing floor level. Calculating floorportPoint for the closest floor level " + closest.GameObject.Name + ".");
        return closest.WorldToFloorportPoint(position);
    }
}
