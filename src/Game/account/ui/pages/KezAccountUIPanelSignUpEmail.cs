/*
 * Collects the sign-up choices and reports them through events; creating the account is left to
 * subscribers. Initialize takes the layout, wires it once and sets the first state of the Next
 * button and the password hint. Opening registers the field callbacks and unticks both checkboxes,
 * and closing disposes the field controllers. The end of an edit judges Next again from the two
 * fields, while acceptance of the terms is kept apart in IsToSAccepted.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Creates an account from an e-mail address and a password, with the newsletter choice and the terms checkbox;
/// Next is raised whether or not the terms are accepted, and the sign-up step decides.
/// </summary>
public sealed class KezAccountUIPanelSignUpEmail : KezAccountUIPanel
{
    /// <summary>
    /// The double quotes belong to the id, so a bare tos does not match in HandleAgreementLink.
    /// </summary>
    public const string TOSTextID = "\"tos\"";
    /// <summary>
    /// Asks for digits, letters and symbols, 8 characters at least. The page only displays this
    /// rule; a caller that finds a password lacking switches to the other text with
    /// ShowPasswordInvalid.
    /// </summary>
    public const string NormalPasswordInfo = "密码需包含数字、字母和符号，最少8位";
    public const string InvalidPasswordInfo = "密码格式错误。密码需包含数字、字母和符号，最少8位";

    private static readonly Color NormalInfoColor = new(0.5f, 0.5f, 0.5f, 1f);
    private static readonly Color InvalidInfoColor = new(1f, 0f, 0f, 1f);

    private KezAccountUIPanelSignUpEmailOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnSignInClicked;

    public event Action? OnBtnTermsOfServiceClicked;

    public event Action? OnBtnPrivacyPolicyClicked;

    public event Action<string, string, bool>? OnBtnContinueClicked;

    public event Action<bool>? OnAgreementCheckBoxClicked;

    public event Action? OnEndEditEmail;

    public event Action? OnEndEditPassword;

    /// <summary>
    /// Follows the terms checkbox, and is set to true when SetVisibilityOfTos hides that checkbox.
    /// </summary>
    public bool IsToSAccepted { get; set; }

    public KezAccountUIErrorPopupComponent? ErrorPopup { get; private set; }

    public KezAccountUIPanelSignUpEmailOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelSignUpEmailOrientationComponent;
        var layout = _layout;
        // Without a layout of the expected type the page stays unwired and ErrorPopup stays null.
        if (layout == null) return;
        ErrorPopup = layout.ErrorPopupComponent;
        layout.BtnClose?.OnClick.AddListener(HandleClose);
        layout.BtnNext?.OnClick.AddListener(HandleNext);
        OnPanelAndroidBackButtonTapped += HandleClose;
        layout.EmailInputFieldController?.Initialize(panelCanvas);
        layout.PasswordInputFieldController?.Initialize(panelCanvas);
        if (layout.EmailInputFieldController != null) layout.EmailInputFieldController.OnEndEdit += HandleEndEditEmail;
        if (layout.PasswordInputFieldController != null) layout.PasswordInputFieldController.OnEndEdit += HandleEndEditPassword;
        // Next is judged again after either field ends editing, apart from the fields' own end events.
        if (layout.EmailInputFieldController != null) layout.EmailInputFieldController.OnEndEdit += UpdateSignUpButtonStatus;
        if (layout.PasswordInputFieldController != null) layout.PasswordInputFieldController.OnEndEdit += UpdateSignUpButtonStatus;
        layout.ShowPasswordInputToggle?.OnValueChanged.AddListener(HandleShowPassword);
        layout.AcceptToSInputToggle?.Initialize();
        layout.AcceptToSInputToggle?.AddOnValueChangedListener(HandleToSToggle);
        if (layout.BtnAgreement != null) layout.BtnAgreement.OnLinkClicked += HandleAgreementLink;
        if (layout.BtnSignIn != null) layout.BtnSignIn.OnLinkClicked += HandleSignInLink;
        UpdateSignUpButtonStatus();
        ShowNormalPasswordValidationInfo();
    }

    public void SetVisibilityOfTos(bool visible)
    {
        _layout?.AcceptToSInputToggle?.SetVisibilityOfToggle(visible);
        // The text sits left beside the checkbox and is centred when the checkbox is hidden.
        if (_layout?.BtnAgreement != null) _layout.BtnAgreement.Alignment = visible ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        // A hidden checkbox cannot be ticked, so the terms count as accepted; showing it again
        // does not withdraw that.
        if (!visible) IsToSAccepted = true;
    }

    public void ShowPasswordInvalid() => WritePasswordInfo(InvalidPasswordInfo, InvalidInfoColor);

    public void ShowNormalPasswordValidationInfo() => WritePasswordInfo(NormalPasswordInfo, NormalInfoColor);

    /// <summary>Next may be pressed with a valid e-mail address and a password of at least one character.</summary>
    public void UpdateSignUpButtonStatus()
    {
        var layout = _layout;
        if (layout == null) return;
        // Missing parts count against the button: no e-mail controller means invalid, and no
        // password controller means length 0, which is below 1.
        bool valid = layout.EmailInputFieldController?.IsEmailInputValid == true
                     && (layout.PasswordInputFieldController?.GetText().Length ?? 0) >= 1;
        KezAccountPageWidgets.SetInteractable(layout.BtnNext, valid);
    }

    protected override void HandleOnPanelOpened()
    {
        _layout?.EmailInputFieldController?.RegisterCallbacks();
        _layout?.PasswordInputFieldController?.RegisterCallbacks();
        // Both checkboxes start unticked at each opening, so the ticks of an earlier visit do not
        // stay.
        if (_layout?.NewsletterToggle != null) _layout.NewsletterToggle.IsOn = false;
        if (_layout?.AcceptToSInputToggle != null) _layout.AcceptToSInputToggle.IsOn = false;
    }

    protected override void HandleOnPanelClosed()
    {
        _layout?.EmailInputFieldController?.Dispose();
        _layout?.PasswordInputFieldController?.Dispose();
    }

    private void WritePasswordInfo(string text, Color color)
    {
        var info = _layout?.PasswordValidationInfo;
        // With no layout or no hint label there is nothing to write, so the two public hint
        // methods do nothing before Initialize.
        if (info == null) return;
        info.Text = text;
        info.Color = color;
    }

    private void HandleClose() => OnBtnCloseClicked?.Invoke();

    private void HandleNext()
    {
        // Passes true while the terms are not accepted. The event below is raised either way and
        // does not carry the acceptance, so a subscriber has to read IsToSAccepted.
        _layout?.AcceptToSInputToggle?.ForceToggleUncheckedMarks(!IsToSAccepted);
        OnBtnContinueClicked?.Invoke(_layout?.EmailInputFieldController?.GetText() ?? "", _layout?.PasswordInputFieldController?.GetText() ?? "",
                                     _layout?.NewsletterToggle?.IsOn ?? false);
    }

    private void HandleEndEditEmail() => OnEndEditEmail?.Invoke();

    private void HandleEndEditPassword() => OnEndEditPassword?.Invoke();

    /// <summary>
    /// As the toggle is wired, ticked masks the password and unticked shows it.
    /// </summary>
    private void HandleShowPassword(bool isOn)
        => _layout?.PasswordInputFieldController?.SetContentType(isOn ? ContentType.Password : ContentType.Standard);

    private void HandleToSToggle(bool isOn)
    {
        // Stored before the event, so a subscriber that reads IsToSAccepted sees the new value.
        IsToSAccepted = isOn;
        OnAgreementCheckBoxClicked?.Invoke(isOn);
    }

    private void HandleAgreementLink(string id)
    {
        // Any id other than the terms id raises the privacy policy event, so a further link in
        // this text would need its own branch.
        if (id == TOSTextID) OnBtnTermsOfServiceClicked?.Invoke();
        else OnBtnPrivacyPolicyClicked?.Invoke();
    }

    /// <summary>
    /// The id is not looked at: any link in this text raises the sign-in event.
    /// </summary>
    private void HandleSignInLink(string id) => OnBtnSignInClicked?.Invoke();
}
