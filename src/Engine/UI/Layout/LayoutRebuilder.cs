namespace BravikWorld.Engine;

/// <summary>
/// Rebuilds layouts before each render when something under a canvas changed: horizontal inputs (children
/// first), horizontal placement (parents first), then the same for the vertical axis.
/// </summary>
public static class LayoutRebuilder
{
    private static bool _rebuilding;

    /// <summary>Marks the canvas holding <paramref name="rect"/> for a rebuild before the next render.</summary>
    public static void MarkLayoutForRebuild(RectTransform? rect)
    {
        if (_rebuilding || rect == null || rect.IsDestroyed) return;
        rect.Canvas?.MarkLayoutDirty();
    }

    /// <summary>Lays out the subtree now (a forced rebuild; reading sizes right after works).</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect) => Rebuild(rect);

    internal static void RebuildCanvas(Canvas canvas)
    {
        if (!canvas.TakeLayoutDirty() && !ChildrenChanged(canvas.Transform)) return;
        Rebuild(canvas.RectTransform);
    }

    private static void Rebuild(RectTransform root)
    {
        bool outer = !_rebuilding;
        _rebuilding = true;
        try
        {
            CalculateInputs(root, horizontal: true);
            SetLayout(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            SetLayout(root, horizontal: false);
        }
        finally
        {
            if (outer) _rebuilding = false;
        }
    }

    /// <summary>Layout groups notice children switched on or off since their last pass.</summary>
    private static bool ChildrenChanged(Transform node)
    {
        if (!node.GameObject.ActiveSelf) return false;
        foreach (var group in node.GameObject.GetComponents<LayoutGroup>())
            if (group.IsActiveAndEnabled && group.ChildSetChanged()) return true;
        foreach (var child in node.Children)
            if (ChildrenChanged(child)) return true;
        return false;
    }

    private static void CalculateInputs(Transform node, bool horizontal)
    {
        if (!node.GameObject.ActiveSelf) return;
        foreach (var child in node.Children) CalculateInputs(child, horizontal);
        foreach (var element in node.GameObject.GetComponents<ILayoutElement>())
        {
            if (element is Behaviour { IsActiveAndEnabled: false }) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void SetLayout(Transform node, bool horizontal)
    {
        if (!node.GameObject.ActiveSelf) return;
        var controllers = node.GameObject.GetComponents<ILayoutController>();
        // Self controllers (fitters) size the object before a group on it places the children.
        foreach (var controller in controllers.OrderBy(static c => c is LayoutGroup ? 1 : 0))
        {
            if (controller is Behaviour { IsActiveAndEnabled: false }) continue;
            if (horizontal) controller.SetLayoutHorizontal();
            else controller.SetLayoutVertical();
        }
        foreach (var child in node.Children) SetLayout(child, horizontal);
    }
}
