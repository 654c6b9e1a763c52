/*
 * Decides what the back key does in the overseas menu, checking the open sub-menu first, then the
 * current category. GoBack closes one sub-menu level, switches to the main category, or on the
 * main category uses the time since the previous call to choose between leaving, a ready event and
 * nothing. Closing a sub-menu ends in HandleMoveComplete, which the sub-menu controller receives
 * as a callback.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The back key in the overseas menu: closes the top sub-menu, else returns to the main category, and from the
/// main category a second press (after a pause) leaves for the splash screen.
/// </summary>
public class OverseaMenuBackFlowManager : Behaviour
{
    public const float COOLDOWN_BACK_SPLASHSCREEN = 1.5f;
    public const float COOLDOWN_READY_BACK_SPLASHSCREEN = 0.5f;

    [SerializeField] private OverseaMenuManager? _menuManager;
    [SerializeField] private SubMenuController? _subMenuController;
    [SerializeField] private UiEvent _gotoSplashScreen = new();
    [SerializeField] private UiEvent _readyGotoSplashScreen = new();
    [SerializeField] private GameObject? _hintTap;

    private MinigameEntry? menuEntry;
    /// <summary>
    /// Time of the last GoBack call, whichever branch it took, in unscaled time so that a changed
    /// time scale does not affect it.
    /// </summary>
    private float _intervalTime;

    public OverseaMenuManager? MenuManager { get => _menuManager; set => _menuManager = value; }
    public SubMenuController? SubMenuController { get => _subMenuController; set => _subMenuController = value; }
    public UiEvent GotoSplashScreen => _gotoSplashScreen;
    public UiEvent ReadyGotoSplashScreen => _readyGotoSplashScreen;
    public GameObject? HintTap { get => _hintTap; set => _hintTap = value; }
    public MinigameEntry? MenuEntry => menuEntry;

    public void GoBack()
    {
        float now = Time.UnscaledTime;
        if (_subMenuController != null && _subMenuController.IsInSubMenu)
        {
            // Sent before the pop, while the menu being closed is still the current one.
            MessageCenter.Instance.TriggerEvent<MenuCategoryBase>(MessageID.Menu_Click_BackButton, _subMenuController.GetCurrentMenu()!);
            _subMenuController.PopupSubMenu(HandleMoveComplete, false);
        }
        else if (_menuManager?.CurrentCategoryType == OverseaGameMenuCategoryType.Main)
        {
            // With the previous call 2 seconds ago this leaves for the splash screen, at 1 second
            // it raises the ready event, and at 0.3 seconds it does nothing.
            float since = now - _intervalTime;
            if (since > COOLDOWN_BACK_SPLASHSCREEN)
            {
                _gotoSplashScreen.Invoke();
                MessageCenter.Instance.TriggerEvent(MessageID.Common_GoToSplashScreen);
            }
            else if (since > COOLDOWN_READY_BACK_SPLASHSCREEN)
            {
                _readyGotoSplashScreen.Invoke();
            }
        }
        else
        {
            // Also reached when no menu manager is assigned, since a null category is not Main.
            // The request is made once and reused.
            menuEntry ??= new MinigameEntry { MenuCategory = (int)OverseaGameMenuCategoryType.Main };
            MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, menuEntry);
        }
        _intervalTime = now;
    }

    public void HandleMoveComplete()
    {
        IV_RemoteDataController.Instance.needBackToStep = false;
        // Checked again after the pop: with nested sub-menus one may still be open, and the
        // message is only for leaving the last one.
        if (_subMenuController != null && !_subMenuController.IsInSubMenu) MessageCenter.Instance.TriggerEvent(MessageID.Menu_GetOutFromSubmenu);
        _hintTap?.SetActive(false);
    }
}
