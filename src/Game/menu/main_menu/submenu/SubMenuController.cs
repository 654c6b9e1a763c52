/*
 * Keeps a stack of menu pages laid out vertically under one root and slides the root so that the
 * newest page fills the view. GetInSubMenu clones a template, pushes it and moves to it;
 * PopupSubMenu with a callback pops, disposes and moves back. Both go through MoveToCurrentMenu,
 * and work that must wait for the slide, such as hiding the covered page or destroying the closed
 * one, starts from OnCompleteMoveCamera. The page stack and the type stack must change together,
 * so closing goes through Pop.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Menu;

/// <summary>
/// The stack of sub-menu pages: each new page sits one menu height further down a common root, and the root
/// moves so that the top page fills the view.
/// </summary>
public class SubMenuController : Behaviour, IInitializable, IDispose
{
    public const string SubMenuTransitionKey = "SubMenuTransition";
    public const float SubMenuTransitionTimeout = 5f;

    [Serializable]
    public class SubMenuData
    {
        public SubMenuTypeEnum Category;
        public GameObject? MenuTemplate;
        /// <summary>The kind of request parameter this page is for, when two pages answer one type; none for any.</summary>
        public Type? ParameterType;
    }

    [SerializeField] private Transform? _menuRoot;
    [SerializeField] private SubMenuData[] _subMenuDatas = Array.Empty<SubMenuData>();
    [SerializeField] private float _menuHeight = 1080f;
    [SerializeField] private float _moveDuration = 0.5f;

    private readonly Stack<MenuCategoryBase> _subMenus = new();
    // The type each open page was asked for, in step with the stack.
    private readonly Stack<SubMenuTypeEnum> _subMenuTypes = new();
    /// <summary>
    /// Pages already popped and disposed that stay on screen until the slide ends; DestroyWaiting
    /// then hides and destroys them.
    /// </summary>
    private readonly List<MenuCategoryBase> _destroyWhenMoveComplete = new();
    private Tween? _moveCameraTweener;
    private Action? _moveCompleteCallback;
    private Action? _popupSubMenuCallback;
    /// <summary>
    /// The page that was on top when a new one opened. Its canvas stays on during the slide, so the
    /// view is not blank, and goes off when the move completes.
    /// </summary>
    private MenuCategoryBase? _needHideAfterMoveMenu;

    public Transform MenuRoot { get => _menuRoot ?? Transform; set => _menuRoot = value; }
    public SubMenuData[] SubMenuDatas { get => _subMenuDatas; set => _subMenuDatas = value; }
    public float MenuHeight { get => _menuHeight; set => _menuHeight = value; }
    public float MoveDuration { get => _moveDuration; set => _moveDuration = value; }
    public bool IsInitialized { get; set; }
    public bool IsInSubMenu => _subMenus.Count > 0;

    public void Initialize() => IsInitialized = true;

    public MenuCategoryBase? GetCurrentMenu() => _subMenus.Count > 0 ? _subMenus.Peek() : null;

    /// <summary>Opens a page of the type; the caller initialises and shows it.</summary>
    public MenuCategoryBase? GetInSubMenu(SubMenuTypeEnum menuType, Action? completeCallback, bool immediately, object? parameter = null)
    {
        _needHideAfterMoveMenu = GetCurrentMenu();
        // The first pass takes the first row of the type whose ParameterType is unset or fits the
        // parameter, so row order decides between several matches. A null parameter fits no typed
        // row; the second pass then takes the type's first row whatever its ParameterType.
        var template = _subMenuDatas.FirstOrDefault(row => row.Category == menuType && (row.ParameterType == null || row.ParameterType.IsInstanceOfType(parameter)))?.MenuTemplate
            ?? _subMenuDatas.FirstOrDefault(row => row.Category == menuType)?.MenuTemplate
            ?? throw new InvalidOperationException("The sub-menu controller " + GameObject.Name + " has no page for " + menuType + ".");
        var copy = EngineObject.Instantiate(template, MenuRoot);
        copy.SetActive(true);
        var page = copy.GetComponent<MenuCategoryBase>()
            ?? throw new InvalidOperationException("The sub-menu page of " + menuType + " has no menu page.");
        _subMenus.Push(page);
        _subMenuTypes.Push(menuType);
        // Count already includes the new page. With a height of 1080 the second page sits at y
        // -2160, and the root moves to 2160, which brings that page to 0.
        copy.Transform.LocalPosition = new Vector3(0f, -(_menuHeight * _subMenus.Count), 0f);
        MoveToCurrentMenu(completeCallback, immediately);
        return page;
    }

    public void PopupSubMenu(Action? callback, bool immediately)
    {
        _popupSubMenuCallback = callback;
        // On an empty stack nothing is popped, but the move to the main page and the callback
        // still run.
        if (_subMenus.Count > 0)
        {
            var closed = Pop();
            LeftPagePictures.ReleaseOnceLeft(this, closed);
            closed.Dispose();
            _destroyWhenMoveComplete.Add(closed);
        }
        var top = GetCurrentMenu();
        if (top != null)
        {
            top.SetCanvasEnable(true);
            top.Refresh();
        }
        else
        {
            MessageCenter.Instance.TriggerEvent<GameMenuCategoryType>(MessageID.Common_Refresh_Category, GameMenuCategoryType.InteractVideos);
        }
        MoveToCurrentMenu(HandlePopupSubMenuComplete, immediately);
    }

    /// <summary>Closes a lesson report on top where it stands: it is disposed and hidden, kept, and nothing moves.</summary>
    public void PopupSubMenu()
    {
        // The empty check comes first because Peek throws on an empty stack.
        if (_subMenuTypes.Count == 0 || _subMenuTypes.Peek() != SubMenuTypeEnum.InteractVideoReport) return;
        var report = Pop();
        report.Dispose();
        report.Hide();
    }

    public void PopupAllSubMenu()
    {
        MenuRoot.LocalPosition = Vector3.Zero;
        while (_subMenus.Count > 0)
        {
            var page = Pop();
            LeftPagePictures.ReleaseOnceLeft(this, page);
            page.Dispose();
            page.Hide();
            EngineObject.Destroy(page.GameObject);
        }
        DestroyWaiting();
    }

    public void Dispose()
    {
        DestroyWaiting();
        while (_subMenus.Count > 0)
        {
            var page = Pop();
            page.Dispose();
            EngineObject.Destroy(page.GameObject);
        }
        _moveCameraTweener?.Kill();
    }

    private MenuCategoryBase Pop()
    {
        _subMenuTypes.Pop();
        return _subMenus.Pop();
    }

    /// <summary>
    /// The target comes from the stack's size, so callers push or pop first. An empty stack gives
    /// height 0, where the main page shows.
    /// </summary>
    private void MoveToCurrentMenu(Action? onMoveComplete, bool immediately)
    {
        _moveCompleteCallback = onMoveComplete;
        var position = MenuRoot.LocalPosition;
        var target = new Vector3(position.X, _menuHeight * _subMenus.Count, position.Z);
        _moveCameraTweener?.Kill();
        if (immediately)
        {
            MenuRoot.LocalPosition = target;
            OnCompleteMoveCamera();
            return;
        }
        // Input is blocked under a key that OnCompleteMoveCamera releases; the timeout is passed
        // along as a limit on the block.
        ZunInputManager.Instance?.DisableInput(SubMenuTransitionKey, SubMenuTransitionTimeout);
        _moveCameraTweener = MenuRoot.TweenLocalMove(target, _moveDuration).OnComplete(OnCompleteMoveCamera);
    }

    private void OnCompleteMoveCamera()
    {
        if (_needHideAfterMoveMenu != null)
        {
            _needHideAfterMoveMenu.SetCanvasEnable(false);
            _needHideAfterMoveMenu = null;
        }
        ZunInputManager.Instance?.EnableInput(SubMenuTransitionKey);
        _moveCompleteCallback?.Invoke();
    }

    private void HandlePopupSubMenuComplete()
    {
        DestroyWaiting();
        _popupSubMenuCallback?.Invoke();
    }

    private void DestroyWaiting()
    {
        foreach (var page in _destroyWhenMoveComplete)
        {
            // A page destroyed by other means during the slide is skipped, since hiding it would
            // touch a dead object.
            if (!EngineObject.IsAlive(page)) continue;
            page.Hide();
            EngineObject.Destroy(page.GameObject);
        }
        _destroyWhenMoveComplete.Clear();
    }
}
