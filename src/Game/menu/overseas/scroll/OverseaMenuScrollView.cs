/*
 * Keeps one page per catalogue category along the x axis of a scroll content and moves that
 * content to minus the recorded position of the current page. InitializeUI has to run first: it
 * subscribes the handlers, builds the pages in catalogue order and opens the remembered one.
 * Message switches and swipe snaps both go through SwitchMenuCategory and ShowCategoryPage, and
 * HideLastCategory ends a switch by hiding the page left and unlocking the tab bar. A swipe runs
 * from OnBeginDrag through OnScrollValueChanged to OnEndDrag; when nothing can be snapped to on
 * release, Update checks again once the glide has slowed. Dispose takes the handlers off again.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The overseas menu's pages side by side in one endless horizontal scroll view: a tab, a message or a swipe
/// switches the page, a swipe snaps to the neighbour once it is far enough in, and the background colour blends
/// between the two pages while one enters.
/// </summary>
public class OverseaMenuScrollView : Behaviour, IDispose
{
    /// <summary>
    /// Indices into the array GetLocalCorners fills, which runs bottom-left, top-left, top-right,
    /// bottom-right.
    /// </summary>
    public const int TOP_LEFT = 1;
    public const int TOP_RIGHT = 2;
    /// <summary>
    /// Used for the check after a glide. With the viewport starting at pixel 0 no left edge can
    /// satisfy it, so only a page whose right edge is on screen matches.
    /// </summary>
    public const float LEFT_CATEGORY_OFFSET = 0f;
    /// <summary>
    /// Used on release and while scrolling. For a viewport of 0..1000 a page entering from the
    /// right counts once its left edge is at 850 or less.
    /// </summary>
    public const float NORMAL_CATEGORY_OFFSET = 0.85f;
    /// <summary>
    /// Below this speed, and with no finger down, Update treats the drag as over, so menu switch
    /// messages are accepted again.
    /// </summary>
    public const float MIN_SCROLL_VELOITY = 5f;

    /// <summary>
    /// Names the page edge that lies inside the viewport: Left for a page coming in from the right
    /// side, Right for one coming in from the left side. ShowCategoryPage aligns the page by that
    /// edge.
    /// </summary>
    public enum ScrollDirection
    {
        Unassigned = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// Idle lets the next scroll change stop the movement once; FreeMoving marks that this has been
    /// done, so later changes leave the movement alone.
    /// </summary>
    public enum ScrollState
    {
        Unassigned = 0,
        Idle = 1,
        DragMoving = 2,
        FreeMoving = 3,
    }

    [SerializeField] private Transform? _canvasRoot;
    [SerializeField] private ScrollRect? _scrollRect;
    [SerializeField] private GameMenuTable? _menuCategory;
    [SerializeField] private OverseaMenuBarManager? _menuBarManager;
    [SerializeField] private SubMenuController? _subMenuController;
    [SerializeField] private UiInfiniteScroll? _infiniteScroll;
    [SerializeField] private ScrollViewTouch? _scrollViewTouch;
    [SerializeField] private SvgImage? _background;
    [SerializeField] private Canvas? _canvas;
    /// <summary>
    /// Highest horizontal speed at which a glide counts as settled, so that Update may run the snap
    /// check.
    /// </summary>
    [SerializeField] private float _snapVelocity = 0.5f;
    [SerializeField] private float _snapDuration = 0.3f;

    private readonly Dictionary<OverseaGameMenuCategoryType, MenuCategoryBase> cacheMenuCategoryDic = new();
    /// <summary>
    /// The x of a page inside the content, kept apart from the page because the infinite scroll can
    /// move pages after layout; OnUpdateItemPosition keeps it current.
    /// </summary>
    private readonly Dictionary<OverseaGameMenuCategoryType, float> _pagePosInScroll = new();
    /// <summary>
    /// The page being left while a switch is under way, Unassigned once HideLastCategory has run.
    /// </summary>
    private OverseaGameMenuCategoryType _lastCategoryType;
    private OverseaGameMenuCategoryType _curretCategoryType;
    private OverseaGameMenuCategoryType _nextCategoryType;
    /// <summary>
    /// Running total of the page widths: the x of the next page to be built, and finally the width
    /// of the content.
    /// </summary>
    private float _scrollRectWidth;
    private readonly Vector3[] _viewLocalCorners = new Vector3[4];
    private bool _initialzed;
    private ScrollDirection _nextMoveDirection;
    /// <summary>
    /// Set by Update when the glide has settled and consumed on the following Update, which runs
    /// the snap check.
    /// </summary>
    private bool _lerp;
    /// <summary>
    /// True from a release that found nothing to snap to until the glide settles or a new drag
    /// begins.
    /// </summary>
    private bool _isAllowedCheckPos;
    private Tween? _menuMoveTweener;
    /// <summary>
    /// Outlasts the touch itself: it stays true through the glide until the speed drops or a switch
    /// finishes, while _isTouched covers only the time between begin and end of the drag.
    /// </summary>
    private bool _isMenuDragged;
    private bool _isTouched;
    private ScrollState _scrollState;
    private MenuTableEntry _menuTableEntry = new();
    private OverseaMainMenuCategory? _mainMenu;
    private OverseaContentDataManager? _overseaContent;

    public Transform? CanvasRoot { get => _canvasRoot; set => _canvasRoot = value; }
    public ScrollRect? ScrollRect { get => _scrollRect; set => _scrollRect = value; }
    public GameMenuTable? MenuTable { get => _menuCategory; set => _menuCategory = value; }
    public OverseaMenuBarManager? MenuBarManager { get => _menuBarManager; set => _menuBarManager = value; }
    public SubMenuController? SubMenuController { get => _subMenuController; set => _subMenuController = value; }
    public UiInfiniteScroll? InfiniteScroll { get => _infiniteScroll; set => _infiniteScroll = value; }
    public ScrollViewTouch? ScrollViewTouch { get => _scrollViewTouch; set => _scrollViewTouch = value; }
    public SvgImage? Background { get => _background; set => _background = value; }
    public Canvas? Canvas { get => _canvas; set => _canvas = value; }
    public float SnapVelocity { get => _snapVelocity; set => _snapVelocity = value; }
    public float SnapDuration { get => _snapDuration; set => _snapDuration = value; }

    public OverseaGameMenuCategoryType CurrentCategoryType => _curretCategoryType;
    public OverseaGameMenuCategoryType LastCategoryType => _lastCategoryType;
    public IReadOnlyDictionary<OverseaGameMenuCategoryType, MenuCategoryBase> Pages => cacheMenuCategoryDic;
    public IReadOnlyDictionary<OverseaGameMenuCategoryType, float> PagePositions => _pagePosInScroll;
    public ScrollState State => _scrollState;
    public ScrollDirection NextMoveDirection => _nextMoveDirection;
    public bool IsMenuDragged => _isMenuDragged;
    public bool IsInitialized => _initialzed;
    /// <summary>
    /// Reading this can build the main page as a side effect. A null result is not kept, so a later
    /// read tries again.
    /// </summary>
    public OverseaMainMenuCategory? MainMenu => _mainMenu ??= GetMenuCategoryByType(OverseaGameMenuCategoryType.Main) as OverseaMainMenuCategory;

    /// <summary>
    /// The bar stays hidden until InitializeUI has content to fill it with.
    /// </summary>
    protected override void Awake() => _menuBarManager?.GameObject.SetActive(false);

    /// <summary>
    /// The order matters: the content and the table entry must be set before
    /// InitializedCategoryPage, because building a page reads both, and the content width is known
    /// only after the pages exist.
    /// </summary>
    public void InitializeUI(OverseaContentDataManager overseaContent)
    {
        _overseaContent = overseaContent;
        World.OverseaContentData = overseaContent.OverseaContent;
        _menuBarManager?.GameObject.SetActive(true);

        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitchMenu);
        MessageCenter.Instance.AddUniqueEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, OnGetInSubMenu);
        MessageCenter.Instance.AddEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, OnMenuChangeBackgroundColor);
        _scrollRect?.OnValueChanged.AddListener(OnScrollValueChanged);
        if (_scrollViewTouch != null)
        {
            _scrollViewTouch.OnBeginDragEvent = OnBeginDrag;
            _scrollViewTouch.OnEndDragEvent = OnEndDrag;
        }
        if (_infiniteScroll != null) _infiniteScroll.OnUpdateItemPosition = OnUpdateItemPosition;

        _menuBarManager?.Initialize(overseaContent.OverseaContent);
        _menuTableEntry = MenuTableEntry.For(_menuCategory, StageCategory.Unassigned, withTemplate: false);
        // Items that name no tile template of their own get the scene's tile card.
        _menuTableEntry.TileTemplate = _menuCategory?.MenuItemTemplates.FirstOrDefault()?.TileTemplate;

        _nextMoveDirection = ScrollDirection.Unassigned;
        // Coming from the splash screen discards a remembered category, so the menu opens on the
        // main page. This must precede InitializedCategoryPage, which reads the value.
        if (SwitchSceneState.LastSceneType == SwitchSceneStateType.SplashScreen) GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        _scrollState = ScrollState.Idle;

        InitializedCategoryPage();

        var content = _scrollRect?.Content;
        if (content != null) content.SizeDelta = new Vector2(_scrollRectWidth, content.SizeDelta.Y);
        if (_infiniteScroll != null)
        {
            _infiniteScroll.Initialize(-1);
            _infiniteScroll.Reset(true);
        }
        _subMenuController?.Initialize();
        // Until this is set OnScrollValueChanged ignores scroll changes, so the layout steps above
        // cannot hide pages or recolour the background.
        _initialzed = true;
        // Set again here because ShowCategoryPage enables the scroll view unconditionally; swiping
        // stays off on the main page while the adventure mode guide can be shown.
        if (_scrollRect != null) _scrollRect.Enabled = !(_curretCategoryType == OverseaGameMenuCategoryType.Main && OverseaMenuGuide.CanShowAdventureMode);
    }

    private void InitializedCategoryPage()
    {
        // Building in catalogue order fixes the left to right order of the pages. They all start
        // hidden, and ShowCategoryPage then shows the one wanted.
        foreach (var record in _overseaContent!.OverseaContent)
            GetMenuCategoryByType(record.Category)?.Hide();
        _lastCategoryType = OverseaGameMenuCategoryType.Unassigned;
        // The cast goes through int, so both category enums must give the same number to the same
        // category.
        var wanted = (OverseaGameMenuCategoryType)(int)GameSession.LastCategoryEntered;
        // A remembered category this catalogue has no page for falls back to the main one.
        _curretCategoryType = cacheMenuCategoryDic.ContainsKey(wanted) ? wanted : OverseaGameMenuCategoryType.Main;
        ShowCategoryPage(true);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Bar, (int)_curretCategoryType);
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Complete, (int)_curretCategoryType);
        MessageCenter.Instance.TriggerEvent<OverseaGameMenuCategoryType>(MessageID.Menu_OnCompleteChangePage, _curretCategoryType);
        // The remembered category serves one opening only; without a new value the next one starts
        // on the main page.
        GameSession.LastCategoryEntered = GameMenuCategoryType.Main;
        IV_RemoteDataController.Instance.needBackToStep = false;
    }

    public void ShowButtonWhenCameraCompleteMove() => MainMenu?.ShowButtonWhenCompleteLoad();

    public void SetCanvasScreenSpaceRenderMode()
    {
        if (_canvas != null) _canvas.RenderMode = RenderMode.ScreenSpaceCamera;
    }

    public void SetCanvasWorldSpaceRenderMode()
    {
        if (_canvas != null) _canvas.RenderMode = RenderMode.WorldSpace;
    }

    /// <summary>The page of the category, made on first request and laid out after the pages made before it.</summary>
    public MenuCategoryBase? GetMenuCategoryByType(OverseaGameMenuCategoryType type)
    {
        if (cacheMenuCategoryDic.TryGetValue(type, out var built)) return built;
        var template = GetCategoryTemplateByType(type);
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template, _canvasRoot ?? Transform);
        copy.SetActive(true);
        var page = copy.GetComponent<MenuCategoryBase>();
        if (page == null)
        {
            KezLogger.LogError(GameObject.Name, "The page template of " + type + " has no menu page.");
            EngineObject.Destroy(copy);
            return null;
        }
        page.Initialize();
        if (page is OverseaGameMenuCategory gamePage) gamePage.SetCategoryData(GetIslandDataByType(type), _menuTableEntry, _scrollRect);
        var rect = page.RectTransform;
        // The page goes where the previous ones end. With widths of 1000 and 3000 the first page
        // sits at 0, the second at 1000, and the total becomes 4000.
        rect.AnchoredPosition = new Vector2(_scrollRectWidth, rect.AnchoredPosition.Y);
        if (page is MainMenuCategory mainPage)
        {
            _scrollRect?.Viewport?.GetLocalCorners(_viewLocalCorners);
            float width = _viewLocalCorners[TOP_RIGHT].X - _viewLocalCorners[TOP_LEFT].X;
            // Corners that give no width, as when there is no viewport, fall back to the
            // viewport's rect, or to 0.
            if (width <= 0f) width = _scrollRect?.Viewport?.Rect.Width ?? 0f;
            if (page is OverseaMainMenuCategory overseaPage) overseaPage.SetCategorySize(new Vector2(width, 0f), _scrollRect);
            else mainPage.SetCategorySize(new Vector2(width, 0f), _scrollRect);
        }
        _pagePosInScroll[type] = _scrollRectWidth;
        // The size is read only after the data or size has been handed to the page above, since
        // the position of the next page depends on it.
        _scrollRectWidth += page.CategorySize.X;
        cacheMenuCategoryDic[type] = page;
        return page;
    }

    /// <summary>
    /// Logs an error and returns null for a category without a record, whereas
    /// GetCategoryTemplateByType returns null silently.
    /// </summary>
    public OverseaContentData? GetIslandDataByType(OverseaGameMenuCategoryType type)
    {
        var record = _overseaContent?.OverseaContent.FirstOrDefault(c => c.Category == type);
        if (record == null) KezLogger.LogError(GameObject.Name, "dont find the IslandData, type is " + type);
        return record;
    }

    /// <summary>The page template the category's record names, else the scene's page of its kind.</summary>
    public GameObject? GetCategoryTemplateByType(OverseaGameMenuCategoryType type)
    {
        var record = _overseaContent?.OverseaContent.FirstOrDefault(c => c.Category == type);
        if (record == null) return null;
        if (record.pageTemplate != null) return record.pageTemplate.Root;
        // The first match in the list wins; a category missing from it gets the menu table's
        // common page template.
        foreach (var (category, template) in PageTemplates)
            if (category == type) return template;
        return _menuCategory?.PageTemplate;
    }

    /// <summary>Pages of categories whose record names no template of its own (the main and house pages).</summary>
    public List<(OverseaGameMenuCategoryType Category, GameObject Template)> PageTemplates { get; } = new();

    public void OnSwitchMenu(MinigameEntry entry)
    {
        // A switch message during a drag or its glide is dropped, not queued, so it cannot pull
        // the content away from the finger.
        if (_isMenuDragged) return;
        SwitchMenuCategory((OverseaGameMenuCategoryType)entry.MenuCategory, true);
    }

    public void SwitchMenuCategory(OverseaGameMenuCategoryType type, bool immediately)
    {
        // Switching to the page already current leaves the last category alone. A swipe that did
        // not get far enough uses this to slide the current page back into place.
        if (type != _curretCategoryType) _lastCategoryType = _curretCategoryType;
        _curretCategoryType = type;
        MessageCenter.Instance.TriggerEvent<int>(MessageID.Common_Switch_Menu_Bar, (int)type);
        ShowCategoryPage(immediately);
        // Sent as soon as ShowCategoryPage returns, so in an animated switch the tween is still
        // running when listeners hear of it.
        MessageCenter.Instance.TriggerEvent<OverseaGameMenuCategoryType>(MessageID.Menu_OnCompleteChangePage, type);
        if (_scrollRect != null) _scrollRect.Enabled = !(type == OverseaGameMenuCategoryType.Main && OverseaMenuGuide.CanShowAdventureMode);
    }

    /// <summary>
    /// Shows the current page and brings the content to it, at once or over _snapDuration. A
    /// category with no page or position still ends the switch through HideLastCategory, so the tab
    /// bar does not stay locked.
    /// </summary>
    public void ShowCategoryPage(bool immediately)
    {
        // With no page being left, as on the first opening, the log names the scene the player
        // came from.
        string from = _lastCategoryType != OverseaGameMenuCategoryType.Unassigned ? _lastCategoryType.ToString() : SwitchSceneState.LastSceneType.ToString();
        AnalHelper.Log(AnalEvent.MainMenu_Enter, new Dictionary<AnalParam, string>
        {
            [AnalParam.CategoryName] = _curretCategoryType.ToString(),
            [AnalParam.SwitchFrom] = from,
        }, AnalyticsType.All);

        var page = GetMenuCategoryByType(_curretCategoryType);
        page?.Show();
        _scrollState = ScrollState.Idle;
        if (_scrollRect != null) _scrollRect.Enabled = true;
        if (page != null && _background != null) _background.Color = page.BackgroundColor;

        var content = _scrollRect?.Content;
        if (!_pagePosInScroll.TryGetValue(_curretCategoryType, out float position) || content == null)
        {
            HideLastCategory();
            return;
        }
        float target = -position;
        // A page entered from its right end is aligned by its right edge, taking the main page's
        // width as one screen. For a page at 1000 that is 3000 wide, with a main page of 1000, the
        // target is -1000 - 3000 + 1000 = -3000, which shows its last screen, 3000 to 4000.
        if (_nextMoveDirection == ScrollDirection.Right && page != null)
            target = target - page.CategorySize.X + (MainMenu?.CategorySize.X ?? 0f);
        // Stops a slide still under way, so that two tweens never drive the content at once.
        _menuMoveTweener?.Kill();
        if (immediately)
        {
            HideLastCategory();
            content.AnchoredPosition = new Vector2(target, content.AnchoredPosition.Y);
        }
        else
        {
            // The page left stays visible during the slide and is hidden only when the tween
            // completes.
            _menuMoveTweener = content.TweenAnchorPosX(target, _snapDuration).OnComplete(HideLastCategory);
        }
        _nextMoveDirection = ScrollDirection.Unassigned;
    }

    public void HideLastCategory()
    {
        // The comparison with the current category keeps the page now on show from being hidden.
        if (_lastCategoryType != OverseaGameMenuCategoryType.Unassigned && _lastCategoryType != _curretCategoryType
            && cacheMenuCategoryDic.TryGetValue(_lastCategoryType, out var left))
            left.Hide();
        _lastCategoryType = OverseaGameMenuCategoryType.Unassigned;
        _menuBarManager?.SetBarClickState(true);
        _isMenuDragged = false;
    }

    /// <summary>
    /// Whether the page is far enough in to be snapped to; the offset scales the viewport's edges in screen pixels
    /// (origin at the screen's left), whatever camera the canvas draws through.
    /// </summary>
    public bool CheckCategoryPosition(MenuCategoryBase page, bool setDirection, float offset)
    {
        var tile = RectTransformUtility.UiScreenRect(page.RectTransform);
        var view = ViewScreenRect();
        float left = tile.XMin, right = tile.XMax;
        float viewLeft = view.XMin, viewRight = view.XMax;
        var direction = ScrollDirection.Unassigned;
        // For a viewport of 0..1000 and offset 0.85, a page at 800..1800 gives Left and one at
        // -900..100 gives Right. A page at 900..1900 is not in far enough, and one at exactly
        // 0..1000 gives neither, as it is already in place.
        if (left > viewLeft && left <= viewRight * offset) direction = ScrollDirection.Left;
        else if (right >= viewLeft * offset && right < viewRight) direction = ScrollDirection.Right;
        if (direction == ScrollDirection.Unassigned)
        {
            // A failed check switches inertia off even when setDirection is false; Update switches
            // it on again in a frame without a pending snap check.
            if (_scrollRect != null) _scrollRect.Inertia = false;
            return false;
        }
        if (setDirection) _nextMoveDirection = direction;
        return true;
    }

    public bool CheckCategoryPosition(OverseaGameMenuCategoryType type, bool setDirection, float offset)
        => cacheMenuCategoryDic.TryGetValue(type, out var page) && CheckCategoryPosition(page, setDirection, offset);

    /// <summary>
    /// Takes the first other page that is far enough in, else tries the current page, which then
    /// slides back into place. Returns false when neither qualifies, for example when the current
    /// page fills the viewport.
    /// </summary>
    public bool CheckAndGotoNextCategory(float offset)
    {
        _nextCategoryType = _curretCategoryType;
        foreach (var (type, page) in cacheMenuCategoryDic)
        {
            if (type == _curretCategoryType || !CheckCategoryPosition(page, true, offset)) continue;
            _nextCategoryType = type;
            break;
        }
        if (!CheckCategoryPosition(_nextCategoryType, true, offset))
        {
            _scrollState = ScrollState.Idle;
            return false;
        }
        // Done after the loop, because a switch can build a page and so add to the dictionary that
        // the loop enumerates.
        SwitchMenuCategory(_nextCategoryType, false);
        if (_scrollRect != null) _scrollRect.Inertia = false;
        return true;
    }

    public void OnBeginDrag()
    {
        // A second begin while a touch is held is ignored, as is an end without a begin in
        // OnEndDrag.
        if (_isTouched) return;
        _scrollState = ScrollState.Idle;
        _isMenuDragged = _isTouched = true;
        _menuBarManager?.SetBarClickState(false);
        // The finger takes over from a running slide, and the flags below drop any snap check
        // still pending from the previous swipe.
        _menuMoveTweener?.Kill();
        _lerp = _isAllowedCheckPos = false;
    }

    public void OnEndDrag()
    {
        if (!_isTouched) return;
        _scrollState = ScrollState.DragMoving;
        _isTouched = false;
        // CheckAndGotoNextCategory leaves the state Idle whether it snaps or not. Without a snap
        // the check is left to Update, once the glide has slowed.
        _isAllowedCheckPos = !CheckAndGotoNextCategory(NORMAL_CATEGORY_OFFSET);
    }

    /// <summary>
    /// During a drag or its glide, shows the pages that overlap the viewport and hides the rest; a
    /// page that only touches an edge counts as outside.
    /// </summary>
    public void OnScrollValueChanged(Vector2 value)
    {
        if (!_initialzed || !_isMenuDragged) return;
        var view = ViewScreenRect();
        foreach (var (type, page) in cacheMenuCategoryDic)
        {
            if (!page.IsInitialized) continue;
            var tile = RectTransformUtility.UiScreenRect(page.RectTransform);
            if (tile.XMin >= view.XMax || tile.XMax <= view.XMin)
            {
                page.Hide();
                continue;
            }
            page.Show();
            SmoothColor(type, page);
        }
        foreach (var page in cacheMenuCategoryDic.Values)
        {
            if (!CheckCategoryPosition(page, false, NORMAL_CATEGORY_OFFSET)) continue;
            // Only the first matching page finds the state Idle, so the movement is stopped once
            // and not again on later changes.
            if (_scrollState == ScrollState.Idle) _scrollRect?.StopMovement();
            else if (_scrollState == ScrollState.DragMoving && _scrollRect != null) _scrollRect.Enabled = false;
            _scrollState = ScrollState.FreeMoving;
        }
    }

    protected override void Update()
    {
        if (_lerp)
        {
            _lerp = false;
            // When this check finds nothing to snap to, no switch will follow to unlock the tab
            // bar, so it is unlocked here.
            if (!CheckAndGotoNextCategory(LEFT_CATEGORY_OFFSET)) _menuBarManager?.SetBarClickState(true);
        }
        else if (_scrollRect != null && !_scrollRect.Inertia)
        {
            _scrollRect.Inertia = true;
        }
        float speed = MathF.Abs(_scrollRect?.Velocity.X ?? 0f);
        if (_isAllowedCheckPos && speed <= _snapVelocity)
        {
            _lerp = true;
            _isAllowedCheckPos = false;
        }
        if (!_isTouched && speed < MIN_SCROLL_VELOITY) _isMenuDragged = false;
    }

    /// <summary>Blends the background from the entering page's colour to the current page's by how far the page is in.</summary>
    public void SmoothColor(OverseaGameMenuCategoryType type, MenuCategoryBase page)
    {
        // The current and last pages are skipped, so the colour ShowCategoryPage has set is not
        // blended back while the old page slides out.
        if (type == _curretCategoryType || type == _lastCategoryType || _background == null) return;
        if (!cacheMenuCategoryDic.TryGetValue(_curretCategoryType, out var current)) return;
        var tile = RectTransformUtility.UiScreenRect(page.RectTransform);
        var view = ViewScreenRect();
        _background.Color = BlendColor(tile.XMin, tile.XMax, view.XMin, view.XMax, page.BackgroundColor, current.BackgroundColor);
    }

    /// <summary>The colour for a page spanning <paramref name="left"/>..<paramref name="right"/> over the viewport, in whole 8-bit steps.</summary>
    public static Color BlendColor(float left, float right, float viewLeft, float viewRight, Color entering, Color current)
    {
        float width = viewRight - viewLeft;
        // The share of the current page's colour: 0 gives the entering page's colour in full. For
        // a viewport of 0..1000, a page at 250..1250 gives 0.25 and one at -750..250 gives 0.75. A
        // page reaching past both edges, or a viewport without width, leaves 0.
        float f = 0f;
        if (width > 0f)
        {
            if (left >= viewLeft) f = (left - viewLeft) / width;
            else if (viewRight >= right) f = (viewRight - right) / width;
        }
        f = Math.Clamp(f, 0f, 1f);
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.ToEven);
        // The cast drops the fraction. Going from 200 to 100 at 0.25 gives 175, returned as
        // 175/255.
        static float Mix(int from, int to, float f) => (int)(from + (to - from) * f) / 255f;
        return new Color(Mix(Byte(entering.R), Byte(current.R), f), Mix(Byte(entering.G), Byte(current.G), f),
            Mix(Byte(entering.B), Byte(current.B), f), Mix(Byte(entering.A), Byte(current.A), f));
    }

    /// <summary>Opens the entry's sub-menu page and fills it from the entry's category.</summary>
    public void OnGetInSubMenu(MenuEntry entry)
    {
        var page = _subMenuController?.GetInSubMenu(entry.SubMenuType, null, entry.IsSubMenuImmediately);
        if (page == null) return;
        page.SetEntryData(entry);
        page.Initialize();
        if (page is OverseaGameMenuCategory gamePage && entry is MinigameEntry minigameEntry)
        {
            var row = MenuTableEntry.For(_menuCategory, StageCategory.Unassigned, withTemplate: false);
            // Uses the tile template of the entry's stage category, or null if none matches,
            // unlike the scroll pages, which share the first template.
            row.TileTemplate = _menuCategory?.MenuItemTemplates.FirstOrDefault(t => t.Category == minigameEntry.StageCategory)?.TileTemplate;
            gamePage.SetCategoryData(GetIslandDataByType((OverseaGameMenuCategoryType)minigameEntry.MenuCategory), row, _scrollRect);
        }
        page.Show();
    }

    public void OnMenuChangeBackgroundColor(Color colour)
    {
        // Colour messages count only while the Math page is current, so they cannot tint another
        // page.
        if (_curretCategoryType == OverseaGameMenuCategoryType.Math && _background != null) _background.Color = colour;
    }

    /// <summary>
    /// Records where the infinite scroll has put a page, so the next switch moves to its new place.
    /// Items without a menu page are ignored.
    /// </summary>
    private void OnUpdateItemPosition(RectTransform item, Vector3 position)
    {
        var page = item.GetComponent<MenuCategoryBase>();
        if (page == null) return;
        foreach (var (type, cached) in cacheMenuCategoryDic)
            if (cached == page) _pagePosInScroll[type] = item.AnchoredPosition.X;
    }

    /// <summary>The viewport's bounds in screen pixels, through the canvas's camera.</summary>
    private Rect ViewScreenRect() => _scrollRect?.Viewport is { } viewport ? RectTransformUtility.UiScreenRect(viewport) : default;

    /// <summary>
    /// The message centre is shared, so handlers left registered would keep this view referenced
    /// and go on being called.
    /// </summary>
    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_Switch_Menu, OnSwitchMenu);
        MessageCenter.Instance.RemoveEventListener<MenuEntry>(MessageID.Menu_GetInSubMenu, OnGetInSubMenu);
        MessageCenter.Instance.RemoveEventListener<Color>(MessageID.Menu_ChangeBackgroundColor, OnMenuChangeBackgroundColor);
        _scrollRect?.OnValueChanged.RemoveListener(OnScrollValueChanged);
        if (_scrollViewTouch != null)
        {
            _scrollViewTouch.OnBeginDragEvent = null;
            _scrollViewTouch.OnEndDragEvent = null;
        }
        if (_infiniteScroll != null) _infiniteScroll.OnUpdateItemPosition = null;
        foreach (var page in cacheMenuCategoryDic.Values) page.Dispose();
        _menuMoveTweener?.Kill();
        _menuBarManager?.Dispose();
        _subMenuController?.Dispose();
    }
}
