/*
 * Claims one finger on the receiver and drives the painter's StartPainting, ContinuePainting and
 * EndPainting with rays built from its screen position. _fingerID tells which finger is held,
 * while _isInTouch tells whether the painter accepted the start, so a finger can be held without a
 * running stroke. Initialize makes the subscriptions and Uninitialize removes them; neither
 * touches the painter itself.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>Turns one finger's touches on a receiver into region painter rays through the touching camera.</summary>
public sealed class ChannelsPaintingTouch3D : Behaviour
{
    [SerializeField] private bool _initOnAwake;
    [SerializeField] private ChannelsPainting? _channelsPainting;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    private bool _isInTouch;
    private int _fingerID = KezTouch.FreeFingerId;
    private Ray _lastPaintRay;
    private bool _initialized;
    private KezInput? _input;

    public bool InitOnAwake { get => _initOnAwake; set => _initOnAwake = value; }
    public ChannelsPainting? ChannelsPainting { get => _channelsPainting; set => _channelsPainting = value; }
    public KezRaycastReceiver? RaycastReceiver { get => _raycastReceiver; set => _raycastReceiver = value; }
    public bool IsInTouch => _isInTouch;

    protected override void Awake()
    {
        if (_initOnAwake) Initialize();
    }

    protected override void OnDestroy() => Uninitialize(false);

    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch += OnTouch;
            _raycastReceiver.OnTouching += OnTouching;
            _raycastReceiver.OnTouchAndRelease += OnTouchAndRelease;
        }
        // Kept so that Uninitialize unsubscribes from the same instance.
        _input = KezInput.Instance;
        _input.OnTouchUp += OnAnyTouchUp;
    }

    /// <summary>Removes the subscriptions; the component stays marked as initialised.</summary>
    public void Uninitialize(bool force)
    {
        if (!_initialized && !force) return;
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnTouch;
            _raycastReceiver.OnTouching -= OnTouching;
            _raycastReceiver.OnTouchAndRelease -= OnTouchAndRelease;
        }
        if (_input != null && !_input.IsDestroyed) _input.OnTouchUp -= OnAnyTouchUp;
        _input = null;
    }

    private void OnTouch(KezRaycastHit hit)
    {
        // One finger at a time: a second finger landing while one is held does not take the stroke over.
        if (_channelsPainting == null || hit.camera == null || _fingerID != KezTouch.FreeFingerId) return;
        // The finger is claimed even if StartPainting refuses, for example because it landed
        // outside the regions; OnTouching then tries again.
        _fingerID = hit.touch.fingerId;
        var ray = RayOf(hit);
        _isInTouch = _channelsPainting.StartPainting(ray);
        _lastPaintRay = ray;
    }

    private void OnTouching(KezRaycastHit hit)
    {
        if (_channelsPainting == null || hit.camera == null || hit.touch.fingerId != _fingerID) return;
        var ray = RayOf(hit);
        // A stroke can begin late, once the finger slides onto something the painter accepts.
        // _lastPaintRay advances on refused moves too, so the first segment starts at the previous
        // move and not at the landing point.
        if (!_isInTouch) _isInTouch = _channelsPainting.StartPainting(ray);
        _channelsPainting.ContinuePainting(_lastPaintRay, ray);
        _lastPaintRay = ray;
    }

    private void OnTouchAndRelease(KezRaycastHit hit)
    {
        // A hit without a touch cannot be matched to a finger and releases whichever one is held.
        if (hit.touch != null && hit.touch.fingerId != _fingerID) return;
        Release();
    }

    private void OnAnyTouchUp(KezTouch touch)
    {
        if (touch.fingerId == _fingerID) Release();
    }

    /// <summary>
    /// Frees the finger id, so when two events report the same lift, the second no longer matches
    /// and EndPainting is not repeated for it.
    /// </summary>
    private void Release()
    {
        _channelsPainting?.EndPainting();
        _fingerID = KezTouch.FreeFingerId;
        _isInTouch = false;
    }

    private static Ray RayOf(KezRaycastHit hit) =>
        hit.camera!.ScreenPointToRay(new Vector3(hit.touch.touchPosition.X, hit.touch.touchPosition.Y, 0f));
}
