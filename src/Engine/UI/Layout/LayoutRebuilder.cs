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
        if (!canvas.TakeLayoutDirty()) return;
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

    private static void CalculateInputs(Transform node, bool horizontal)
    {
        if (!node.GameObject.ActiveSelf) return;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CalculateInputs(children[i], horizontal);
        // The elements as they are now: a step may add or remove components.
        var elements = RentElements();
        node.GameObject.GetComponents(elements);
        foreach (var element in elements)
        {
            if (element is Behaviour { IsActiveAndEnabled: false }) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
        ReturnElements(elements);
    }

    private static void SetLayout(Transform node, bool horizontal)
    {
        if (!node.GameObject.ActiveSelf) return;
        var controllers = RentControllers();
        node.GameObject.GetComponents(controllers);
        // Self controllers (fitters) size the object before a group on it places the children.
        for (int pass = 0; pass < 2; pass++)
            foreach (var controller in controllers)
            {
                if ((controller is LayoutGroup ? 1 : 0) != pass) continue;
                if (controller is Behaviour { IsActiveAndEnabled: false }) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        ReturnControllers(controllers);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) SetLayout(children[i], horizontal);
    }

    // Lists lent to one node's step at a time (steps of nested rebuilds take their own).
    private static readonly Stack<List<ILayoutElement>> Elements = new();
    private static readonly Stack<List<ILayoutController>> Controllers = new();

    private static List<ILayoutElement> RentElements() => Elements.Count > 0 ? Elements.Pop() : new List<ILayoutElement>(4);

    private static void ReturnElements(List<ILayoutElement> list)
    {
        list.Clear();
        Elements.Push(list);
    }

    private static List<ILayoutController> RentControllers() => Controllers.Count > 0 ? Controllers.Pop() : new List<ILayoutController>(4);

    private static void ReturnControllers(List<ILayoutController> list)
    {
        list.Clear();
        Controllers.Push(list);
    }
}
