namespace BravikWorld.ParentCentre;

/// <summary>
/// An optional popup the parent centre shows over its overlay when the runtime data switches it on; the parent
/// centre takes the first concrete subclass it finds.
/// </summary>
public abstract class KezMyCenterMarketingPopup
{
    /// <summary>Raised when the back key should close the popup.</summary>
    public event Action? OnBackButtonPressed;

    public bool IsOnScreen { get; set; }

    public abstract void Initialize();

    /// <summary>Opens the popup when it has something to show; true when it is on screen afterwards.</summary>
    public abstract bool TryOpen();

    public abstract void Hide();

    protected void RaiseBackButtonPressed() => OnBackButtonPressed?.Invoke();
}
