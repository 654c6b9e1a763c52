/*
 * Runs a drag from the touches its receivers report to a target position that a KezDragMode
 * applies. HandleOnTouch adopts a finger and registers the object with KezDragManager, whose
 * per-frame KezUpdate first measures finger travel and, once dragging, casts the newest finger
 * into the drag area. Modes with a fixed step are also registered for KezFixedUpdate, which reuses
 * the target KezUpdate left. Touch-ups come straight from KezInput, since a finger may lift away
 * from the object. Awake has to run first, because it makes the subscriptions and the mode.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Makes an object draggable: a touch on one of its receivers is adopted, the drag starts past the threshold,
/// the newest finger steers, and it ends when the last finger lifts.
/// </summary>
public abstract class KezDrag : Behaviour
{
    public enum DragState
    {
        Idle = 0,
        Dragging = 1,
    }

    public delegate void DragHandler(KezDrag drag);

    public event DragHandler? OnDragStart;
    public event DragHandler? OnDragging;
    public event DragHandler? OnDragEnd;

    public DragState dragState = DragState.Idle;
    public KezDragMode? dragMode;
    public KezDragSettings? settings;
    public List<KezTouch> touches = new();
    public Transform? myTransform;
    public Vector2 initialOffset;
    public float totalDistance;
    public Vector3? targetNormal;
    public Vector3? targetPosition;
    public KezDragManager? kezDragManager;
    public bool isKezUpdateRegistered;
    public Ray ray;

    private KezInput? _touchSource;

    public DragState State => dragState;

    public KezDragSettings Settings => settings ??= new KezDragSettings();

    public Transform MyTransform => myTransform ?? Transform;

    public abstract KezDragAreaController DragAreaController { get; }

    public abstract void SetMode(KezDragModeType newModeType);

    public abstract bool HasRigidbody();

    protected override void Awake()
    {
        var s = Settings;
        if (s.raycastReceivers == null || s.raycastReceivers.Length == 0)
        {
            var own = GetComponent<KezRaycastReceiver>();
            // This can put a null in the array, hence the null checks wherever the receivers are
            // walked.
            s.raycastReceivers = new[] { own };
            if (own == null) EngineLog.Error("Please specify raycast receiver for " + GameObject.Name);
        }
        if (s.raycastCamera == null) s.raycastCamera = Camera.Main;
        foreach (var receiver in s.raycastReceivers)
            if (receiver != null) receiver.OnTouch += HandleOnTouch;
        _touchSource = KezInput.Instance;
        _touchSource.OnTouchUp += HandleOnTouchUp;
        touches = new List<KezTouch>(s.maxTouches);
        myTransform = Transform;
        SetMode(s.dragModeType);
        kezDragManager = KezDragManager.Instance;
    }

    protected override void OnDestroy()
    {
        if (_touchSource != null) _touchSource.OnTouchUp -= HandleOnTouchUp;
        // The receivers are read from the settings again, so they must still be the ones Awake
        // subscribed to.
        foreach (var receiver in Settings.raycastReceivers ?? Array.Empty<KezRaycastReceiver?>())
            if (receiver != null) receiver.OnTouch -= HandleOnTouch;
        if (kezDragManager != null)
        {
            kezDragManager.UnRegisterKezUpdate(this);
            kezDragManager.UnRegisterKezFixedUpdate(this);
        }
    }

    public void TriggerEvent(DragHandler? handler) => handler?.Invoke(this);

    /// <summary>
    /// Only adopts the touch; the drag itself still begins through CheckStart or a call to
    /// StartDragging.
    /// </summary>
    public void ForceStartDragging(KezRaycastHit raycastHit) => HandleOnTouch(raycastHit);

    public void ForceStopDragging()
    {
        // HandleOnTouchUp removes from the list, so a copy is walked. The steering finger comes
        // last and triggers StopDragging if autoStartStop is set; otherwise the state stays
        // Dragging.
        foreach (var touch in touches.ToArray()) HandleOnTouchUp(touch);
    }

    public bool HasPlane() => DragAreaController != null && DragAreaController.fallbackPlane != null;

    public void InstantiateDragPlane()
    {
        var planeObject = new GameObject(GameObject.Name + "FallBackDragPlane");
        planeObject.Transform.Position = MyTransform.Position;
        DragAreaController.fallbackPlane = planeObject.AddComponent<KezPlane>();
    }

    public bool PlaneInitialised() => HasPlane();

    public void InstantiatePlane() => InstantiateDragPlane();

    public bool DidDragModeChanged() => dragMode != null && dragMode.dragModeType != Settings.dragModeType;

    public void StartDragging()
    {
        if (dragState == DragState.Dragging)
        {
            EngineLog.Error("You are already dragging this object.");
            return;
        }
        // Set before the mode and the event run, so handlers already see Dragging and a nested
        // call is turned away above.
        dragState = DragState.Dragging;
        dragMode?.StartDragging();
        if (dragMode != null && dragMode.HasKezFixedUpdate()) kezDragManager?.RegisterKezFixedUpdate(this);
        TriggerEvent(OnDragStart);
        if (DragAreaController.CollidersCount() == 0 && DragAreaController.fallbackPlane == null)
            EngineLog.Warning("You didn't assign any drag colliders or fallback plane to DragAreaController on " + GameObject.Name);
    }

    public void StopDragging()
    {
        if (dragState == DragState.Idle)
        {
            EngineLog.Error("This object is not being dragged.");
            return;
        }
        dragState = DragState.Idle;
        // Cleared so that the next drag's physics step cannot pick up this drag's last target.
        targetPosition = null;
        dragMode?.StopDragging();
        if (dragMode != null && dragMode.HasKezFixedUpdate()) kezDragManager?.UnRegisterKezFixedUpdate(this);
        TriggerEvent(OnDragEnd);
    }

    /// <summary>The manager's per-frame step while a finger holds the object.</summary>
    public void KezUpdate()
    {
        // Steering reads the last element of touches, so an empty list must stop here. The call
        // that starts the drag does not move the object yet; the target is computed from the next
        // call on.
        if (!IsActiveAndEnabled || touches.Count == 0) return;
        if (dragState == DragState.Idle)
        {
            CheckStart();
            return;
        }
        UpdateTargetPosition();
        if (dragMode != null && dragMode.HasKezUpdate()) dragMode.KezUpdate(targetPosition, targetNormal);
        // Physics modes raise OnDragging from KezFixedUpdate instead, in step with their movement.
        if (Settings.dragModeType is KezDragModeType.MoveTransform or KezDragModeType.RotateTransform) TriggerEvent(OnDragging);
    }

    /// <summary>The manager's physics step while dragging in a physics mode.</summary>
    public void KezFixedUpdate()
    {
        if (!IsActiveAndEnabled) return;
        dragMode?.KezFixedUpdate(targetPosition, targetNormal);
        if (Settings.dragModeType is KezDragModeType.MovePhysics or KezDragModeType.RotatePhysics) TriggerEvent(OnDragging);
    }

    private void CheckStart()
    {
        totalDistance += touches[^1].deltaPosition.Magnitude;
        var s = Settings;
        if (!s.autoStartStop) return;
        // Travel is the summed path in centimetres, not the straight distance: at 40 pixels per cm
        // and a threshold of 0.5, 20 pixels give exactly 0.5 and do not start the drag, while 21
        // do. A zero threshold starts at once, even without movement.
        if (totalDistance / KezGestureRecognizer.ScreenPixelsPerCm > s.startDistanceThreshold || s.startDistanceThreshold == 0f) StartDragging();
    }

    private void UpdateTargetPosition()
    {
        var steering = touches[^1];
        var screen = steering.touchPosition + initialOffset;
        var camera = Settings.raycastCamera;
        if (camera == null) return;
        ray = camera.ScreenPointToRay(new Vector3(screen.X, screen.Y, 0f));
        Vector3? normal = targetNormal;
        targetPosition = DragAreaController.Raycast(ray, ref normal);
        targetNormal = normal;
        var pivot = Settings.customPivot;
        // Shifts the target so that the pivot, not the object's origin, lands on it: unrotated,
        // target (5, 2, 0) and pivot (0, 1, 0) give (5, 1, 0).
        if (pivot.enabled && targetPosition is { } target) targetPosition = target - MyTransform.Rotation * pivot.pivot;
    }

    protected void HandleOnTouch(KezRaycastHit raycastHit)
    {
        var s = Settings;
        if (touches.Count >= s.maxTouches) return;
        touches.Add(raycastHit.touch);
        if (!isKezUpdateRegistered)
        {
            kezDragManager?.RegisterKezUpdate(this);
            isKezUpdateRegistered = true;
        }
        if (s.keepInitialTouchScreenOffset && raycastHit.camera != null)
        {
            // An object at (400, 300) touched at (380, 290) gives the offset (20, 10), so a finger
            // at (500, 290) aims at (520, 300) and the object does not jump to the fingertip.
            var onScreen = raycastHit.camera.WorldToScreenPoint(MyTransform.Position);
            initialOffset = new Vector2(onScreen.X, onScreen.Y) - raycastHit.touch.touchPosition;
        }
    }

    protected void HandleOnTouchUp(KezTouch touch)
    {
        if (touches.Count == 0) return;
        // Read before the removal, as the last entry may be another finger afterwards. Touch-ups
        // of fingers this object never adopted also arrive here, and removing them does nothing.
        var steering = touches[^1];
        touches.Remove(touch);
        if (ReferenceEquals(touch, steering))
        {
            // Lifting an older finger leaves travel and offset alone. When the newest lifts and
            // another remains, the drag goes on under that one with no offset.
            if (dragState == DragState.Dragging && touches.Count == 0 && Settings.autoStartStop) StopDragging();
            totalDistance = 0f;
            initialOffset = Vector2.Zero;
        }
        if (touches.Count > 0) return;
        kezDragManager?.UnRegisterKezUpdate(this);
        isKezUpdateRegistered = false;
    }
}
