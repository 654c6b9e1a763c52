using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>
/// A room of the house for the customisation view; its position is the room's centre. An area made without a scene
/// object (<see cref="None"/>) stands for no area in the messages.
/// </summary>
public class HouseArea : Behaviour
{
    private static readonly PerEngineState<List<HouseArea>> _areas = new();

    public bool IsReadyForCustomize = true;
    [SerializeField] private HouseAreaType _houseSection;
    [SerializeField] private HouseArea? _contiguousArea;
    [SerializeField] private HouseArea? _verticalArea;
    [SerializeField] private Directions _houseDirections;
    private bool _detached;

    public HouseAreaType Type { get => _houseSection; set => _houseSection = value; }

    public HouseArea? ContiguosArea { get => _contiguousArea; set => _contiguousArea = value; }

    public HouseArea? VerticalArea { get => _verticalArea; set => _verticalArea = value; }

    public Directions HouseDirections { get => _houseDirections; set => _houseDirections = value; }

    /// <summary>The room's centre; an area without a scene object is at the origin.</summary>
    public Vector3 Position => _detached ? Vector3.Zero : Transform.Position;

    public static IReadOnlyList<HouseArea> Areas => _areas.Value;

    /// <summary>The "no area" of the messages: type none, ready for customisation.</summary>
    public static HouseArea None() => new() { _detached = true, IsReadyForCustomize = true };

    public static HouseArea? GetArea(HouseAreaType type)
    {
        foreach (var area in _areas.Value)
            if (area != null && area.Type == type) return area;
        return null;
    }

    public static HouseAreaType GetFurnitureArea(SwitchableFurniture furniture) => furniture switch
    {
        SwitchableFurniture.KITCHEN_FLOOR or SwitchableFurniture.KITCHEN_WALL or SwitchableFurniture.KITCHEN_CHAIRS
            or SwitchableFurniture.KITCHEN_TABLE or SwitchableFurniture.KITCHEN_LIGHTS or SwitchableFurniture.KITCHEN_FURNITURESET => HouseAreaType.KITCHEN,
        SwitchableFurniture.LIVINGROOM_WALL or SwitchableFurniture.LIVINGROOM_COUCH or SwitchableFurniture.LIVINGROOM_CHAIR
            or SwitchableFurniture.LIVINGROOM_TABLE or SwitchableFurniture.LIVINGROOM_FURNITURESET or SwitchableFurniture.LIVINGROOM_FLOOR => HouseAreaType.LIVING_ROOM,
        _ => HouseAreaType.NONE,
    };

    protected override void Awake() => _areas.Value.Add(this);

    // The areas go together with their scene.
    protected override void OnDestroy() => _areas.Value.Clear();

    /// <summary>Announces that the camera has reached this area.</summary>
    public void OnReachedArea() => MessageCenter.Instance.TriggerEvent(MessageID.House_OnCameraReachHouseArea, this, MessageReceiverID.UNLINKED);
}
