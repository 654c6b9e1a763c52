/*
 * Drives the news tile from the arrival of its section to the closing of its page. Entry builds
 * the JSON of one news entry, Arrive publishes it as the backend event, and StartScreenWithTile
 * waits until the tile takes taps. The tests then read the outcome from four places: the tile's
 * own objects, the requests the fake backend saw, the log lines of the rig, which also carry the
 * analytics events, and the addresses the recording web view was given. Hooks on static members
 * are set in the constructor and undone in Dispose.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.ParentCentre;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.ParentCentre;

/// <summary>
/// The news tile on the menu: its pictures come from the fake backend over real HTTPS, its page opens in a
/// recording web view, and a parent reaches it by tapping the tile (and answering the gate when the entry asks).
/// </summary>
[Collection("Engine")]
public sealed class NewsTileTests : IDisposable
{
    private const string Website = "https://www.bravikworld.example/news/1";
    private readonly FakeBackend _backend = new();
    private readonly KezLogLevel _previousLevel;
    /// <summary>
    /// The factory hands out this one instance each time, so a test can both read what was opened
    /// and raise the view's events.
    /// </summary>
    private readonly RecordingWebView _view = new();
    private readonly ParentCentreRig _rig;

    public NewsTileTests()
    {
        KezWebTransport.HandlerSetup = handler => _backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        // Full logging is needed because analytics events and cache reads are checked through log
        // lines; the former level is kept for Dispose.
        _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Full);
        _rig = new ParentCentreRig();
        KezBaseWebView.CreateWebView = () => _view;
        _backend.Map("/pictures/tile.png", context => Png(context, 64, 48));
        _backend.Map("/pictures/star.png", context => Png(context, 20, 20));
        // Same file name as the first tile but another folder and size, for the test that the
        // cache goes by file name.
        _backend.Map("/other/tile.png", context => Png(context, 10, 10));
        _backend.Map("/pictures/missing.png", 404);
    }

    public void Dispose()
    {
        // The rig goes first, while the transport hook and the backend it may still be using are
        // in place.
        _rig.Dispose();
        KezBaseWebView.CreateWebView = static () => new KezNativeWebView();
        KezWebTransport.HandlerSetup = null;
        HttpDns.SettingsOverride = null;
        KezLogger.SetLogLevel(_previousLevel);
        _backend.Dispose();
    }

    /// <summary>
    /// Each route serves its own size, so a texture's width and height tell which picture reached
    /// the tile.
    /// </summary>
    private static Task Png(Microsoft.AspNetCore.Http.HttpContext context, int width, int height)
    {
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(new Texture2D(width, height).EncodeToPNG()).AsTask();
    }

    /// <summary>
    /// Only usable once the centre is loaded, which each test does before it touches the tile.
    /// </summary>
    private NewsPageUI Tile => _rig.Centre.NewsPage!.UI!;

    /// <summary>The analytics events sent under this name, each with its parameters' text.</summary>
    private List<string> Sent(string name)
        => _rig.Lines.Select(static l => l.Split("Logging Event: ", 2)).Where(p => p.Length == 2 && (p[1] == name || p[1].StartsWith(name + " with", StringComparison.Ordinal)))
            .Select(static p => p[1]).ToList();

    /// <summary>
    /// Counts requests by path; zero shows that a picture came from the cache or was not wanted.
    /// </summary>
    private int Downloads(string path) => _backend.Requests.Count(r => r.Path == path);

    /// <summary>
    /// Defaults give an entry with gate, sticker and bubble that survives a visit. The bubble text
    /// goes into the JSON unescaped, so it must hold no quotes or backslashes.
    /// </summary>
    private string Entry(string icon = "/pictures/tile.png", bool gate = true, bool hide = false, bool sticker = true, string bubble = "New songs!")
        => "{\"websiteUrl\":\"" + Website + "\",\"iconUrl\":\"" + _backend.Url(icon) + "\",\"parentsLockOnEnter\":" + (gate ? "true" : "false")
            + ",\"hideAfterVisit\":" + (hide ? "true" : "false") + ",\"stickerEnable\":" + (sticker ? "true" : "false")
            + ",\"stickerImageUrl\":\"" + _backend.Url("/pictures/star.png") + "\",\"stickerTitle\":\"Sale\",\"speechBubbleText\":\"" + bubble + "\"}";

    /// <summary>
    /// Takes the same way in as real backend data: the module parses this text itself. Several
    /// entries are joined into one list.
    /// </summary>
    private static void Arrive(params string[] entries)
        => KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish("{\"newsPageData\":{\"newsPageList\":[" + string.Join(",", entries) + "]}}");

    /// <summary>
    /// The start screen with the parent centre loaded and shown as the splash screen shows it (the menus put the tile
    /// away themselves), the section arrived and the tile grown in.
    /// </summary>
    private void StartScreenWithTile(string entry)
    {
        _rig.Load();
        Arrive(entry);
        // Taps are accepted only after the icon is downloaded and the grow-in has ended, so tests
        // may tap right after this.
        Assert.True(StepUntil(() => Tile.NewsButton!.Interactable), "the news tile never took taps");
    }

    /// <summary>Steps frames until the condition holds; the pictures come over a real connection, so the wait is in real time.</summary>
    private bool StepUntil(Func<bool> condition, double seconds = 15)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The condition is checked before the clock, so one that already holds returns true
        // without stepping a frame.
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) return false;
            _rig.Step();
            Thread.Sleep(2);
        }
        return true;
    }

    [Fact]
    public void The_tile_grows_in_with_the_downloaded_icon_sticker_and_bubble_and_the_pictures_are_cached()
    {
        StartScreenWithTile(Entry());

        Assert.True(Tile.NewsButton!.GameObject.ActiveInHierarchy);
        // 64 by 48 is the size served for the tile and 20 the width of the star, so the pictures
        // have not been swapped.
        Assert.Equal((64, 48), (Tile.NewsIcon!.Texture!.Width, Tile.NewsIcon.Texture.Height));
        Assert.True(Tile.Sticker!.ActiveSelf);
        Assert.Equal(20, Tile.StickerIcon!.Texture!.Width);
        Assert.Equal("Sale", Tile.StickerTitle!.Text);
        Assert.True(Tile.SpeechBubble!.ActiveSelf);
        Assert.Equal("New songs!", Tile.SpeechBubbleText!.Text);
        // The cache names a picture by its file name alone, without folder or host.
        Assert.True(KezBaseCacher.Instance.IsCached(NewsPageDataRequestProcessor.CacheKey, "tile.png"));
        Assert.True(KezBaseCacher.Instance.IsCached(NewsPageDataRequestProcessor.CacheKey, "star.png"));
        Assert.All(_backend.Requests, static r => Assert.Equal("GET", r.Method));

        // Closing the bubble hides it at once and reports a single event; no frame is needed
        // beyond those of the tap.
        _rig.Tap(Tile.SpeechBubbleCloseButton!);
        Assert.False(Tile.SpeechBubble.ActiveSelf);
        Assert.Single(Sent("NewsPopupClosed"));
    }

    [Fact]
    public void An_icon_of_the_same_file_name_is_read_from_the_cache_and_not_downloaded_again()
    {
        StartScreenWithTile(Entry(sticker: false));
        // The second section names the same file in another folder. Its address is new, but the
        // file name is already cached.
        Arrive(Entry(icon: "/other/tile.png", sticker: false));
        Assert.True(StepUntil(() => _rig.Lines.Any(static l => l.Contains("Reading from cache for tile.png Icon image.", StringComparison.Ordinal))));
        // Gives a download that should not happen 30 frames to start before the requests are
        // counted.
        _rig.Step(30);

        Assert.Equal(1, Downloads("/pictures/tile.png"));
        // Zero here shows that the file name decides: a new picture under a known name is not
        // fetched.
        Assert.Equal(0, Downloads("/other/tile.png"));
        Assert.Equal(0, Downloads("/pictures/star.png"));
        Assert.Contains(_rig.Lines, static l => l.Contains("Reading from cache for tile.png Icon image.", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Lines, static l => l.Contains("sticker is enabled", StringComparison.Ordinal));
        Assert.False(Tile.Sticker!.ActiveSelf);
    }

    [Theory]
    [InlineData("{}", false)]
    [InlineData("{\"newsPageData\":{\"newsPageList\":[]}}", false)]
    [InlineData(null, false)]
    public void Without_news_the_tile_stays_away_and_the_entry_button_works(string? section, bool _)
    {
        _rig.Load();
        // With null nothing is published, which stands for a backend that has not answered.
        if (section != null) KezBaseEventAggregator.GetEvent<OnMyCenterDataReceivedEvent>().Publish(section);
        // Long enough for a tile to have grown in if one were coming.
        _rig.Seconds(2);

        Assert.False(Tile.NewsButton!.GameObject.ActiveInHierarchy);
        Assert.Empty(_backend.Requests);
        _rig.OpenThroughGate();
        Assert.True(_rig.UI.IsShowing);
    }

    [Fact]
    public void A_refused_download_leaves_the_tile_away()
    {
        _rig.Load();
        Arrive(Entry(icon: "/pictures/missing.png", sticker: false));
        // The request layer asks again before it gives up; the tile meanwhile stays away.
        Assert.True(StepUntil(() => _backend.Requests.Count(static r => r.Path == "/pictures/missing.png") >= 2));
        // After the second refused request the tile gets another 1.5 seconds in which it must
        // neither appear nor hold an icon.
        _rig.Seconds(1.5f);

        Assert.False(Tile.NewsButton!.GameObject.ActiveInHierarchy);
        Assert.False(Tile.HasNewsPageIcon);
    }

    /// <summary>
    /// The columns are gate asked, gate passed, hide after visit, page opened, tile still there. In
    /// the third case the gate is closed unanswered, so the page does not open and the tile stays.
    /// In the fourth the page opens, and after that visit the tile is gone. Without a gate the
    /// second column has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, true, false, true, true)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, false, false, false, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, true, false)]
    public void A_tap_opens_the_page_behind_the_gate_when_asked_and_a_visit_may_hide_the_tile_for_the_run(bool gate, bool pass, bool hide,
        bool opened, bool tileAfter)
    {
        StartScreenWithTile(Entry(gate: gate, hide: hide));
        // Drops what loading wrote, so the last journal entry read below belongs to this visit.
        _rig.Journal.Clear();

        _rig.Tap(Tile.NewsButton!);
        // The page counts as on screen from the tap on, before the gate is answered.
        Assert.True(_rig.Centre.NewsPage!.IsOnScreen);
        if (gate)
        {
            // The gate needs frames to open before it can be answered or closed.
            _rig.Step(40);
            if (pass) _rig.AnswerGate();
            else
            {
                KezParentsLockManager.ForceClose();
                _rig.Step(30);
            }
        }

        Assert.Equal(opened ? [Website] : [], _view.Opened);
        Assert.Equal(opened, _rig.Centre.NewsPage.IsOnScreen);
        // An id that is not the view's own must change nothing: after one opening the id is 41, so
        // 99 is foreign.
        _view.Finish(99);
        Assert.Equal(opened, _rig.Centre.NewsPage.IsOnScreen);
        // The matching id ends the visit. Where the gate was refused the page is already off
        // screen and stays so.
        _view.Finish(_view.Id);
        Assert.False(_rig.Centre.NewsPage.IsOnScreen);
        Assert.Equal("on screen KezMyCenter False", _rig.Journal.LastOrDefault(static l => l.Contains("KezMyCenter")));

        // Showing the centre again normally brings the tile back, so this round trip shows whether
        // the visit has put it away for the run.
        _rig.Centre.HideMyCenter();
        _rig.Seconds(1.2f);
        _rig.Centre.ShowMyCenter();
        _rig.Seconds(1.2f);
        Assert.Equal(tileAfter, Tile.NewsButton!.GameObject.ActiveInHierarchy);
        // The enter event is sent once per tap in each case, even when the gate then keeps the
        // page shut.
        Assert.Single(Sent("NewsPage_Enter"));
    }

    /// <summary>
    /// The link is cut from the raw text: all that follows "Url=", so a query such as "?b=1" stays
    /// whole. With two "Url=" the part between them is used, which leaves the "&amp;" at its end. A
    /// missing tile id is reported as empty text, a link message without an address opens nothing,
    /// and a path in lower case is not recognised.
    /// </summary>
    [Theory]
    [InlineData("NewsPageVideoTap", "bravik://NewsPageVideoTap?TileID=7", "7", "NewsPage_VideoTap", null)]
    [InlineData("NewsPageVideoTap", "bravik://NewsPageVideoTap", null, "NewsPage_VideoTap", null)]
    [InlineData("NewsPageLinkTap", "bravik://NewsPageLinkTap?TileID=3&Url=https://shop.example/a?b=1", "3", "NewsPageLinkTap", "https://shop.example/a?b=1")]
    [InlineData("NewsPageLinkTap", "bravik://NewsPageLinkTap?Url=https://shop.example/x&Url=https://evil.example", null, "NewsPageLinkTap", "https://shop.example/x&")]
    [InlineData("NewsPageLinkTap", "bravik://NewsPageLinkTap?TileID=4", "4", "NewsPageLinkTap", null)]
    [InlineData("newspagelinktap", "bravik://newspagelinktap?Url=https://shop.example/a", null, null, null)]
    public void Page_messages_are_reported_with_their_tile_and_links_open_in_the_browser(string path, string raw, string? tile, string? analytics,
        string? browser)
    {
        StartScreenWithTile(Entry(gate: false));
        _rig.Tap(Tile.NewsButton!);

        var arguments = new Dictionary<string, string>();
        // The address is left out of the arguments on purpose of the check: only the raw text can
        // supply it.
        if (tile != null) arguments["TileID"] = tile;
        _view.Say(raw, path, arguments);

        // Both event names are collected, so Assert.Single also shows that the other event was not
        // sent.
        var events = Sent("NewsPage_VideoTap").Concat(Sent("NewsPageLinkTap")).ToList();
        if (analytics == null) Assert.Empty(events);
        else Assert.Equal(analytics + " with parameters: {\"TileID\":\"" + (tile ?? "") + "\"}", Assert.Single(events));
        Assert.Equal(browser == null ? [] : [browser], Application.OpenedUrls);
    }

    [Fact]
    public void The_menu_puts_the_tile_away_and_the_entry_button_stays()
    {
        StartScreenWithTile(Entry());
        MenuSession.Open(_rig.Step);
        _rig.Seconds(1.2f);

        Assert.False(Tile.NewsButton!.GameObject.ActiveInHierarchy);
        Assert.True(_rig.UI.EntryButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void In_the_background_the_tile_is_away_at_once_and_comes_back_with_the_module()
    {
        StartScreenWithTile(Entry());
        _rig.OpenThroughGate();

        // No frame is stepped between these calls and their checks, so the tile must go and return
        // at once. IsShowing stays true in the background, which is how the tile is known to be
        // wanted again. Full scale afterwards means it does not grow in a second time.
        Assert.True(_rig.Centre.TryMoveModuleToBackground());
        Assert.False(Tile.NewsButton!.GameObject.ActiveInHierarchy);
        Assert.True(Tile.IsShowing);
        Assert.True(_rig.Centre.TryMoveModuleToScreen());
        Assert.True(Tile.NewsButton.GameObject.ActiveInHierarchy);
        Assert.Equal(Vector3.One, Tile.Animation!.Transform.LocalScale);
    }

    /// <summary>
    /// Stands in for the native web view: it records addresses and raises its events only when a
    /// test or the module calls it, on the calling thread.
    /// </summary>
    private sealed class RecordingWebView : IKezWebView
    {
        public event Action<int>? OnWebViewFinished;
        public event Action<string>? OnWebViewPageStarted;
        public event Action<string>? OnWebViewPageLoaded;
        public event Action<int, string>? OnWebViewErrorReceived;
        public event Action<string, string, Dictionary<string, string>>? OnWebViewMessageReceived;

        public List<string> Opened { get; } = new();

        /// <summary>
        /// Changes with each opening: 40 before the first, 41 after it. Finish must be given the
        /// current value to count as this page.
        /// </summary>
        public int Id => 40 + Opened.Count;

        /// <summary>
        /// Raw text, path and arguments are passed on as given, so a test can make them disagree.
        /// </summary>
        public void Say(string raw, string path, Dictionary<string, string> arguments) => OnWebViewMessageReceived?.Invoke(raw, path, arguments);

        public void Finish(int id) => OnWebViewFinished?.Invoke(id);

        public int Open(string url, KezBaseWebViewConfig? configuration)
        {
            // Added before anything else because Id counts this list. The page events are raised
            // before the id is returned, so listeners hear them while the caller is still waiting
            // for it.
            Opened.Add(url);
            OnWebViewPageStarted?.Invoke(url);
            OnWebViewPageLoaded?.Invoke(url);
            return Id;
        }

        public void Dispose() { }
        /// <summary>
        /// Closing reports the current page as finished straight away, inside the call.
        /// </summary>
        public void Close(bool revertToOriginalOrientation) => Finish(Id);
        public void ReloadCurrentPage() => OnWebViewErrorReceived?.Invoke(0, "");
        public void AddJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void EvaluateJavaScript(string javascript, Action<KezBaseWebViewJavaScriptPayload>? callback) { }
        public void ToggleAndroidLoadingIndicator(bool on) { }
        public void ShowToolbar() { }
    }
}
