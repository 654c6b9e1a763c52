namespace BravikWorld.Engine;

/// <summary>
/// Per-frame UI work: before the render step, canvases are sized to the screen, cross-fades advance and
/// dirty layouts rebuild; pointer events are dispatched at the input step by the current event system.
/// </summary>
internal static class UiSystem
{
    private static readonly List<Canvas> _canvases = new();
    private static readonly List<Canvas> _pass = new();
    private static readonly object RenderKey = new();
    private static readonly object InputKey = new();

    static UiSystem()
    {
        EngineRuntime.ResetHooks += static () => _canvases.Clear();
    }

    public static IReadOnlyList<Canvas> Canvases => _canvases;

    public static void EnsureRegistered()
    {
        FrameLoop.EnsureRegistered(RenderKey, FramePhase.Render, BeforeRender, order: -100);
        // After the input sample (order -1000), before any Update.
        FrameLoop.EnsureRegistered(InputKey, FramePhase.Input, EventSystem.ProcessCurrent, order: 100);
    }

    public static void Register(Canvas canvas)
    {
        EnsureRegistered();
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public static void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>Brings every canvas up to date: placement, fades and layout.</summary>
    public static void BeforeRender()
    {
        // Layout groups whose children were switched on or off lay out again.
        LayoutGroup.MarkChangedChildSets();
        // A copy: a canvas may switch others on or off while it is brought up to date.
        var canvases = _pass;
        canvases.Clear();
        canvases.AddRange(_canvases);
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var renderer = canvas.GameObject.GetComponent<CanvasWorldRenderer>();
            if (renderer != null)
            {
                renderer.SortingLayerName = canvas.SortingCanvas.SortingLayerName;
                renderer.SortingOrder = canvas.SortingCanvas.SortingOrder;
            }
            if (!canvas.IsRootCanvas) continue;
            canvas.GameObject.GetComponent<CanvasScaler>()?.Refresh();
            canvas.UpdatePlacement();
            LayoutRebuilder.RebuildCanvas(canvas);
        }
        canvases.Clear();
        Graphic.AdvanceFades();
    }
}
