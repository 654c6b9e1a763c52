/*
 * Checks which addresses the web view opens, the codes it reports (1 for opened, -1 for refused),
 * the orientation it picks and the page messages it passes on. The constructor replaces the static
 * launcher with a list that records launches and hooks two more lists to the static open and close
 * events. A test then plays the page's part itself, through a recorded launch's Listener or
 * through MessagingView. Dispose puts the first launcher back before the screen goes.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Platform.WebView;
using BravikWorld.Tests.Consent;

namespace BravikWorld.Tests.WebView;

[Collection("Engine")]
public sealed class KezBaseWebViewTests : IDisposable
{
    private readonly ConsentScreen _framework = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the launcher as it was
    /// before the recording one replaces it.
    /// </summary>
    private readonly Action<WebViewLaunch> _launcher = AndroidWebviewImpl.LaunchWebView;
    private readonly List<WebViewLaunch> _launches = new();
    private readonly List<int> _opened = new();
    private readonly List<int> _closed = new();

    public KezBaseWebViewTests()
    {
        // A launch is now only noted down, so the view counts as open until the test calls the
        // recorded listener.
        AndroidWebviewImpl.LaunchWebView = _launches.Add;
        KezBaseWebView.OnWebViewOpened += _opened.Add;
        KezBaseWebView.OnWebViewClosed += _closed.Add;
    }

    public void Dispose()
    {
        AndroidWebviewImpl.LaunchWebView = _launcher;
        _framework.Dispose();
    }

    /// <summary>
    /// Several cases are near misses: one host merely begins with an allowed name, which a prefix
    /// comparison would let through, and one address lacks the separator after its scheme.
    /// </summary>
    [Theory]
    [InlineData("http://www.bravikworld.example/page")]
    [InlineData("/privacy/summary")]
    [InlineData("privacy/summary")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://evil.example/page")]
    [InlineData("https://www.bravikworld.example.evil.example/page")]
    [InlineData("httpswww.bravikworld.example")]
    [InlineData("https:///nohost")]
    [InlineData("")]
    public void Anything_but_https_on_an_allowed_host_is_refused_with_a_close_of_minus_one(string url)
    {
        Assert.Equal(-1, KezBaseWebView.OpenWebView(url));
        Assert.Equal(-1, KezBaseWebView.OpenCustomizedWebView(url, null));

        Assert.Empty(_launches);
        Assert.Empty(Application.OpenedUrls);
        // Each of the two refused calls reports its own close, hence two entries of -1.
        Assert.Equal([-1, -1], _closed);
        Assert.False(KezBaseWebView.IsWebViewOpen);
    }

    [Theory]
    [InlineData(WebViewOrientation.Portrait, 0)]
    [InlineData(WebViewOrientation.Landscape, 1)]
    [InlineData(WebViewOrientation.FollowApp, 1)]
    public void An_allowed_page_opens_once_with_its_orientation_and_a_title_bar_and_a_second_opening_waits_for_the_close(WebViewOrientation orientation, int expected)
    {
        Assert.Equal(1, KezBaseWebView.OpenCustomizedWebView("https://kf.bravikworld.example/kf/page.html", new KezBaseWebViewConfig { WebViewOrientation = orientation }));
        // This host is allowed, so the refusal comes from the page already open. Unlike a refused
        // address it raises no close event, as the empty _closed list below shows.
        Assert.Equal(-1, KezBaseWebView.OpenWebView("https://www.bravikworld.example/other"));

        var launch = Assert.Single(_launches);
        Assert.Equal((expected, true, 0), (launch.Orientation, launch.ShowTitleBar, launch.Domains.Length));
        Assert.EndsWith("/bravik-" + Application.Identifier + "-" + Application.Version, launch.UserAgent);
        Assert.DoesNotContain("-dev", launch.UserAgent);
        Assert.Equal([1], _opened);
        Assert.Empty(_closed);

        // The listener's close ends the open state; without it the next opening would be refused
        // like the one above.
        launch.Listener.onWebViewClose();
        Assert.Equal([1], _closed);
        Assert.Equal(1, KezBaseWebView.OpenWebView("https://www.bravikworld.example/other"));
        Assert.Equal(1, _launches[1].Orientation);
    }

    [Fact]
    public void The_desktop_view_hands_the_page_to_the_system_browser_and_reports_its_close_on_a_later_frame()
    {
        // Brings back the launcher saved at construction, because this test is about its real
        // behaviour.
        AndroidWebviewImpl.LaunchWebView = _launcher;
        Assert.Equal(1, KezBaseWebView.OpenWebView("https://www.bravikworld.example/news"));
        // The close must not be reported inside OpenWebView, so the caller has its return value
        // before the event arrives one frame later.
        Assert.Empty(_closed);
        _framework.Frames(1);
        Assert.Equal(["https://www.bravikworld.example/news"], Application.OpenedUrls);
        Assert.Equal([1], _closed);
    }

    [Fact]
    public void The_javascript_calls_of_the_desktop_view_do_nothing()
    {
        KezBaseWebView.OpenWebView("https://www.bravikworld.example/news");
        bool called = false;
        KezBaseWebView.AddJavaScript("x()", _ => called = true);
        KezBaseWebView.EvaluateJavaScript("x()", _ => called = true);
        Assert.False(called);
    }

    [Fact]
    public void Page_messages_reach_subscribers_only_while_the_page_on_show_is_on_an_allowed_host()
    {
        var view = new MessagingView();
        // The factory has to be replaced before OpenWebView, which then works with this view, so
        // the test can raise its events.
        KezBaseWebView.CreateWebView = () => view;
        var heard = new List<string>();
        KezBaseWebView.OnWebViewMessageReceived += (raw, _, _) => heard.Add(raw);
        KezBaseWebView.OpenWebView("https://www.bravikworld.example/page");

        // No page-started event has come yet, so the address given to OpenWebView must already
        // count as the page on show.
        view.Say("bravik://close");
        view.Navigate("https://evil.example/");
        view.Say("bravik://pay");

        // The second message came after the move to another host and must be dropped, although the
        // view itself is still open.
        Assert.Equal(["bravik://close"], heard);
    }

    /// <summary>
    /// In the second case the key appears twice with different casing, and the first, Landscape,
    /// wins. An unknown value such as sideways falls back to FollowApp, as a missing parameter
    /// does.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/a?webview-orientation=portrait", WebViewOrientation.Portrait)]
    [InlineData("https://x.example/a?a=1&WEBVIEW-ORIENTATION=Landscape&webview-orientation=portrait", WebViewOrientation.Landscape)]
    [InlineData("https://x.example/a?webview-orientation=sideways", WebViewOrientation.FollowApp)]
    [InlineData("https://x.example/a", WebViewOrientation.FollowApp)]
    [InlineData("", WebViewOrientation.FollowApp)]
    public void The_orientation_parameter_of_an_address_is_read_case_blind_and_the_first_match_wins(string url, WebViewOrientation expected)
        => Assert.Equal(expected, KezBaseWebViewOrientationHelper.GetWebViewOrientationFromUrl(url));

    /// <summary>
    /// A view without a browser: Say and Navigate raise the events a real page would cause, and
    /// most of the interface does nothing.
    /// </summary>
    private sealed class MessagingView : IKezWebView
    {
        public event Action<int>? OnWebViewFinished;
        public event Action<string>? OnWebViewPageStarted;
        public event Action<string>? OnWebViewPageLoaded;
        public event Action<int, string>? OnWebViewErrorReceived;
        public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

        public void Say(string raw) => OnWebViewMessageReceived?.Invoke(raw, "", new Dictionary<string, string>());

        /// <summary>
        /// Raises started before loaded, the order in which a page load goes.
        /// </summary>
        public void Navigate(string url)
        {
            OnWebViewPageStarted?.Invoke(url);
            OnWebViewPageLoaded?.Invoke(url);
        }

        /// <summary>
        /// Reports success with 1 whatever the address, so a refusal in a test comes from
        /// KezBaseWebView and not from here.
        /// </summary>
        public int Open(string url, KezBaseWebViewConfig? configuration) => 1;
        public void Dispose() { }
        public void Close(bool revertToOriginalOrientation) => OnWebViewFinished?.Invoke(1);
        public void ReloadCurrentPage() => OnWebViewErrorReceived?.Invoke(0, "");
        public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void ToggleAndroidLoadingIndicator(bool on) { }
        public void ShowToolbar() { }
    }
}
