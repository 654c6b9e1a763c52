using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.NativeShell;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>The back key in the menu: close the top sub-menu, else hand over to the native shell and return to the main page.</summary>
public class MenuBackFlowManager : Behaviour
{
    [SerializeField] private SubMenuController? _subMenuController;
    [SerializeField] private GameObject? _hintTap;

    private MinigameEntry? _menuEntry;

    public SubMenuController? SubMenuController { get => _subMenuController; set => _subMenuController = value; }
    public GameObject? HintTap { get => _hintTap; set => _hintTap = value; }

    protected override void OnEnable() => MessageCenter.Instance.AddUniqueEventListener(MessageID.Menu_GoBackFlow, GoBackFlow);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener(MessageID.Menu_GoBackFlow, GoBackFlow);

    /// <summary>A page that is done asks the menu to go one page back: the top sub-menu closes.</summary>
    public void GoBackFlow()
    {
        if (_subMenuController != null && _subMenuController.IsInSubMenu) GoBack();
    }

    public void GoBack()
    {
        if (_subMenuController != null && _subMenuController.IsInSubMenu)
        {
            MessageCenter.Instance.TriggerEvent<MenuCategoryBase>(MessageID.Menu_Click_BackButton, _subMenuController.GetCurrentMenu()!);
            GameSession.LastMenuTileEntry = null;
            _subMenuController.PopupSubMenu(HandleMoveComplete, MenuShell.UseNativeUI);
            if (!_subMenuController.IsInSubMenu)
            {
                // The unload asks for a forced full collection, in the background: the frame does not wait for it.
                Resources.UnloadUnusedAssets();
                if (MenuShell.UseNativeUI) NativeUIManager.GotoNativeUI();
            }
            return;
        }
        var calendarPages = ActivityPageManager.Instance.OpenedPages;
        if (calendarPages.Count > 1)
        {
            // The top calendar page goes and the one under it shows again.
            calendarPages.Pop().HidePage();
            calendarPages.Pop().ShowPage();
            return;
        }
        if (MenuShell.UseNativeUI) NativeUIManager.GotoNativeUI();
        if (calendarPages.Count == 1) calendarPages.Pop().HidePage();
        _menuEntry ??= new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main };
        MessageCenter.Instance.TriggerEvent(MessageID.Common_Switch_Menu, _menuEntry);
    }

    public void HandleMoveComplete()
    {
        IV_RemoteDataController.Instance.needBackToStep = false;
        if (_subMenuController != null && !_subMenuController.IsInSubMenu) MessageCenter.Instance.TriggerEvent(MessageID.Menu_GetOutFromSubmenu);
        _hintTap?.SetActive(false);
    }
}
