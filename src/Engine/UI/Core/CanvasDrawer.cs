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
    internal readonly record struct Item(Graphic Graphic, float Alpha, Rect? Clip, int Depth, bool BlocksRaycasts, StencilState Stencil = default);

    public static void Draw(Canvas canvas, IRenderDevice device, Func<Vector3, Vector2> worldToDevice)
    {
        var context = new UiDrawContext(device, worldToDevice);
        var items = new List<Item>();
        Collect(canvas, context, items, forRaycast: false);
        Rect? currentClip = null;
        var stencil = StencilState.None;
        // A canvas with masks counts its levels from a clear stencil (in a camera's pass, scene masks drawn before
        // the canvas end there).
        foreach (var item in items)
            if (item.Stencil.Writes)
            {
                device.ClearStencil();
                break;
            }
        foreach (var item in items)
        {
            if (item.Clip != currentClip)
            {
                device.SetClip(item.Clip);
                currentClip = item.Clip;
            }
            if (item.Stencil != stencil) device.SetStencil(stencil = item.Stencil);
            try { item.Graphic.Draw(context, item.Alpha); }
            catch (Exception e) { EngineLog.Exception(e, item.Graphic); }
        }
        if (!stencil.IsNone) device.SetStencil(StencilState.None);
        if (currentClip != null) device.SetClip(null);
    }

    /// <summary>The canvas's graphics in draw order, with alpha and device-space clip.</summary>
    public static void Collect(Canvas canvas, UiDrawContext context, List<Item> items, bool forRaycast)
    {
        if (!canvas.IsActiveAndEnabled) return;
        var root = canvas.Transform;
        // A nested canvas with its own sorting starts from the state its ancestors give it.
        float alpha = root.Parent == null ? 1f : CanvasGroup.EffectiveAlpha(root.Parent.GameObject);
        bool blocks = root.Parent == null || CanvasGroup.BlocksRaycastsAt(root.Parent.GameObject);
        Walk(root, root, context, items, alpha, blocks, null, 0, forRaycast);
    }

    private static void Walk(Transform node, Transform root, UiDrawContext context, List<Item> items, float alpha, bool blocks, Rect? clip, int level, bool forRaycast)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        if (!ReferenceEquals(node, root) && go.GetComponent<Canvas>() is { } nested && nested.Enabled && nested.OverrideSorting) return;

        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        }
        if (!forRaycast && alpha <= 0f) return;

        var mask = go.GetComponent<Mask>();
        bool maskActive = mask != null && mask.Enabled;
        // Pointer hits and the innermost levels of 255 nested masks keep to the rectangle.
        bool stencilMask = maskActive && !forRaycast && level < 255;
        int first = items.Count;
        var inside = level > 0 ? StencilState.TestEqual((byte)level) : StencilState.None;
        foreach (var graphic in go.GetComponents<Graphic>())
        {
            if (!graphic.Enabled) continue;
            if (maskActive && !mask!.ShowMaskGraphic && !forRaycast && !stencilMask) continue;
            var stencil = stencilMask
                ? new StencilState(StencilCompare.Equal, (byte)level, StencilOperation.Increment, HideColor: !mask!.ShowMaskGraphic)
                : inside;
            items.Add(new Item(graphic, alpha, clip, items.Count, blocks, stencil));
        }
        int maskGraphics = stencilMask ? items.Count - first : 0;

        if (node is RectTransform rect && (maskActive || go.GetComponent<RectMask2D>() is { Enabled: true }))
        {
            var bounds = context.DeviceBounds(rect);
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
        }
        int childLevel = maskGraphics > 0 ? level + 1 : level;
        foreach (var child in node.Children) Walk(child, root, context, items, alpha, blocks, clip, childLevel, forRaycast);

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
