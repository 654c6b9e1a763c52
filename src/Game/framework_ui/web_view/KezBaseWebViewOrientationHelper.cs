/*
 * Decides whether a page needs the screen turned, has KezBaseOrientationController turn it, and
 * restores it later. An instance remembers the screen orientation at its construction, so create
 * it before OrientAppForWebView and use the same one for Close. An orientation in the address wins
 * over the configuration, and FollowApp from both means no turn. Either way the callback is run at
 * once when nothing has to change, or else passed to the controller.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>Turns the screen for a web view that asks for an orientation (by its address or its configuration) and back afterwards.</summary>
public sealed class KezBaseWebViewOrientationHelper
{
    public const string WebViewOrientationUrlParameter = "webview-orientation";
    private const string Tag = "KezBaseWebViewOrientationHelper";

    private readonly ScreenOrientation _defaultScreenOrientation = Screen.Orientation;

    /// <summary>
    /// Changes only when OrientAppForWebView really requests a turn; it is shared by all instances
    /// and Close does not reset it.
    /// </summary>
    public static WebViewOrientation CurrentDesiredOrientation { get; private set; } = WebViewOrientation.Landscape;

    public static RotationChangeExtraConfig RotationChangeExtraConfig { get; } = new(0.1f, 0.2f, true);

    public static WebViewOrientation GetWebViewOrientationFromUrl(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return WebViewOrientation.FollowApp;
        var pieces = url.Split('?');
        if (pieces.Length < 2) return WebViewOrientation.FollowApp;
        foreach (var part in pieces[1].Split('&'))
        {
            var pair = part.Split('=');
            if (pair.Length < 2) continue;
            if (!string.Equals(Uri.UnescapeDataString(pair[0]), WebViewOrientationUrlParameter, StringComparison.OrdinalIgnoreCase)) continue;
            string value = Uri.UnescapeDataString(pair[1]);
            // TryParse also accepts numbers, so "1" yields Portrait, while "7" parses but is no
            // member; IsDefined rejects it.
            if (Enum.TryParse<WebViewOrientation>(value, ignoreCase: true, out var orientation) && Enum.IsDefined(orientation))
            {
                KezLogger.Log(Tag, "WebView will follow orientation from url: " + orientation);
                return orientation;
            }
            KezLogger.LogError(Tag, "Failed to parse orientation in url: " + url);
            return WebViewOrientation.FollowApp;
        }
        return WebViewOrientation.FollowApp;
    }

    /// <summary>
    /// True means that no turn is needed. The comparison uses the orientation at construction, not
    /// the current one: starting from LandscapeRight, a Landscape page returns true, a Portrait
    /// page false.
    /// </summary>
    public bool HasCorrectionOrientationForWebView(string url, KezBaseWebViewConfig? configuration, out WebViewOrientation target)
    {
        target = GetWebViewOrientationFromUrl(url);
        if (target == WebViewOrientation.FollowApp)
        {
            target = configuration?.WebViewOrientation ?? WebViewOrientation.FollowApp;
            if (target == WebViewOrientation.FollowApp) return true;
            KezLogger.Log(Tag, "WebView will follow locally configured orientation: " + target);
        }
        return (target == WebViewOrientation.Portrait && _defaultScreenOrientation == ScreenOrientation.Portrait)
            || (target == WebViewOrientation.Landscape && IsLandscape(_defaultScreenOrientation));
    }

    public void OrientAppForWebView(string url, KezBaseWebViewConfig? configuration, Action? callback)
    {
        if (!KezBaseOrientationController.IsRuntimeOrientationChangeSupported() || HasCorrectionOrientationForWebView(url, configuration, out var target))
        {
            callback?.Invoke();
            return;
        }
        CurrentDesiredOrientation = target;
        var orientation = target switch
        {
            WebViewOrientation.Portrait => ScreenOrientation.Portrait,
            WebViewOrientation.Landscape => ScreenOrientation.LandscapeLeft,
            _ => Screen.Orientation,
        };
        KezBaseOrientationController.Instance.ChangeOrientation(orientation, callback, RotationChangeExtraConfig);
    }

    public void Close(Action? callback)
    {
        var current = Screen.Orientation;
        // Compares kinds, not exact values: if the screen went from LandscapeLeft to
        // LandscapeRight meanwhile, it is left alone.
        bool sameKind = IsLandscape(_defaultScreenOrientation) ? IsLandscape(current) : !IsLandscape(current);
        if (!KezBaseOrientationController.IsRuntimeOrientationChangeSupported() || sameKind)
        {
            callback?.Invoke();
            return;
        }
        KezBaseOrientationController.Instance.ChangeOrientation(_defaultScreenOrientation, callback, RotationChangeExtraConfig);
    }

    private static bool IsLandscape(ScreenOrientation orientation) => orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
}
