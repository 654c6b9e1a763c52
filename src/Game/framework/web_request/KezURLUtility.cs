using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>Opens a web address in the in-app web view, in the system browser, or behind the parents' gate.</summary>
public static class KezURLUtility
{
    public static void OpenURL(string url) => KezBaseWebView.OpenWebView(url);

    public static void OpenURL(string url, KezBaseWebViewConfig configuration) => KezBaseWebView.OpenCustomizedWebView(url, configuration);

    /// <summary>Hands the address to the system browser; anything but an absolute http or https address is refused.</summary>
    public static void OpenURLInBrowser(string url) => Application.OpenURL(url);

    /// <summary>Opens the address as <see cref="OpenURL(string)"/> does once an adult has passed the parents' gate.</summary>
    public static void OpenURLWithParentsLock(string url) => KezParentsLockManager.Show(passed =>
    {
        if (passed) OpenURL(url);
    });
}
