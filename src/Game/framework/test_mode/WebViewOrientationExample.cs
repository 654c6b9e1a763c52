using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Framework;

/// <summary>Testers' sample: the makers' terms page in the in-app web view, following the app, in landscape or in portrait.</summary>
public sealed class WebViewOrientationExample : Behaviour
{
    public const string UrlPath = "/terms";

    /// <summary>The terms page on the first host the web view may open (the host is configuration).</summary>
    public static string Url => "https://" + KezFrameworkUISettings.Current.AllowedHosts().FirstOrDefault() + UrlPath;

    public void OpenWebViewFollowApp() => Open(WebViewOrientation.FollowApp);

    public void OpenWebViewLandscape() => Open(WebViewOrientation.Landscape);

    public void OpenWebViewPortrait() => Open(WebViewOrientation.Portrait);

    private static void Open(WebViewOrientation orientation)
        => KezBaseWebView.OpenCustomizedWebView(Url, new KezBaseWebViewConfig { WebViewOrientation = orientation });
}
