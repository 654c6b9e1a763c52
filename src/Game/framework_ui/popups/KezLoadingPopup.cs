using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The full-screen loading popup, held by access points: shown while at least one holds it (after the delay the
/// first one asked for), destroyed when the last lets go.
/// </summary>
public sealed class KezLoadingPopup : Behaviour
{
    public const string ObjectName = "KezLoadingPopup";
    public const string LogTag = "<color=cyan>KezLoadingPopup</color>";
    public const int SortingOrder = 29000;

    private static readonly PerEngineState<State> _state = new();

    private float _showAt;
    private GameObject? _panel;

    /// <summary>The access points holding the popup, in the order they came.</summary>
    public static IReadOnlyList<string> AccessPoints => _state.Value.AccessPoints;

    /// <summary>The popup is on screen (held, and its delay has passed).</summary>
    public static bool IsShown => EngineObject.IsAlive(_state.Value.View) && _state.Value.View!._panel != null;

    public static void ShowPopup(string accessPoint, float delay)
    {
        var state = _state.Value;
        if (state.AccessPoints.Contains(accessPoint)) return;
        state.AccessPoints.Add(accessPoint);
        if (EngineObject.IsAlive(state.View)) return;
        var canvas = UiBuilder.CreateCanvas(ObjectName, new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight), 1f);
        canvas.SortingOrder = SortingOrder;
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        state.View = canvas.GameObject.AddComponent<KezLoadingPopup>();
        state.View._showAt = Engine.Time.UnscaledTime + Math.Max(0f, delay);
        if (delay <= 0f) state.View.ShowPanel();
    }

    public static void ClosePopup(string accessPoint)
    {
        var state = _state.Value;
        if (!state.AccessPoints.Remove(accessPoint))
        {
            KezLogger.LogError(LogTag, "Can't close popup as access point " + accessPoint + " is not in the list");
            return;
        }
        if (state.AccessPoints.Count > 0 || !EngineObject.IsAlive(state.View)) return;
        EngineObject.Destroy(state.View!.GameObject);
        state.View = null;
    }

    protected override void Update()
    {
        if (_panel == null && Engine.Time.UnscaledTime >= _showAt) ShowPanel();
    }

    private void ShowPanel()
    {
        var backdrop = UiBuilder.CreatePanel(Transform, "Background", new Color(0.99f, 0.85f, 0.45f, 0.92f));
        backdrop.RectTransform.Stretch();
        UiBuilder.CreateText(backdrop.Transform, "…", 120f);
        _panel = backdrop.GameObject;
    }

    private sealed class State
    {
        public readonly List<string> AccessPoints = new();
        public KezLoadingPopup? View;
    }
}
