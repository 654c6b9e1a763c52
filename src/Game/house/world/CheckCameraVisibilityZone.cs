/*
 * While enabled, waits for Gameplay_CameraMovingEnds, which carries a floor index, and then tests
 * the pivot's horizontal position against the main camera's view. The configured zone picks the
 * inset for that test, and _onMovedOut is invoked when it fails.
 */
using BravikWorld.Core;
using BravikWorld.Core.Extensions;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Raises an event when a point is outside the view after the house camera comes to rest.</summary>
public class CheckCameraVisibilityZone : Behaviour
{
    [SerializeField] private VisibilityZone _visibilityZone;
    [SerializeField] private float _comfortZonePercentage = 0.1f;
    [SerializeField] private float _presentationZonePercentage = 0.1f;
    [SerializeField] private Transform? _checkingPivot;
    [SerializeField] private GameEvent _onMovedOut = new();
    private CameraController? _camController;

    public Transform? CheckingPivot { get => _checkingPivot; set => _checkingPivot = value; }

    public VisibilityZone VisibilityZone { get => _visibilityZone; set => _visibilityZone = value; }

    public GameEvent OnMovedOut => _onMovedOut;

    protected override void OnEnable() => MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMoveEnds);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener<int>(MessageID.Gameplay_CameraMovingEnds, OnCameraMoveEnds);

    /// <summary>
    /// Looked up on first use and then kept; a scene without a controller throws here.
    /// </summary>
    private CameraController CamController => _camController ??= FindFirstObjectByType<CameraController>()
        ?? throw new InvalidOperationException("There is no Camera Controller in the scene!... Please add one.");

    public void OnCameraMoveEnds(int floorIndex)
    {
        // The null check comes first, so without a pivot the controller is not looked up. A
        // message for a floor other than the one nearest to the rig is ignored.
        if (_checkingPivot == null || floorIndex != CamController.CurrentFloorLevelID) return;
        float inset = _visibilityZone switch
        {
            VisibilityZone.CAMERA => 0f,
            VisibilityZone.COMFORT => _comfortZonePercentage,
            VisibilityZone.PRESENTATION => _presentationZonePercentage,
            _ => -1f,
        };
        var camera = Camera.Main;
        // Having no main camera counts as out of view, so the event is raised then too.
        if (camera == null || !_checkingPivot.Position.IsInsideCameraX(camera, inset)) _onMovedOut.Invoke();
    }
}
