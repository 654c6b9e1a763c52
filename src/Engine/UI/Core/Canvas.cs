namespace BravikWorld.Engine;

/// <summary>
/// The root of a UI tree (or a nested canvas that sorts on its own with override sorting). Screen-space
/// overlay canvases are sized to the screen divided by the scale factor and drawn over every camera;
/// camera canvases sit at a plane distance in front of their camera; world canvases are placed by their transform.
/// </summary>
public sealed class Canvas : UIBehaviour, IOverlayRenderer
{
    [SerializeField] private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    [SerializeField] private int _sortingOrder;
    [SerializeField] private bool _overrideSorting;
    [SerializeField] private string _sortingLayerName = SortingLayer.DefaultName;
    [SerializeField] private float _planeDistance = 100f;
    [SerializeField] private float _scaleFactor = 1f;
    [SerializeField] private float _referencePixelsPerUnit = 100f;
    [SerializeField] private Camera? _worldCamera;
    private CanvasWorldRenderer? _worldRenderer;
    private bool _layoutDirty = true;

    public RenderMode RenderMode { get => _renderMode; set { _renderMode = value; UiChanges.Mark(); UpdatePlacement(); } }

    /// <summary>Order among canvases of the same layer; higher draws on top.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            int order = Math.Clamp(value, short.MinValue, short.MaxValue);
            if (order != _sortingOrder) UiChanges.Mark();
            _sortingOrder = order;
        }
    }

    /// <summary>A nested canvas with this set sorts by its own order instead of drawing inside its parent.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (value != _overrideSorting) UiChanges.Mark();
            _overrideSorting = value;
        }
    }

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            var name = SortingLayer.GetLayerValueFromName(value) < 0 ? SortingLayer.DefaultName : value;
            if (name != _sortingLayerName) UiChanges.Mark();
            _sortingLayerName = name;
        }
    }

    public int SortingLayerValue => SortingLayer.GetLayerValueFromName(SortingCanvas._sortingLayerName);

    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            if (!ReferenceEquals(value, _worldCamera)) UiChanges.Mark();
            _worldCamera = value;
        }
    }

    public float PlaneDistance { get => _planeDistance; set { _planeDistance = value; UpdatePlacement(); } }

    /// <summary>Screen pixels per canvas unit (set by a canvas scaler).</summary>
    public float ScaleFactor
    {
        get => RootCanvas._scaleFactor;
        set
        {
            if (value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), "A scale factor is positive.");
            if (_scaleFactor == value) return;
            _scaleFactor = value;
            UpdatePlacement();
        }
    }

    public float ReferencePixelsPerUnit { get => _referencePixelsPerUnit; set => _referencePixelsPerUnit = value; }

    public Canvas? ParentCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>();

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            for (var parent = ParentCanvas; parent != null; parent = parent.ParentCanvas) canvas = parent;
            return canvas;
        }
    }

    /// <summary>The canvas whose sort order this one draws in: itself when root or overriding, else its parent's.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var canvas = this;
            while (!canvas.IsRootCanvas && !canvas._overrideSorting) canvas = canvas.ParentCanvas!;
            return canvas;
        }
    }

    public bool IsSortingRoot => IsRootCanvas || _overrideSorting;

    /// <summary>The render mode in effect: the root's; a camera canvas without a camera acts as an overlay.</summary>
    public RenderMode EffectiveRenderMode
    {
        get
        {
            var root = RootCanvas;
            if (root._renderMode == RenderMode.ScreenSpaceCamera && EventCameraOf(root) == null) return RenderMode.ScreenSpaceOverlay;
            return root._renderMode;
        }
    }

    /// <summary>The camera pointer events are read through; null for overlays.</summary>
    public Camera? EventCamera => EffectiveRenderMode == RenderMode.ScreenSpaceOverlay ? null : EventCameraOf(RootCanvas);

    private static Camera? EventCameraOf(Canvas root)
    {
        var camera = root.WorldCamera;
        if (camera != null && camera.IsActiveAndEnabled) return camera;
        return root._renderMode == RenderMode.WorldSpace ? Camera.Main : null;
    }

    public int OverlaySortOrder => _sortingOrder;

    protected override void OnEnable()
    {
        base.OnEnable();
        UiSystem.Register(this);
        RenderSystem.AddOverlay(this);
        _worldRenderer ??= GameObject.GetComponent<CanvasWorldRenderer>() ?? GameObject.AddComponent<CanvasWorldRenderer>();
        _worldRenderer.Enabled = true;
        UpdatePlacement();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiSystem.Unregister(this);
        RenderSystem.RemoveOverlay(this);
        if (_worldRenderer != null) _worldRenderer.Enabled = false;
    }

    internal void MarkLayoutDirty() => RootCanvas._layoutDirty = true;

    internal bool TakeLayoutDirty()
    {
        bool dirty = _layoutDirty;
        _layoutDirty = false;
        return dirty;
    }

    /// <summary>Sizes and places a root canvas to the screen (overlay) or its camera's view (camera mode).</summary>
    internal void UpdatePlacement()
    {
        if (!IsRootCanvas || Transform is not Engine.RectTransform rect) return;
        float scale = _scaleFactor;
        switch (EffectiveRenderMode)
        {
            case RenderMode.ScreenSpaceOverlay:
                PlaceRoot(rect, new Vector2(Screen.Width / scale, Screen.Height / scale), new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f), Quaternion.Identity, scale);
                break;
            case RenderMode.ScreenSpaceCamera:
                var camera = WorldCamera!;
                float worldHeight = camera.Orthographic
                    ? 2f * camera.OrthographicSize
                    : 2f * _planeDistance * MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
                float unitsPerPixel = worldHeight / Math.Max(1f, camera.PixelRect.Height);
                var position = camera.Transform.Position + camera.Transform.Forward * _planeDistance;
                PlaceRoot(rect, new Vector2(camera.PixelRect.Width / scale, camera.PixelRect.Height / scale), position, camera.Transform.Rotation, unitsPerPixel * scale);
                break;
        }
    }

    private static void PlaceRoot(RectTransform rect, Vector2 size, Vector3 position, Quaternion rotation, float scale)
    {
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        if (rect.LocalScale != new Vector3(scale, scale, scale)) rect.LocalScale = new Vector3(scale, scale, scale);
        if (rect.LocalRotation != rotation) rect.LocalRotation = rotation;
        if (rect.LocalPosition != position) rect.LocalPosition = position;
    }

    public void DrawOverlay(IRenderDevice device)
    {
        if (!IsSortingRoot || EffectiveRenderMode != RenderMode.ScreenSpaceOverlay) return;
        CanvasDrawer.Draw(this, device, OverlayMapping, device.VisibleArea(new Vector2(Screen.Width, Screen.Height)));
    }

    internal void DrawThroughCamera(RenderContext context)
    {
        if (!IsSortingRoot || EffectiveRenderMode == RenderMode.ScreenSpaceOverlay) return;
        var camera = EventCamera;
        if (camera != null && !ReferenceEquals(camera, context.Camera)) return;
        CanvasDrawer.Draw(this, context.Device, context.WorldToDeviceMapping, context.CanvasView());
    }

    /// <summary>Maps this canvas's world points to device pixels (top-left origin).</summary>
    internal Func<Vector3, Vector2> WorldToDevice()
    {
        var camera = EventCamera;
        if (camera == null) return OverlayMapping;
        // Kept while the camera stays, so a frame's look-ups make no garbage.
        if (!ReferenceEquals(camera, _mappedCamera) || _cameraMapping == null)
        {
            _mappedCamera = camera;
            _cameraMapping = MappingThrough(camera);
        }
        return _cameraMapping;
    }

    // A method of its own: a lambda above would capture the camera on every call, not only when it is made.
    private static Func<Vector3, Vector2> MappingThrough(Camera camera) => p => camera.ScreenToDevice(camera.WorldToScreenPoint(p));

    private Camera? _mappedCamera;
    private Func<Vector3, Vector2>? _cameraMapping;

    private static readonly Func<Vector3, Vector2> OverlayMapping = OverlayToDevice;

    private static Vector2 OverlayToDevice(Vector3 world) => new(world.X, Screen.Height - world.Y);
}
