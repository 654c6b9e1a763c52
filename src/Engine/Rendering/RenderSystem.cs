namespace BravikWorld.Engine;

/// <summary>
/// Draws each frame: cameras by depth (lower first), each drawing its renderers in sorting order, then the
/// screen overlays. Runs at the render step of the frame loop through the backend's device.
/// </summary>
public static class RenderSystem
{
    private static readonly List<Camera> _cameras = new();
    private static readonly List<Renderer> _renderers = new();
    private static readonly List<IOverlayRenderer> _overlays = new();
    private static int _nextRegistration;

    static RenderSystem()
    {
        EngineRuntime.ResetHooks += () =>
        {
            _cameras.Clear();
            _renderers.Clear();
            _overlays.Clear();
            Device = null;
        };
    }

    /// <summary>The backend's device; null draws nothing.</summary>
    public static IRenderDevice? Device { get; set; }

    /// <summary>Colour shown where no camera clears.</summary>
    public static Color DefaultClearColor { get; set; } = Color.Black;

    internal static IReadOnlyList<Camera> Cameras => _cameras;

    public static IReadOnlyList<Renderer> Renderers => _renderers;

    internal static void AddCamera(Camera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal static void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    internal static void AddRenderer(Renderer renderer)
    {
        if (_renderers.Contains(renderer)) return;
        renderer.RegistrationOrder = _nextRegistration++;
        _renderers.Add(renderer);
    }

    internal static void RemoveRenderer(Renderer renderer) => _renderers.Remove(renderer);

    public static void AddOverlay(IOverlayRenderer overlay)
    {
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    public static void RemoveOverlay(IOverlayRenderer overlay) => _overlays.Remove(overlay);

    /// <summary>Renderers one camera draws, in draw order.</summary>
    public static List<Renderer> SortedFor(Camera camera)
    {
        var camPos = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var visible = new List<(Renderer R, float Distance)>();
        foreach (var r in _renderers)
        {
            if (r.IsDestroyed || !r.IsActiveAndEnabled) continue;
            if ((camera.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
            visible.Add((r, Vector3.Dot(r.Transform.Position - camPos, forward)));
        }
        visible.Sort(static (a, b) =>
        {
            int c = a.R.SortingLayerValue.CompareTo(b.R.SortingLayerValue);
            if (c != 0) return c;
            c = a.R.SortingOrder.CompareTo(b.R.SortingOrder);
            if (c != 0) return c;
            c = b.Distance.CompareTo(a.Distance);
            return c != 0 ? c : a.R.RegistrationOrder.CompareTo(b.R.RegistrationOrder);
        });
        return visible.ConvertAll(static v => v.R);
    }

    internal static void RenderFrame()
    {
        var device = Device;
        if (device == null) return;
        device.BeginFrame();
        device.Clear(DefaultClearColor);
        foreach (var r in _renderers) r.IsVisible = false;

        foreach (var camera in _cameras.Where(static c => c.IsActiveAndEnabled).OrderBy(static c => c.Depth).ToList())
        {
            if (camera.ClearFlags == CameraClearFlags.SolidColor) device.Clear(camera.BackgroundColor);
            var context = new RenderContext(camera, device);
            foreach (var renderer in SortedFor(camera))
            {
                try
                {
                    renderer.Draw(context);
                    renderer.IsVisible = true;
                }
                catch (Exception e)
                {
                    EngineLog.Exception(e, renderer);
                }
            }
        }

        foreach (var overlay in _overlays.OrderBy(static o => o.OverlaySortOrder).ToList())
        {
            try { overlay.DrawOverlay(device); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        device.EndFrame();
    }
}
