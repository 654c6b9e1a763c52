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
    }

    public void Dispose()
    {
        Application.UrlLauncher = _launcher;
        KezBaseWebView.ResetForTests();
        _state?.Dispose();
    }

    private FrameworkTestState Start(bool killParentsLock = false)
    {
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json")))!.AsObject();
        runtime["baseInformationData"]!["killParentsLock"] = killParentsLock;
        _state = new FrameworkTestState(runtime.ToJsonString());
        KezBase.Initialize();
        KezBaseWebView.OnWebViewClosed += _closed.Add;
        KezBaseWebView.OnURLOpenedInBrowser += _inBrowser.Add;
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
    public void An_https_page_of_an_allowed_host_opens_in_the_system_browser_and_its_view_closes_on_the_next_frame()
    {
        var state = Start();
        var opened = new List<int>();
        KezBaseWebView.OnWebViewOpened += opened.Add;

        Assert.Equal(1, KezBaseWebView.OpenWebView("https://www.bravikworld.example/news?id=3"));
        state.Engine.Step();
        KezURLUtility.OpenURL("https://www.bravikworld.example/about", new KezBaseWebViewConfig());
        state.Engine.Step();

        Assert.Equal(["https://www.bravikworld.example/news?id=3", "https://www.bravikworld.example/about"], Application.OpenedUrls);
        Assert.Equal([1, 1], opened);
        Assert.Equal([1, 1], _closed);
        Assert.Empty(_inBrowser);
    }

    [Theory]
    [InlineData("https://www.bravikworld.example/store", true)]
    [InlineData("http://example.com/store", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("market://details?id=x", false)]
    public void The_browser_gets_only_absolute_web_addresses(string url, bool opened)
    {
        Start();
        KezURLUtility.OpenURLInBrowser(url);
        Assert.Equal(opened, Application.OpenedUrls.Contains(url));
    }

    [Fact]
    public void The_gated_opening_shows_the_gate_and_opens_nothing_when_the_gate_is_closed()
    {
        var state = Start();

        KezURLUtility.OpenURLWithParentsLock("https://www.bravikworld.example/terms");
        state.Engine.Step();
        Assert.True(KezParentsLockManager.IsActiveAndVisible);
        KezParentsLockManager.ForceClose();
        state.Engine.Step();

        Assert.False(KezParentsLockManager.IsActiveAndVisible);
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void With_the_gate_switched_off_the_gated_opening_opens_at_once()
    {
        Start(killParentsLock: true);
        KezURLUtility.OpenURLWithParentsLock("https://www.bravikworld.example/terms");
        Assert.Contains("https://www.bravikworld.example/terms", Application.OpenedUrls);
    }
}
