namespace BravikWorld.Engine;

/// <summary>
/// Walks a canvas in draw order (parents before children, siblings in order), applying canvas groups, rectangle
/// clipping and stencil masks; nested canvases with override sorting are left to their own pass. A mask at level
/// n (n - 1 masks around it) adds one to the stencil where its graphic is opaque and the stencil holds n - 1, its
/// children draw where it holds n, and after them the graphic is drawn again, unseen, to take the one away: nested
/// masks intersect and siblings start from their parent's level. Pointer hits keep the masks' rectangles.
/// </summary>
internal static class CanvasDrawer
{
    /// <summary>One graphic to draw or hit; <paramref name="ClipSource"/> is 1 + the index of its innermost clip in a <see cref="Clips"/> (0: none).</summary>
    internal readonly record struct Item(Graphic Graphic, float Alpha, Rect? Clip, int Depth, bool BlocksRaycasts, StencilState Stencil = default, int ClipSource = 0);

    /// <summary>The rectangles that clip a collection, in walk order, each with 1 + the index of the clip around it (0: none).</summary>
    internal sealed class Clips
    {
        public readonly List<RectTransform> Rects = new();
        public readonly List<int> Outer = new();
        private readonly List<Rect> _bounds = new();

        public int Count => Rects.Count;

        public void Clear()
        {
            Rects.Clear();
            Outer.Clear();
        }

        /// <summary>Works the device rectangles out again after moves and puts them into the items.</summary>
        public void Reclip(UiDrawContext context, List<Item> items)
        {
            _bounds.Clear();
            for (int i = 0; i < Rects.Count; i++)
            {
                var bounds = context.DeviceBounds(Rects[i]);
                _bounds.Add(Outer[i] > 0 ? Intersect(_bounds[Outer[i] - 1], bounds) : bounds);
            }
            for (int i = 0; i < items.Count; i++)
                if (items[i].ClipSource > 0) items[i] = items[i] with { Clip = _bounds[items[i].ClipSource - 1] };
        }
    }

    /// <summary>Off draws every graphic, seen or not (to compare pictures with and without the culling).</summary>
    internal static bool Culls { get; set; } = true;

    // One pass's buffers, reused by every canvas draw (a draw inside a draw takes fresh ones).
    private static readonly List<Item> DrawItems = new();
    private static readonly UiDrawContext DrawContext = new();
    private static bool _drawing;

    /// <param name="view">
    /// Device pixels that can be seen (the target); a graphic wholly outside them, or outside its clip, is not drawn.
    /// Null draws every graphic (a mapping, like a perspective camera's, whose rectangles do not bound what it draws).
    /// </param>
    public static void Draw(Canvas canvas, IRenderDevice device, Func<Vector3, Vector2> worldToDevice, Rect? view)
    {
        bool shared = !_drawing;
        var context = shared ? DrawContext : new UiDrawContext(device, worldToDevice);
        var items = shared ? DrawItems : new List<Item>();
        context.Reset(device, worldToDevice);
        items.Clear();
        _drawing = true;
        RectTransform.OpenPass();
        try { Draw(canvas, device, context, items, view); }
        finally
        {
            RectTransform.ClosePass();
            if (shared)
            {
                _drawing = false;
                items.Clear();
            }
        }
    }

    // Scissors and rasterisers round rectangles to whole pixels: a pixel's margin keeps the test on the safe side.
    private const float ViewMargin = 1f;

    private static void Draw(Canvas canvas, IRenderDevice device, UiDrawContext context, List<Item> items, Rect? view)
    {
        Collect(canvas, context, items, forRaycast: false);
        Rect? currentClip = null;
        var stencil = StencilState.None;
        // A canvas with masks counts its levels from a clear stencil (in a camera's pass, scene masks drawn before
        // the canvas end there).
        for (int i = 0; i < items.Count; i++)
            if (items[i].Stencil.Writes)
            {
                device.ClearStencil();
                break;
            }
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A clip of no area lets no pixel through (a popup scaled shut, its mask with it).
            if (Culls && item.Clip is { } shut && (shut.Width <= 0f || shut.Height <= 0f) && !item.Stencil.Writes) continue;
            context.View = Culls && view is { } seen ? Grow(item.Clip is { } clip ? Intersect(seen, clip) : seen) : null;
            context.WritesStencil = item.Stencil.Writes;
            bool shown;
            try { shown = item.Graphic.PrepareDraw(context, item.Alpha); }
            catch (Exception e)
            {
                EngineLog.Exception(e, item.Graphic);
                continue;
            }
            if (!shown) continue;
            if (item.Clip != currentClip)
            {
                device.SetClip(item.Clip);
                currentClip = item.Clip;
            }
            if (item.Stencil != stencil) device.SetStencil(stencil = item.Stencil);
            try { item.Graphic.Draw(context, item.Alpha); }
            catch (Exception e) { EngineLog.Exception(e, item.Graphic); }
        }
        context.View = null;
        context.Prepared = null;
        if (!stencil.IsNone) device.SetStencil(StencilState.None);
        if (currentClip != null) device.SetClip(null);
    }

    private static Rect Grow(Rect r) => Rect.MinMaxRect(r.XMin - ViewMargin, r.YMin - ViewMargin, r.XMax + ViewMargin, r.YMax + ViewMargin);

    /// <summary>The canvas's graphics in draw order, with alpha and device-space clip.</summary>
    /// <paramref name="clips"/>, when given, gets every rectangle that clips (to clip again after moves without a walk).
    public static void Collect(Canvas canvas, UiDrawContext context, List<Item> items, bool forRaycast, Clips? clips = null)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var root = canvas.Transform;
        // A nested canvas with its own sorting starts from the state its ancestors give it.
        float alpha = root.Parent == null ? 1f : CanvasGroup.EffectiveAlpha(root.Parent.GameObject);
        bool blocks = root.Parent == null || CanvasGroup.BlocksRaycastsAt(root.Parent.GameObject);
        Walk(root, root, context, items, alpha, blocks, null, 0, forRaycast, clips, 0);
    }

    private static void Walk(Transform node, Transform root, UiDrawContext context, List<Item> items, float alpha, bool blocks, Rect? clip, int level, bool forRaycast,
        Clips? clips, int clipSource)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        // One pass over the components finds what this node needs (no look-ups that make garbage).
        var components = go.ComponentList;
        CanvasGroup? group = null;
        Mask? mask = null;
        bool rectMask = false, hasGraphic = false, seenCanvas = false, seenRectMask = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Graphic:
                    hasGraphic = true;
                    break;
                case Canvas nested when !seenCanvas:
                    seenCanvas = true;
                    if (!ReferenceEquals(node, root) && nested.Enabled && nested.OverrideSorting) return;
                    break;
                case CanvasGroup g when group == null:
                    group = g;
                    break;
                case Mask m when mask == null:
                    mask = m;
                    break;
                case RectMask2D r when !seenRectMask:
                    seenRectMask = true;
                    rectMask = r.Enabled;
                    break;
            }
        }

        if (group != null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        if (!forRaycast && alpha <= 0f) return;

        bool maskActive = mask != null && mask.Enabled;
        // Pointer hits and the innermost levels of 255 nested masks keep to the rectangle.
        bool stencilMask = maskActive && !forRaycast && level < 255;
        int first = items.Count;
        var inside = level > 0 ? StencilState.TestEqual((byte)level) : StencilState.None;
        for (int i = 0; hasGraphic && i < components.Count; i++)
        {
            if (components[i] is not Graphic graphic || graphic.IsDestroyed || !graphic.Enabled) continue;
            if (maskActive && !mask!.ShowMaskGraphic && !forRaycast && !stencilMask) continue;
            var stencil = stencilMask
                ? new StencilState(StencilCompare.Equal, (byte)level, StencilOperation.Increment, HideColor: !mask!.ShowMaskGraphic)
                : inside;
            items.Add(new Item(graphic, alpha, clip, items.Count, blocks, stencil, clipSource));
        }
        int maskGraphics = stencilMask ? items.Count - first : 0;

        if (node is RectTransform rect && (maskActive || rectMask))
        {
            if (clips != null)
            {
                clips.Rects.Add(rect);
                clips.Outer.Add(clipSource);
                clipSource = clips.Count;
            }
            var bounds = context.DeviceBounds(rect);
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
        }
        int childLevel = maskGraphics > 0 ? level + 1 : level;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], root, context, items, alpha, blocks, clip, childLevel, forRaycast, clips, clipSource);

        // The mask's graphics again, unseen, take their level away so later siblings are not clipped by it.
        for (int i = 0; i < maskGraphics; i++)
        {
            var drawn = items[first + i];
            items.Add(drawn with
            {
                Depth = items.Count,
                Stencil = new StencilState(StencilCompare.Equal, (byte)childLevel, StencilOperation.Decrement, HideColor: true),
            });
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
