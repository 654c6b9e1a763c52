/*
 * Forwards each OpenWebview overload unchanged to one AndroidWebviewImpl and relays that object's
 * finish event as OnWebViewClose. The constructor makes the bridge and links the events, so
 * callers only subscribe and open.
 */
namespace BravikWorld.Platform.WebView;

/// <summary>The plug-in's front: passes each opening to the bridge and reports its close.</summary>
public sealed class WebviewSDK
{
    private IWebview? _implement;

    public WebviewSDK()
    {
        _implement = new AndroidWebviewImpl();
        // OnWebViewClose is read when the page closes, so handlers added after construction are
        // heard too.
        _implement.OnWebViewFinish += () => OnWebViewClose?.Invoke();
    }

    public event Action? OnWebViewClose;

    public void OpenWebview(string url) => _implement?.OpenWebview(url);

    public void OpenWebview(string url, int orientation) => _implement?.OpenWebview(url, orientation);

    public void OpenWebview(string url, int orientation, bool showTitleBar) => _implement?.OpenWebview(url, orientation, showTitleBar);

    public void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains) => _implement?.OpenWebview(url, orientation, showTitleBar, domains);

    public void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains, string ua)
        => _implement?.OpenWebview(url, orientation, showTitleBar, domains, ua);

    public void Dispose()
    {
        _implement?.Dispose();
        // With the bridge cleared, later opens and a second Dispose do nothing.
        _implement = null;
    }
}
