using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// The testers' console commands that open the developer samples: the native utility demo, the web view in each
/// orientation, and replaying the open scene's timeline from its start on the space key. Test mode registers them.
/// </summary>
public static class KezDeveloperSampleCommands
{
    public const string SamplesObjectName = "KezDeveloperSamples";

    [DevConsoleCommand("Open the native utility demo")]
    public static void OpenNativeUtilityDemo() => KezNativeUtilityDemoPanel.Open();

    [DevConsoleCommand("Open the terms page in a web view that follows the app")]
    public static void OpenWebViewFollowApp() => Samples<WebViewOrientationExample>().OpenWebViewFollowApp();

    [DevConsoleCommand("Open the terms page in a landscape web view")]
    public static void OpenWebViewLandscape() => Samples<WebViewOrientationExample>().OpenWebViewLandscape();

    [DevConsoleCommand("Open the terms page in a portrait web view")]
    public static void OpenWebViewPortrait() => Samples<WebViewOrientationExample>().OpenWebViewPortrait();

    /// <summary>The space key replays the first timeline of the open scenes from its start; answers whether one was found.</summary>
    [DevConsoleCommand("Replay the scene's timeline from its start on the space key")]
    public static bool ReplayTimelineOnSpace()
    {
        var director = EngineObject.FindObjectsByType<PlayableDirector>().FirstOrDefault(static d => d.Asset != null);
        if (director == null)
        {
            KezLogger.LogWarning(nameof(MarketingStartCutscene), "No timeline is open to replay.");
            return false;
        }
        var cutscene = director.GameObject.GetComponent<MarketingStartCutscene>() ?? director.GameObject.AddComponent<MarketingStartCutscene>();
        cutscene.dir = director;
        return true;
    }

    // The samples live on one object kept across scenes, made on first use.
    private static T Samples<T>() where T : Behaviour, new()
    {
        var holder = GameObject.Find(SamplesObjectName);
        if (holder == null)
        {
            holder = new GameObject(SamplesObjectName);
            EngineObject.DontDestroyOnLoad(holder);
        }
        return holder.GetComponent<T>() ?? holder.AddComponent<T>();
    }
}
