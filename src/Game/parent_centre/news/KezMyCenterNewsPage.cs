/*
 * Runs the news tile from launch to disposal: it feeds backend data to NewsPageDataManager, puts
 * the pictures that come back on NewsPageUI and turns a tap into an opened web page. Launch and
 * ApplyBackendData may come in either order, because both try the close subscription and pictures
 * that arrived early are replayed at launch. Show and hide calls do nothing before Launch or after
 * Dispose. A tap sets IsOnScreen before the gate, and a failed gate, the offline page's callback
 * or the close of the matching web view clears it.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The news tile beside the entry button: it advertises one page of the backend's news list, the next one at each
/// start, and opens it in the web view on a tap (behind the parents' gate when the entry asks for it).
/// </summary>
public sealed class KezMyCenterNewsPage
{
    public const string ClassName = "KezMyCenterNewsPage";
    public const string TemplateName = "NewsPageUI";

    private readonly NewsPageDataManager _dataManager = new();
    private NewsPageUI? _ui;
    private NewsPageWebView? _webView;
    private bool _launched;
    /// <summary>
    /// Set by the first arrival of pictures and kept through Dispose, so a later Launch can fill
    /// its new tile without another request.
    /// </summary>
    private bool _dataLoaded;
    /// <summary>
    /// Set when the visited entry asks to be hidden; nothing here resets it, so later show calls
    /// are ignored, even after a Dispose and a new Launch.
    /// </summary>
    private bool _visitedAndHidden;
    private bool _listensToClose;
    private int _currentWebViewId = KezBaseWebView.NoWebViewId;

    public KezMyCenterNewsPage()
    {
        _dataManager.Initialize();
        _dataManager.OnNewsPageIconAndStickerIconLoaded += HandleOnIconsLoaded;
    }

    /// <summary>Raised whenever <see cref="IsOnScreen"/> is set by a visit, a failed gate or the page's closing.</summary>
    public event Action? OnUIToggled;

    public bool IsOnScreen { get; private set; }

    public KezMyCenterNewsPageData NewsPageData => _dataManager.NewsPageData;

    public NewsPageDataManager DataManager => _dataManager;

    public bool IsLaunched => _launched;

    /// <summary>The tile, while launched.</summary>
    public NewsPageUI? UI => _ui;

    public void Launch()
    {
        if (_launched) return;
        _launched = true;
        var copy = Resources.Load<Template>(TemplateName)?.Instantiate() ?? throw new InvalidOperationException("The news tile template " + TemplateName + " is missing.");
        _ui = copy.GetComponent<NewsPageUI>() ?? throw new InvalidOperationException(TemplateName + " has no NewsPageUI.");
        _ui.OnNewsPageEnter += HandleOnNewsPageEnter;
        _ui.Initialize();
        _webView = new NewsPageWebView();
        _webView.Listen();
        // Replays pictures that came before there was a tile. This has to follow the tile's
        // Initialize, which switches the sticker and speech bubble off and would undo what the
        // replay sets up.
        if (_dataLoaded) _dataManager.LoadNewsPageIconAndStickerIconFromCache();
        ListenToCloseWhenThereIsAPage();
    }

    public void ApplyBackendData(KezMyCenterNewsPageData data)
    {
        _dataManager.ApplyBackendData(data);
        ListenToCloseWhenThereIsAPage();
    }

    public void AnimateInNewsPage() => TryShow(false);

    public void AnimateInNewsPageInstantly() => TryShow(true);

    public void AnimateOutNewsPage() => TryHide(false);

    public void AnimateOutNewsPageInstantly() => TryHide(true);

    public void TryShowNewsPage(bool instantly) => TryShow(instantly);

    public void TryHideNewsPage(bool instantly) => TryHide(instantly);

    public void SendToBackground() => _ui?.SendToBackground();

    public void ReturnToForeground() => _ui?.ReturnToForeground();

    /// <summary>
    /// Detaches the handlers before the tile is destroyed, and checks that the tile is still alive
    /// because the engine may have destroyed it already. Listeners hear OnUIToggled only if the
    /// page was on screen.
    /// </summary>
    public void Dispose()
    {
        if (!_launched) return;
        if (_listensToClose) KezBaseWebView.OnWebViewClosed -= HandleOnWebViewClosed;
        _listensToClose = false;
        _webView?.StopListening();
        _webView = null;
        if (_ui != null)
        {
            _ui.OnNewsPageEnter -= HandleOnNewsPageEnter;
            _ui.Dispose();
            if (EngineObject.IsAlive(_ui)) EngineObject.DestroyImmediate(_ui.GameObject);
        }
        _ui = null;
        _launched = false;
        if (!IsOnScreen) return;
        IsOnScreen = false;
        OnUIToggled?.Invoke();
    }

    private void TryShow(bool instantly)
    {
        if (_launched && !_visitedAndHidden) _ui?.TryShowNewsPageUI(instantly);
    }

    private void TryHide(bool instantly)
    {
        if (_launched) _ui?.TryHideNewsPageUI(instantly);
    }

    /// <summary>
    /// Called from both Launch and ApplyBackendData, since either may be the one that completes the
    /// conditions. The _listensToClose flag keeps the handler from being added twice to the static
    /// event, which would otherwise run it twice per close.
    /// </summary>
    private void ListenToCloseWhenThereIsAPage()
    {
        if (!_launched || _listensToClose || string.IsNullOrWhiteSpace(_dataManager.GetWebsiteUrl())) return;
        KezBaseWebView.OnWebViewClosed += HandleOnWebViewClosed;
        _listensToClose = true;
    }

    /// <summary>
    /// Runs for each arrival, so once with the icon and possibly again when the sticker follows.
    /// The pictures are set before SetUpUI, which looks at the sticker's bytes to decide whether to
    /// show it; a tile that was asked to show too early then grows in.
    /// </summary>
    private void HandleOnIconsLoaded(byte[] icon, byte[] sticker)
    {
        _dataLoaded = true;
        if (!_launched || _ui == null) return;
        bool waiting = _ui.IsWaitingToShow;
        _ui.SetNewsPageButtonIcon(icon);
        _ui.SetStickerIcon(sticker);
        _ui.SetUpUI(_dataManager.GetStickerEnable(), _dataManager.GetStickerTitle(), _dataManager.GetSpeechBubbleText());
        if (waiting) _ui.TryShowNewsPageUI(false);
    }

    private void HandleOnNewsPageEnter()
    {
        // A tap is ignored while the parent centre itself is on screen.
        if (KezBase.IsOnScreen) return;
        SetOnScreen(true);
        if (_dataManager.GetParentsLockOnEnter())
        {
            KezParentsLockManager.Show(passed =>
            {
                if (passed) Visit();
                else SetOnScreen(false);
            }, KezMyCenterAccessPoints.NewsPage);
            return;
        }
        Visit();
    }

    private void Visit()
    {
        if (_dataManager.GetHideAfterVisit())
        {
            _visitedAndHidden = true;
            _ui?.TryHideNewsPageUI(true);
        }
        string url = _dataManager.GetWebsiteUrl();
        if (KezMyCenterOfflinePage.CannotOpen(url))
        {
            KezMyCenterOfflinePage.Show(() => SetOnScreen(false));
            return;
        }
        _currentWebViewId = KezBaseWebView.OpenWebView(url);
        // A refused page, or one handed to the system browser, sends no close of its own.
        if (_currentWebViewId == KezBaseWebView.NoWebViewId) SetOnScreen(false);
        else IsOnScreen = KezBaseWebViewSupportChecker.IsWebViewSupported;
    }

    /// <summary>
    /// The event is static and reports the closing of other web views too, so only the id stored by
    /// Visit counts: with 7 stored, a close of 5 changes nothing.
    /// </summary>
    private void HandleOnWebViewClosed(int id)
    {
        if (id == KezBaseWebView.NoWebViewId || id != _currentWebViewId || !IsOnScreen) return;
        SetOnScreen(false);
    }

    private void SetOnScreen(bool on)
    {
        IsOnScreen = on;
        OnUIToggled?.Invoke();
    }
}
