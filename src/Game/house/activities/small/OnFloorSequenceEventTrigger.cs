using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// Fires its scene event when the camera arrives at the target floor after another floor change: the start arms
/// it, an arrival at the target fires and disarms, the next change arms it again.
/// </summary>
public class OnFloorSequenceEventTrigger : Behaviour
{
    public CameraController? _cameraController;
    public int _fromFloor = -1;
    public int _targetFloor = -1;
    public readonly EditorEvent _onChangedFloor = new();
    public bool _fromFloorReached;
    public int _currentFloor = -1;

    protected override void Awake()
    {
        if (_cameraController == null) _cameraController = FindFirstObjectByType<CameraController>();
    }

    protected override void Start()
    {
        if (_cameraController != null) OnChangedFloor(_cameraController.CurrentFloorLevelID);
        MessageCenter.Instance.AddUniqueEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnChangedFloor);
    }

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnChangedFloor);

    public void OnChangedFloor(int floor)
    {
        if (floor == _currentFloor) return;
        _currentFloor = floor;
        if (!_fromFloorReached)
        {
            _fromFloorReached = true;
            return;
        }
        if (floor != _targetFloor) return;
        _fromFloorReached = false;
        _onChangedFloor.Invoke();
    }
}
