using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The framework's own developer console commands, registered once.</summary>
public sealed class KezBaseConsoleCommands
{
    private static readonly PerEngineState<Holder> _holder = new();

    public static KezBaseConsoleCommands? Instance => _holder.Value.Commands;

    /// <summary>The system clipboard; the desktop window's clipboard is not wired yet, so the text is logged instead.</summary>
    public static Action<string> CopyToClipboard { get; set; } = static text => EngineLog.Info("Clipboard: " + text);

    /// <summary>Forgets the stored region whose backend data first arrived.</summary>
    public static Action ClearCachedFirstSucceedRequestUrlAction { get; set; } = KezBaseDataFetcherUrlManager.ClearCachedFirstSucceedRequestUrl;

    /// <summary>Turns the screen through the orientation controller, with no completion and no extra configuration.</summary>
    public static Action<ScreenOrientation> ChangeOrientation { get; set; }
        = static orientation => FrameworkUI.KezBaseOrientationController.Instance.ChangeOrientation(orientation, null, null);

    /// <summary>Creates the commands and registers them with the console (loading it); does nothing the second time.</summary>
    public static void Initialize()
    {
        if (Instance != null) return;
        _holder.Value.Commands = new KezBaseConsoleCommands();
        KezConsole.Load();
        DevCommandConsole.Instance?.RegisterCommands(_holder.Value.Commands);
    }

    [DevConsoleCommand("Logs The Current Module On Screen")]
    public void LogCurrentModuleOnScreen()
        => KezLogger.Log("KezBase IsOnScreen = " + (KezBase.LogCurrentModuleOnScreen() ? "True" : "False"));

    [DevConsoleCommand("Copy Backend Data Request Url To Clipboard")]
    public void CopyBackendDataRequestUrlToClipboard() => CopyToClipboard(KezBaseDebuggingUtilities.RequestUrl());

    [DevConsoleCommand("Share Received Backend Data")]
    public void ShareReceivedBackendData() => KezBaseDebuggingUtilities.ShareCmsBackendData();

    [DevConsoleCommand("Clear Cached First Succeed Request Url")]
    public void ClearCachedFirstSucceedRequestUrl() => ClearCachedFirstSucceedRequestUrlAction();

    [DevConsoleCommand("Switch To Portrait")]
    public void SwitchToPortraitMode() => ChangeOrientation(ScreenOrientation.Portrait);

    [DevConsoleCommand("Switch To Landscape")]
    public void SwitchToLandscapeMode() => ChangeOrientation(ScreenOrientation.LandscapeLeft);

    [DevConsoleCommand("Share all logs")]
    public void ShareLogs() => KezBaseDebuggingUtilities.ShareConsoleLogs();

    private sealed class Holder
    {
        public KezBaseConsoleCommands? Commands;
    }
}
