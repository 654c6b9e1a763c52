/*
 * Subscribes to the receiver's touch events and the input's touch-up event, and turns them into
 * line segments for the painter. OnTouch claims a finger and picks the region mask under it,
 * OnTouching paints from the last position to the new one, and Release frees the finger.
 * Initialize has to run first, from Awake or from a caller, and ClearPaintTouch removes the
 * subscriptions again. The chosen paint is also kept in fields here, so it can be set before
 * Initialize and is handed over then.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>
/// Paints wherever one finger moves over the page, inside the region it first touched, from the receiver's world
/// positions. It never starts or ends the painter's painting state.
/// </summary>
public sealed class ChannelsPaintingFreeMode : Behaviour
{
    /// <summary>
    /// Compared with a squared length, so it stands for a distance of 1e-5 from the world origin.
    /// </summary>
    private const float SamePointSquaredDistance = 1e-10f;

    [SerializeField] private bool _initOnAwake;
    [SerializeField] private MeshCollider? _meshCollider;
    [SerializeField] private ChannelsPainting? _painting;
    [SerializeField] private Texture2D[] _channels = [];
    [SerializeField] private Texture2D? _brushStrokes;
    [SerializeField] private int _brushSize = 16;
    [SerializeField] private KezRaycastReceiver? _raycastReceiver;
    [SerializeField] private ChannelsPaintingType _paintType = ChannelsPaintingType.Color;
    [SerializeField] private Color32 _paintColor = new(255, 0, 0, 255);
    [SerializeField] private Texture2D? _paintTexture;
    [SerializeField] private Texture2D? _paintScrape;
    private bool _isInTouch;
    private int _fingerID = KezTouch.FreeFingerId;
    private Vector3 _lastPaintPosition;
    private int _currentChannelIndex = -1;
    /// <summary>
    /// Holds masks for the non-null entries of _channels only, and _currentChannelIndex counts in
    /// this list: with channels [a, null, b], b has index 1.
    /// </summary>
    private readonly List<TexturePixelBitSign> _channelColorsList = new();
    private bool _initialized;
    private KezInput? _input;

    public bool InitOnAwake { get => _initOnAwake; set => _initOnAwake = value; }
    public MeshCollider? MeshCollider { get => _meshCollider; set => _meshCollider = value; }
    public ChannelsPainting? Painting { get => _painting; set => _painting = value; }
    public Texture2D[] Channels { get => _channels; set => _channels = value; }
    public Texture2D? BrushStrokes { get => _brushStrokes; set => _brushStrokes = value; }
    public int BrushSize { get => _brushSize; set => _brushSize = value; }
    public KezRaycastReceiver? RaycastReceiver { get => _raycastReceiver; set => _raycastReceiver = value; }
    public int CurrentChannelIndex => _currentChannelIndex;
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
            _raycastReceiver.OnRelease += OnRelease;
        }
        // The instance is kept so that ClearPaintTouch unsubscribes from the same object.
        _input = KezInput.Instance;
        _input.OnTouchUp += OnAnyTouchUp;
        _channelColorsList.Clear();
        foreach (var channel in _channels) if (channel != null) _channelColorsList.Add(new TexturePixelBitSign(channel));
        // Without a painter the subscriptions stay and the handlers return early. A painter
        // assigned afterwards gets no brush or paint from a second call, which stops at the
        // _initialized check.
        if (_painting == null) return;
        _painting.SetBrushStrokes(_brushStrokes, _brushSize);
        RefreshPaintType();
        _painting.Initialize();
    }

    /// <summary>
    /// With force the painter is uninitialised even if this component is not initialised;
    /// ClearPaintTouch then returns at once.
    /// </summary>
    public void Uninitialize(bool force)
    {
        if (!_initialized && !force) return;
        _painting?.Uninitialize(false);
        ClearPaintTouch();
    }

    public void ClearPaintTouch()
    {
        if (!_initialized) return;
        _initialized = false;
        _channelColorsList.Clear();
        if (_raycastReceiver != null)
        {
            _raycastReceiver.OnTouch -= OnTouch;
            _raycastReceiver.OnTouching -= OnTouching;
            _raycastReceiver.OnRelease -= OnRelease;
        }
        // At teardown the input object may have been destroyed before this one.
        if (_input != null && !_input.IsDestroyed) _input.OnTouchUp -= OnAnyTouchUp;
        _input = null;
    }

    /// <summary>
    /// The fields are set even without a painter, so RefreshPaintType can apply the latest choice
    /// during Initialize.
    /// </summary>
    public void SetPaintByColor(Color color)
    {
        _painting?.SetPaintByColor(color);
        _paintType = ChannelsPaintingType.Color;
        _paintColor = new Color32(Byte01(color.R), Byte01(color.G), Byte01(color.B), Byte01(color.A));
    }

    public void SetPaintByTexture(Texture2D? paintTexture)
    {
        // A null texture leaves the previous paint type in force.
        if (paintTexture == null) return;
        _painting?.SetPaintByTexture(paintTexture);
        _paintType = ChannelsPaintingType.Texture;
        _paintTexture = paintTexture;
    }

    public void SetPaintByScrape(Texture2D? paintScrape)
    {
        if (paintScrape == null) return;
        _painting?.SetPaintByScrape(paintScrape);
        _paintType = ChannelsPaintingType.Scrape;
        _paintScrape = paintScrape;
    }

    /// <summary>
    /// Requires a non-null _painting; Initialize checks that before calling.
    /// </summary>
    private void RefreshPaintType()
    {
        switch (_paintType)
        {
            case ChannelsPaintingType.Texture:
                _painting!.SetPaintByTexture(_paintTexture);
                break;
            case ChannelsPaintingType.Scrape:
                _painting!.SetPaintByScrape(_paintScrape);
                break;
            default:
                _painting!.SetPaintByColor(new Color(_paintColor.R / 255f, _paintColor.G / 255f, _paintColor.B / 255f, _paintColor.A / 255f));
                break;
        }
    }

    private void OnTouch(KezRaycastHit hit)
    {
        // One finger at a time: a second finger landing while one is held does not take the stroke over.
        if (_painting == null || _meshCollider == null || _isInTouch) return;
        // The ray starts one unit before the touched point and runs along +z, so it meets the page
        // at that point and yields the texture coordinate the masks need. A miss leaves the finger
        // unclaimed.
        var forward = new Vector3(0f, 0f, 1f);
        if (!_meshCollider.Raycast(new Ray(hit.worldPosition - forward, forward), out var found, 9999f)) return;
        // The region of the previous touch is dropped first, so a touch outside all masks leaves
        // none set and the index at -1. Where masks overlap, the one earlier in the list wins.
        _painting.SetChannelInfo(null);
        _currentChannelIndex = _channelColorsList.FindIndex(mask => mask.GetSignByUV(found.TextureCoord));
        if (_currentChannelIndex >= 0) _painting.SetChannelInfo(_channelColorsList[_currentChannelIndex]);
        _fingerID = hit.touch.fingerId;
        _isInTouch = true;
        _lastPaintPosition = hit.worldPosition;
    }

    private void OnTouching(KezRaycastHit hit)
    {
        if (_painting == null || !_isInTouch || hit.touch.fingerId != _fingerID) return;
        var last = _lastPaintPosition;
        // A last position at the origin reads as unset, because Release resets it to zero; the
        // segment then shrinks to the current point instead of running in from the origin.
        if (last.X * last.X + last.Y * last.Y + last.Z * last.Z < SamePointSquaredDistance) last = hit.worldPosition;
        _painting.PaintLineByPoint(last, hit.worldPosition);
        _lastPaintPosition = hit.worldPosition;
    }

    private void OnRelease(KezRaycastHit hit) => Release();

    private void OnAnyTouchUp(KezTouch touch)
    {
        if (touch.fingerId == _fingerID) Release();
    }

    /// <summary>
    /// Only resets fields, so it does no harm when both OnRelease and OnAnyTouchUp report the same
    /// lift.
    /// </summary>
    private void Release()
    {
        _isInTouch = false;
        _fingerID = KezTouch.FreeFingerId;
        _lastPaintPosition = Vector3.Zero;
    }

    /// <summary>
    /// Clamps first so the cast cannot wrap: 1.2 gives 255, and 0.5 gives 127.5, which rounds to
    /// the even 128.
    /// </summary>
    private static byte Byte01(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f, MidpointRounding.ToEven);
}
