using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>A button of the customisation view: moves in its direction, or leaves the view when it has none.</summary>
public class GoToHouseAreaBroadcaster : Behaviour
{
    [SerializeField] private Directions _direction;

    public Directions Direction { get => _direction; set => _direction = value; }

    public void Broadcast()
    {
        if (_direction != Directions.NONE)
            MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseAreaDirection, _direction, MessageReceiverID.UNLINKED);
        else
            MessageCenter.Instance.TriggerEvent(MessageID.House_CameraToHouseArea, HouseArea.None(), MessageReceiverID.UNLINKED);
    }
}
