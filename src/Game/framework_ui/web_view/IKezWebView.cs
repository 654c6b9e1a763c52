/*
 * Separates KezBaseWebView from the concrete view, which it creates through a replaceable factory.
 * It subscribes to the events before calling Open, relays them to its own listeners, and calls
 * Dispose once OnWebViewFinished arrives.
 */
namespace BravikWorld.FrameworkUI;

/// <summary>One in-app page view.</summary>
public interface IKezWebView
{
    event Action<int>? OnWebViewFinished;

    event Action<string>? OnWebViewPageStarted;

    event Action<string>? OnWebViewPageLoaded;

    event Action<int, string>? OnWebViewErrorReceived;

    event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

    /// <summary>
    /// Returns the view's ID. The configuration is null when a further page is opened in a view
    /// already in use.
    /// </summary>
    int Open(string url, KezBaseWebViewConfig? configuration);

    void Dispose();

    void Close(bool revertToOriginalOrientation);

    void ReloadCurrentPage();

    void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback);

    void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback);

    void ToggleAndroidLoadingIndicator(bool on);

    void ShowToolbar();
}
