/*
 * Shows or hides an arrow object in answer to two camera messages. The arrow is hidden in Awake
 * and whenever a move to an area starts, and the arrival decides whether it returns.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>An arrow of the customisation view, shown when the room is ready and allows its direction.</summary>
public class GoToHouseAreaArrow : Behaviour
{
    [SerializeField] private GameObject? _arrow;
    [SerializeField] private Directions _direction;

    public GameObject? Arrow { get => _arrow; set => _arrow = value; }

    public Directions Direction { get => _direction; set => _direction = value; }

    protected override void Awake()
    {
        _arrow?.SetActive(false);
        var messages = MessageCenter.Instance;
        messages.AddEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);
        messages.AddEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachArea);
    }

    protected override void OnDestroy()
    {
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);
        messages.RemoveEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachArea);
    }

    private void OnGoingToArea(HouseArea area) => _arrow?.SetActive(false);

    private void OnReachArea(HouseArea area)
    {
        // An area that is not ready leaves the arrow as the last move set it, which is hidden.
        if (!area.IsReadyForCustomize) return;
        // Directions are compared as bit flags, so one shared bit between the area's directions
        // and this arrow's is enough to show it.
        _arrow?.SetActive((area.HouseDirections & _direction) != 0);
    }
}
