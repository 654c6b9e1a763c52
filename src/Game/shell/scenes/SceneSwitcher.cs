using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Shell;

/// <summary>Switches scenes through the loader scene, one switch at a time.</summary>
public static class SceneSwitcher
{
    private const string LogTag = "SceneSwitcher";
    private static readonly PerEngineState<State> _state = new();

    public static bool SwitchedBefore { get => _state.Value.SwitchedBefore; private set => _state.Value.SwitchedBefore = value; }

    public static bool ManualFadeOut { get => _state.Value.ManualFadeOut; private set => _state.Value.ManualFadeOut = value; }

    /// <summary>Extra seconds the loader waits before loading; taken by the next switch and reset to 0.</summary>
    public static float AdditionalFadeTime { get => _state.Value.AdditionalFadeTime; set => _state.Value.AdditionalFadeTime = value; }

    public static string SwitchSceneName { get => _state.Value.SwitchSceneName; set => _state.Value.SwitchSceneName = value; }

    /// <summary>A switch is running.</summary>
    public static bool IsLoading => _state.Value.Loading;

    public static bool SwitchScene(SceneID sceneID, bool manualFadeOut = false, bool animated = true, bool forceLoad = false)
    {
        var state = _state.Value;
        // The Global region's menu is the overseas one, whoever asks for the menu.
        sceneID = BravikWorld.Menu.OverseaMenuRegion.MenuScene(sceneID);
        KezLogger.Log(LogTag, "SwitchScene = " + sceneID);
        if (state.Loading && !forceLoad)
        {
            KezLogger.Log(LogTag, "SwitchScene _loading= True");
            return false;
        }
        if (sceneID == state.LastSceneID && LwLoader.UseLoaderType == LoaderType.Additive && !forceLoad) return false;
        state.LastSceneID = sceneID;
        if (state.Routine != null)
        {
            KezBaseInvokeHelper.Instance.StopCoroutine(state.Routine);
            state.Routine = null;
            state.Loading = false;
            // The killed run never reaches its end, so the loader is freed for the new one.
            LwLoader.AbandonRun();
        }
        state.Routine = KezBaseInvokeHelper.Instance.StartCoroutine(SwitchRoutine(sceneID, manualFadeOut, animated));
        return true;
    }

    public static bool ForceSwitchScene(SceneID sceneID) => SwitchScene(sceneID, false, false, true);

    /// <summary>Covers the screen with white without a target scene; <paramref name="onCompletedLoad"/> runs when it is white.</summary>
    public static void LoadWhiteScene(Action? onCompletedLoad)
        => KezBaseInvokeHelper.Instance.StartCoroutine(LwLoader.LoadScene(onCompletedLoad));

    private static IEnumerator SwitchRoutine(SceneID sceneID, bool manualFadeOut, bool animated)
    {
        var state = _state.Value;
        state.Loading = true;
        SwitchedBefore = true;
        ManualFadeOut = manualFadeOut;
        float fadeTime = AdditionalFadeTime;
        AdditionalFadeTime = 0f;
        SwitchSceneName = sceneID.ToString();
        var run = new LwLoader.RunResult();
        yield return LwLoader.LoadScene(SwitchSceneName, ManualFadeOut, animated, SetupNewScene, fadeTime, run);
        // A run the loader refused as busy never calls back; the switch ends here so later switches are not refused.
        if (!run.Accepted && ReferenceEquals(state, _state.Value))
        {
            KezLogger.LogWarning(LogTag, "The loader was busy; the switch to " + sceneID + " is dropped.");
            state.Loading = false;
            state.Routine = null;
        }
    }

    private static void SetupNewScene()
    {
        var state = _state.Value;
        KezLogger.Log(LogTag, "OnCompleteScene _loading= " + (state.Loading ? "True" : "False"));
        state.Loading = false;
        var controller = FindController(SwitchSceneName);
        if (controller == null) KezLogger.LogError(LogTag, "The scene " + SwitchSceneName + " has no scene controller on its root objects; it is not set up.");
        else controller.SetupScene();
        state.Routine = null;
    }

    private static IScene? FindController(string sceneName)
    {
        var scene = SceneManager.GetSceneByName(sceneName);
        if (scene == null) return null;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponent<IScene>() is { } controller) return controller;
        return null;
    }

    private sealed class State
    {
        public bool SwitchedBefore;
        public bool ManualFadeOut;
        public float AdditionalFadeTime;
        public string SwitchSceneName = "";
        public bool Loading;
        public Coroutine? Routine;
        public SceneID LastSceneID = SceneID.SplashScreen;
    }
}
