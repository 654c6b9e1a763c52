/*
 * Moves a two-level rig: the parent glides sideways between areas, while the child camera changes
 * its size and local height. Requests come through messages or direct calls, and zoom, height and
 * glide each have their own tween, so they can run together. Awake records the camera's size and
 * culling mask as the state to return to. Work queued in the zoom-in list runs when a zoom-in
 * completes.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// The house camera rig's zoom, the child camera's height and the glide to a house area. The rig carries this
/// component; the orthographic camera is its child.
/// </summary>
public class CameraBase : Behaviour
{
    public const float CAMERA_ZOOM_OUT_SIZE = 11.0f;
    public const float CAMERA_ZOOM_DURATION = 0.5f;
    public const float CAMERA_MOVE_UP_LOCAL_POSITION = 0.0f;
    public const float CAMERA_MOVE_DOWN_LOCAL_POSITION = -2.45f;
    public const float CAMERA_LOCAL_MOVE_DURATION = 0.5f;
    // The zoom-out and the move down are quicker than the way back.
    private const float ZoomOutDuration = 0.35f;
    private const float AreaMoveDuration = 0.5f;
    private static readonly Vector3 TestPosition = new(-2.2f, 23.6f, 0f);

    [SerializeField] private Camera? _camera;

    /// <summary>Run once when the next zoom-in ends, then cleared.</summary>
    public readonly List<Action> OnCameraZoomIn = new();

    /// <summary>
    /// Both cached values are taken once in Awake, so the camera must be assigned and set up before
    /// the rig is first activated. The scene builder keeps the holder inactive until then.
    /// </summary>
    private int _cachedCullingMask;
    private float _cachedZoomInSize;
    private Tween? _cameraZoomTween;
    private Tween? _cameraVerticalMovingTween;
    private Tween? _cameraHorizontalMovingTween;

    public Camera Camera { get => _camera!; set => _camera = value; }

    protected override void Awake()
    {
        if (_camera == null) throw new UnassignedReferenceException("Main camera needs to be assigned on the " + GameObject.Name + " game object!");
        _cachedZoomInSize = _camera.OrthographicSize;
        _cachedCullingMask = _camera.CullingMask;
        var messages = MessageCenter.Instance;
        messages.AddUniqueEventListener(MessageID.House_CameraZoomIn, OnZoomIn);
        messages.AddUniqueEventListener(MessageID.House_CameraZoomOut, OnZoomOut);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_CameraToHouseArea, CameraMoveToHouseArea);
    }

    protected override void OnDestroy()
    {
        _cameraZoomTween?.Kill();
        _cameraVerticalMovingTween?.Kill();
        _cameraHorizontalMovingTween?.Kill();
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener(MessageID.House_CameraZoomIn, OnZoomIn);
        messages.RemoveEventListener(MessageID.House_CameraZoomOut, OnZoomOut);
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, CameraMoveToHouseArea);
    }

    private void OnZoomIn()
    {
        CameraZoomIn();
        CameraUp();
    }

    private void OnZoomOut()
    {
        CameraZoomOut();
        CameraDown();
    }

    public void CameraZoomOut()
    {
        // Stops a zoom still under way, since two tweens would otherwise write the same size in
        // turn.
        _cameraZoomTween?.Kill();
        _cameraZoomTween = Camera.TweenOrthoSize(CAMERA_ZOOM_OUT_SIZE, ZoomOutDuration);
    }

    public void CameraZoomIn()
    {
        _cameraZoomTween?.Kill();
        // Returns to the size the camera had in Awake; reaching it triggers the queued callbacks.
        _cameraZoomTween = Camera.TweenOrthoSize(_cachedZoomInSize, CAMERA_ZOOM_DURATION).OnComplete(RunZoomInCallbacks);
    }

    public void CameraDown()
    {
        _cameraVerticalMovingTween?.Kill();
        _cameraVerticalMovingTween = Camera.Transform.TweenLocalMoveY(CAMERA_MOVE_DOWN_LOCAL_POSITION, ZoomOutDuration);
    }

    public void CameraUp()
    {
        _cameraVerticalMovingTween?.Kill();
        _cameraVerticalMovingTween = Camera.Transform.TweenLocalMoveY(CAMERA_MOVE_UP_LOCAL_POSITION, CAMERA_LOCAL_MOVE_DURATION);
    }

    private void RunZoomInCallbacks()
    {
        // The list is copied and cleared before anything runs, so a callback can queue another one
        // without disturbing the loop. The new one waits for the next zoom-in.
        var callbacks = OnCameraZoomIn.ToArray();
        OnCameraZoomIn.Clear();
        foreach (var callback in callbacks) callback();
    }

    public void CameraMoveToHouseArea(HouseArea area)
    {
        if (area.Type != HouseAreaType.NONE)
        {
            _cameraHorizontalMovingTween?.Kill();
            // Only the area's X is used; the rig keeps its own height and depth.
            var p = Transform.Position;
            _cameraHorizontalMovingTween = Transform.TweenMove(new Vector3(area.Position.X, p.Y, p.Z), AreaMoveDuration).OnComplete(area.OnReachedArea);
            return;
        }
        // No area means leaving the customisation view. The rig stays where it is, and the
        // "reached" message is held back until a zoom-in completes, so one must finish after this
        // call for listeners to hear it.
        OnCameraZoomIn.Add(OnExitHouseCustomizationMenu);
    }

    private static void OnExitHouseCustomizationMenu()
        => MessageCenter.Instance.TriggerEvent(MessageID.House_OnCameraReachHouseArea, HouseArea.None(), MessageReceiverID.UNLINKED);

    public void CameraCullCachedMask() => Camera.CullingMask = _cachedCullingMask;

    /// <summary>
    /// An empty mask makes the camera draw no objects until the cached mask is restored.
    /// </summary>
    public void CameraCullCachedNothing() => Camera.CullingMask = 0;

    /// <summary>
    /// Sets the child's local height at once, without the tween that CameraUp uses; the rig itself
    /// does not move.
    /// </summary>
    public void ResetCameraPositionY()
    {
        var local = Camera.Transform.LocalPosition;
        Camera.Transform.LocalPosition = new Vector3(local.X, 0f, local.Z);
    }

    /// <summary>
    /// Places the whole rig, including depth, in one step and without a reached-area callback.
    /// </summary>
    public void SnapCameraToPosition(Vector3 position) => Transform.Position = position;

    public void TestCameraPosition() => Transform.Position = new Vector3(TestPosition.X, TestPosition.Y, Transform.Position.Z);
}
