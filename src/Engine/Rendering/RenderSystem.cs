using System.Runtime.InteropServices;

namespace BravikWorld.Engine;

/// <summary>
/// Draws each frame: cameras with a target texture first, then the screen's cameras, each group by depth (lower
/// first), each camera drawing its renderers in sorting order; then the screen overlays. Runs at the render
/// step of the frame loop through the backend's device. Buffers are reused from frame to frame.
/// </summary>
public static class RenderSystem
{
    private static readonly List<Camera> _cameras = new();
    private static readonly List<Renderer> _renderers = new();
    private static readonly List<SortingGroup> _groups = new();
    private static readonly List<IOverlayRenderer> _overlays = new();
    private static readonly List<Camera> _cameraPass = new();
    // The draw order of each nesting depth's pass (a renderer may draw another camera inside a pass).
    private static readonly List<List<Renderer>> _orders = new();
    private static readonly List<IOverlayRenderer> _overlayPass = new();
    // A delegate made once: sorting through the comparer itself makes one on every sort.
    private static readonly Comparison<Renderer> _drawOrder = new DrawOrderComparer().Compare;
    private static SortKey[] _keys = new SortKey[64];
    private static SortKey[] _orderedKeys = new SortKey[64];
    private static Renderer[] _candidates = new Renderer[64];
    private static readonly List<RenderContext> _contexts = new();
    private static int _contextDepth;
    private static bool _groupChainsFilled;
    private static int _nextRegistration;
    // Each renderer's group chain stays valid while no group comes or goes and its transform's version (which
    // grows with any change of parent up the chain) stands; indexed like the renderer list.
    private static int _groupsStamp = 1;
    private static int[] _chainStamps = new int[64];
    private static int[] _chainVersions = new int[64];
    private static readonly HiddenDrawCulling _culling = new();
    private static bool _culled;
    private static bool _culledBefore;

    static RenderSystem()
    {
        EngineRuntime.ResetHooks += () =>
        {
            _cameras.Clear();
            foreach (var r in _renderers) r.RenderListIndex = -1;
            _renderers.Clear();
            _groups.Clear();
            _overlays.Clear();
            _cameraPass.Clear();
            foreach (var order in _orders) order.Clear();
            _overlayPass.Clear();
            _groupChainsFilled = false;
            _groupsStamp++;
            Array.Clear(_candidates);
            Device = null;
            CullsHiddenDraws = false;
            _culledBefore = false;
            _keepPictureFrame = -1; // a frame number of the engine run before
        };
    }

    /// <summary>The backend's device; null draws nothing.</summary>
    public static IRenderDevice? Device { get; set; }

    private static int _keepPictureFrame = -1;

    /// <summary>
    /// This frame's draws are recorded but not put into the window, which keeps showing the last picture: for a frame
    /// whose time goes to other work while an opaque cover shows the same (a blocking collection under a loader's
    /// cover). A draw into a texture or a read of the window's pixels still draws it; the next frame is drawn whole.
    /// </summary>
    public static void KeepLastPictureThisFrame() => _keepPictureFrame = Time.FrameCount;

    /// <summary>Whether this frame keeps the last picture (see <see cref="KeepLastPictureThisFrame"/>).</summary>
    public static bool KeepsLastPicture => _keepPictureFrame == Time.FrameCount;

    /// <summary>
    /// Whether the screen's draws that later opaque pictures paint over are left out (see <see cref="HiddenDrawCulling"/>):
    /// on for a window, where each drawn pixel costs; off headless, whose recorded calls tests read.
    /// </summary>
    public static bool CullsHiddenDraws { get; set; }

    /// <summary>Draws the frames so far left out as hidden.</summary>
    internal static long HiddenDraws => _culling.HiddenDraws;

    /// <summary>Draws the frames so far drew clipped to the part of them not hidden.</summary>
    internal static long TrimmedDraws => _culling.TrimmedDraws;

    /// <summary>Draws the last frame left out as hidden.</summary>
    internal static int HiddenLastFrame => _culling.HiddenLastFrame;

    /// <summary>Counts the frames drawn; a renderer drawn in the current one is visible.</summary>
    internal static int FrameNumber { get; private set; } = 1;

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
        if (renderer.RenderListIndex >= 0) return;
        renderer.RegistrationOrder = _nextRegistration++;
        renderer.RenderListIndex = _renderers.Count;
        _renderers.Add(renderer);
        if (_chainStamps.Length < _renderers.Count)
        {
            Array.Resize(ref _chainStamps, _chainStamps.Length * 2);
            Array.Resize(ref _chainVersions, _chainVersions.Length * 2);
        }
        _chainStamps[renderer.RenderListIndex] = 0;
    }

    /// <summary>Constant time: the last renderer takes the free place (the draw order does not depend on the list's).</summary>
    internal static void RemoveRenderer(Renderer renderer)
    {
        int at = renderer.RenderListIndex;
        if (at < 0 || at >= _renderers.Count || !ReferenceEquals(_renderers[at], renderer)) return;
        int last = _renderers.Count - 1;
        var moved = _renderers[last];
        _renderers[at] = moved;
        moved.RenderListIndex = at;
        _chainStamps[at] = 0;
        _renderers.RemoveAt(last);
        renderer.RenderListIndex = -1;
        renderer.SortGroups.Clear();
    }

    internal static void AddSortingGroup(SortingGroup group)
    {
        _groupsStamp++;
        if (_groups.Contains(group)) return;
        group.RegistrationOrder = _nextRegistration++;
        _groups.Add(group);
    }

    internal static void RemoveSortingGroup(SortingGroup group)
    {
        _groupsStamp++;
        _groups.Remove(group);
    }

    public static void AddOverlay(IOverlayRenderer overlay)
    {
        if (!_overlays.Contains(overlay)) _overlays.Add(overlay);
    }

    public static void RemoveOverlay(IOverlayRenderer overlay) => _overlays.Remove(overlay);

    /// <summary>Renderers one camera draws, in draw order (a new list; the frame itself reuses a buffer).</summary>
    public static List<Renderer> SortedFor(Camera camera)
    {
        FindSortingGroups();
        var context = new RenderContext(camera, Device ?? new RecordingRenderDevice());
        var order = new List<Renderer>();
        CollectSorted(context, order);
        return order;
    }

    internal static void RenderFrame()
    {
        var device = Device;
        if (device == null) return;
        device.BeginFrame();
        device.Clear(DefaultClearColor);
        FrameNumber++;
        FindSortingGroups();
        // The frame's draw list is known once it has all been asked for: the hidden draws go when it is sent on.
        if (CullsHiddenDraws && !_culledBefore) _culling.Restart();
        _culledBefore = CullsHiddenDraws;
        _culled = CullsHiddenDraws;
        var screen = _culled ? _culling.Begin(device) : device;
        try { DrawScreen(screen); }
        finally
        {
            if (_culled) _culling.End();
            _culled = false;
        }
        device.EndFrame();
    }

    private static void DrawScreen(IRenderDevice device)
    {

        _cameraPass.Clear();
        foreach (var c in _cameras)
            if (c.IsActiveAndEnabled) _cameraPass.Add(c);
        // Stable by depth; cameras with a target texture draw first so the screen can show what they made.
        for (int i = 1; i < _cameraPass.Count; i++)
        {
            var c = _cameraPass[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(_cameraPass[j], c))
            {
                _cameraPass[j + 1] = _cameraPass[j];
                j--;
            }
            _cameraPass[j + 1] = c;
        }
        foreach (var camera in _cameraPass) RenderCamera(camera, device);

        _overlayPass.Clear();
        _overlayPass.AddRange(_overlays);
        _overlayPass.Sort(static (a, b) => a.OverlaySortOrder.CompareTo(b.OverlaySortOrder));
        foreach (var overlay in _overlayPass)
        {
            try { overlay.DrawOverlay(device); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
    }

    internal static void RenderCameraNow(Camera camera)
    {
        var device = Device;
        if (device == null) return;
        FindSortingGroups();
        // Drawn straight away, so what the frame held back so far goes first.
        if (_culled) _culling.Flush();
        RenderCamera(camera, device);
    }

    private static bool DrawsAfter(Camera a, Camera b)
    {
        bool aTarget = a.TargetTexture is { IsDestroyed: false }, bTarget = b.TargetTexture is { IsDestroyed: false };
        if (aTarget != bTarget) return bTarget;
        return a.Depth > b.Depth;
    }

    private static void RenderCamera(Camera camera, IRenderDevice device)
    {
        var target = camera.TargetTexture is { IsDestroyed: false } t ? t : null;
        if (target != null) device.SetRenderTarget(target);
        // One context per nesting depth: a renderer may draw another camera inside this pass.
        if (_contextDepth == _contexts.Count)
        {
            _contexts.Add(new RenderContext(camera, device));
            _orders.Add(new List<Renderer>());
        }
        var order = _orders[_contextDepth];
        var context = _contexts[_contextDepth++];
        context.Set(camera, device);
        try { DrawCamera(camera, device, context, target, order); }
        finally { _contextDepth--; }
    }

    private static void DrawCamera(Camera camera, IRenderDevice device, RenderContext context, RenderTexture? target, List<Renderer> order)
    {
        var pixels = camera.PixelRect;
        float targetHeight = camera.TargetHeight;
        var deviceRect = new Rect(pixels.X, targetHeight - pixels.YMax, pixels.Width, pixels.Height);
        bool wholeTarget = pixels.X <= 0f && pixels.Y <= 0f && pixels.XMax >= camera.TargetWidth && pixels.YMax >= targetHeight;
        if (!wholeTarget) device.SetClip(deviceRect);
        if (camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox)
        {
            if (wholeTarget) device.Clear(camera.BackgroundColor);
            else FillViewport(device, deviceRect, camera.BackgroundColor);
        }

        CollectSorted(context, order);
        var effect = DrawEffect.None;
        // Masks clip what this camera draws after them, never another camera's pass.
        device.ClearStencil();
        var stencil = StencilState.None;
        ShaderState? shader = null;
        // Runs of renderers share a material: its states are read again only when it or its version changes.
        Material? material = null;
        int materialVersion = 0;
        int count = order.Count;
        int i = 0;
        // The handler sits outside the loop, which then compiles tight; after an exception the pass goes on.
        while (i < count)
        {
            try
            {
                for (; i < count; i++)
                {
                    PrefetchAhead(order, i, count);
                    var renderer = order[i];
                    var next = renderer.SharedMaterial;
                    // The states stand until the material or its version changes: only then are they set again.
                    if (!ReferenceEquals(next, material) || next.Version != materialVersion)
                    {
                        material = next;
                        materialVersion = next.Version;
                        var wantedStencil = StencilState.Of(material);
                        var wanted = material.DrawEffect;
                        var wantedShader = material.DrawShader;
                        // The stencil first: a device may bind its shading again when a stencil write ends.
                        if (wantedStencil != stencil) device.SetStencil(stencil = wantedStencil);
                        if (wanted != effect)
                        {
                            device.SetEffect(wanted);
                            effect = wanted;
                        }
                        if (!ReferenceEquals(wantedShader, shader)) device.SetShader(shader = wantedShader);
                    }
                    renderer.Draw(context);
                    renderer.IsVisible = true;
                }
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, order[i]);
                // The states may not all have been set: the next renderer sets them again.
                material = null;
                i++;
            }
        }
        if (!stencil.IsNone) device.SetStencil(StencilState.None);
        if (!effect.IsNone) device.SetEffect(DrawEffect.None);
        if (shader != null) device.SetShader(null);
        if (!wholeTarget) device.SetClip(null);
        if (target != null) device.SetRenderTarget(null);
    }

    // How many places on the draw pass asks for a renderer, and for what its draw reads besides (half as far: the
    // renderer itself must be at hand to say what that is); the bytes asked for of each (a sprite renderer's fields).
    private const int RendererPrefetchDistance = 8;
    private const int RendererPrefetchBytes = 320;
    private const int DrawReadsPrefetchBytes = 192;

    /// <summary>
    /// The draw order visits renderers out of memory order, and each would wait on memory: the ones a few places on
    /// are asked for while this one draws.
    /// </summary>
    private static void PrefetchAhead(List<Renderer> order, int i, int count)
    {
        if (i + RendererPrefetchDistance < count) CachePrefetch.Object(order[i + RendererPrefetchDistance], RendererPrefetchBytes);
        if (i + RendererPrefetchDistance / 2 < count) CachePrefetch.Object(order[i + RendererPrefetchDistance / 2].DrawReads, DrawReadsPrefetchBytes);
    }

    /// <summary>A camera's background over its part of the target (kept apart: a method with a stack buffer is not profiled for the tiered compiler).</summary>
    private static void FillViewport(IRenderDevice device, Rect deviceRect, Color color)
    {
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(deviceRect.XMin, deviceRect.YMax), new(deviceRect.XMax, deviceRect.YMax),
            new(deviceRect.XMax, deviceRect.YMin), new(deviceRect.XMin, deviceRect.YMin),
        };
        device.DrawQuad(corners, color);
    }

    /// <summary>The renderers the camera sees (enabled, in its culling mask, inside its view), sorted.</summary>
    private static void CollectSorted(RenderContext context, List<Renderer> into)
    {
        var camera = context.Camera;
        int mask = camera.CullingMask;
        bool cull = camera.Orthographic && camera.Transform.Rotation == Quaternion.Identity;
        Rect view = default;
        if (cull)
        {
            var min = camera.ViewportToWorldPoint(new Vector3(0, 0, 0));
            var max = camera.ViewportToWorldPoint(new Vector3(1, 1, 0));
            view = Rect.MinMaxRect(Math.Min(min.X, max.X), Math.Min(min.Y, max.Y), Math.Max(min.X, max.X), Math.Max(min.Y, max.Y));
        }
        // One pass in the list's order (the order the renderers were made in, so mostly the order they lie in
        // memory): each renderer is read once, its sort key taken while it is at hand.
        // Room for every renderer the list has ever held at once, so a view that later shows more of them (pooled
        // things coming into sight, a new camera's first draw) grows nothing while it draws.
        int room = _renderers.Capacity;
        if (_candidates.Length < room) _candidates = new Renderer[room];
        if (_keys.Length < room) _keys = new SortKey[room];
        if (_orderedKeys.Length < room) _orderedKeys = new SortKey[room];
        if (into.Capacity < room) into.Capacity = room;
        camera.ReserveDrawOrder(room);
        bool grouped = false;
        int n = 0;
        var renderers = CollectionsMarshal.AsSpan(_renderers);
        for (int i = 0; i < renderers.Length && n < _candidates.Length; i++)
        {
            var r = renderers[i];
            if (!Consider(r, context, mask, cull, view)) continue;
            grouped |= _groups.Count > 0 && r.SortGroups.Count > 0;
            _keys[n] = SortKey.Of(r, n);
            _candidates[n++] = r;
        }
        var candidates = _candidates.AsSpan(0, n);
        CollectionsMarshal.SetCount(into, n);
        var sorted = CollectionsMarshal.AsSpan(into);
        if (grouped)
        {
            candidates.CopyTo(sorted);
            foreach (var g in _groups)
            {
                g.SortDistance = context.DepthOf(g.Transform.Position);
                g.SortLayer = g.SortingLayerValue;
            }
            into.Sort(_drawOrder);
            camera.ForgetDrawOrder();
        }
        else
        {
            var keys = _keys.AsSpan(0, n);
            // The same renderers as last time: last time's order first, which is usually still right, so sorting
            // it is a single pass over the keys.
            if (camera.SameCandidates(candidates))
            {
                var last = camera.LastOrder(n);
                if (_orderedKeys.Length < n) _orderedKeys = new SortKey[_keys.Length];
                for (int i = 0; i < n; i++) _orderedKeys[i] = keys[last[i]];
                keys = _orderedKeys.AsSpan(0, n);
            }
            SortKeys(keys);
            var order = camera.KeepDrawOrder(candidates);
            for (int i = 0; i < n; i++)
            {
                int at = keys[i].Index;
                order[i] = at;
                sorted[i] = candidates[at];
            }
        }
        candidates.Clear();
    }

    /// <summary>Whether the camera draws the renderer; if so its sort values are noted.</summary>
    private static bool Consider(Renderer r, RenderContext context, int mask, bool cull, Rect view)
    {
        if (r.IsDestroyed || !r.IsActiveAndEnabled) return false;
        if ((mask & (1 << r.GameObject.Layer)) == 0) return false;
        if (cull)
        {
            var b = r.Bounds;
            if (b.Max.X < view.XMin || b.Min.X > view.XMax || b.Max.Y < view.YMin || b.Min.Y > view.YMax) return false;
        }
        r.SortDistance = context.DepthOf(r.SortPosition);
        r.SortLayer = r.SortingLayerValue;
        r.SortQueue = r.SharedMaterial.RenderQueue;
        return true;
    }

    /// <summary>Without sorting groups the draw order is one packed key per renderer, sorted as plain numbers.</summary>
    private static void SortKeys(Span<SortKey> keys)
    {
        int descents = 0;
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].CompareTo(keys[i - 1]) < 0) descents++;
        if (descents == 0) return;
        // A few out of place: insertion sort moves just those; otherwise a full sort.
        if (descents <= InsertionSortLimit) InsertionSort(keys);
        else keys.Sort();
    }

    private const int InsertionSortLimit = 32;

    private static void InsertionSort(Span<SortKey> keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j].CompareTo(key) > 0)
            {
                keys[j + 1] = keys[j];
                j--;
            }
            keys[j + 1] = key;
        }
    }

    /// <summary>
    /// Layer, order and queue in the high word; the distance (farther first) and the registration in the low one:
    /// the same order as <see cref="DrawOrderComparer"/> gives renderers outside sorting groups.
    /// </summary>
    private readonly struct SortKey : IComparable<SortKey>
    {
        private readonly ulong _high;
        private readonly ulong _low;
        public readonly int Index;

        private SortKey(ulong high, ulong low, int index)
        {
            _high = high;
            _low = low;
            Index = index;
        }

        public static SortKey Of(Renderer r, int index)
        {
            ulong high = ((ulong)(ushort)(r.SortLayer + 0x8000) << 48)
                | ((ulong)(ushort)(r.SortingOrder + 0x8000) << 32)
                | ((uint)r.SortQueue ^ 0x80000000u);
            ulong low = ((ulong)~Ascending(r.SortDistance) << 32) | ((uint)r.RegistrationOrder ^ 0x80000000u);
            return new SortKey(high, low, index);
        }

        /// <summary>The float's bits as an unsigned number with the float's order (-0 taken as 0).</summary>
        private static uint Ascending(float value)
        {
            if (value == 0f) value = 0f;
            uint bits = BitConverter.SingleToUInt32Bits(value);
            return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
        }

        public int CompareTo(SortKey other)
        {
            int c = _high.CompareTo(other._high);
            return c != 0 ? c : _low.CompareTo(other._low);
        }
    }

    /// <summary>Fills each renderer's chain of enclosing sorting groups (outermost first).</summary>
    private static void FindSortingGroups()
    {
        // Without groups now or last pass, every chain is empty already.
        if (_groups.Count == 0 && !_groupChainsFilled) return;
        _groupChainsFilled = _groups.Count > 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (_groups.Count == 0)
            {
                r.SortGroups.Clear();
                continue;
            }
            int version = r.Transform.Version;
            if (_chainStamps[i] == _groupsStamp && _chainVersions[i] == version) continue;
            _chainStamps[i] = _groupsStamp;
            _chainVersions[i] = version;
            r.SortGroups.Clear();
            for (var t = r.Transform; t != null; t = t.Parent)
            {
                var g = t.GameObject.GetComponent<SortingGroup>();
                if (g != null && g.IsActiveAndEnabled) r.SortGroups.Add(g);
            }
            r.SortGroups.Reverse();
        }
    }

    /// <summary>
    /// Layer value, order in layer, material queue, then farther first, then the older first. Two renderers under
    /// different sorting groups compare as the first groups (or renderer) where their chains part.
    /// </summary>
    private sealed class DrawOrderComparer : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            ref readonly var ga = ref a!.SortGroups;
            ref readonly var gb = ref b!.SortGroups;
            int shared = 0;
            while (shared < ga.Count && shared < gb.Count && ReferenceEquals(ga[shared], gb[shared])) shared++;
            var ka = shared < ga.Count ? Key(ga[shared]) : Key(a);
            var kb = shared < gb.Count ? Key(gb[shared]) : Key(b);
            int c = ka.Layer.CompareTo(kb.Layer);
            if (c != 0) return c;
            c = ka.Order.CompareTo(kb.Order);
            if (c != 0) return c;
            c = ka.Queue.CompareTo(kb.Queue);
            if (c != 0) return c;
            c = kb.Distance.CompareTo(ka.Distance);
            return c != 0 ? c : ka.Registration.CompareTo(kb.Registration);
        }

        private static (int Layer, int Order, int Queue, float Distance, int Registration) Key(Renderer r)
            => (r.SortLayer, r.SortingOrder, r.SortQueue, r.SortDistance, r.RegistrationOrder);

        private static (int Layer, int Order, int Queue, float Distance, int Registration) Key(SortingGroup g)
            => (g.SortLayer, g.SortingOrder, Material.DefaultRenderQueue, g.SortDistance, g.RegistrationOrder);
    }
}
