/*
 * Turns the message that the camera is heading to a room into one of two scene events, chosen by
 * comparing the room's type with the configured one.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Scene events for the camera heading to this room or to another one.</summary>
public class OnHouseAreaChanged : Behaviour
{
    [SerializeField] private HouseAreaType _houseAreaType;
    [SerializeField] private GameEvent _onGoingToThisHouseArea = new();
    [SerializeField] private GameEvent _onGoingToDifferentHouseArea = new();

    public HouseAreaType HouseAreaType { get => _houseAreaType; set => _houseAreaType = value; }

    public GameEvent OnGoingToThisHouseArea => _onGoingToThisHouseArea;

    public GameEvent OnGoingToDifferentHouseArea => _onGoingToDifferentHouseArea;

    /// <summary>
    /// The subscription lasts until OnDestroy and does not follow the component being enabled or
    /// disabled.
    /// </summary>
    protected override void Awake() => MessageCenter.Instance.AddEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);

    private void OnGoingToArea(HouseArea area)
    {
        // Types are compared, not instances. With the type NONE configured, the first event fires
        // when the customisation view closes.
        if (area.Type == _houseAreaType) _onGoingToThisHouseArea.Invoke();
        else _onGoingToDifferentHouseArea.Invoke();
    }
}
