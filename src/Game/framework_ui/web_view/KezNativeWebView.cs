using BravikWorld.Engine;
using BravikWorld.Platform.WebView;

namespace BravikWorld.FrameworkUI;

/// <summary>The view over the shell's web-view plug-in: it opens the page in the plug-in's screen and learns only of its close.</summary>
public sealed class KezNativeWebView : IKezWebView
{
    public const string kVersion = "3.0.0";
    public const string kVersionString = "VudiZovirirEruvive/3.0.0";
    public const string PlayerToken = "BravikEngine";
    public const int ViewId = 1;
    public const string LoadingAccessPoint = "KezNativeWebView";

    private WebviewSDK? _webview;

    public event Action<int>? OnWebViewFinished;

    // The plug-in raises no page events; they can be subscribed but stay silent.
#pragma warning disable CS0067
    public event Action<string>? OnWebViewPageStarted;

    public event Action<string>? OnWebViewPageLoaded;

    public event Action<int, string>? OnWebViewErrorReceived;

    public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;
#pragma warning restore CS0067

    public int Open(string url, KezBaseWebViewConfig? configuration)
    {
        Core.KezLogger.Log(KezBaseWebView.ClassName, "Open " + KezBaseWebView.ForLog(url));
        if (_webview == null)
        {
            _webview = new WebviewSDK();
            _webview.OnWebViewClose += () => OnWebViewFinished?.Invoke(ViewId);
        }
        if (configuration == null) _webview.OpenWebview(url);
        else
        {
            var orientation = configuration.WebViewOrientation == WebViewOrientation.Portrait ? WebviewOrientation.Portrait : WebviewOrientation.Landscape;
            OpenWebview(url, (int)orientation);
        }
        return ViewId;
    }

    private void OpenWebview(string url, int orientation) => _webview!.OpenWebview(url, orientation, true, Array.Empty<string>(), GetUserAgent());

    public static string GetUserAgent()
        => PlayerToken + "/" + EngineVersion + " (" + Application.Platform + "/" + (int)Application.Platform
            + (IsDebugBuild ? "-dev" : "") + " " + kVersionString + ")" + "/bravik-" + Application.Identifier + "-" + Application.Version;

    private static string EngineVersion => typeof(Application).Assembly.GetName().Version?.ToString() ?? "0";

    private static bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public void Dispose()
    {
        _webview?.Dispose();
        _webview = null;
    }

    public void Close(bool revertToOriginalOrientation) { }

    public void ReloadCurrentPage() { }

    public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }

    public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }

    public void ToggleAndroidLoadingIndicator(bool on) { }

    public void ShowToolbar() { }

    public void ToggleBusy(bool on)
    {
        if (on) KezLoadingPopup.ShowPopup(LoadingAccessPoint, 0f);
        else KezLoadingPopup.ClosePopup(LoadingAccessPoint);
    }

    public static int GetOrientationValue()
        => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown ? 0 : 1;
}
