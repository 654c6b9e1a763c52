namespace BravikWorld.Engine;

/// <summary>The camera and device of one draw pass, with the camera's placement cached for the pass (reused from pass to pass).</summary>
public sealed class RenderContext
{
    private Matrix4x4 _worldToCamera;
    private Rect _pixelRect;
    private float _targetHeight;
    private float _halfHeight;
    private float _tanHalfFov;
    private bool _orthographic;
    private float _aspect;

    public RenderContext(Camera camera, IRenderDevice device)
    {
        WorldToDeviceMapping = WorldToDevice;
        Set(camera, device);
    }

    /// <summary><see cref="WorldToDevice"/> as a delegate, made once per context so passes that hand it on make no garbage.</summary>
    public Func<Vector3, Vector2> WorldToDeviceMapping { get; }

    private static RenderContext? _spareForMeasuring;

    /// <summary>
    /// A context for a size worked out outside a draw pass (a raster or a text laid out ahead), reused from one to
    /// the next; hand it back with <see cref="EndMeasuring"/>, which lets go of its camera.
    /// </summary>
    internal static RenderContext StartMeasuring(Camera camera, IRenderDevice device)
    {
        var context = _spareForMeasuring;
        if (context == null) return new RenderContext(camera, device);
        _spareForMeasuring = null;
        context.Set(camera, device);
        return context;
    }

    /// <summary>Keeps a context from <see cref="StartMeasuring"/> for the next, holding no camera or device meanwhile.</summary>
    internal static void EndMeasuring(RenderContext context)
    {
        context.Camera = null!;
        context.Device = null!;
        _spareForMeasuring = context;
    }

    /// <summary>Points a reused context at the next pass.</summary>
    internal void Set(Camera camera, IRenderDevice device)
    {
        Camera = camera;
        Device = device;
        _worldToCamera = camera.WorldToCameraMatrix;
        _pixelRect = camera.PixelRect;
        _targetHeight = camera.TargetHeight;
        _orthographic = camera.Orthographic;
        _halfHeight = camera.OrthographicSize;
        _tanHalfFov = MathF.Tan(camera.FieldOfView * Mathf.Deg2Rad * 0.5f);
        _aspect = camera.Aspect;
    }

    public Camera Camera { get; private set; } = null!;

    public IRenderDevice Device { get; private set; } = null!;

    /// <summary>Pixels of the camera's target: the logical screen, or its render texture.</summary>
    public Vector2 TargetSize => new(Camera.TargetWidth, _targetHeight);

    /// <summary>A world point in the device's pixels (origin top-left); same mapping as <see cref="Camera.WorldToScreenPoint"/>.</summary>
    public Vector2 WorldToDevice(Vector3 world)
    {
        var local = _worldToCamera.MultiplyPoint3x4(world);
        float half = _orthographic ? _halfHeight : _tanHalfFov * local.Z;
        if (MathF.Abs(half) < 1e-9f) half = 1e-9f;
        float vx = (local.X / (half * _aspect) + 1f) * 0.5f, vy = (local.Y / half + 1f) * 0.5f;
        return new Vector2(_pixelRect.X + vx * _pixelRect.Width, _targetHeight - (_pixelRect.Y + vy * _pixelRect.Height));
    }

    /// <summary>
    /// Device pixels this pass can show, to leave out what lies wholly outside: the camera's viewport on its target;
    /// null for a perspective camera, whose projected rectangles need not bound what lies partly behind it.
    /// </summary>
    internal Rect? CanvasView()
    {
        if (!_orthographic) return null;
        var target = Device.VisibleArea(TargetSize);
        bool wholeTarget = _pixelRect.X <= 0f && _pixelRect.Y <= 0f && _pixelRect.XMax >= Camera.TargetWidth && _pixelRect.YMax >= _targetHeight;
        if (wholeTarget) return target;
        // The pass is clipped to the viewport.
        return new Rect(_pixelRect.X, _targetHeight - _pixelRect.YMax, _pixelRect.Width, _pixelRect.Height);
    }

    /// <summary>Distance in front of the camera (along its forward).</summary>
    public float DepthOf(Vector3 world) => _worldToCamera.MultiplyPoint3x4(world).Z;
}
