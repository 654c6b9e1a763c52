using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Base of every account page: loaded hidden from its template, shown and hidden by the flow steps, laid out for
/// landscape or portrait, and raising the back key only while it is on screen and nothing covers it.
/// </summary>
public abstract class KezAccountUIPanel : Behaviour
{
    public enum PanelState
    {
        None = 0,
        Hidden = 1,
        TransitioningToHidden = 2,
        TransitioningToShowing = 3,
        Showing = 4,
    }

    [SerializeField] private KezAccountUIPanelOrientationComponent? _landscapeUIComponet;
    [SerializeField] private KezAccountUIPanelOrientationComponent? _portraitUIComponet;

    private readonly List<KezAccountButton> _accountButtons = new();
    private Action? _onPanelAndroidBackButtonTapped;

    public event Action? OnPanelShown;

    public event Action? OnPanelHidden;

    public event Action? OnPanelAndroidBackButtonTapped
    {
        add => SubscribeOnPanelAndroidBackButtonTapped(value);
        remove => UnsubscribeOnPanelAndroidBackButtonTapped(value);
    }

    public event Action<KezAccountUIPanel>? OnPanelDestroyPending;

    public Canvas? panelCanvas { get; private set; }

    public PanelState currentPanelState { get; private set; } = PanelState.None;

    public KezAccountUIPanelOrientationComponent? OrientationUiComponent { get; private set; }

    public bool MultiTouchStateWhenOpened { get; private set; }

    /// <summary>Set by the flow steps while a parents' gate that a page button started is up; the page never reads it.</summary>
    public bool IsReceivingInputBlocked { get; set; }

    /// <summary>Every account button below the page, inactive ones included; each is reset when the page closes.</summary>
    public IReadOnlyList<KezAccountButton> AccountButtons => _accountButtons;

    /// <summary>Called on a template page: a live copy under the parent, laid out and initialised (and so hidden).</summary>
    public KezAccountUIPanel LoadPanel(Camera? uiCamera, Transform? parentTransform)
    {
        var copy = Instantiate(GameObject, parentTransform, true);
        var panel = (KezAccountUIPanel)copy.GetComponent(GetType())!;
        panel.SetupLayout(uiCamera);
        panel.Initialize();
        return panel;
    }

    public virtual void Initialize()
    {
        _accountButtons.Clear();
        _accountButtons.AddRange(GetComponentsInChildren<KezAccountButton>(includeInactive: true));
        foreach (var button in _accountButtons) button.Initialize();
        GameObject.SetActive(false);
    }

    public void Open()
    {
        if (currentPanelState == PanelState.Showing) return;
        GameObject.SetActive(true);
        OnPanelShown?.Invoke();
        currentPanelState = PanelState.Showing;
        CacheAndDisableMultiTouch();
        HandleOnPanelOpened();
    }

    public void Close()
    {
        foreach (var button in _accountButtons)
            if (EngineObject.IsAlive(button)) button.ResetButton();
        if (currentPanelState == PanelState.Hidden) return;
        GameObject.SetActive(false);
        OnPanelHidden?.Invoke();
        currentPanelState = PanelState.Hidden;
        HandleOnPanelClosed();
        SetMultiTouchToPreviousValue();
    }

    public bool IsShowing() => currentPanelState is PanelState.TransitioningToShowing or PanelState.Showing;

    public void DestroyUIPanel()
    {
        Close();
        OnPanelDestroyPending?.Invoke(this);
        Destroy(GameObject);
    }

    /// <summary>
    /// Adds the account buttons of a body instantiated after loading, so that closing resets them too; their owner
    /// initialises them.
    /// </summary>
    protected void TrackAccountButtons(GameObject body)
    {
        foreach (var button in body.GetComponentsInChildren<KezAccountButton>(includeInactive: true))
            if (!_accountButtons.Contains(button)) _accountButtons.Add(button);
    }

    public void CacheAndDisableMultiTouch()
    {
        MultiTouchStateWhenOpened = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
    }

    public void SetMultiTouchToPreviousValue() => Input.MultiTouchEnabled = MultiTouchStateWhenOpened;

    protected virtual void SubscribeOnPanelAndroidBackButtonTapped(Action? handler) => _onPanelAndroidBackButtonTapped += handler;

    protected virtual void UnsubscribeOnPanelAndroidBackButtonTapped(Action? handler) => _onPanelAndroidBackButtonTapped -= handler;

    protected virtual void HandleOnPanelOpened()
    {
    }

    protected virtual void HandleOnPanelClosed()
    {
    }

    protected override void Update()
    {
        if (!Input.GetKeyUp(KeyCode.Escape)) return;
        if (IsBackKeyCovered(checkAccountPopup: true)) return;
        _onPanelAndroidBackButtonTapped?.Invoke();
    }

    /// <summary>Whether a gate, a loading popup, a framework popup or (when asked) a loaded account popup takes the back key.</summary>
    internal static bool IsBackKeyCovered(bool checkAccountPopup)
    {
        if (KezParentsLockManager.IsActiveAndVisible || KezLoadingPopup.IsShowing || KezGenericPopupManager.IsShowing) return true;
        if (!checkAccountPopup) return false;
        var uiManager = KezAccountUIManager.Instance;
        return uiManager != null && uiManager.IsLoadedPanel<KezAccountUIGenericPopup>();
    }

    private void SetupLayout(Camera? uiCamera)
    {
        if (_landscapeUIComponet != null && _portraitUIComponet != null)
        {
            _landscapeUIComponet.GameObject.SetActive(false);
            _portraitUIComponet.GameObject.SetActive(false);
            var picked = KezBaseOrientationController.Instance.IsLandscape ? _landscapeUIComponet : _portraitUIComponet;
            OrientationUiComponent = picked;
            panelCanvas = picked.GetComponent<Canvas>();
            RenderThrough(panelCanvas, uiCamera);
            picked.GameObject.SetActive(true);
            return;
        }
        panelCanvas = GetComponent<Canvas>();
        RenderThrough(panelCanvas, uiCamera);
    }

    private static void RenderThrough(Canvas? canvas, Camera? uiCamera)
    {
        if (canvas == null) return;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = uiCamera;
    }
}
