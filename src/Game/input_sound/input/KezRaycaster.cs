/*
 * Turns the touch events of KezInput into calls on the receivers under each finger. Registering a
 * camera subscribes three handlers to the current touch source, and each casts the touch afresh
 * through RaycastHitReceiver, so a finger is not bound to the receiver it began on. Cast finds a
 * collider in the camera's mode, and HandleRaycastHit picks the receiver event from the touch
 * phase. ProcessTouchDown lets a caller handle a touch-down early, and the per-finger dictionary
 * keeps the event from handling it again. The state is static and is dropped when
 * KezInput.Instance is seen to have changed.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Casts every touch through the registered raycast cameras, deepest camera first, and hands it to the first
/// receiver hit. Remembers per finger whether its touch-down hit a receiver.
/// </summary>
public static class KezRaycaster
{
    private static readonly List<KezRaycastCamera> _cameras = new();
    /// <summary>
    /// Keyed by finger id; false means the touch-down was handled without a hit, a missing key that
    /// it has no record.
    /// </summary>
    private static readonly Dictionary<int, bool> _processedTouchDown = new(12);
    private static readonly List<RaycastHit2D> _sortedHits = new();
    private static KezInput? _listenedSource;
    private static bool _listening;

    // The touch source this state belongs to; a new engine host brings a new source and a fresh state.
    private static KezInput? _stateSource;

    public static IReadOnlyList<KezRaycastCamera> RaycastCameraList => _cameras;

    public static IReadOnlyDictionary<int, bool> ProcessedTouchDown => _processedTouchDown;

    /// <summary>
    /// Old state has to go before listening: _listening, still set for the previous source, would
    /// otherwise keep the handlers off the new one. The list is sorted only here, so a camera whose
    /// depth changes later keeps its place until the next add.
    /// </summary>
    public static void AddRaycastCamera(KezRaycastCamera camera)
    {
        DropStateOfEndedSource();
        ListenTouchEventSender();
        if (camera != null && !_cameras.Contains(camera)) _cameras.Add(camera);
        _cameras.Sort(SortCamera);
    }

    /// <summary>
    /// Removing the last camera also unsubscribes and forgets the fingers; a camera that was not
    /// registered changes nothing.
    /// </summary>
    public static void RemoveRaycastCamera(KezRaycastCamera camera)
    {
        if (!_cameras.Remove(camera)) return;
        if (_cameras.Count == 0) UnlistenTouchEventSender();
    }

    public static void EnableRaycast()
    {
        DropStateOfEndedSource();
        ListenTouchEventSender();
    }

    public static void DisableRaycast() => UnlistenTouchEventSender();

    /// <summary>Whether this finger's touch-down hit a receiver; handles the touch-down now if nobody has yet.</summary>
    public static bool ProcessTouchDown(KezTouch touch)
    {
        DropStateOfEndedSource();
        // Once a record exists, further calls and the touch-down event reuse it, so OnTouch is not
        // raised twice.
        if (!_processedTouchDown.TryGetValue(touch.fingerId, out bool hit)) hit = RecordTouchDown(touch);
        return hit;
    }

    /// <summary>Deeper cameras first; depths that are approximately equal compare equal.</summary>
    public static int SortCamera(KezRaycastCamera a, KezRaycastCamera b)
    {
        float depthA = a.Camera != null ? a.Camera.Depth : 0f;
        float depthB = b.Camera != null ? b.Camera.Depth : 0f;
        if (Mathf.Approximately(depthA, depthB)) return 0;
        return depthA > depthB ? -1 : 1;
    }

    /// <summary>Front-most first by the hit objects' sorting proxies, then the hit nearer its own object.</summary>
    public static int SortRaycastHit2D(RaycastHit2D a, RaycastHit2D b)
    {
        var proxyA = SortingProxy(a);
        var proxyB = SortingProxy(b);
        if (proxyA == null || proxyB == null) return 0;
        // B is compared to A to sort in descending order: layer value 2 for A and 5 for B gives a
        // positive result, which puts B first. The sorting order decides within a layer, and
        // distance only when both agree.
        int layer = proxyB.GetLayerValue().CompareTo(proxyA.GetLayerValue());
        if (layer != 0) return layer;
        int order = proxyB.GetSortingOrder().CompareTo(proxyA.GetSortingOrder());
        return order != 0 ? order : SortRaycastHit2DByPosition(a, b);
    }

    public static int SortRaycastHit2DByPosition(RaycastHit2D a, RaycastHit2D b)
        => DistanceToOwnObject(a).CompareTo(DistanceToOwnObject(b));

    private static float DistanceToOwnObject(RaycastHit2D hit)
    {
        var position = hit.Collider!.Transform.Position;
        return (hit.Point - new Vector2(position.X, position.Y)).Magnitude;
    }

    private static IKezRaycastReceiverSortingProxy? SortingProxy(RaycastHit2D hit)
    {
        var proxy = hit.Collider!.GetComponent<IKezRaycastReceiverSortingProxy>();
        if (proxy == null) EngineLog.Error("Raycast receiver: " + hit.Collider.GameObject.Name + " doesn't implement IKezRaycastReceiverSortingProxy.");
        return proxy;
    }

    /// <summary>
    /// Does nothing while the source is the same. For a new one, clearing the flag lets the next
    /// ListenTouchEventSender attach to it.
    /// </summary>
    private static void DropStateOfEndedSource()
    {
        var current = KezInput.Instance;
        if (ReferenceEquals(current, _stateSource)) return;
        _stateSource = current;
        _cameras.RemoveAll(static c => c == null);
        _processedTouchDown.Clear();
        _listening = false;
        _listenedSource = null;
    }

    private static void ListenTouchEventSender()
    {
        if (_listening) return;
        _listening = true;
        // The instance is kept so that unsubscribing reaches the object that was subscribed to,
        // even if KezInput.Instance has changed.
        _listenedSource = KezInput.Instance;
        _listenedSource.OnTouchUp += HandleTouchUp;
        _listenedSource.OnTouching += HandleTouching;
        _listenedSource.OnTouchDown += HandleTouchDown;
    }

    private static void UnlistenTouchEventSender()
    {
        if (_listening)
        {
            _listening = false;
            if (_listenedSource != null)
            {
                _listenedSource.OnTouchUp -= HandleTouchUp;
                _listenedSource.OnTouching -= HandleTouching;
                _listenedSource.OnTouchDown -= HandleTouchDown;
            }
            _listenedSource = null;
        }
        _processedTouchDown.Clear();
    }

    private static void HandleTouchDown(KezTouch touch)
    {
        if (_processedTouchDown.ContainsKey(touch.fingerId)) return;
        RecordTouchDown(touch);
    }

    private static bool RecordTouchDown(KezTouch touch)
    {
        // Copied first because handling can reset the pooled record: finger 3 would then read
        // FreeFingerId, the check below fails and nothing is stored, though the hit is still
        // returned.
        int finger = touch.fingerId;
        bool hit = RaycastHitReceiver(touch);
        // A receiver that switches input off ends the touch while it is handled; an ended touch leaves no record,
        // or the finger's next touch-down would be taken for this one and reach nothing.
        if (touch.fingerId == finger) _processedTouchDown[finger] = hit;
        return hit;
    }

    private static void HandleTouching(KezTouch touch) => RaycastHitReceiver(touch);

    private static void HandleTouchUp(KezTouch touch)
    {
        // The cast comes first so that release handlers can still look up this finger's record;
        // removing it lets a later touch with the same id be handled as new.
        RaycastHitReceiver(touch);
        _processedTouchDown.Remove(touch.fingerId);
    }

    /// <summary>
    /// Returns true as soon as a receiver is found, even one whose component is switched off, so
    /// cameras later in the list do not get the touch. A miss, or a collider without a receiver,
    /// moves on to the next camera.
    /// </summary>
    private static bool RaycastHitReceiver(KezTouch touch)
    {
        for (int i = 0; i < _cameras.Count; i++)
        {
            var raycastCamera = _cameras[i];
            if (raycastCamera == null || !raycastCamera.Enabled) continue;
            if (touch.isOverUI && raycastCamera.blockedByUI) continue;
            var camera = raycastCamera.Camera;
            if (camera == null) continue;
            var ray = camera.ScreenPointToRay(new Vector3(touch.touchPosition.X, touch.touchPosition.Y, 0f));
            if (!Cast(raycastCamera, ray, out var collider, out var point)) continue;
            var receiver = collider!.GetComponent<KezRaycastReceiver>();
            if (receiver == null) continue;
            // Returning right after the dispatch means a handler may add or remove cameras without
            // disturbing this loop.
            HandleRaycastHit(new KezRaycastHit(touch, point, camera, receiver));
            return true;
        }
        return false;
    }

    private static bool Cast(KezRaycastCamera raycastCamera, Ray ray, out Component? collider, out Vector3 point)
    {
        collider = null;
        point = Vector3.Zero;
        var origin = new Vector2(ray.Origin.X, ray.Origin.Y);
        var direction = new Vector2(ray.Direction.X, ray.Direction.Y);
        switch (raycastCamera.raycastMode)
        {
            case KezRaycastMode.Raycast2D:
                {
                    var hit = Physics2D.Raycast(origin, direction, raycastCamera.rayDistance, raycastCamera.mask.Value);
                    if (hit.Collider == null) return false;
                    collider = hit.Collider;
                    point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
                    return true;
                }
            case KezRaycastMode.Raycast2DSorted:
                {
                    var filter = new ContactFilter2D { UseTriggers = Physics2D.QueriesHitTriggers }.SetLayerMask(raycastCamera.mask);
                    // Gathers the hits along the ray, as the first one need not be the front-most
                    // by its sorting proxy.
                    Physics2D.Raycast(origin, direction, filter, _sortedHits, raycastCamera.rayDistance);
                    if (_sortedHits.Count == 0) return false;
                    _sortedHits.Sort(SortRaycastHit2D);
                    var hit = _sortedHits[0];
                    // Kept until the next touch, the hits would hold their scene alive after it is left.
                    _sortedHits.Clear();
                    collider = hit.Collider;
                    point = new Vector3(hit.Point.X, hit.Point.Y, 0f);
                    return true;
                }
            case KezRaycastMode.Raycast3D:
                {
                    if (!Physics.Raycast(ray, out var hit, raycastCamera.rayDistance, raycastCamera.mask.Value)) return false;
                    collider = hit.Collider;
                    point = hit.Point;
                    return true;
                }
            default:
                return false;
        }
    }

    private static void HandleRaycastHit(KezRaycastHit hit)
    {
        var receiver = hit.raycastReceiver;
        if (!receiver.ComponentEnabled) return;
        switch (hit.touch.touchPhase)
        {
            case TouchPhase.Began:
                receiver.OnReceiverTouch(hit);
                // KezTouch is a class, so this write through the copied struct stays on the
                // tracked finger and can be read at its release.
                hit.touch.raycastReceiver = receiver;
                break;
            case TouchPhase.Ended:
                receiver.OnReceiverRelease(hit);
                // Press on A and lift on B: B gets OnRelease alone. Lifting on the receiver that
                // took the touch-down adds OnTouchAndRelease.
                if (hit.touch.raycastReceiver == receiver) receiver.OnReceiverTouchAndRelease(hit);
                break;
            default:
                receiver.OnReceiverTouching(hit);
                break;
        }
    }
}
