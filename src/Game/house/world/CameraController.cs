/*
 * Moves an unseen target and lets the camera rig ease after it. Awake measures the view, works out
 * the limits and subscribes to touches and messages. The touch handlers then shift _cameraTarget
 * within those limits, while its child _cameraSubTarget carries the rubber-band offset. In the
 * moving states Update calls MoveCamera, which eases the rig toward the sub target, and the
 * TryComplete methods end floor changes and forced moves. _state decides whether drags count: they
 * are ignored while it is busy. The limits belong to _currentFloorLevel, so they have to be
 * recalculated after that floor changes.
 */
using BravikWorld.Chat;
using BravikWorld.Core;
using BravikWorld.Core.Helpers;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;

namespace BravikWorld.House;

/// <summary>
/// The house's touch camera over floors: the rig follows the finger along one axis, rolls on after release, gives
/// like a rubber band at a floor's ends and snaps to the floor above or below after a long enough vertical drag.
/// </summary>
public class CameraController : CameraBase
{
    /// <summary>
    /// A fraction of the floor's height, not a length: on a floor 10 units high the target must be
    /// dragged 2 units before the floor changes.
    /// </summary>
    public const float FLOOR_LEVEL_MIN_DISTANCE_TO_MOVE = 0.2f;
    /// <summary>
    /// Also a fraction of the floor's height: at 10 units high, a floor change counts as done once
    /// the rig is less than 0.5 units away.
    /// </summary>
    public const float FLOOR_LEVEL_COMPLETE_MOVE_DISTANCE = 0.05f;
    /// <summary>
    /// World units along x, unlike the two fractions above.
    /// </summary>
    public const float TARGET_COMPLETE_MOVE_DISTANCE = 0.05f;
    /// <summary>
    /// Compared with a squared length, so the rig counts as arrived within 0.01 units.
    /// </summary>
    public const float CAMERA_MOVE_CLAMPING_SQR_DISTANCE = 0.0001f;
    public const float ONE_METTER_UNIT = 1.0f;
    public const string FloorIndexKey = "floorIndex";
    private const string TargetName = "CameraTarget";
    /// <summary>
    /// Negative because the camera moves against the finger: 50 pixels to the right shift the sub
    /// target by 50 / -100 = -0.5 units.
    /// </summary>
    private const float RubberBandPixelsPerUnit = -100f;
    private const float RubberBandLimit = 3f;
    private const float BlockerQueryDistance = 100f;

    public event Action? OnTryingToMoveCameraFloor;

    [SerializeField] private CameraFloorLevel? _currentFloorLevel;
    [SerializeField] private CameraFloorLevelContainer? _floorLevelContainer;
    [SerializeField] private Transform? _cameraTarget;
    [SerializeField] private bool _onlyMoveAlongAxes = true;
    [SerializeField] private float _cameraLerp = 9f;
    [SerializeField] private float _cameraMaxSpeed = 12f;
    [SerializeField] private float _rollOutSpeed = 10f;

    /// <summary>
    /// Holds the floor being snapped to until TryCompleteFloorChange clears it;
    /// AlignCameraImmediately overwrites it with the nearest floor.
    /// </summary>
    private CameraFloorLevel? _targetFloorLevel;
    /// <summary>
    /// Child of _cameraTarget and the point the rig really follows. Its local position is zero
    /// except during a rubber-band pull, so moving the target carries it along.
    /// </summary>
    private Transform? _cameraSubTarget;
    private float _totalTouchDistance;
    private Vector2 _startTouchPosition;
    private Vector2 _lastTouchPosition;
    private Vector2 _currentTouchPosition;
    private Vector3 _lastTouchWorldPosition;
    private Vector3 _currentTouchWorldPosition;
    /// <summary>
    /// The one finger that drives the camera, or null. Other fingers are ignored until it is
    /// cleared by the release or by the start of a floor change.
    /// </summary>
    private int? _currentTouchId;
    private Ray _ray;
    /// <summary>
    /// The last drag step in world units; on release it is multiplied by _rollOutSpeed to give the
    /// roll.
    /// </summary>
    private Vector3 _cameraTargetDeltaPosition;
    private Vector3 _cameraTargetPosition;
    /// <summary>
    /// The limits apply to the centre of the view, not its edges; half the view is already taken
    /// off in CalculateCameraTargetPositionMinMax.
    /// </summary>
    private Vector2 _cameraTargetPositionMin;
    private Vector2 _cameraTargetPositionMax;
    private Vector3 _lastCameraPosition;
    private Vector3 _currentCameraPosition;
    private Vector3 _deltaCameraPosition;
    private bool _isTouchVertical;
    private bool _startedOverUi;
    private bool _isTouchDistanceChecked;
    private CameraControllerDirection _touchDirection;
    /// <summary>
    /// Set when House_CameraVerticalMoveStart is sent, so that SetState sends the matching end
    /// message once.
    /// </summary>
    private bool _cameraMovingVertically;
    /// <summary>
    /// Half the view's width and height in world units, measured once in Awake; a view 10 units
    /// high gives Y = 5.
    /// </summary>
    private Vector3 _cameraOffset;
    private CameraControllerState _state;
    private bool _initialized;
    private bool _isTouching;
    private bool _listensToTouches;

    public Transform CameraTransform { get; private set; } = null!;

    public CameraControllerState State => _state;

    public CameraFloorLevel? CurrentFloorLevel { get => _currentFloorLevel; set => _currentFloorLevel = value; }

    public CameraFloorLevelContainer? FloorLevelContainer { get => _floorLevelContainer; set => _floorLevelContainer = value; }

    /// <summary>The index of the floor whose height is nearest to the rig's.</summary>
    public int CurrentFloorLevelID => _floorLevelContainer != null ? _floorLevelContainer.GetNearestLevelIndex(Transform.Position) : 0;

    public Vector2 TargetPositionMin => _cameraTargetPositionMin;

    public Vector2 TargetPositionMax => _cameraTargetPositionMax;

    public bool IsIdle => _state == CameraControllerState.Idle;

    public bool IsMoving => _state is CameraControllerState.MovingManually or CameraControllerState.ForceToTarget or CameraControllerState.SnappingToFloorLevel;

    public bool IsMovingVertically => _state == CameraControllerState.SnappingToFloorLevel;

    public bool IsNotLockedOrChangingFloor => !IsBusy;

    /// <summary>
    /// States in which drags and floor steps are refused. MovingManually is left out, so a new drag
    /// can take over a rolling camera. This class does not enter Locked by itself; that comes
    /// through the public SetState.
    /// </summary>
    private bool IsBusy => _state is CameraControllerState.Locked or CameraControllerState.ForceToTarget or CameraControllerState.SnappingToFloorLevel;

    public Transform GetCameraTarget() => _cameraTarget!;

    /// <summary>
    /// Gives the target's place between the horizontal limits as a fraction: with limits -5 and 5,
    /// x = 0 gives 0.5. Limits that coincide give 0 instead of a division by zero.
    /// </summary>
    public float GetCameraCurrentPercent()
    {
        float range = _cameraTargetPositionMax.X - _cameraTargetPositionMin.X;
        return range == 0f ? 0f : (_cameraTarget!.Position.X - _cameraTargetPositionMin.X) / range;
    }

    /// <summary>
    /// The order matters here: the target takes the rig's pose, then the view is measured, then the
    /// limits are computed from both the view and the floor, and only then can the align step clamp
    /// against them.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        if (_floorLevelContainer == null) throw new UnassignedReferenceException("The floor level container needs to be assigned on the " + GameObject.Name + " game object!");
        CameraTransform = Transform;
        if (_cameraTarget == null) _cameraTarget = new GameObject(TargetName).Transform;
        if (_cameraSubTarget == null)
        {
            _cameraSubTarget = new GameObject(TargetName).Transform;
            _cameraSubTarget.SetParent(_cameraTarget, false);
            _cameraSubTarget.LocalPosition = Vector3.Zero;
        }
        _cameraTarget.Position = CameraTransform.Position;
        _cameraTarget.Rotation = CameraTransform.Rotation;
        _cameraTargetPosition = _cameraTarget.Position;
        _cameraOffset = Camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0f)) - Camera.ViewportToWorldPoint(Vector3.Zero);
        CalculateCameraTargetPositionMinMax();
        AlignCameraImmediately();
        _floorLevelContainer.Initialize();
        var messages = MessageCenter.Instance;
        // Touch and menu listeners are added once and only in play mode. Update does nothing until
        // _initialized is set here.
        if (!_initialized && Application.IsPlaying)
        {
            var input = KezInput.Instance;
            input.OnTouchDown += HandleOnTouchDown;
            input.OnTouching += HandleOnTouching;
            input.OnTouchUp += HandleOnTouchUp;
            _listensToTouches = true;
            messages.AddEventListener(MessageID.House_ShowGameMenu, OnReleaseAllTouch);
            messages.AddEventListener(MessageID.House_HideGameMenu, OnReleaseAllTouch);
            messages.AddEventListener<MinigameEntry>(MessageID.House_Start_GotoPlayables, OnGotoPlayables);
            _initialized = true;
        }
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoToHouseArea);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.AddUniqueEventListener<Vector3>(MessageID.House_CameraSnapToPosition, CameraSnapToPosition);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var messages = MessageCenter.Instance;
        if (_listensToTouches)
        {
            // The input object may already be gone during teardown, so it is fetched through
            // Existing and checked for null before the handlers are taken off.
            var input = KezInput.Existing;
            if (input != null)
            {
                input.OnTouchDown -= HandleOnTouchDown;
                input.OnTouching -= HandleOnTouching;
                input.OnTouchUp -= HandleOnTouchUp;
            }
            messages.RemoveEventListener(MessageID.House_ShowGameMenu, OnReleaseAllTouch);
            messages.RemoveEventListener(MessageID.House_HideGameMenu, OnReleaseAllTouch);
            messages.RemoveEventListener<MinigameEntry>(MessageID.House_Start_GotoPlayables, OnGotoPlayables);
        }
        messages.RemoveEventListener<Vector3>(MessageID.House_CameraSnapToPosition, CameraSnapToPosition);
        messages.RemoveEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoToHouseArea);
    }

    protected override void Update()
    {
        if (!_initialized) return;
        switch (_state)
        {
            case CameraControllerState.SnappingToFloorLevel:
                // MoveCamera runs first because the completion check reads _lastCameraPosition,
                // which MoveCamera updates.
                MoveCamera();
                TryCompleteFloorChange();
                break;
            case CameraControllerState.MovingManually:
                MoveCamera();
                break;
            case CameraControllerState.ForceToTarget:
                MoveCamera();
                TryCompleteForcedMove();
                break;
        }
    }

    // ----- limits and alignment -----

    public void CalculateCameraTargetPositionMinMax()
    {
        var current = _currentFloorLevel;
        if (current == null || _floorLevelContainer == null) return;
        _floorLevelContainer.GetFloorLevelNeighbour(out var previous, current, false);
        _floorLevelContainer.GetFloorLevelNeighbour(out var next, current, true);
        var p = (previous ?? current).Transform.Position;
        var n = (next ?? current).Transform.Position;
        var collider = current.FloorCollider;
        var size = collider != null ? collider.Size : new Vector2(current.FloorBounds.Size.X, current.FloorBounds.Size.Y);
        var offset = collider != null ? collider.Offset : Vector2.Zero;
        // A floor smaller than the view is treated as being as large as the view. Without this the
        // minimum could exceed the maximum; with it, the floor's own share of the range shrinks to
        // a single point.
        var half = new Vector2(MathF.Max(size.X / 2f, _cameraOffset.X), MathF.Max(size.Y / 2f, _cameraOffset.Y));
        _cameraTargetPositionMin = new Vector2(p.X - half.X + offset.X + _cameraOffset.X, p.Y - half.Y + offset.Y + _cameraOffset.Y);
        _cameraTargetPositionMax = new Vector2(n.X + half.X + offset.X - _cameraOffset.X, n.Y + half.Y + offset.Y - _cameraOffset.Y);
    }

    /// <summary>
    /// Keeps the cached position and the target's transform equal; z is passed through unclamped.
    /// </summary>
    private void ClampCameraTargetPosition()
    {
        _cameraTargetPosition = new Vector3(
            Mathf.Clamp(_cameraTargetPosition.X, _cameraTargetPositionMin.X, _cameraTargetPositionMax.X),
            Mathf.Clamp(_cameraTargetPosition.Y, _cameraTargetPositionMin.Y, _cameraTargetPositionMax.Y),
            _cameraTargetPosition.Z);
        _cameraTarget!.Position = _cameraTargetPosition;
    }

    /// <summary>
    /// Jumps the rig to the clamped target and takes the floor nearest to the new height as the
    /// current one. It clamps with the limits as they stand and does not recalculate them, so
    /// callers that may change floor do that afterwards.
    /// </summary>
    public void AlignCameraImmediately()
    {
        _cameraTargetPosition = _cameraTarget!.Position;
        ClampCameraTargetPosition();
        CameraTransform.Position = _cameraTargetPosition;
        _lastCameraPosition = CameraTransform.Position;
        if (_floorLevelContainer != null && _floorLevelContainer.TryGetFloor(CurrentFloorLevelID, out var floor))
        {
            _targetFloorLevel = floor;
            _currentFloorLevel = floor;
        }
    }

    private bool IsNearHorizontalLimit()
    {
        float x = CameraTransform.Position.X;
        // True within one unit of either end, or past it. With limits -5 and 5, x = 4.5 gives 0.5
        // < 1 and x = -4.5 gives -0.5 > -1, while x = 0 passes neither test.
        return _cameraTargetPositionMax.X - x < ONE_METTER_UNIT || _cameraTargetPositionMin.X - x > -ONE_METTER_UNIT;
    }

    // ----- touches -----

    private void HandleOnTouchDown(KezTouch touch)
    {
        if (_currentTouchId.HasValue) return;
        var world = Camera.ScreenToWorldPoint(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));
        // A blocker under the finger means the touch is not claimed at all, so its later move and
        // release events fail the finger check.
        if (SortedRaycaster.RaycastForwardUnsorted<ICameraBlocker>(new Vector2(world.X, world.Y), Physics2D.AllLayers, out var blockers) && blockers.Count > 0) return;
        _isTouching = true;
        // A touch that begins over the UI still claims the finger, so no second finger can drag
        // meanwhile, but its moves are ignored.
        _startedOverUi = touch.isOverUI;
        _totalTouchDistance = 0f;
        _isTouchDistanceChecked = false;
        _isTouchVertical = false;
        // Clears the previous drag's last step, so a tap without movement does not roll the camera
        // on release.
        _cameraTargetDeltaPosition = Vector3.Zero;
        _currentTouchId = touch.fingerId;
        _startTouchPosition = touch.touchPosition;
        _lastTouchPosition = touch.touchPosition;
    }

    private void HandleOnTouching(KezTouch touch)
    {
        if (!Enabled || !_currentTouchId.HasValue || _currentTouchId.Value != touch.fingerId || _startedOverUi) return;
        if (IsBusy || touch.touchPhase != TouchPhase.Moved) return;
        _currentTouchPosition = touch.touchPosition;
        _currentTouchWorldPosition = TouchOnFloor(_currentTouchPosition);
        // Adds up the path travelled, not the straight distance from the start, so a small
        // back-and-forth movement can also pass the threshold.
        _totalTouchDistance += Vector2.Distance(_lastTouchPosition, _currentTouchPosition);
        _lastTouchWorldPosition = TouchOnFloor(_lastTouchPosition);
        var screenDelta = _currentTouchPosition - _lastTouchPosition;
        // Advanced even when the threshold below is not met, so the movement spent reaching it is
        // dropped and the camera does not jump when the drag takes hold.
        _lastTouchPosition = _currentTouchPosition;
        if (!_isTouchDistanceChecked)
        {
            if (_totalTouchDistance / CameraControllerTouchCalculator.ScreenPixelsPerCm < CameraControllerTouchCalculator.MIN_DISTANCE_IN_CENTIMETERS) return;
            _isTouchDistanceChecked = true;
            // The axis is chosen once per touch, from the start point to the present one, and kept
            // until release even if the finger turns.
            _touchDirection = CameraControllerTouchCalculator.GetTouchDirection(_startTouchPosition, _currentTouchPosition);
            _isTouchVertical = _touchDirection is CameraControllerDirection.Up or CameraControllerDirection.Down;
            if (_isTouchVertical)
            {
                MessageCenter.Instance.TriggerEvent(MessageID.House_CameraVerticalMoveStart, MessageReceiverID.UNLINKED);
                _cameraMovingVertically = true;
            }
        }
        // Near an end, a sideways drag also stretches the sub target by up to 3 units past the
        // clamped target, and the rig follows it there.
        if (IsNearHorizontalLimit() && !_isTouchVertical)
        {
            var local = _cameraSubTarget!.LocalPosition;
            float x = Mathf.Clamp(local.X + screenDelta.X / RubberBandPixelsPerUnit, -RubberBandLimit, RubberBandLimit);
            _cameraSubTarget.LocalPosition = new Vector3(x, local.Y, local.Z);
        }
        else
        {
            // Away from the ends the target takes over any stretch that is left and the sub target
            // returns to zero; its world position stays the same, so the view does not jump.
            _cameraTarget!.Position = _cameraSubTarget!.Position;
            _cameraSubTarget.LocalPosition = Vector3.Zero;
        }
        MoveCameraTarget(_lastTouchWorldPosition, _currentTouchWorldPosition, _isTouchVertical);
    }

    private void HandleOnTouchUp(KezTouch touch)
    {
        if (!_currentTouchId.HasValue || _currentTouchId.Value != touch.fingerId) return;
        _isTouching = false;
        _startedOverUi = false;
        // Runs before the roll below, because it may move the target to another floor's height.
        // The vertical part of the last step is then zeroed, so the roll cannot push the target
        // off that height.
        if (_onlyMoveAlongAxes && _isTouchVertical && !IsBusy)
        {
            TryMoveCameraVertically();
            _cameraTargetDeltaPosition = new Vector3(_cameraTargetDeltaPosition.X, 0f, _cameraTargetDeltaPosition.Z);
        }
        _currentTouchId = null;
        // Releasing the stretch lets the rig ease back to the clamped target.
        _cameraSubTarget!.LocalPosition = Vector3.Zero;
        // Rolls on by the last step times _rollOutSpeed: a step of 0.1 units at speed 10 carries
        // the target 1 unit further, cut off at the limits.
        _cameraTargetPosition = _cameraTarget!.Position + _cameraTargetDeltaPosition * _rollOutSpeed;
        ClampCameraTargetPosition();
    }

    /// <summary>
    /// Uses only the ray's origin and ignores its direction, so x and y are right for an
    /// orthographic view along z. The floor's depth is the same for both points of a drag and
    /// cancels out of the step.
    /// </summary>
    private Vector3 TouchOnFloor(Vector2 screen)
    {
        _ray = Camera.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));
        float depth = _currentFloorLevel != null ? _currentFloorLevel.Transform.Position.Z : 0f;
        return new Vector3(_ray.Origin.X, _ray.Origin.Y, depth);
    }

    private void MoveCameraTarget(Vector3 lastWorld, Vector3 currentWorld, bool vertical)
    {
        // Last minus current, so the scene follows the finger: a finger moving 1 unit right moves
        // the target 1 unit left.
        var step = lastWorld - currentWorld;
        if (_onlyMoveAlongAxes) step = vertical ? new Vector3(0f, step.Y, step.Z) : new Vector3(step.X, 0f, step.Z);
        _cameraTargetDeltaPosition = step;
        _cameraTargetPosition = _cameraTarget!.Position + step;
        ClampCameraTargetPosition();
        SetState(CameraControllerState.MovingManually);
    }

    // ----- floors -----

    private void TryMoveCameraVertically()
    {
        if (_currentFloorLevel == null) return;
        float height = _currentFloorLevel.FloorHeight;
        float floorY = _currentFloorLevel.Transform.Position.Y;
        float ratio = height == 0f ? 0f : (_cameraTarget!.Position.Y - floorY) / height;
        if (MathF.Abs(ratio) >= FLOOR_LEVEL_MIN_DISTANCE_TO_MOVE)
        {
            MoveToFloorLevel(ratio > 0f);
            return;
        }
        var p = _cameraTarget!.Position;
        _cameraTarget.Position = new Vector3(p.X, floorY, p.Z);
    }

    public void MoveToNextFloorLevel() => MoveToFloorLevel(true);

    public void MoveToPreviousFloorLevel() => MoveToFloorLevel(false);

    public void MoveToFloorLevel(bool moveToNext)
    {
        // Raised before the checks, so listeners hear of an attempt even when the camera is busy
        // or there is no further floor.
        OnTryingToMoveCameraFloor?.Invoke();
        if (IsBusy || _floorLevelContainer == null) return;
        if (!_floorLevelContainer.GetFloorLevelNeighbour(out var neighbour, _currentFloorLevel, moveToNext)) return;
        MoveToFloorLevel(neighbour!);
    }

    /// <summary>
    /// Starts the snap without the busy check of the overload above; only the current floor is
    /// refused. Dropping the finger stops the running drag from steering the target during the
    /// snap.
    /// </summary>
    public void MoveToFloorLevel(CameraFloorLevel level)
    {
        if (level == _currentFloorLevel) return;
        _targetFloorLevel = level;
        SetState(CameraControllerState.SnappingToFloorLevel);
        _currentTouchId = null;
        var p = _cameraTarget!.Position;
        _cameraTarget.Position = new Vector3(p.X, level.Transform.Position.Y, p.Z);
        _cameraTargetPosition = _cameraTarget.Position;
    }

    /// <summary>
    /// Ends the snap once the rig is within 5 percent of the floor's height; a floor of zero height
    /// completes at once.
    /// </summary>
    private void TryCompleteFloorChange()
    {
        if (_state != CameraControllerState.SnappingToFloorLevel || _targetFloorLevel == null) return;
        float height = _targetFloorLevel.FloorHeight;
        float gap = MathF.Abs(_targetFloorLevel.Transform.Position.Y - _lastCameraPosition.Y);
        if (height != 0f && gap / height >= FLOOR_LEVEL_COMPLETE_MOVE_DISTANCE) return;
        // Kept in a local because AlignCameraImmediately replaces _targetFloorLevel with the floor
        // it finds nearest.
        var target = _targetFloorLevel;
        AlignCameraImmediately();
        _currentFloorLevel = target;
        _targetFloorLevel = null;
        // Must follow the change of _currentFloorLevel, whose neighbours set the new limits.
        CalculateCameraTargetPositionMinMax();
        // Set before the messages below, so their listeners already find the camera idle.
        SetState(CameraControllerState.Idle);
        int index = CurrentFloorLevelID;
        var messages = MessageCenter.Instance;
        messages.TriggerEvent(MessageID.Gameplay_CameraChangedFloor, MessageReceiverID.UNLINKED);
        messages.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, index, MessageReceiverID.UNLINKED);
        GlobalVariables.Set(FloorIndexKey, index);
    }

    // ----- moving the rig -----

    private void MoveCamera()
    {
        // A held finger keeps the move open even when the rig has caught up, as the drag may go
        // on.
        if (!_isTouching && (CameraTransform.Position - _cameraSubTarget!.Position).SqrMagnitude < CAMERA_MOVE_CLAMPING_SQR_DISTANCE)
        {
            // Near a horizontal end the jump is left out and the rig only eases on toward the sub
            // target.
            if (!IsNearHorizontalLimit()) AlignCameraImmediately();
            MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, CurrentFloorLevelID, MessageReceiverID.UNLINKED);
            SetState(CameraControllerState.Idle);
        }
        // The share of the remaining way covered in this frame: at 1/60 s and a lerp of 9 it is
        // 0.15, so a gap of 2 units closes by 0.3. Clamping to 1 keeps a long frame from
        // overshooting.
        float a = Mathf.Clamp(Time.DeltaTime * _cameraLerp, 0f, 1f);
        var rig = CameraTransform.Position;
        _currentCameraPosition = rig + (_cameraSubTarget!.Position - rig) * a;
        // _cameraMaxSpeed caps the length of this one step in world units.
        _deltaCameraPosition = Vector3.ClampMagnitude(_currentCameraPosition - _lastCameraPosition, _cameraMaxSpeed);
        CameraTransform.Position = rig + _deltaCameraPosition;
        _lastCameraPosition = CameraTransform.Position;
    }

    /// <summary>
    /// Takes a GameObject or a Component and aligns the rig with it along x only, so the floor
    /// stays as it is. Anything else, null included, logs an error and sets the camera to Idle.
    /// </summary>
    public void ForceMoveToTarget(object? userData)
    {
        var target = userData as GameObject ?? (userData as Component)?.GameObject;
        if (target == null)
        {
            SetState(CameraControllerState.Idle);
            EngineLog.Error("ForceMoveToTarget: the argument " + (userData?.ToString() ?? "null") + " is not a scene object.", this);
            return;
        }
        SetState(CameraControllerState.ForceToTarget);
        var p = _cameraTarget!.Position;
        _cameraTarget.Position = new Vector3(target.Transform.Position.X, p.Y, p.Z);
        _cameraTargetPosition = _cameraTarget.Position;
    }

    /// <summary>
    /// Compares x only, since that is all a forced move changes; the remaining gap of under 0.05
    /// units is closed by a jump.
    /// </summary>
    private void TryCompleteForcedMove()
    {
        if (MathF.Abs(_cameraTarget!.Position.X - _lastCameraPosition.X) >= TARGET_COMPLETE_MOVE_DISTANCE) return;
        AlignCameraImmediately();
        SetState(CameraControllerState.Idle);
    }

    public void SetState(CameraControllerState state)
    {
        if (state == _state) return;
        // The end message goes out only if a vertical drag had started, and before _state changes,
        // so its listeners still see the moving state. Leaving Locked for Idle sends nothing and
        // keeps the flag.
        if (state == CameraControllerState.Idle && _cameraMovingVertically
            && _state is CameraControllerState.SnappingToFloorLevel or CameraControllerState.MovingManually or CameraControllerState.ForceToTarget)
        {
            MessageCenter.Instance.TriggerEvent<object?>(MessageID.House_CameraVerticalMoveEnd, null, MessageReceiverID.UNLINKED);
            _cameraMovingVertically = false;
        }
        _state = state;
    }

    // ----- messages -----

    public void CameraSnapToPosition(Vector3 position)
    {
        var floorBefore = _currentFloorLevel;
        _cameraTarget!.Position = position;
        AlignCameraImmediately();
        if (_currentFloorLevel != floorBefore) CalculateCameraTargetPositionMinMax();
        // A jump is a finished move: the mascots come into view as after any move, on the floor now shown.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, CurrentFloorLevelID, MessageReceiverID.UNLINKED);
    }

    private void OnReleaseAllTouch() => ZunInputManager.Instance?.ClearInput();

    private void OnGotoPlayables(MinigameEntry entry) => SetState(CameraControllerState.Idle);

    /// <summary>
    /// Dragging works only outside the house areas, as HandleOnTouching checks Enabled.
    /// </summary>
    private void OnGoToHouseArea(HouseArea area) => Enabled = area.Type == HouseAreaType.NONE;

    private void OnReachHouseArea(HouseArea area)
    {
        if (!IsIdle) return;
        // Brings the target to where the rig now stands, so the next move starts from there and
        // not from the target's old place.
        _cameraTarget!.Position = CameraTransform.Position;
        AlignCameraImmediately();
    }
}
