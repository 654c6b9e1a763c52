using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Scrolls a user-interface container sideways with kinetic scrolling; screen pixels become canvas units.</summary>
public sealed class UIScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MaxReleaseSpeed = 2000f;
    public const float DecelerationSpeed = 300f;

    [SerializeField] private RectTransform? _viewport;
    [SerializeField] private RectTransform? _container;
    [SerializeField] private Camera? _camera;
    private Vector2 _screenRatio;
    private float _widthScalingFactor;
    private float _heightScalingFactor;
    private bool _dragging;
    private int _touchId;
    private Scroller? _scroller;

    public Scroller? Scroller => _scroller;

    public void Configure(RectTransform viewport, RectTransform container, Camera? camera)
    {
        _viewport = viewport;
        _container = container;
        _camera = camera;
    }

    protected override void Start()
    {
        if (_viewport == null || _container == null) throw new InvalidOperationException("UIScrollView on " + GameObject.Name + " needs its viewport and container set in the scene.");
        _scroller = new Scroller(ConvertRectToBound(_viewport), ConvertRectToBound(_container), MaxReleaseSpeed, DecelerationSpeed);
        ConsiderCanvasScaler();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _touchId = eventData.PointerId;
        _scroller?.DoTouch(new Vector2(FingerX(), 0f));
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        _scroller?.DoUntouch();
    }

    protected override void Update()
    {
        if (_scroller == null || _container == null) return;
        float x = _dragging ? FingerX() : 0f;
        var movement = _scroller.DoUpdate(new Vector2(x, 0f), Time.SmoothDeltaTime);
        _container.AnchoredPosition += new Vector2(movement.X * _screenRatio.X * _widthScalingFactor, movement.Y * _screenRatio.Y * _heightScalingFactor);
    }

    private void ConsiderCanvasScaler()
    {
        var scaler = _viewport!.GetComponentInParent<CanvasScaler>();
        if (scaler == null) return;
        var reference = scaler.ReferenceResolution;
        _screenRatio = new Vector2(reference.X / Screen.Width, reference.Y / Screen.Height);
        float k = (Screen.Width / (float)Screen.Height) / (reference.X / reference.Y);
        float match = scaler.MatchWidthOrHeight;
        if (Mathf.Approximately(match, 1f))
        {
            _widthScalingFactor = k;
            _heightScalingFactor = 1f;
        }
        else if (Mathf.Approximately(match, 0f))
        {
            _widthScalingFactor = 1f;
            _heightScalingFactor = 1f / k;
        }
        else
        {
            EngineLog.Error("ScrollView only support canvas scaler with Scale With Screen Size option and matchWidthOrHeight set to 0 or 1.");
        }
    }

    /// <summary>The dragging finger's horizontal screen position (the mouse is finger -1).</summary>
    private float FingerX()
    {
        var touch = KezInput.GetTouch(_touchId);
        if (touch != null) return touch.touchPosition.X;
        foreach (var engineTouch in Engine.Input.Touches)
            if (engineTouch.FingerId == _touchId) return engineTouch.Position.X;
        return Engine.Input.MousePosition.X;
    }

    private Bounds ConvertRectToBound(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var bottomLeft = ToScreen(corners[0]);
        var topLeft = ToScreen(corners[1]);
        var topRight = ToScreen(corners[2]);
        var bottomRight = ToScreen(corners[3]);
        var centre = (bottomLeft + topRight) * 0.5f;
        return new Bounds(new Vector3(centre.X, centre.Y, 0f),
            new Vector3((bottomRight - bottomLeft).Magnitude, (topLeft - bottomLeft).Magnitude, 0f));
    }

    private Vector2 ToScreen(Vector3 world) => RectTransformUtility.WorldToScreenPoint(_camera, world);
}
