/*
 * Checks which links opened by an in-app page make the WeChat module call its plugin, and that a
 * finished share is told back to the page. PageView stands in for the web view: it splits a link
 * into path and arguments and raises the message event, and RecordingWeChatPlugin lists the
 * actions that come out. Tests set the static KezBaseWebView.CreateWebView inside a WeChatScope
 * before opening a page, so the page they hold is the one the module talks to.
 */
using BravikWorld.Device;
using BravikWorld.FrameworkUI;
using BravikWorld.Tests.Framework;
using BravikWorld.WeChat;

namespace BravikWorld.Tests.WeChat;

/// <summary>
/// The tests replace a static web view factory and drive one engine; xUnit runs the classes of one
/// collection one after another, so they don't meet in that state.
/// </summary>
[Collection("Engine")]
public sealed class WeChatWebCommandTests
{
    /// <summary>
    /// Used both bare and behind "data:image/png;base64,". The expected action holds only this part
    /// in both cases, so the prefix has to be gone before the plugin is called.
    /// </summary>
    private const string Png = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGNgYGD4DwABBAEAX+XDSwAAAABJRU5ErkJggg==";

    /// <summary>
    /// The host comes from the current settings, so the page is on an allowed host whatever the
    /// configuration lists; First throws if the list is empty.
    /// </summary>
    private static string Page => "https://" + KezFrameworkUISettings.Current.AllowedHosts().First() + "/wechat/share.html";

    public static TheoryData<string, string> Commands => new()
    {
        // The link the page opens, and what reaches WeChat ("" for nothing).
        { "webbridge://WeChatShareImageUrlToFriend?img=https://img.example.test/a.png?size=2&v=1", "ShareImageUrlToFriend https://img.example.test/a.png?size=2&v=1" },
        { "webbridge://wechatshareimageurltomoments?img=https://img.example.test/b.png", "ShareImageUrlToMoments https://img.example.test/b.png" },
        { "webbridge://WeChatShareImageUrlToFriend?img=", "" },
        { "webbridge://WeChatShareImageUrlToFriend?img=javascript:alert(1)", "" },
        { "webbridge://WeChatShareImageUrlToFriend?img=http://img.example.test/a.png", "" },
        { "webbridge://WeChatShareToFriend?data=data:image/png;base64," + Png, "ShareImageToFriend " + Png },
        { "webbridge://WeChatShareToMoments?data=" + Png, "ShareImageToMoments " + Png },
        { "webbridge://WeChatShareToFriend?data=data:text/html;base64," + Png, "" },
        { "webbridge://WeChatShareToFriend?data=not*base64", "" },
        { "webbridge://WeChatShareUrlToFriend?title= Hi &description=Come&url=https://www.example.test/p?x=1&urlImage=https://img.example.test/t.png?w=100",
            "ShareUrlToFriend Hi | Come | https://www.example.test/p?x=1 | https://img.example.test/t.png" },
        { "webbridge://WeChatShareUrlToMoments?title=Hi&description=Come&url=https://www.example.test/p&urlImage=https://img.example.test/t.png",
            "ShareUrlToMoments Hi | Come | https://www.example.test/p | https://img.example.test/t.png" },
        { "webbridge://WeChatShareUrlToFriend?title=Hi&description=&url=https://www.example.test/p&urlImage=https://img.example.test/t.png", "" },
        { "webbridge://WeChatShareUrlToFriend?title=Hi&url=https://www.example.test/p&urlImage=https://img.example.test/t.png", "" },
        { "webbridge://WeChatShareUrlToFriend?title=Hi&description=Come&url=file:///etc/passwd&urlImage=https://img.example.test/t.png", "" },
        { "webbridge://WeChatMiniProgram?id=gh_0a1b2c3d&path=pages/index?from=app", "OpenWeChatMiniProgram gh_0a1b2c3d | pages/index?from=app" },
        { "webbridge://WeChatMiniProgram?id=gh_1&path=https://evil.example.test", "" },
        { "webbridge://WeChatMiniProgram?id=gh 1;rm&path=pages/index", "" },
        { "webbridge://WeChatMiniProgram?id=gh_1", "" },
        { "webbridge://WeChatMiniProgram", "" },
        { "webbridge://SomethingElse?a=b", "" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_of_the_modules_own_page_reaches_WeChat_only_with_good_arguments(string link, string expected)
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin, signIn: false);
        var view = new PageView();
        KezBaseWebView.CreateWebView = () => view;
        // Opening through the listener makes this the module's own page. The check on the id keeps
        // the rows that expect nothing from passing merely because no page opened.
        Assert.NotEqual(KezBaseWebView.NoWebViewId, KezWeChatWebViewCallbackListener.OpenPage(Page));

        view.Open(link);
        // The whole list is compared, so an action sent twice fails as well as a missing one; an
        // empty expectation means an empty list.
        Assert.Equal(expected.Length == 0 ? [] : [expected], plugin.Actions.ToArray());
    }

    [Fact]
    public void Commands_of_a_page_the_module_did_not_open_are_refused_and_so_are_those_after_its_page_closed()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin, signIn: false);
        var view = new PageView();
        // The factory assigns the captured local, so view is whichever page was opened last.
        KezBaseWebView.CreateWebView = () => view = new PageView();
        const string link = "webbridge://WeChatShareImageUrlToFriend?img=https://img.example.test/a.png";

        // The same address is opened first past the listener and then through it, so a refusal
        // here can only come from who opened the page, not from its host.
        KezBaseWebView.OpenWebView(Page);
        view.Open(link);
        Assert.Empty(plugin.Actions);
        view.Close(false);

        KezWeChatWebViewCallbackListener.OpenPage(Page);
        view.Open(link);
        Assert.Single(plugin.Actions);
        // The closed page object can still raise its message event, so a late link can be sent
        // from it; the count must stay at the one action from before.
        var closed = view;
        view.Close(false);
        closed.Open(link);
        Assert.Single(plugin.Actions);
    }

    [Fact]
    public void A_share_that_WeChat_reports_done_is_told_to_the_open_page()
    {
        var plugin = new RecordingWeChatPlugin(installed: true);
        using var scope = new WeChatScope(plugin, signIn: false);
        var facade = KezBaseWeChatProxyManager.Instance;
        facade.Initialize();
        KezWeChatWebViewNotifyListener.Initialize();
        var view = new PageView();
        KezBaseWebView.CreateWebView = () => view;
        KezWeChatWebViewCallbackListener.OpenPage(Page);
        int moments = 0, friends = 0;
        facade.OnShareToMomentsSucceed += () => moments++;
        facade.OnShareToFriendSucceed += () => friends++;

        scope.PluginCallback("OnShareSucceedCallback", "1");
        // The outcome is waited for over engine frames, since the event need not be raised within
        // the callback itself.
        Assert.True(scope.StepUntil(() => moments > 0));
        scope.PluginCallback("OnShareSucceedCallback", "7");
        scope.PluginCallback("OnShareSucceedCallback", "x");
        // Gives the two bad codes, "7" and "x", frames in which a wrong event could still show up
        // before the counts are read.
        scope.Engine.Step(5);
        Assert.Equal((1, 0), (moments, friends));
        // Both script methods append to one list, so this also checks the order: the function is
        // defined before it is called. Two entries exactly mean the bad codes sent nothing to the
        // page.
        Assert.Equal([KezWeChatWebViewNotifyListener.NotifyFunction, "notify2H5('wechat_sharing=WeChatShareToMoments')"], view.Scripts);
    }

    /// <summary>An in-app page that opens links as the web view reports them and runs scripts by recording them.</summary>
    private sealed class PageView : IKezWebView
    {
        /// <summary>
        /// Raised by one on each open, so the first page gets 1; Close reports the latest value.
        /// </summary>
        private int _id;

        public event Action<int>? OnWebViewFinished;
        public event Action<string>? OnWebViewPageStarted;
        public event Action<string>? OnWebViewPageLoaded;
        public event Action<int, string>? OnWebViewErrorReceived;
        public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

        public List<string> Scripts { get; } = new();

        /// <summary>The page opens a link of the custom scheme.</summary>
        public void Open(string link)
        {
            // The prefix is cut by length without being compared, so a link shorter than it
            // throws.
            string rest = link["webbridge://".Length..];
            int query = rest.IndexOf('?');
            string path = query < 0 ? rest : rest[..query];
            var arguments = new Dictionary<string, string>();
            if (query >= 0)
            {
                foreach (string pair in rest[(query + 1)..].Split('&'))
                {
                    int equals = pair.IndexOf('=');
                    if (equals > 0) arguments.TryAdd(pair[..equals], pair[(equals + 1)..]);
                }
            }
            OnWebViewMessageReceived?.Invoke(link, path, arguments);
        }

        public int Open(string url, KezBaseWebViewConfig? configuration)
        {
            // Both events are raised before the id is returned, so only handlers attached before
            // Open hear them.
            OnWebViewPageStarted?.Invoke(url);
            OnWebViewPageLoaded?.Invoke(url);
            return ++_id;
        }

        public void Dispose() { }

        public void Close(bool revertToOriginalOrientation) => OnWebViewFinished?.Invoke(_id);

        public void ReloadCurrentPage() => OnWebViewErrorReceived?.Invoke(0, "");

        public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback)
        {
            Scripts.Add(javascript);
            // The callback runs at once, inside the call, so no frames need to pass before the
            // caller gets its result.
            callback?.Invoke(new KezBaseWebViewJavaScriptPayload("add", "", "0"));
        }

        public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback)
        {
            Scripts.Add(javascript);
            callback?.Invoke(new KezBaseWebViewJavaScriptPayload("eval", "ok", "0"));
        }

        public void ToggleAndroidLoadingIndicator(bool on) { }

        public void ShowToolbar() { }
    }
}
