/*
 * Lays the menu's pages out from left to right in one scroll content and shows a page by moving
 * that content to minus the page's recorded x. PreparePageData reads the catalogue,
 * GetMenuCategoryByType builds and places a page on first request, and InitializeUI adds the
 * listeners and picks the first page. A switch from a message or a released drag passes through
 * SwitchMenuCategory to ShowCategoryPage, and HideLastCategory closes it once the content has
 * arrived. Sub-menus open over the strip through the sub-menu controller, and the entry that
 * opened one lets it be reopened after a game.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The strip of menu pages: every island of the catalogue built once, side by side from the main page on,
/// one page shown at a time by moving the scroll content.
/// </summary>
public class MenuScrollView : Behaviour, IDispose
{
    [SerializeField] private Transform? _canvasRoot;
    [SerializeField] private ScrollRect? _scrollRect;
    [SerializeField] private GameMenuTable? _menuCategory;
    [SerializeField] private GameObject? _mainpageTemplate;
    [SerializeField] private GameObject? _housepageTemplate;
    [SerializeField] private GameObject? _interactVideoCategoryTemplate;
    [SerializeField] private GameObject? _artVideoCategoryTemplate;
    [SerializeField] private GameObject? _videoCategoryTemplate;
    [SerializeField] private SubMenuController? _subMenuController;
    [SerializeField] private UiInfiniteScroll? _infiniteScroll;
    [SerializeField] private ScrollViewTouch? _scrollViewTouch;
    [SerializeField] private SvgImage? _background;
    [SerializeField] private Canvas? _canvas;
    [SerializeField] private float _snapDuration = 0.3f;
    [SerializeField] private CanvasGroup? _menuGrop;

    private readonly Dictionary<GameMenuCategoryType, MenuCategoryBase> _cacheMenuCategoryDic = new();
    /// <summary>
    /// Left edge of each built page inside the content. It is written beside the page cache and
    /// again when the infinite scroll moves a page, so it cannot be worked out from the catalogue's
    /// order.
    /// </summary>
    private readonly Dictionary<GameMenuCategoryType, float> _pagePosInScroll = new();
    private IslandData[] _categoriesDatas = Array.Empty<IslandData>();
    private MenuTableEntry[] _menuTableEntries = Array.Empty<MenuTableEntry>();
    /// <summary>
    /// The page being left while a switch is under way, and Unassigned otherwise. It must last
    /// until HideLastCategory runs, because a tweened switch hides that page only at its end.
    /// </summary>
    private GameMenuCategoryType _lastCategoryType;
    private GameMenuCategoryType _curretCategoryType;
    /// <summary>
    /// Sum of the widths of the pages built so far, which is also the x of the next one: after
    /// pages 1920 and 2400 wide, the third starts at 4320.
    /// </summary>
    private float _scrollRectWidth;
    private readonly Vector3[] _viewWorldCorners = new Vector3[4];
    private Tween? _menuMoveTweener;
    private bool _pageDataReady;

    public Transform? CanvasRoot { get => _canvasRoot; set => _canvasRoot = value; }
    public ScrollRect? ScrollRect { get => _scrollRect; set => _scrollRect = value; }
    public GameMenuTable? MenuTable { get => _menuCategory; set => _menuCategory = value; }
    public GameObject? MainPageTemplate { get => _mainpageTemplate; set => _mainpageTemplate = value; }
    public GameObject? HousePageTemplate { get => _housepageTemplate; set => _housepageTemplate = value; }
    public GameObject? InteractVideoPageTemplate { get => _interactVideoCategoryTemplate; set => _interactVideoCategoryTemplate = value; }
    public GameObject? ArtVideoPageTemplate { get => _artVideoCategoryTemplate; set => _artVideoCategoryTemplate = value; }
    public GameObject? VideoPageTemplate { get => _videoCategoryTemplate; set => _videoCategoryTemplate = value; }
    public SvgImage? Background { get => _background; set => _background = value; }
    public SubMenuController? SubMenuController { get => _subMenuController; set => _subMenuController = value; }
    public UiInfiniteScroll? InfiniteScroll { get => _infiniteScroll; set => _infiniteScroll = value; }
    public ScrollViewTouch? ScrollViewTouch { get => _scrollViewTouch; set => _scrollViewTouch = value; }
    public Canvas? Canvas { get => _canvas; set => _canvas = value; }
    public CanvasGroup? MenuGroup { get => _menuGrop; set => _menuGrop = value; }
    public float SnapDuration { get => _snapDuration; set => _snapDuration = value; }

    public GameMenuCategoryType CurrentCategoryType => _curretCategoryType;
    public IReadOnlyDictionary<GameMenuCategoryType, MenuCategoryBase> Pages => _cacheMenuCategoryDic;
    public IReadOnlyDictionary<GameMenuCategoryType, float> PagePositions => _pagePosInScroll;
    public float ScrollRectWidth => _scrollRectWidth;
    /// <summary>
    /// Null until the main page has been built.
    /// </summary>
    public MainMenuCategory? MainMenu => _cacheMenuCategoryDic.GetValueOrDefault(GameMenuCategoryType.Main) as MainMenuCategory;

    /// <summary>
    /// Subscribed before InitializeUI, so Refresh can run with no page built; it touches only the
    /// canvas group and the scroll rect's drag flag.
    /// </summary>
    protected override void Awake() => RemoteGameStateManager.Instance.UpdateGameStateEvent += Refresh;

    public void InitializeUI()
    {
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitchMenu);
        MessageCenter.Instance.AddUniqueEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, OnGetInSubMenu);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.Menu_CleanSubMenu, OnCleanSubMenu);
        MessageCenter.Instance.AddEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, OnMenuChangeBackgroundColor);
        if (_scrollViewTouch != null)
        {
            _scrollViewTouch.OnBeginDragEvent += OnBeginDrag;
            _scrollViewTouch.OnEndDragEvent += OnEndDrag;
        }
        if (_infiniteScroll != null) _infiniteScroll.OnUpdateItemPosition += OnUpdateItemPosition;
        PreparePageData();
        // Has to come before ShowFirstPage reads the remembered category: a start from the splash
        // opens the main page whatever was remembered.
        if (MainMenuCategory.CameFromSplash) GameSession.LastCategoryEntered = GameMenuCategoryType.Main;

        // The pages are built before the first is shown, because ShowFirstPage accepts a
        // remembered category only when its page is already in the cache.
        InitializedCategoryPage();
        ShowFirstPage();

        // The page widths are summed only now, so the content gets its full width here, before the
        // infinite scroll is started on it; its height is kept.
        var content = _scrollRect?.Content;
        if (content != null) content.SizeDelta = new Vector2(_scrollRectWidth, content.SizeDelta.Y);
        _infiniteScroll?.Initialize(-1);
        _infiniteScroll?.Reset(true);
        if (_subMenuController != null) _subMenuController.IsInitialized = true;
        RefreshDrag();
    }

    /// <summary>
    /// Builds the pages <see cref="InitializeUI"/> would, hidden and as many a frame as the cover's share of building
    /// allows, in the same order; InitializeUI then builds only those still missing.
    /// </summary>
    public System.Collections.IEnumerator BuildPagesAhead()
    {
        var budget = new CoverBuildBudget();
        PreparePageData();
        int start = Array.FindIndex(_categoriesDatas, static i => i.Type == GameMenuCategoryType.Main);
        if (start < 0) yield break;
        for (int step = 0; step < _categoriesDatas.Length; step++)
        {
            // A page's x comes from the order of building, so this walk must stay the same as the
            // one in InitializedCategoryPage. A page may also have been built on request between
            // two frames, hence the cache test on each step.
            var type = _categoriesDatas[(start + step) % _categoriesDatas.Length].Type;
            if (_cacheMenuCategoryDic.ContainsKey(type)) continue;
            GetMenuCategoryByType(type)?.Hide();
            yield return budget.NextPart();
        }
    }

    /// <summary>The catalogue's islands and tile rows the pages are built from, read once.</summary>
    private void PreparePageData()
    {
        // BuildPagesAhead and InitializeUI both come through here; whichever is first reads the
        // catalogue, and the other keeps working on the same arrays.
        if (_pageDataReady) return;
        _pageDataReady = true;
        _categoriesDatas = World.CategoriesDatas;
        // Without a menu table there are no rows and the result is empty. The projection runs only
        // for a row that exists, so the table cannot be null inside it.
        _menuTableEntries = (_menuCategory?.MenuItemTemplates ?? Array.Empty<MenuItemTemplates>())
            .Select(row => new MenuTableEntry
            {
                Category = row.Category,
                TileTemplate = row.TileTemplate,
                NewTagIcon = _menuCategory!.MenuTableAssets.NewTagIcon,
                TileSprite = _menuCategory.MenuTableAssets.TileSprite,
            }).ToArray();
        _scrollRect?.Viewport?.GetWorldCorners(_viewWorldCorners);
    }

    /// <summary>Opens the entry's sub-menu page over the strip and fills it.</summary>
    public void OnGetInSubMenu(MenuEntry entry)
    {
        // The controller may give no page, and then nothing is opened. Otherwise the order counts:
        // the page gets its entry before Initialize, a game page gets its island and tile rows
        // after it, and Show comes last, on a filled page.
        var page = _subMenuController?.GetInSubMenu(entry.SubMenuType, static () => FullScreenFadeAnimation.Instance?.ZoomOut(0.1f), entry.IsSubMenuImmediately,
            entry.SubMenuCategoryParam);
        if (page == null) return;
        // SubMenuToReopen later gives this entry back, so it is stored at every opening.
        page.OpenedBy = entry;
        page.SetEntryData(entry);
        page.Initialize();
        if (page is GameMenuCategory gamePage && entry is MinigameEntry minigameEntry)
        {
            // A sub-menu page that scrolls on its own reports its own scrolling to its tiles.
            var scroll = page.GetComponent<ScrollRect>() ?? _scrollRect;
            gamePage.SetCategoryData(GetIslandDataByType((GameMenuCategoryType)minigameEntry.MenuCategory), _menuTableEntries, scroll);
            gamePage.SetBackgroundShapeColor(1f);
        }
        page.Show();
    }

    public void OnCleanSubMenu() => _subMenuController?.PopupAllSubMenu();

    /// <summary>The request of the open sub-menu, when content started now should bring the child back to it.</summary>
    public MenuEntry? SubMenuToReopen()
        => _subMenuController?.GetCurrentMenu() is GameMenuCategory { ReopensAfterContent: true, OpenedBy: { } entry } ? entry : null;

    /// <summary>Back from a game started on a sub-menu, the child finds it open again; a waiting gift keeps the main page.</summary>
    private void ReopenSubMenuAfterContent(MenuEntry? entry)
    {
        // The category compared is the one the strip really shows, so this must run after the
        // first page has been chosen.
        if (!ReopensAfterContent(entry, _curretCategoryType, out var opened)) return;
        // A new entry is made so that IsSubMenuImmediately is true however the sub-menu was first
        // opened. Another field that the reopened page comes to depend on must be copied here as
        // well.
        OnGetInSubMenu(new MinigameEntry
        {
            SubMenuType = opened.SubMenuType,
            SubMenuCategoryParam = opened.SubMenuCategoryParam,
            IsSubMenuImmediately = true,
            MenuCategory = opened.MenuCategory,
            SubMenuCategory = opened.SubMenuCategory,
            Type = opened.Type,
            StageCategory = opened.StageCategory,
        });
    }

    private static bool ReopensAfterContent(MenuEntry? entry, GameMenuCategoryType shown, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out MinigameEntry? opened)
    {
        // The cast can succeed while the answer is still false, so callers may use the out value
        // only on true. A sub-menu opened from House, for example, is not reopened when the strip
        // has fallen back to the main page, since the two categories differ.
        opened = entry as MinigameEntry;
        return opened != null && SwitchSceneState.LastSceneType == SwitchSceneStateType.Game
            && !BravikWorld.Chat.GlobalVariables.Get<bool>(MenuManager.HasGift) && (GameMenuCategoryType)opened.MenuCategory == shown;
    }

    /// <summary>
    /// The island whose tiles <see cref="InitializeUI"/> will show first, as it will decide, and the strip's page
    /// that shows them (none when a sub-menu reopened after content shows them); null for the main page.
    /// </summary>
    public (IslandData Island, MenuCategoryBase? Page)? IslandShownFirst()
    {
        // In these two cases ShowFirstPage shows no page of the strip, so there is none to name.
        if (CalendarActivityRuntimeHelper.IsPlayFromActivity || !string.IsNullOrEmpty(NativeUIHelper.DeepLinkResourceId)) return null;
        // The splash rule is worked out in a local because InitializeUI writes it to GameSession
        // only later; this method changes no state.
        var wanted = MainMenuCategory.CameFromSplash || BravikWorld.Chat.GlobalVariables.Get<bool>(MenuManager.HasGift) ? GameMenuCategoryType.Main : GameSession.LastCategoryEntered;
        // The answer depends on the page cache, so the pages should be built before asking: with
        // an empty cache every remembered category turns into the main page.
        var shown = FirstPageType(wanted);
        if (ReopensAfterContent(GameSession.ReturnSubMenu, shown, out var opened))
            return _categoriesDatas.FirstOrDefault(i => i.IslandType == opened.MenuCategory) is { } reopened ? (reopened, null) : null;
        if (shown == GameMenuCategoryType.Main || !_cacheMenuCategoryDic.TryGetValue(shown, out var page)) return null;
        return _categoriesDatas.FirstOrDefault(i => i.Type == shown) is { } island ? (island, page) : null;
    }

    // A remembered category without a page falls back to the main page.
    private GameMenuCategoryType FirstPageType(GameMenuCategoryType wanted) => _cacheMenuCategoryDic.ContainsKey(wanted) ? wanted : GameMenuCategoryType.Main;

    public void ShowButtonWhenCameraCompleteMove() => MainMenu?.ShowButtonWhenCompleteLoad();

    /// <summary>
    /// Jumps without a tween, unlike the switch made by a released drag.
    /// </summary>
    public void OnSwitchMenu(MinigameEntry entry) => SwitchMenuCategory((GameMenuCategoryType)entry.MenuCategory, true);

    public void SwitchMenuCategory(GameMenuCategoryType type, bool immediately)
    {
        // A category this catalogue does not show has no page: the strip goes to the main page instead.
        if (type != GameMenuCategoryType.Main && GetMenuCategoryByType(type) == null) type = GameMenuCategoryType.Main;
        // Only a real change records the page being left. Going from Main to House stores Main;
        // asking for House again leaves the field alone, so a page is not recorded as its own
        // predecessor.
        if (type != _curretCategoryType) _lastCategoryType = _curretCategoryType;
        _curretCategoryType = type;
        MessageCenter.Instance.TriggerEvent<GameMenuCategoryType>(MessageID.Common_Switch_Menu_Bar, type);
        ShowCategoryPage(immediately);
        RefreshDrag();
    }

    /// <summary>The page of the type, built on first request; none when the catalogue has no such island.</summary>
    public MenuCategoryBase? GetMenuCategoryByType(GameMenuCategoryType type)
    {
        // Only a finished page is cached. A request that fails for want of an island, a template
        // or a page component leaves the strip's width as it was, and the next request for that
        // type tries again.
        if (_cacheMenuCategoryDic.TryGetValue(type, out var built)) return built;
        var island = GetIslandDataByType(type);
        var template = GetCategoryTemplateByType(type);
        if (island == null || template == null) return null;

        var copy = EngineObject.Instantiate(template, _canvasRoot ?? Transform);
        copy.SetActive(true);
        var page = copy.GetComponent<MenuCategoryBase>();
        // The copy is already in the scene at this point, so it has to be destroyed or it would
        // stay there with no owner.
        if (page == null)
        {
            KezLogger.LogError(GameObject.Name, "The page template of " + type + " has no menu page.");
            EngineObject.Destroy(copy);
            return null;
        }
        page.Initialize();
        if (page is GameMenuCategory gamePage) gamePage.SetCategoryData(island, _menuTableEntries, _scrollRect);
        page.GameMenuCategoryType = type;

        var rect = page.RectTransform;
        // The new page begins where the pages built before it end.
        rect.AnchoredPosition = new Vector2(_scrollRectWidth, rect.AnchoredPosition.Y);
        // The main page is given the viewport's width, and this has to happen before CategorySize
        // is read below to advance the running width.
        if (page is MainMenuCategory mainPage) mainPage.SetCategorySize(new Vector2(ViewportWidth, 0f), _scrollRect);
        // Position, running width and cache entry change together. A page cached without its
        // position could not be scrolled to, and one whose width was not added would be overlapped
        // by the next.
        _pagePosInScroll[type] = _scrollRectWidth;
        _scrollRectWidth += page.CategorySize.X;
        _cacheMenuCategoryDic[type] = page;
        return page;
    }

    public IslandData? GetIslandDataByType(GameMenuCategoryType type)
    {
        // Matches on the enum's number, and the first island wins. A miss is logged and returned
        // as null, so a switch to a category missing from the catalogue logs an error before it
        // goes to the main page.
        var island = _categoriesDatas.FirstOrDefault(i => i.IslandType == (int)type);
        if (island == null) EngineLog.Error("dont find the IslandData, type is " + type);
        return island;
    }

    /// <summary>The page template of the type; a lesson or art-video page without its own template is a game page meanwhile.</summary>
    public GameObject? GetCategoryTemplateByType(GameMenuCategoryType type) => type switch
    {
        GameMenuCategoryType.Main => _mainpageTemplate,
        GameMenuCategoryType.House => _housepageTemplate,
        GameMenuCategoryType.InteractVideos => _interactVideoCategoryTemplate ?? _menuCategory?.PageTemplate,
        GameMenuCategoryType.ArtVideoMenu => _artVideoCategoryTemplate ?? _menuCategory?.PageTemplate,
        GameMenuCategoryType.ChineseVideos or GameMenuCategoryType.OverSeaVideos => _videoCategoryTemplate ?? _menuCategory?.PageTemplate,
        _ => _menuCategory?.PageTemplate,
    };

    /// <summary>Records where a page went when the infinite scroll moved it to the other end of the strip.</summary>
    public void OnUpdateItemPosition(RectTransform item, Vector3 position)
    {
        // The page is found by its rect, and an item that belongs to no page changes nothing.
        // Later switches and drags then aim at the new x; with the old one they would scroll to an
        // empty place.
        foreach (var (type, page) in _cacheMenuCategoryDic)
            if (page.RectTransform == item) _pagePosInScroll[type] = position.X;
    }

    /// <summary>
    /// Shows and colours the current page first and moves the content afterwards. In a tweened
    /// switch the left page is hidden only when the move ends, so both pages can be seen while the
    /// strip slides.
    /// </summary>
    public void ShowCategoryPage(bool immediately)
    {
        // The first page has no predecessor, so the scene the child came from is logged instead:
        // Game after a game, but Main for a later switch from Main to House.
        var from = _lastCategoryType != GameMenuCategoryType.Unassigned ? _lastCategoryType.ToString() : SwitchSceneState.LastSceneType.ToString();
        AnalHelper.Log(AnalEvent.MainMenu_Enter, new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = _curretCategoryType.ToString(),
            [AnalParam.SwitchFrom] = from,
        }, AnalyticsType.All);
        // While the native shell's pages are in use the strip is made transparent for every
        // category except House, but its objects stay active. Refresh repeats this rule, so the
        // two must change together.
        if (_menuGrop != null) _menuGrop.Alpha = MenuShell.UseNativeUI && _curretCategoryType != GameMenuCategoryType.House ? 0f : 1f;

        var page = GetMenuCategoryByType(_curretCategoryType);
        if (page != null)
        {
            page.Show();
            // Provisional for the main page, whose drag rule is a different one:
            // SwitchMenuCategory and InitializeUI call RefreshDrag afterwards to set the final
            // value.
            if (_scrollRect != null) _scrollRect.Horizontal = !MenuShell.UseNativeUI;
            if (_background != null) _background.Color = page.BackgroundColor;
            (page as GameMenuCategory)?.SetBackgroundShapeColor(1f);
        }
        // The left page loses only its background here; hiding it is left to HideLastCategory.
        if (_lastCategoryType != GameMenuCategoryType.Unassigned && _lastCategoryType != _curretCategoryType
            && _cacheMenuCategoryDic.TryGetValue(_lastCategoryType, out var left))
        {
            (left as GameMenuCategory)?.SetBackgroundShapeColor(0f);
            if (left is MainMenuCategory leftMain) leftMain.SetBackgroundAlpha(0f);
        }
        if (page is MainMenuCategory shownMain) shownMain.SetBackgroundAlpha(1f);

        // With nowhere to scroll to, the switch must still be closed, or the left page would stay
        // shown and listeners would not hear that the change is complete.
        if (!_pagePosInScroll.TryGetValue(_curretCategoryType, out float position) || _scrollRect?.Content == null)
        {
            HideLastCategory();
            return;
        }
        var content = _scrollRect.Content;
        // Stopped for both kinds of move: a tween still running would pull the content back
        // towards its earlier target.
        _menuMoveTweener?.Kill();
        if (immediately)
        {
            HideLastCategory();
            // The content moves against the page's position: a page at x 3840 comes into view with
            // the content at -3840.
            content.AnchoredPosition = new Vector2(-position, content.AnchoredPosition.Y);
            return;
        }
        _menuMoveTweener = content.TweenAnchorPosX(-position, _snapDuration).OnComplete(HideLastCategory);
    }

    /// <summary>
    /// Closes a switch. The completion message goes out even when no page is hidden, as on the
    /// first show, so an extra call announces the page again. IsAppear keeps a page that is already
    /// hidden from being hidden twice.
    /// </summary>
    public void HideLastCategory()
    {
        if (_lastCategoryType != GameMenuCategoryType.Unassigned && _lastCategoryType != _curretCategoryType
            && _cacheMenuCategoryDic.TryGetValue(_lastCategoryType, out var left) && left.IsAppear)
        {
            // The main page, the one every way back shows, keeps its pictures for the child's return.
            if (left is not MainMenuCategory) LeftPagePictures.ReleaseOnceLeft(this, left);
            left.Hide();
        }
        MessageCenter.Instance.TriggerEvent<GameMenuCategoryType>(MessageID.Menu_OnCompleteChangePage, _curretCategoryType);
        // Cleared after the message, since the tests above need it. Left set, it would make the
        // next request log a page that was left long before.
        _lastCategoryType = GameMenuCategoryType.Unassigned;
    }

    public void OnMenuChangeBackgroundColor(Color colour)
    {
        // ShowCategoryPage paints the background in the shown page's colour, so a colour message
        // arriving while another page is current is dropped and does not paint over it.
        if (_curretCategoryType == GameMenuCategoryType.InteractVideos && _background != null) _background.Color = colour;
    }

    /// <summary>Hides the strip while the native shell's pages stand in for it, and applies the drag rule again.</summary>
    public void Refresh()
    {
        // The remote state can be updated without a page switch, so the rule from ShowCategoryPage
        // is applied here too.
        if (_menuGrop != null) _menuGrop.Alpha = MenuShell.UseNativeUI && _curretCategoryType != GameMenuCategoryType.House ? 0f : 1f;
        RefreshDrag();
    }

    public void SetCanvasScreenSpaceRenderMode()
    {
        if (_canvas != null) _canvas.RenderMode = RenderMode.ScreenSpaceCamera;
    }

    public void SetCanvasWorldSpaceRenderMode()
    {
        if (_canvas != null) _canvas.RenderMode = RenderMode.WorldSpace;
    }

    /// <summary>
    /// Takes back the subscriptions made by InitializeUI and Awake; a listener added there needs
    /// its removal here, or it would go on calling a closed menu.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitchMenu);
        MessageCenter.Instance.RemoveEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, OnGetInSubMenu);
        MessageCenter.Instance.RemoveEventListener(MessageID.Menu_CleanSubMenu, OnCleanSubMenu);
        MessageCenter.Instance.RemoveEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, OnMenuChangeBackgroundColor);
        if (_scrollViewTouch != null)
        {
            _scrollViewTouch.OnBeginDragEvent -= OnBeginDrag;
            _scrollViewTouch.OnEndDragEvent -= OnEndDrag;
        }
        if (_infiniteScroll != null) _infiniteScroll.OnUpdateItemPosition -= OnUpdateItemPosition;
        foreach (var page in _cacheMenuCategoryDic.Values) page.Dispose();
        // A tween left running would end in HideLastCategory and work on pages that have just been
        // disposed.
        _menuMoveTweener?.Kill();
        _subMenuController?.Dispose();
        // Awake added this one. The manager may already be gone when the menu closes, so it is
        // tested for first.
        if (RemoteGameStateManager.HasInstance) RemoteGameStateManager.Instance.UpdateGameStateEvent -= Refresh;
    }

    /// <summary>A finger stops a running page move where it is; the page being left is hidden as the move's end would.</summary>
    private void OnBeginDrag()
    {
        // With no move running the switch is already closed, and the finger simply drags the
        // content.
        if (_menuMoveTweener is not { IsActive: true }) return;
        _menuMoveTweener.Kill();
        // A tween that was only settling within one page has no page to leave, and must not
        // announce a page change.
        if (_lastCategoryType != GameMenuCategoryType.Unassigned) HideLastCategory();
    }

    /// <summary>
    /// A released drag settles on the page under the middle of the view, so a child never stays between two pages
    /// looking at tiles of a page that is not shown; that page becomes the current one when it was not.
    /// </summary>
    private void OnEndDrag()
    {
        var content = _scrollRect?.Content;
        if (content == null) return;
        float view = ViewportWidth;
        // The content's x is the negative of the scroll offset. At -2500 with a view 1920 wide,
        // the left edge is 2500 and the middle 3460, which falls on a page reaching from 1920 to
        // 4320.
        float left = -content.AnchoredPosition.X;
        float middle = left + view * 0.5f;
        // The range leaves out its right end, so a middle lying exactly on the border of two pages
        // belongs to the right-hand one.
        var (type, position) = _pagePosInScroll.FirstOrDefault(p => _cacheMenuCategoryDic.TryGetValue(p.Key, out var page)
            && middle >= p.Value && middle < p.Value + page.CategorySize.X);
        // When no page lies under the middle, the search gives a default pair; this test catches
        // it only as long as Unassigned is the enum's zero value.
        if (type == GameMenuCategoryType.Unassigned) return;
        float width = _cacheMenuCategoryDic[type].CategorySize.X;
        // Keeps the view inside the page: one at 1920 that is 2400 wide allows 1920 to 2400 in a
        // 1920 view, so 2500 settles at 2400. For a page narrower than the view the inner maximum
        // shrinks the range to its left edge; without it Math.Clamp would throw, its minimum being
        // above its maximum.
        float settled = Math.Clamp(left, position, MathF.Max(position, position + width - view));
        // Left-over scroll speed would otherwise work against the tween started below.
        _scrollRect!.StopMovement();
        bool switching = type != _curretCategoryType;
        // Sets the new current page and starts a tween to that page's left edge, which is replaced
        // below. On the same page, a distance under half a unit is not worth a move.
        if (switching) SwitchMenuCategory(type, false);
        else if (MathF.Abs(settled - left) < 0.5f) return;
        // Replaces the switch's tween with one to the settled place, which may lie further inside
        // a wide page. The replaced tween carried the call that closes the switch, so the new one
        // has to be given it again.
        _menuMoveTweener?.Kill();
        _menuMoveTweener = content.TweenAnchorPosX(-settled, _snapDuration);
        if (switching) _menuMoveTweener.OnComplete(HideLastCategory);
    }

    /// <summary>
    /// Only a missing object falls through to the next choice; a viewport whose width is zero is
    /// used as it is. Both the main page's size and the drag's arithmetic rest on this value.
    /// </summary>
    private float ViewportWidth => _scrollRect?.Viewport?.Rect.Width ?? ((RectTransform?)_scrollRect?.Transform)?.Rect.Width ?? 1920f;

    /// <summary>Builds the main page first, then the islands after it in catalogue order, wrapping round; at most one pass.</summary>
    private void InitializedCategoryPage()
    {
        // Without a main island nothing is built here, as BuildPagesAhead also stops in that case.
        int start = Array.FindIndex(_categoriesDatas, static i => i.Type == GameMenuCategoryType.Main);
        if (start < 0)
        {
            EngineLog.Error("dont find the IslandData, type is " + GameMenuCategoryType.Main);
            return;
        }
        for (int step = 0; step < _categoriesDatas.Length; step++)
        {
            // The remainder wraps the walk round: with five islands and the main one at index 3,
            // the steps visit 3, 4, 0, 1 and 2. Pages built ahead are skipped and keep their
            // places.
            var type = _categoriesDatas[(start + step) % _categoriesDatas.Length].Type;
            if (_cacheMenuCategoryDic.ContainsKey(type)) continue;
            GetMenuCategoryByType(type)?.Hide();
        }
    }

    private void ShowFirstPage()
    {
        _lastCategoryType = GameMenuCategoryType.Unassigned;
        // Taken and cleared before any early return, so the request serves one return at most,
        // even when an activity or a deep link leaves it unused.
        var reopen = GameSession.ReturnSubMenu;
        GameSession.ReturnSubMenu = null;
        KezLogger.Log("DeepLinkResourceId == " + NativeUIHelper.DeepLinkResourceId);
        // Leaves before the resets at the end, so the remembered category survives a start from an
        // activity.
        if (CalendarActivityRuntimeHelper.IsPlayFromActivity) return;
        if (string.IsNullOrEmpty(NativeUIHelper.DeepLinkResourceId))
        {
            _curretCategoryType = FirstPageType(GameSession.LastCategoryEntered);
            bool lesson = _curretCategoryType is GameMenuCategoryType.InteractVideos or GameMenuCategoryType.ArtVideoMenu;
            // True only while the lesson page is shown and the calls below run; the end of the
            // method sets it back to false.
            if (lesson) IV_RemoteDataController.Instance.needBackToStep = true;
            ShowCategoryPage(true);
            MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Bar, (int)_curretCategoryType);
            // For a lesson page the completion message is not sent from here.
            if (!lesson) MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Complete, (int)_curretCategoryType);
            // Comes after the strip's page is shown, because the sub-menu lies over it and is
            // checked against the current category.
            ReopenSubMenuAfterContent(reopen);
        }
        // Reached with a deep link as well: the remembered category has been used, and the next
        // start goes to the main page unless another is stored before it.
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        IV_RemoteDataController.Instance.needBackToStep = false;
    }

    /// <summary>
    /// The main page can be dragged only while no adventure mode is offered; any other page only while the native
    /// shell's pages are not in use.
    /// </summary>
    private void RefreshDrag()
    {
        if (_scrollRect == null) return;
        // The native shell has no say on the main page: with its pages in use and no adventure
        // mode offered, the main page can still be dragged while House cannot.
        _scrollRect.Horizontal = _curretCategoryType == GameMenuCategoryType.Main
            ? !NewUserGuideManager.Instance.CanShowAdventureMode
            : !MenuShell.UseNativeUI;
    }
}
