using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The visible side of the parent centre: the entry button with its gate, the full-screen overlay and its rows of
/// service elements. The module talks to its overlay only through this base.
/// </summary>
public abstract class KezMyCenterBaseUI : Behaviour
{
    private bool _multiTouchStateWhenShown = true;

    /// <summary>True from the moment the gate is asked until the overlay is hidden or the gate fails.</summary>
    public bool IsShowing { get; private set; }

    public event Action? OnAndroidBackButtonPressed;

    public event Action? OnParentsLockToggled;

    public event Action? OnShowFullScreenOverlay;

    public event Action? OnHideFullScreenOverlay;

    public virtual void Initialize() => DontDestroyOnLoad(GameObject);

    protected override void Update()
    {
        if (Input.BackPressed) OnAndroidBackButtonPressed?.Invoke();
    }

    /// <summary>The ids this UI supplies itself, or none.</summary>
    public abstract IReadOnlyList<string>? GetOverridedServices();

    public abstract void AddPrimaryService(string id, int order, RectTransform? element);

    public abstract void AddSecondaryServiceButton(string id, int order, RectTransform? content, Action? tapAction);

    public abstract void AddCustomSecondaryServiceButton(string id, int order, RectTransform? element);

    public abstract void RemoveServiceObject(string id);

    public abstract void ToggleSettingsButton(bool show, bool instantly);

    /// <summary>The entry button is on screen (or on its way out).</summary>
    public virtual bool IsEntryShown => false;

    public abstract void ReturnToForeground();

    public abstract void SendToBackground();

    protected abstract void DoShowFullScreenOverlay();

    protected abstract void DoHideFullScreenOverlay();

    public virtual void Dispose()
    {
        if (EngineObject.IsAlive(GameObject)) DestroyImmediate(GameObject);
    }

    /// <summary>The entry button's tap: the parents' gate first, the overlay once it is passed.</summary>
    public void OnOpenCenterButtonPressed()
    {
        if (KezBase.IsOnScreen) return;
        KezMyCenterAnalytics.SendEntryTapEvent();
        IsShowing = true;
        OnParentsLockToggled?.Invoke();
        KezParentsLockManager.Show(passed =>
        {
            if (passed)
            {
                KezMyCenterAnalytics.SendEnterEvent();
                ShowFullScreenOverlay();
                return;
            }
            KezMyCenterAnalytics.SendEnterFailEvent();
            IsShowing = false;
            OnParentsLockToggled?.Invoke();
        }, KezMyCenterAccessPoints.OpenMyCenterButton);
    }

    public void ShowFullScreenOverlay()
    {
        IsShowing = true;
        _multiTouchStateWhenShown = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = false;
        DoShowFullScreenOverlay();
        OnShowFullScreenOverlay?.Invoke();
    }

    public void HideFullScreenOverlay()
    {
        IsShowing = false;
        Input.MultiTouchEnabled = _multiTouchStateWhenShown;
        DoHideFullScreenOverlay();
        OnHideFullScreenOverlay?.Invoke();
    }
}
