namespace BravikWorld.Engine;

/// <summary>Finds the raycast-target graphics of its canvas under a screen point.</summary>
public sealed class GraphicRaycaster : UIBehaviour
{
    private static readonly List<GraphicRaycaster> _active = new();

    static GraphicRaycaster()
    {
        EngineRuntime.ResetHooks += static () => _active.Clear();
    }

    internal static IReadOnlyList<GraphicRaycaster> Active => _active;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (!_active.Contains(this)) _active.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _active.Remove(this);
    }

    // A rectangle scaled to nothing on one axis covers no point; its inverse placement would map every point inside.
    private static bool IsCollapsed(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var across = corners[3] - corners[0];
        var up = corners[1] - corners[0];
        return Vector3.Cross(across, up).SqrMagnitude < 1e-12f;
    }

    // The canvas's graphics as last collected, and what they were collected from: a walk of the tree is made
    // again only when something they depend on changed.
    private readonly List<CanvasDrawer.Item> _items = new();
    private readonly CanvasDrawer.Clips _clips = new();
    private readonly UiDrawContext _context = new();
    private Canvas? _collectedCanvas;
    private int _collectedVersion;
    private int _collectedSignature;

    /// <summary>
    /// Collects the canvas's graphics again if anything pointer hits depend on changed since the last time;
    /// true when it did (the hits under a still pointer may differ then).
    /// </summary>
    internal bool Refresh()
    {
        RectTransform.OpenPass();
        try { return RefreshInPass(); }
        finally { RectTransform.ClosePass(); }
    }

    private bool RefreshInPass()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas == null || !canvas.IsActiveAndEnabled || !canvas.IsSortingRoot)
        {
            bool had = _collectedCanvas != null;
            _collectedCanvas = null;
            _items.Clear();
            _clips.Clear();
            return had;
        }
        var camera = canvas.EventCamera;
        bool same = ReferenceEquals(canvas, _collectedCanvas) && _collectedVersion == UiChanges.Version;
        int signature = same ? Signature(camera) : 0;
        if (same && signature == _collectedSignature) return false;
        _context.Reset(RenderSystem.Device ?? NullDevice, canvas.WorldToDevice());
        if (same)
        {
            // Only placements changed: the same graphics in the same order, clipped where their clips are now.
            _clips.Reclip(_context, _items);
            _collectedSignature = signature;
            return true;
        }
        _items.Clear();
        _clips.Clear();
        CanvasDrawer.Collect(canvas, _context, _items, forRaycast: true, _clips);
        _collectedCanvas = canvas;
        _collectedVersion = UiChanges.Version;
        _collectedSignature = Signature(camera);
        return true;
    }

    /// <summary>The placement of every graphic that can be hit and of every clip, the screen and the camera, folded into one number.</summary>
    private int Signature(Camera? camera)
    {
        var hash = new HashCode();
        hash.Add(Screen.Width);
        hash.Add(Screen.Height);
        if (camera != null)
        {
            hash.Add(camera.Transform.Version);
            hash.Add(camera.Orthographic);
            hash.Add(camera.OrthographicSize);
            hash.Add(camera.FieldOfView);
            hash.Add(camera.PixelRect);
        }
        for (int i = 0; i < _items.Count; i++)
        {
            // Graphics that take no hits may move as they like (switching that is a change of version).
            if (!_items[i].BlocksRaycasts || !_items[i].Graphic.RaycastTarget) continue;
            var rect = _items[i].Graphic.RectTransform;
            hash.Add(rect.Version);
            hash.Add(rect.Rect);
        }
        for (int i = 0; i < _clips.Count; i++)
        {
            hash.Add(_clips.Rects[i].Version);
            hash.Add(_clips.Rects[i].Rect);
        }
        return hash.ToHashCode();
    }

    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        RectTransform.OpenPass();
        try { RaycastInPass(eventData, results); }
        finally { RectTransform.ClosePass(); }
    }

    private void RaycastInPass(PointerEventData eventData, List<RaycastResult> results)
    {
        Refresh();
        var canvas = _collectedCanvas;
        if (canvas == null) return;
        var camera = canvas.EventCamera;
        var screen = eventData.Position;
        var device = new Vector2(screen.X, Screen.Height - screen.Y);
        var sorting = canvas.SortingCanvas;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var graphic = item.Graphic;
            if (!graphic.RaycastTarget || !item.BlocksRaycasts || !graphic.IsActiveAndEnabled) continue;
            if (item.Clip is { } clip && !clip.Contains(device)) continue;
            if (IsCollapsed(graphic.RectTransform)) continue;
            if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(graphic.RectTransform, screen, camera, out var world)) continue;
            var local = graphic.RectTransform.InverseTransformPoint(world);
            if (!graphic.RectTransform.Rect.Contains(new Vector2(local.X, local.Y))) continue;
            if (!graphic.Raycast(screen, camera)) continue;
            results.Add(new RaycastResult
            {
                GameObject = graphic.GameObject,
                Graphic = graphic,
                Canvas = canvas,
                EventCamera = camera,
                Depth = item.Depth,
                SortingLayer = sorting.SortingLayerValue,
                SortingOrder = sorting.SortingOrder,
                ScreenPosition = screen,
                WorldPosition = world,
            });
        }
    }

    /// <summary>Top-most first: overlays over camera canvases, higher camera depth, layer, order, then later drawn.</summary>
    internal static int Compare(RaycastResult a, RaycastResult b)
    {
        int overlayA = a.EventCamera == null ? 1 : 0, overlayB = b.EventCamera == null ? 1 : 0;
        if (overlayA != overlayB) return overlayB.CompareTo(overlayA);
        if (a.EventCamera != null && b.EventCamera != null && !ReferenceEquals(a.EventCamera, b.EventCamera))
            return b.EventCamera.Depth.CompareTo(a.EventCamera.Depth);
        if (a.SortingLayer != b.SortingLayer) return b.SortingLayer.CompareTo(a.SortingLayer);
        if (a.SortingOrder != b.SortingOrder) return b.SortingOrder.CompareTo(a.SortingOrder);
        if (!ReferenceEquals(a.Canvas, b.Canvas)) return 0;
        return b.Depth.CompareTo(a.Depth);
    }

    /// <summary>Stands in for the device when clip rectangles are computed without one.</summary>
    private static readonly RecordingRenderDevice NullDevice = new();
}
