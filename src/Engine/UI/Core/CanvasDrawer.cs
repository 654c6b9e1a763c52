namespace BravikWorld.Engine;

/// <summary>
/// Walks a canvas in draw order (parents before children, siblings in order), applying canvas groups and
/// rectangle clipping; nested canvases with override sorting are left to their own pass.
/// </summary>
internal static class CanvasDrawer
{
    internal readonly record struct Item(Graphic Graphic, float Alpha, Rect? Clip, int Depth, bool BlocksRaycasts);

    public static void Draw(Canvas canvas, IRenderDevice device, Func<Vector3, Vector2> worldToDevice)
    {
        var context = new UiDrawContext(device, worldToDevice);
        var items = new List<Item>();
        Collect(canvas, context, items, forRaycast: false);
        Rect? currentClip = null;
        foreach (var item in items)
        {
            if (item.Clip != currentClip)
            {
                device.SetClip(item.Clip);
                currentClip = item.Clip;
            }
            try { item.Graphic.Draw(context, item.Alpha); }
            catch (Exception e) { EngineLog.Exception(e, item.Graphic); }
        }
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
        Walk(root, root, context, items, alpha, blocks, null, forRaycast);
    }

    private static void Walk(Transform node, Transform root, UiDrawContext context, List<Item> items, float alpha, bool blocks, Rect? clip, bool forRaycast)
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
        foreach (var graphic in go.GetComponents<Graphic>())
        {
            if (!graphic.Enabled) continue;
            if (maskActive && !mask!.ShowMaskGraphic && !forRaycast) continue;
            items.Add(new Item(graphic, alpha, clip, items.Count, blocks));
        }

        if (node is RectTransform rect && (maskActive || go.GetComponent<RectMask2D>() is { Enabled: true }))
        {
            var bounds = context.DeviceBounds(rect);
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
        }
        foreach (var child in node.Children) Walk(child, root, context, items, alpha, blocks, clip, forRaycast);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        float xMax = MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), yMax = MathF.Max(yMin, MathF.Min(a.YMax, b.YMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }
}
