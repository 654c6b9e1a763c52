using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The full-screen busy overlay, held by named access points: it stays while any access point holds it (the circle
/// after an optional delay) and is destroyed when the last one lets go.
/// </summary>
public static class KezLoadingPopup
{
    public const string KezLoadingPopupResourcePath = "KezLoadingPopup";
    public const string ClassName = "KezLoadingPopup";

    private static readonly PerEngineState<State> _state = new();

    /// <summary>True from the overlay's creation (also during the delay) until the last access point closes it.</summary>
    public static bool IsShowing => _state.Value.IsShowing;

    /// <summary>The access points holding the overlay, in the order they came.</summary>
    internal static IReadOnlyList<string> AccessPoints => _state.Value.CurrentAccessPointList;

    /// <summary>The overlay's controller while the overlay exists.</summary>
    internal static KezLoadingPopupController? Controller => EngineObject.IsAlive(_state.Value.LoadingPopup) ? _state.Value.LoadingPopupController : null;

    public static void ShowPopup(string accessPoint, float delay) => ShowPopup(accessPoint, true, delay);

    /// <summary>The background choice counts only when this call creates the overlay.</summary>
    public static void ShowPopup(string accessPoint, bool backgroundEnabled, float delay)
    {
        var state = _state.Value;
        state.ShowPopupUITask?.Stop();
        state.ShowPopupUITask = null;
        if (!EngineObject.IsAlive(state.LoadingPopup)) SetUp(state, backgroundEnabled);
        if (delay > 0f) state.ShowPopupUITask = new KezBaseTask(ShowAfter(state, delay));
        else state.LoadingPopupController?.TogglePopupUI(true);
        AddAccessPoint(state, accessPoint);
    }

    public static void ClosePopup(string accessPoint)
    {
        var state = _state.Value;
        if (!state.CurrentAccessPointList.Remove(accessPoint))
            KezLogger.LogError(ClassName, "Can't close popup as access point " + accessPoint + " is not in the list");
        else
            KezLogger.Log(ClassName, "RemoveAccessPoint " + accessPoint + ". " + ListText(state));
        if (state.CurrentAccessPointList.Count > 0) return;
        state.IsShowing = false;
        Dispose(state);
    }

    private static void SetUp(State state, bool backgroundEnabled)
    {
        state.IsShowing = true;
        var template = Resources.Load<Template>(KezLoadingPopupResourcePath);
        if (template == null)
        {
            KezLogger.LogError(ClassName, "The template " + KezLoadingPopupResourcePath + " could not be loaded.");
            return;
        }
        state.LoadingPopup = template.Instantiate();
        EngineObject.DontDestroyOnLoad(state.LoadingPopup);
        state.LoadingPopupController = state.LoadingPopup.GetComponent<KezLoadingPopupController>();
        state.LoadingPopupController?.ConfigurePopup(backgroundEnabled);
    }

    // Real time: a paused game still shows that it is busy.
    private static IEnumerator ShowAfter(State state, float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (EngineObject.IsAlive(state.LoadingPopupController)) state.LoadingPopupController!.TogglePopupUI(true);
        state.ShowPopupUITask = null;
    }

    private static void AddAccessPoint(State state, string accessPoint)
    {
        if (state.CurrentAccessPointList.Contains(accessPoint)) return;
        state.CurrentAccessPointList.Add(accessPoint);
        KezLogger.Log(ClassName, "AddAccessPoint " + accessPoint + ". " + ListText(state));
    }

    private static string ListText(State state) => "existing ap: " + string.Concat(state.CurrentAccessPointList.Select(static ap => ap + ", "));

    private static void Dispose(State state)
    {
        state.ShowPopupUITask?.Stop();
        state.ShowPopupUITask = null;
        if (EngineObject.IsAlive(state.LoadingPopup)) EngineObject.DestroyImmediate(state.LoadingPopup!);
        state.LoadingPopup = null;
        state.LoadingPopupController = null;
        Resources.UnloadUnusedAssets();
    }

    private sealed class State
    {
        public GameObject? LoadingPopup;
        public KezLoadingPopupController? LoadingPopupController;
        public bool IsShowing;
        public readonly List<string> CurrentAccessPointList = new();
        public KezBaseTask? ShowPopupUITask;
    }
}
