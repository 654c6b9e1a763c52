/*
 * Collects the password and a typed confirmation word, then asks for the deletion through
 * OnBtnConfirmClicked; carrying it out is left to the subscribers. Initialize fetches the layout
 * and prepares the input fields once. Each opening registers their callbacks, empties them and
 * checks them, and each closing takes the registration back. ValidateInput runs whenever a field
 * ends editing and sets whether the delete button can be tapped.
 */
namespace BravikWorld.Account;

/// <summary>Confirms the account's deletion with the password and the typed word "Delete" (in the parent's language).</summary>
public sealed class KezAccountUIPanelDeleteAccount : KezAccountUIPanel
{
    private KezAccountUIPanelDeleteAccountOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    /// <summary>
    /// Carries the password as typed, or an empty string if the layout has no password field.
    /// </summary>
    public event Action<string>? OnBtnConfirmClicked;

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelDeleteAccountOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelDeleteAccountOrientationComponent;
        KezAccountSettingsPageFields.Join(GameObject);
        _layout?.closeButton?.OnClick.AddListener(CloseClicked);
        _layout?.deleteAccountButton?.OnClick.AddListener(() => OnBtnConfirmClicked?.Invoke(_layout.passwordInputFieldController?.GetText() ?? ""));
        foreach (var controller in Controllers())
        {
            controller.Initialize(panelCanvas);
            controller.GameObject.SetActive(true);
        }
        ErrorPopup = _layout?.errorPopupComponent;
        OnPanelAndroidBackButtonTapped += CloseClicked;
    }

    /// <summary>Delete is tappable once the password holds text and the confirmation word matches, in any case.</summary>
    public void ValidateInput()
    {
        var button = _layout?.deleteAccountButton;
        if (button == null) return;
        var password = _layout!.passwordInputFieldController;
        var word = _layout.deleteTextInputFieldController;
        // Both sides are lower-cased by invariant rules. If the localized word is "Delete", then
        // "DELETE" matches, while "delet" does not.
        string expected = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Delete).ToLowerInvariant();
        button.Interactable = password != null && word != null && password.HasTextInputted() && word.HasTextInputted()
                              && word.GetText().ToLowerInvariant() == expected;
    }

    protected override void HandleOnPanelOpened()
    {
        foreach (var controller in Controllers())
        {
            controller.RegisterCallbacks();
            // Hooked at each opening and removed at each closing, so reopening the page does not
            // stack up handlers.
            controller.OnEndEdit += ValidateInput;
            controller.ClearAllText();
        }
        // Opened with empty fields, so delete starts untappable.
        ValidateInput();
    }

    protected override void HandleOnPanelClosed()
    {
        foreach (var controller in Controllers())
        {
            controller.Dispose();
            controller.OnEndEdit -= ValidateInput;
        }
    }

    /// <summary>
    /// Yields just the fields that the layout has, so the loops over them need no null checks and a
    /// page without a layout loops over nothing.
    /// </summary>
    private IEnumerable<KezAccountUIInputFieldController> Controllers()
    {
        if (_layout?.passwordInputFieldController != null) yield return _layout.passwordInputFieldController;
        if (_layout?.deleteTextInputFieldController != null) yield return _layout.deleteTextInputFieldController;
    }

    private void CloseClicked() => OnBtnCloseClicked?.Invoke();
}
