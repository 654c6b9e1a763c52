/*
 * Guards and relays everything between the game and a single in-app page view. An opening passes
 * the https, host, platform and in-use checks in that order; then a view is created, wired to the
 * private handlers and opened. The handlers forward its events to the static ones here and keep
 * _currentPageUrl up to date, against which page messages are checked. When the view reports its
 * end, it is disposed and the slot becomes free for the next opening.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The one entry for showing a web page. A page opens only when its address is an absolute https address on a host
/// of the allow-list (<see cref="KezFrameworkUISettings"/>); at most one view is open at a time.
/// </summary>
public static class KezBaseWebView
{
    public const string ClassName = "KezBaseWebView";
    public const int NoWebViewId = -1;

    private static IKezWebView? _webview;
    /// <summary>
    /// Starts as the address passed to the view and follows each page start the view reports, so it
    /// can differ from the address first opened.
    /// </summary>
    private static string _currentPageUrl = "";

    /// <summary>
    /// One shared, mutable object: changing a field affects each later opening that falls back to
    /// it.
    /// </summary>
    public static KezBaseWebViewConfig DefaultWebViewConfig { get; } = new();

    public static event Action<int>? OnWebViewOpened;

    /// <summary>
    /// Also raised with NoWebViewId when an address is refused for its scheme or host, so a
    /// listener waiting for the end must not assume that a view had been open.
    /// </summary>
    public static event Action<int>? OnWebViewClosed;

    public static event Action<string>? OnWebViewPageStarted;

    public static event Action<string>? OnWebViewPageLoaded;

    public static event Action<string>? OnURLOpenedInBrowser;

    public static event Action<int, string>? OnWebViewErrorReceived;

    public static event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

    /// <summary>Makes the view; tests put a recording view here.</summary>
    internal static Func<IKezWebView> CreateWebView { get; set; } = static () => new KezNativeWebView();

    public static bool IsWebViewOpen => _webview != null;

    public static bool CanShowInSafeBrowsing => false;

    public static void Initialize() { }

    public static void Dispose() { }

    public static int OpenWebView(string url) => TrySetupAndOpenWebview(url, DefaultWebViewConfig);

    public static int OpenCustomizedWebView(string url, KezBaseWebViewConfig? configuration)
        => TrySetupAndOpenWebview(url, configuration ?? DefaultWebViewConfig);

    public static int TrySetupAndOpenWebview(string url, KezBaseWebViewConfig configuration)
    {
        if (!IsHttps(url))
        {
            KezLogger.LogError(ClassName, "trying to open a non-secure url: " + ForLog(url));
            OnWebViewClosed?.Invoke(NoWebViewId);
            return NoWebViewId;
        }
        if (!IsAllowedHost(url))
        {
            KezLogger.LogError(ClassName, "trying to open a url of a host that is not allowed: " + ForLog(url));
            OnWebViewClosed?.Invoke(NoWebViewId);
            return NoWebViewId;
        }
        if (!KezBaseWebViewSupportChecker.IsWebViewSupported)
        {
            Application.OpenURL(url);
            OnURLOpenedInBrowser?.Invoke(url);
            return NoWebViewId;
        }
        if (_webview != null)
        {
            KezLogger.LogError(ClassName, "WebView is already in use. Close the current webview instance before starting a new one.");
            // Unlike the refusals above, this raises no event; the caller learns of it from the
            // return value, and the open view stays as it is.
            return NoWebViewId;
        }
        var view = CreateWebView();
        // The field and the handlers are set before Open, so a view that reports a page, an error
        // or even its close during that call is already handled properly.
        _webview = view;
        _currentPageUrl = url;
        KezLogger.Log(ClassName, "open " + view.GetType().Name + " webview.");
        view.OnWebViewPageStarted += HandlePageStarted;
        view.OnWebViewPageLoaded += HandlePageLoaded;
        view.OnWebViewErrorReceived += HandleError;
        view.OnWebViewFinished += HandleOnWebViewClosed;
        view.OnWebViewMessageReceived += HandleMessage;
        int id = view.Open(url, configuration);
        OnWebViewOpened?.Invoke(id);
        return id;
    }

    /// <summary>Opens the address in the open view, or opens a view for it.</summary>
    public static void OpenPageInCurrentWebView(string url)
    {
        if (_webview == null)
        {
            OpenWebView(url);
            return;
        }
        // The checks run again because this path bypasses TrySetupAndOpenWebview. A refused
        // address leaves the current page on show and raises no close event.
        if (!IsHttps(url) || !IsAllowedHost(url))
        {
            KezLogger.LogError(ClassName, "trying to open a non-secure url: " + ForLog(url));
            return;
        }
        _currentPageUrl = url;
        _webview.Open(url, null);
    }

    public static void CloseWebView(bool revertToOriginalOrientation) => RequireView().Close(revertToOriginalOrientation);

    public static void ReloadCurrentPage() => RequireView().ReloadCurrentPage();

    public static void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) => RequireView().AddJavaScript(javascript, callback);

    public static void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) => RequireView().EvaluateJavaScript(javascript, callback);

    public static void ShowToolbar() => RequireView().ShowToolbar();

    public static void ToggleAndroidLoadingIndicator(bool on) => RequireView().ToggleAndroidLoadingIndicator(on);

    /// <summary>
    /// The commands above throw when nothing is open, so callers should test IsWebViewOpen first.
    /// </summary>
    private static IKezWebView RequireView() => _webview ?? throw new InvalidOperationException("No web view is open.");

    /// <summary>An absolute https address with a host.</summary>
    public static bool IsHttps(string? url)
        => url != null && url.StartsWith("https", StringComparison.Ordinal)
            && Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The address without its query and fragment, which may carry a token: what a log line may show.</summary>
    public static string ForLog(string? url)
    {
        if (url == null) return "";
        int cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut];
    }

    public static bool IsAllowedHost(string? url)
        => Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && KezFrameworkUISettings.Current.AllowedHosts().Any(h => string.Equals(h, uri.Host, StringComparison.OrdinalIgnoreCase));

    private static void HandlePageStarted(string url)
    {
        // Stored before the event is raised, so messages are judged by the new page from this
        // point on.
        _currentPageUrl = url;
        OnWebViewPageStarted?.Invoke(url);
    }

    private static void HandlePageLoaded(string url) => OnWebViewPageLoaded?.Invoke(url);

    private static void HandleError(int code, string error) => OnWebViewErrorReceived?.Invoke(code, error);

    // A page's commands count only while the page on show belongs to an allowed host.
    private static void HandleMessage(string raw, string path, Dictionary<string, string> arguments)
    {
        // Checking at opening is not enough, since the page may navigate elsewhere afterwards. If
        // a link leads to an unlisted host, HandlePageStarted records it and messages are dropped
        // until an allowed page starts.
        if (!IsHttps(_currentPageUrl) || !IsAllowedHost(_currentPageUrl))
        {
            KezLogger.LogWarning(ClassName, "A page message from a host that is not allowed is dropped: " + ForLog(_currentPageUrl));
            return;
        }
        OnWebViewMessageReceived?.Invoke(raw, path, arguments);
    }

    private static void HandleOnWebViewClosed(int id)
    {
        // The view is released and the field cleared before listeners run, so a listener of
        // OnWebViewClosed can open the next page without meeting the in-use refusal.
        _webview?.Dispose();
        _webview = null;
        _currentPageUrl = "";
        Resources.UnloadUnusedAssets();
        OnWebViewClosed?.Invoke(id);
    }

    internal static void ResetForTests()
    {
        // These statics last as long as the process, so a view, factory or subscription left by
        // one test would otherwise reach the next.
        _webview = null;
        _currentPageUrl = "";
        CreateWebView = static () => new KezNativeWebView();
        OnWebViewOpened = null;
        OnWebViewClosed = null;
        OnWebViewPageStarted = null;
        OnWebViewPageLoaded = null;
        OnURLOpenedInBrowser = null;
        OnWebViewErrorReceived = null;
        OnWebViewMessageReceived = null;
    }
}
