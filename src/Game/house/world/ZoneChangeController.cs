/*
 * Copies the weights of the zone that contains the main camera into the categories of the
 * PeriodicEventController on the same object. CheckOverlappingZone does the lookup: once in Awake,
 * then, while enabled, on each touch and each camera-moving-ends message. EnterZone then records
 * the zone and writes its weights.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>Gives the idle-event categories the weights of the zone the camera looks at.</summary>
public class ZoneChangeController : Behaviour
{
    [SerializeField] private List<HouseZone> _zones = new();
    private PeriodicEventController? _eventController;
    private HouseZone? _currentZone;

    public List<HouseZone> Zones { get => _zones; set => _zones = value; }

    public HouseZone? CurrentZone => _currentZone;

    protected override void Awake()
    {
        // Fetched before the first check, because EnterZone records the zone even without a
        // controller, and later checks inside that zone return early without writing weights.
        _eventController = GetComponent<PeriodicEventController>();
        foreach (var zone in _zones)
            if (zone != null) zone.Setup();
        CheckOverlappingZone();
    }

    protected override void OnEnable()
    {
        KezInput.Instance.OnTouching += OnTouching;
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);
    }

    protected override void OnDisable()
    {
        var input = KezInput.Existing;
        if (input != null) input.OnTouching -= OnTouching;
        MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMovingEnds);
    }

    private void OnTouching(KezTouch touch) => CheckOverlappingZone();

    private void OnCameraMovingEnds(int floor) => CheckOverlappingZone();

    public void CheckOverlappingZone()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        var point = camera.Transform.Position;
        // The current zone wins while it still contains the camera, so overlapping zones don't
        // alternate. Otherwise the first match in list order wins, and outside all zones the last
        // one stays current.
        if (_currentZone != null && _currentZone.Contain(point)) return;
        foreach (var zone in _zones)
        {
            if (zone == null || !zone.Contain(point)) continue;
            EnterZone(zone);
            return;
        }
    }

    private void EnterZone(HouseZone zone)
    {
        _currentZone = zone;
        if (_eventController == null) return;
        // Weights pair with categories by position, not by CategoryId: weights 5 and 2 go to the
        // first two categories.
        var categories = _eventController.WeightedCategories;
        // A zone with fewer weights than categories leaves the rest as they were.
        for (int i = 0; i < categories.Count && i < zone.Weights.Count; i++) categories[i].Weight = zone.Weights[i];
    }
}
