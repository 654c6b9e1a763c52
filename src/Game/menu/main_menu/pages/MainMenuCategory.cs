/*
 * Runs a menu page made of fixed entry tiles and starts the scene switches to the house and the
 * adventure map. Initialize comes first: it subscribes to the two travel messages, copies the
 * page's settings into the base properties and closes the gaps left by entries the catalogue
 * lacks. SetCategorySize has to follow it, as it paints the dimming layers with the colour
 * Initialize picked. Show and Hide pass on to the tiles, and Dispose takes the listeners off
 * again.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The page of entry tiles (the main page and the house page), with the ways out to the house and the adventure map.</summary>
public class MainMenuCategory : MenuCategoryBase
{
    public const string MenuGotoAdventureKey = "MenuGotoAdventure";
    public const float MenuGotoAdventureTimeout = 5f;

    [SerializeField] private GameMenuCategoryType _menucategoryType = GameMenuCategoryType.Main;
    [SerializeField] private Color _backgroundColor = Color.White;
    [SerializeField] private MenuBaseTile[] _menuBaseTiles = Array.Empty<MenuBaseTile>();
    [SerializeField] private bool _disableWhenHide;
    [SerializeField] private Graphic[] _blackBackgrounds = Array.Empty<Graphic>();

    private ScrollRect? _scrollRect;
    /// <summary>
    /// Colour the dimming layers get at the next SetCategorySize; changing it here, as Hide and
    /// SetBackgroundAlpha do, repaints nothing by itself.
    /// </summary>
    private Color _hideBackgroundColor = new(1f, 1f, 1f, 0f);
    private bool _isInitialized;
    private bool _alreadyShowMenu;

    public GameMenuCategoryType MenuCategoryType { get => _menucategoryType; set => _menucategoryType = value; }
    public Color PageBackgroundColor { get => _backgroundColor; set => _backgroundColor = value; }
    public MenuBaseTile[] MenuBaseTiles { get => _menuBaseTiles; set => _menuBaseTiles = value; }
    public bool DisableWhenHide { get => _disableWhenHide; set => _disableWhenHide = value; }
    public Graphic[] BlackBackgrounds { get => _blackBackgrounds; set => _blackBackgrounds = value; }
    public Color HideBackgroundColor => _hideBackgroundColor;
    public bool AlreadyShowMenu => _alreadyShowMenu;

    /// <summary>Whether the child came from the splash scene; the scene switcher sets it.</summary>
    public static bool CameFromSplash { get; set; }

    public override void Initialize()
    {
        // A second run would subscribe again and close up tiles that have already been moved.
        // Dispose leaves the flag set, so a disposed page cannot be initialized again.
        if (_isInitialized) return;
        _isInitialized = true;
        _alreadyShowMenu = false;
        base.Initialize();
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoHouse, GotoHouse);
        MessageCenter.Instance.AddEventListener<MinigameEntry>(MessageID.Common_GotoAvdenture, GotoAdventure);
        GameMenuCategoryType = _menucategoryType;
        BackgroundColor = _backgroundColor;
        foreach (var tile in _menuBaseTiles) tile.Initialize();
        CloseUpUnofferedEntries();
        // After the splash the layers start fully transparent and ShowButtonWhenCompleteLoad
        // darkens them; otherwise they are half black from the start.
        _hideBackgroundColor = CameFromSplash ? new Color(1f, 1f, 1f, 0f) : new Color(0f, 0f, 0f, 0.5f);
    }

    public void SetCategorySize(Vector2 size, ScrollRect? scrollRect)
    {
        RectTransform.SizeDelta = size;
        CategorySize = RectTransform.Rect.Size;
        ItemsTransform = new List<RectTransform> { RectTransform };
        // The old scroll view is let go of before the new one is stored, so repeated sizing leaves
        // one listener, on the current view only.
        _scrollRect?.OnValueChanged.RemoveListener(OnValueChanged);
        _scrollRect = scrollRect;
        _scrollRect?.OnValueChanged.AddListener(OnValueChanged);
        foreach (var layer in _blackBackgrounds) layer.Color = _hideBackgroundColor;
    }

    public override void Show()
    {
        base.Show();
        // The base returns early when the page already shows, but only from its own part: the
        // steps from here on run at each call.
        if (_disableWhenHide) GameObject.SetActive(true);
        foreach (var tile in _menuBaseTiles) tile.Show();
        // The adventure mode is never offered to a new user here, so the dimming layers stay off.
        foreach (var layer in _blackBackgrounds) layer.GameObject.SetActive(false);
    }

    public override void Hide()
    {
        base.Hide();
        if (_disableWhenHide) GameObject.SetActive(false);
        _hideBackgroundColor.A = 0f;
        foreach (var tile in _menuBaseTiles) tile.Hide();
    }

    public override void Dispose()
    {
        base.Dispose();
        _scrollRect?.OnValueChanged.RemoveListener(OnValueChanged);
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoHouse, GotoHouse);
        MessageCenter.Instance.RemoveEventListener<MinigameEntry>(MessageID.Common_GotoAvdenture, GotoAdventure);
        foreach (var tile in _menuBaseTiles) tile.Dispose();
    }

    public void SetBackgroundAlpha(float alpha) => _hideBackgroundColor.A = alpha;

    public void ShowButtonWhenCompleteLoad()
    {
        _alreadyShowMenu = true;
        if (!CameFromSplash) return;
        foreach (var layer in _blackBackgrounds) layer.Color = new Color(0f, 0f, 0f, 0.5f);
    }

    public void GotoHouse(MinigameEntry entry)
    {
        // The main and the house page can both hear this message; only the page whose type the
        // entry carries answers, so one tap starts one switch.
        if (entry.MenuCategory != (int)_menucategoryType) return;
        GameSession.LastMiniGamePlayed = null;
        GameSession.LastCategoryEntered = GameMenuCategoryType.House;
        BravikWorld.NativeShell.LimitActivityManager.Instance.CanAddActivityTime = true;
        MenuSceneLauncher.Switch(new MenuSceneRequest(MenuSceneLauncher.House, MenuSceneLauncher.LoaderInOutHasWhiteOverlay, MenuSceneLauncher.SceneKindMenu, false, true, true));
    }

    public void GotoAdventure(MinigameEntry entry)
    {
        // Every main page hears the tap; the first one's switch is under way, so the others have nothing to start.
        if (SceneSwitcher.IsLoading) return;
        // The input hold spans just the Switch call and is released when it returns. Without an
        // input manager the switch still runs, with no hold.
        var gate = ZunInputManager.Instance;
        gate?.DisableInput(MenuGotoAdventureKey, MenuGotoAdventureTimeout);
        MenuSceneLauncher.Switch(new MenuSceneRequest(MenuSceneLauncher.Adventure, MenuSceneLauncher.LoaderAdditive, MenuSceneLauncher.SceneKindMenu, false, true, false));
        gate?.EnableInput(MenuGotoAdventureKey);
    }

    /// <summary>True when the entry opens a category the catalogue shows now, or no category at all.</summary>
    public static bool IsOffered(MenuBaseTile tile)
        => tile is not MainMenuTile entry || entry.OpenCategoryType == GameMenuCategoryType.Unassigned
            || World.CategoriesDatas.Any(island => island.Type == entry.OpenCategoryType);

    /// <summary>
    /// Entries of categories this catalogue does not show (the lessons outside Chinese, say) would lead nowhere:
    /// they are taken off, and the others move up into the first places, the group kept centred.
    /// </summary>
    private void CloseUpUnofferedEntries()
    {
        // All places are read before any tile moves, in array order, so that order decides which
        // tile gets which place.
        var places = _menuBaseTiles.Select(static tile => tile.RectTransform.AnchoredPosition).ToArray();
        var offered = _menuBaseTiles.Where(IsOffered).ToArray();
        // With all tiles offered there is no gap. With none, the tiles stay as they are, since Min
        // and Max would throw on an empty sequence.
        if (offered.Length == places.Length || offered.Length == 0) return;
        foreach (var tile in _menuBaseTiles.Except(offered)) tile.GameObject.SetActive(false);
        // Halfway between the outermost tiles, not the average: X values 0, 0 and 100 give 50.
        float Middle(IEnumerable<Vector2> used) => (used.Min(static p => p.X) + used.Max(static p => p.X)) * 0.5f;
        // Example: places at X 0, 0, 100, 100, 200, 200 with four tiles offered have middles 100
        // and 50, so the shift is 50 and the tiles land at 50, 50, 150, 150. Each keeps the height
        // of its new place.
        float shift = Middle(places) - Middle(places.Take(offered.Length));
        for (int i = 0; i < offered.Length; i++) offered[i].RectTransform.AnchoredPosition = places[i] + new Vector2(shift, 0f);
    }

    private void OnValueChanged(Vector2 value)
    {
        // The listener stays attached while the page is hidden, so hidden pages are turned away
        // here and keep their last corners.
        if (!IsAppear || _scrollRect?.Viewport == null) return;
        _scrollRect.Viewport.GetWorldCorners(_viewWorldCorners);
        RectTransform.GetWorldCorners(_tileWorldCorners);
    }
}
