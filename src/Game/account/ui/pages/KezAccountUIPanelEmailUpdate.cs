/*
 * Gathers a new e-mail address and a password and hands both to OnBtnConfirmClicked. Initialize
 * takes the panel's layout, wires its buttons and prepares its two field controllers; opening
 * registers their callbacks and empties them, and closing disposes them. The later steps go
 * through _layout and skip whatever is missing.
 */
namespace BravikWorld.Account;

/// <summary>Changes the account's e-mail address, confirmed with the password; its fields are emptied at every opening.</summary>
public sealed class KezAccountUIPanelEmailUpdate : KezAccountUIPanel
{
    private KezAccountUIPanelEmailUpdateOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    /// <summary>The password first, the new e-mail address second.</summary>
    public event Action<string, string>? OnBtnConfirmClicked;

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelEmailUpdateOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelEmailUpdateOrientationComponent;
        var layout = _layout;
        // A missing or differently typed orientation component makes the cast give null; the page
        // then stays unwired, with ErrorPopup null and no back-button handler.
        if (layout == null) return;
        ErrorPopup = layout.ErrorPopupComponent;
        layout.closeButton?.OnClick.AddListener(HandleClose);
        layout.confirmButton?.OnClick.AddListener(HandleConfirm);
        OnPanelAndroidBackButtonTapped += HandleClose;
        layout.emailInputFieldController?.Initialize(panelCanvas);
        layout.passwordInputFieldController?.Initialize(panelCanvas);
        layout.emailInputFieldController?.GameObject.SetActive(true);
        layout.passwordInputFieldController?.GameObject.SetActive(true);
    }

    protected override void HandleOnPanelOpened()
    {
        _layout?.emailInputFieldController?.RegisterCallbacks();
        _layout?.passwordInputFieldController?.RegisterCallbacks();
        // Clearing at each opening keeps a password typed earlier from reappearing.
        _layout?.emailInputFieldController?.ClearAllText();
        _layout?.passwordInputFieldController?.ClearAllText();
    }

    protected override void HandleOnPanelClosed()
    {
        _layout?.emailInputFieldController?.Dispose();
        _layout?.passwordInputFieldController?.Dispose();
    }

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    /// <summary>
    /// Neither text is checked here; a missing or empty field reaches the subscriber as an empty
    /// string.
    /// </summary>
    private void HandleConfirm()
        => OnBtnConfirmClicked?.Invoke(_layout?.passwordInputFieldController?.GetText() ?? "", _layout?.emailInputFieldController?.GetText() ?? "");
}
