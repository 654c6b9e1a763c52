using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>
/// An optional popup the parent centre shows over its overlay when the runtime data switches it on; the parent
/// centre takes the first concrete subclass it finds, opens it whenever the overlay has been shown and routes the
/// back key to it.
/// </summary>
public abstract class KezMyCenterMarketingPopup
{
    public event Action? OnAndroidBackButtonPressed;

    public bool IsOnScreen { get; protected set; }

    public bool IsInitialized { get; private set; }

    public abstract event Action? OnPopupHidden;

    public void Initialize()
    {
        if (IsInitialized) return;
        OnPopupHidden += HandleOnPopupHidden;
        HandleInitialize();
        IsInitialized = true;
    }

    public void ShowPopup()
    {
        if (!IsOnScreen) IsOnScreen = TryOpenPopup();
    }

    /// <summary>For an owner that steps the popup every frame: reports the back key.</summary>
    public void Update()
    {
        if (Input.BackPressed) OnAndroidBackButtonPressed?.Invoke();
    }

    protected abstract void HandleInitialize();

    /// <summary>Opens the popup when it may show; true when it is on screen afterwards.</summary>
    protected abstract bool TryOpenPopup();

    public abstract void HidePopup();

    private void HandleOnPopupHidden() => IsOnScreen = false;
}
