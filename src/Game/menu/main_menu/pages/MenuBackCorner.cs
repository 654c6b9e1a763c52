using BravikWorld.Engine;
using BravikWorld.ParentCentre;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The menu's top-left corner, where a game's home button sits: the way back while a game or video page of the
/// strip shows, and kept clear for every page's back button there, so the parents' entry stands only on the pages
/// without one, the main and the house page (it comes back once the child is there again).
/// </summary>
public sealed class MenuBackCorner : Behaviour
{
    [SerializeField] private MenuScrollView? _strip;
    [SerializeField] private GameObject? _backButton;

    private MenuCategoryBase? _lastSubMenu;
    private bool _lastSubMenuHasBack;
    private bool _entryMovedAway;

    public MenuScrollView? Strip { get => _strip; set => _strip = value; }
    public GameObject? BackButton { get => _backButton; set => _backButton = value; }

    // Late, so the corner follows what this frame's taps and the reward popup did.
    protected override void LateUpdate()
    {
        if (_strip == null) return;
        var subMenu = _strip.SubMenuController?.GetCurrentMenu();
        bool pageBack = subMenu == null && !MenuShell.UseNativeUI
            && _strip.Pages.TryGetValue(_strip.CurrentCategoryType, out var page) && page is GameMenuCategory;
        if (_backButton != null && _backButton.ActiveSelf != pageBack) _backButton.SetActive(pageBack);
        KeepParentsEntryAway(pageBack || HasBackButton(subMenu));
    }

    private bool HasBackButton(MenuCategoryBase? subMenu)
    {
        if (subMenu == null) return false;
        if (subMenu != _lastSubMenu)
        {
            _lastSubMenu = subMenu;
            _lastSubMenuHasBack = subMenu.GetComponentInChildren<MenuBackInvokable>() != null;
        }
        return _lastSubMenuHasBack;
    }

    private void KeepParentsEntryAway(bool away)
    {
        var centre = KezMyCenter.Instance;
        if (away)
        {
            if (!centre.IsEntryShown) return;
            centre.HideMyCenterInstantly();
            _entryMovedAway = true;
            return;
        }
        if (!_entryMovedAway) return;
        _entryMovedAway = false;
        if (MenuShell.UseNativeUI) return;
        centre.ShowMyCenterInstantly();
        centre.AnimateOutNewsPage(true);
    }
}
