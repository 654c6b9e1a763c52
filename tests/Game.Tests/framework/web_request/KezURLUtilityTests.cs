using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.Framework;

[Collection("Engine")]
public sealed class KezURLUtilityTests : IDisposable
{
    private readonly Action<string>? _launcher = Application.UrlLauncher;
    private readonly List<int> _closed = new();
    private readonly List<string> _inBrowser = new();
    private FrameworkTestState? _state;

    public KezURLUtilityTests()
    {
        Application.UrlLauncher = null;
        KezBaseWebView.ResetForTests();
        KezBaseWebView.OnWebViewClosed += _closed.Add;
        KezBaseWebView.OnURLOpenedInBrowser += _inBrowser.Add;
    }

    public void Dispose()
    {
        Application.UrlLauncher = _launcher;
        KezBaseWebView.ResetForTests();
        _state?.Dispose();
    }

    private FrameworkTestState Start(bool killParentsLock = false)
    {
        var runtime = new JsonObject { ["baseInformationData"] = new JsonObject { ["killParentsLock"] = killParentsLock } };
        _state = new FrameworkTestState(runtime.ToJsonString());
        KezBase.Initialize();
        return _state;
    }

    [Theory]
    [InlineData("http://example.com/page")]
    [InlineData("ftp://example.com/file")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/page")]
    [InlineData("httpsexample.com")]
    public void The_web_view_refuses_anything_but_https_and_opens_nothing(string url)
    {
        var state = Start();

        KezURLUtility.OpenURL(url);
        KezURLUtility.OpenURL(url, new KezBaseWebViewConfig { WebViewOrientation = WebViewOrientation.Portrait });

        Assert.Equal([-1, -1], _closed);
        Assert.Empty(Application.OpenedUrls);
        Assert.Contains("KezBaseWebView: trying to open a non-secure url: " + url, state.Engine.Log.Errors);
    }

    [Fact]
    public void An_https_page_opens_in_the_system_browser_since_there_is_no_in_app_view()
    {
        Start();

        Assert.Equal(-1, KezBaseWebView.OpenWebView("https://example.com/news?id=3"));
        KezURLUtility.OpenURL("https://example.com/about", new KezBaseWebViewConfig());

        Assert.Equal(["https://example.com/news?id=3", "https://example.com/about"], Application.OpenedUrls);
        Assert.Equal(Application.OpenedUrls, _inBrowser);
        Assert.Empty(_closed);
    }

    [Theory]
    [InlineData("https://example.com/store", true)]
    [InlineData("http://example.com/store", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    public void The_browser_gets_only_absolute_web_addresses(string url, bool opened)
    {
        Start();
        KezURLUtility.OpenURLInBrowser(url);
        Assert.Equal(opened, Application.OpenedUrls.Contains(url));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_gated_opening_opens_only_after_a_pass(bool killParentsLock, bool opened)
    {
        var state = Start(killParentsLock);

        KezURLUtility.OpenURLWithParentsLock("https://example.com/terms");

        Assert.Equal(opened, Application.OpenedUrls.Contains("https://example.com/terms"));
        Assert.Equal(!opened, state.Lines.Contains("KezParentsLockManager: The parents' gate cannot be shown in this build; access point none is treated as closed."));
    }
}
