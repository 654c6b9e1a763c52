namespace BravikWorld.Engine;

/// <summary>
/// A view of the world. It looks along its transform's forward (+Z); screen points are logical screen pixels
/// with the origin bottom-left, and z is the distance in front of the camera.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    [SerializeField] private bool _orthographic = true;
    [SerializeField] private float _orthographicSize = 5f;
    [SerializeField] private float _fieldOfView = 60f;
    [SerializeField] private float _nearClipPlane = 0.3f;
    [SerializeField] private float _farClipPlane = 1000f;
    [SerializeField] private float _depth;
    [SerializeField] private Color _backgroundColor = new(0.19f, 0.3f, 0.47f, 1f);
    [SerializeField] private CameraClearFlags _clearFlags = CameraClearFlags.SolidColor;
    [SerializeField] private int _cullingMask = -1;
    [SerializeField] private Rect _rect = new(0, 0, 1, 1);
    [SerializeField] private RenderTexture? _targetTexture;

    public bool Orthographic { get => _orthographic; set => _orthographic = value; }
    public float OrthographicSize { get => _orthographicSize; set => _orthographicSize = value; }
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = value; }
    public float NearClipPlane { get => _nearClipPlane; set => _nearClipPlane = value; }
    public float FarClipPlane { get => _farClipPlane; set => _farClipPlane = value; }
    /// <summary>Higher depth draws later (on top).</summary>
    public float Depth { get => _depth; set => _depth = value; }
    public Color BackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }
    public CameraClearFlags ClearFlags { get => _clearFlags; set => _clearFlags = value; }
    public int CullingMask { get => _cullingMask; set => _cullingMask = value; }
    /// <summary>Normalised viewport rectangle on the screen.</summary>
    public Rect Rect { get => _rect; set => _rect = value; }

    /// <summary>Draws into this texture instead of the screen (each frame while enabled, or on <see cref="Render"/>).</summary>
    public RenderTexture? TargetTexture { get => _targetTexture; set => _targetTexture = value; }

    /// <summary>Pixel size of what the camera draws into: its target texture, or the logical screen.</summary>
    public int TargetWidth => _targetTexture is { IsDestroyed: false } t ? t.Width : Screen.Width;
    public int TargetHeight => _targetTexture is { IsDestroyed: false } t ? t.Height : Screen.Height;

    /// <summary>The viewport in target pixels (origin bottom-left).</summary>
    public Rect PixelRect => new(_rect.X * TargetWidth, _rect.Y * TargetHeight, _rect.Width * TargetWidth, _rect.Height * TargetHeight);
    public int PixelWidth => (int)PixelRect.Width;
    public int PixelHeight => (int)PixelRect.Height;
    public float Aspect => PixelRect.Height <= 0 ? 1f : PixelRect.Width / PixelRect.Height;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => RenderSystem.Cameras.FirstOrDefault(static c => c.IsActiveAndEnabled && c.CompareTag(MainCameraTag));

    public static Camera[] AllCameras => RenderSystem.Cameras.Where(static c => c.IsActiveAndEnabled).ToArray();

    public static int AllCamerasCount => RenderSystem.Cameras.Count(static c => c.IsActiveAndEnabled);

    /// <summary>Draws this camera now, into its target texture (or over the screen's current frame), enabled or not.</summary>
    public void Render() => RenderSystem.RenderCameraNow(this);

    protected override void OnEnable() => RenderSystem.AddCamera(this);

    protected override void OnDisable()
    {
        RenderSystem.RemoveCamera(this);
        ForgetDrawOrder();
    }

    public Matrix4x4 WorldToCameraMatrix => Transform.WorldToLocalMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        if (_orthographic)
            return new Vector3((local.X / (_orthographicSize * Aspect) + 1f) * 0.5f, (local.Y / _orthographicSize + 1f) * 0.5f, local.Z);
        float halfHeight = MathF.Tan(_fieldOfView * Mathf.Deg2Rad * 0.5f) * local.Z;
        if (MathF.Abs(halfHeight) < 1e-9f) halfHeight = 1e-9f;
        return new Vector3((local.X / (halfHeight * Aspect) + 1f) * 0.5f, (local.Y / halfHeight + 1f) * 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float x = viewport.X * 2f - 1f, y = viewport.Y * 2f - 1f;
        Vector3 local;
        if (_orthographic)
        {
            local = new Vector3(x * _orthographicSize * Aspect, y * _orthographicSize, viewport.Z);
        }
        else
        {
            float halfHeight = MathF.Tan(_fieldOfView * Mathf.Deg2Rad * 0.5f) * viewport.Z;
            local = new Vector3(x * halfHeight * Aspect, y * halfHeight, viewport.Z);
        }
        return Transform.TransformPoint(local);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var pixels = PixelRect;
        return new Vector3(pixels.X + v.X * pixels.Width, pixels.Y + v.Y * pixels.Height, v.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return ViewportToWorldPoint(new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z));
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3((screen.X - pixels.X) / pixels.Width, (screen.Y - pixels.Y) / pixels.Height, screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    /// <summary>A ray from the near plane through a screen point.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, _nearClipPlane));
        if (_orthographic) return new Ray(near, Transform.Forward);
        var far = ScreenToWorldPoint(new Vector3(screen.X, screen.Y, _farClipPlane));
        return new Ray(near, far - near);
    }

    /// <summary>Target pixels (origin bottom-left) to the device's pixels (origin top-left).</summary>
    // The renderers this camera drew last time, in the render list's order, and their draw order as places in that
    // list: the next frame's sort starts from it when the renderers are the same.
    private Renderer[] _lastCandidates = Array.Empty<Renderer>();
    private int[] _lastOrder = Array.Empty<int>();
    private int _lastCount = -1;

    internal bool SameCandidates(ReadOnlySpan<Renderer> candidates)
    {
        if (candidates.Length != _lastCount) return false;
        for (int i = 0; i < candidates.Length; i++)
            if (!ReferenceEquals(candidates[i], _lastCandidates[i])) return false;
        return true;
    }

    /// <summary>Last time's draw order, as places in its renderers (valid when <see cref="SameCandidates"/> holds).</summary>
    internal ReadOnlySpan<int> LastOrder(int count) => _lastOrder.AsSpan(0, count);

    /// <summary>Room for the draw order of <paramref name="room"/> renderers, keeping last time's.</summary>
    internal void ReserveDrawOrder(int room)
    {
        if (_lastCandidates.Length >= room) return;
        Array.Resize(ref _lastCandidates, room);
        Array.Resize(ref _lastOrder, room);
    }

    /// <summary>Keeps this time's renderers; gives the room for their draw order, to be filled.</summary>
    internal Span<int> KeepDrawOrder(ReadOnlySpan<Renderer> candidates)
    {
        int count = candidates.Length;
        if (_lastCandidates.Length < count)
        {
            _lastCandidates = new Renderer[Math.Max(count, _lastCandidates.Length * 2)];
            _lastOrder = new int[_lastCandidates.Length];
        }
        candidates.CopyTo(_lastCandidates);
        if (_lastCount > count) Array.Clear(_lastCandidates, count, _lastCount - count);
        _lastCount = count;
        return _lastOrder.AsSpan(0, count);
    }

    internal void ForgetDrawOrder()
    {
        Array.Clear(_lastCandidates);
        _lastCount = -1;
    }

    internal Vector2 ScreenToDevice(Vector3 screen) => new(screen.X, TargetHeight - screen.Y);
}
