using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The one entry for showing a web page. Only https addresses are accepted. This build has no in-app view, so an
/// accepted page opens in the system browser and the answer is -1 (no view id), as for any platform without one.
/// </summary>
public static class KezBaseWebView
{
    public const string ClassName = "KezBaseWebView";
    public const int NoWebViewId = -1;

    public static KezBaseWebViewConfig DefaultWebViewConfig { get; } = new();

    /// <summary>Raised with -1 when an address is refused.</summary>
    public static event Action<int>? OnWebViewClosed;

    public static event Action<string>? OnURLOpenedInBrowser;

    /// <summary>Whether pages can open inside the application; not in this build.</summary>
    public static bool IsWebViewSupported => false;

    public static int OpenWebView(string url) => TrySetupAndOpenWebview(url, DefaultWebViewConfig);

    public static int OpenCustomizedWebView(string url, KezBaseWebViewConfig? configuration)
        => TrySetupAndOpenWebview(url, configuration ?? DefaultWebViewConfig);

    public static int TrySetupAndOpenWebview(string url, KezBaseWebViewConfig configuration)
    {
        if (!IsHttps(url))
        {
            KezLogger.LogError(ClassName, "trying to open a non-secure url: " + url);
            OnWebViewClosed?.Invoke(NoWebViewId);
            return NoWebViewId;
        }
        if (!IsWebViewSupported && Application.OpenURL(url)) OnURLOpenedInBrowser?.Invoke(url);
        return NoWebViewId;
    }

    private static bool IsHttps(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps;

    internal static void ResetForTests()
    {
        OnWebViewClosed = null;
        OnURLOpenedInBrowser = null;
    }
}
