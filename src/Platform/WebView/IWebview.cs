namespace BravikWorld.Platform.WebView;

/// <summary>The shell's web-view plug-in: opens a page in its own screen and reports once when that screen closes.</summary>
public interface IWebview
{
    event Action? OnWebViewFinish;

    void OpenWebview(string url);

    void OpenWebview(string url, int orientation);

    void OpenWebview(string url, int orientation, bool showTitleBar);

    void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains);

    void OpenWebview(string url, int orientation, bool showTitleBar, string[] domains, string ua);

    void Dispose();
}
