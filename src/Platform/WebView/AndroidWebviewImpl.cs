using BravikWorld.Engine;

namespace BravikWorld.Platform.WebView;

/// <summary>
/// The web-view plug-in's bridge. On the desktop there is no in-app page: "launchWebView" hands the page to the
/// system browser and the page screen reports its close at once, on a later frame, as the plug-in's callback would.
/// Tests replace <see cref="LaunchWebView"/> with a recorder.
/// </summary>
public sealed class AndroidWebviewImpl : IWebview
{
    public const string AndroidWebviewUtil = "com.bravik.plugin.webview.PluginWebViewUtil";

    /// <summary>The plug-in's static "launchWebView"; the desktop form opens the system browser and closes at once.</summary>
    public static Action<WebViewLaunch> LaunchWebView { get; set; } = LaunchInBrowser;

    public event Action? OnWebViewFinish;

    public void OpenWebview(string url) => OpenWebview(url, (int)WebviewOrientation.Portrait, true);

    public void OpenWebview(string url, int orientation) => OpenWebview(url, orientation, true);

    public void OpenWebview(string url, int orientation, bool showTitleBar) => OpenWebview(url, orientation, showTitleBar, Array.Empty<string>());

    public void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains) => OpenWebview(url, orientation, showTitleBar, domains, "");

    public void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains, string ua)
    {
        var listener = new AndroidWebviewImplCallbackListener();
        listener.onClose += () => OnWebViewFinish?.Invoke();
        LaunchWebView(new WebViewLaunch(url, domains, ua, showTitleBar, orientation, listener));
    }

    public void Dispose() { }

    private static void LaunchInBrowser(WebViewLaunch launch)
    {
        Application.OpenURL(launch.Url);
        Tween.DelayedCall(0f, launch.Listener.onWebViewClose, ignoreTimeScale: true);
    }
}
