/*
 * Collects sign-in credentials and turns taps into logged events, leaving the sign-in itself to
 * subscribers. Initialize takes the layout and wires it once; opening and closing then register
 * and dispose the two field controllers. The end of an edit in either field raises its event and
 * calls UpdateLogInButtonStatus, which judges both fields together. Apart from this,
 * SetupUIBaseOnBackendData decides whether the phone-number button appears and fits its caption.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Signs in with an e-mail address and a password; every tap is logged before its event is raised.</summary>
public class KezAccountUIPanelSignInEmail : KezAccountUIPanel
{
    private KezAccountUIPanelLoginEmailOrientationComponent? _layout;
    /// <summary>
    /// The label's font size before any shrinking, kept so that a later caption starts from it and
    /// not from an earlier caption's reduced size; zero means it has not been read yet.
    /// </summary>
    private float _mobileLoginTemplateFontSize;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnForgotPasswordClicked;

    public event Action? OnBtnCreateAccountClicked;

    public event Action? OnBtnPhoneNumberLoginClicked;

    public event Action<string, string>? OnBtnLoginClicked;

    public event Action? OnEndEditEmail;

    public event Action? OnEndEditPassword;

    /// <summary>
    /// A subclass can override this so that its taps are logged under its own name.
    /// </summary>
    public virtual string ClassName => "KezAccountUIPanelSignInEmail";

    public KezAccountUIErrorPopupComponent? ErrorMessagePopup { get; private set; }

    public KezAccountUIPanelLoginEmailOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        // Joined before the base hides the page, while its widgets still find their children.
        KezAccountPageWidgets.Join(GameObject);
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelLoginEmailOrientationComponent;
        var layout = _layout;
        // The cast gives null for a missing or different layout; nothing is then wired, and later
        // calls that need the layout have no effect.
        if (layout == null) return;
        // Stays hidden until SetupUIBaseOnBackendData is given a caption that is not blank.
        layout.BtnMobileLogin?.GameObject.SetActive(false);
        ErrorMessagePopup = layout.errorPopupComponent;
        layout.btnHome?.OnClick.AddListener(HandleHome);
        layout.btnForgotPassword?.OnClick.AddListener(HandleForgotPassword);
        layout.btnSignIn?.OnClick.AddListener(HandleSignIn);
        layout.btnCreateNewAccount?.OnClick.AddListener(HandleCreateAccount);
        layout.BtnMobileLogin?.OnClick.AddListener(HandlePhoneNumberLogin);
        OnPanelAndroidBackButtonTapped += HandleHome;
        layout.emailInputFieldController?.Initialize(panelCanvas);
        layout.passwordInputFieldController?.Initialize(panelCanvas);
        if (layout.emailInputFieldController != null) layout.emailInputFieldController.OnEndEdit += HandleEndEditEmail;
        if (layout.passwordInputFieldController != null) layout.passwordInputFieldController.OnEndEdit += HandleEndEditPassword;
        layout.ShowPasswordInputToggle?.OnValueChanged.AddListener(HandleShowPassword);
        // Sets the button's first state, since no edit has ended yet to do it.
        UpdateLogInButtonStatus();
    }

    /// <summary>Shows the phone-number login button with the given caption, or hides it when there is none.</summary>
    public void SetupUIBaseOnBackendData(string? caption)
    {
        var button = _layout?.BtnMobileLogin;
        if (button == null) return;
        bool show = !string.IsNullOrWhiteSpace(caption);
        button.GameObject.SetActive(show);
        // A hidden button needs no fitting, and a button without a text child is shown as it is.
        if (!show || button.GetComponentInChildren<UiText>(true) is not { } label) return;
        // The caption comes from the backend: any length must stay inside the button.
        if (_mobileLoginTemplateFontSize <= 0f) _mobileLoginTemplateFontSize = label.FontSize;
        label.Text = caption!;
        // Undoes the wrapping a longer caption may have left, so the one-line fit is tried first.
        label.Wrap = false;
        KezAccountTextFit.ShrinkToFit(label, _mobileLoginTemplateFontSize);
        // With a label 200 wide, a preferred width of 200 stops here, while 260 goes on to the
        // two-line fit.
        if (label.PreferredWidth <= label.RectTransform.Rect.Width) return;
        // Too long for one line even shrunk: two lines, shrunk until they fit the button's height.
        label.Wrap = true;
        // Starts again from the template size, because two lines may allow larger text than the
        // single-line attempt.
        KezAccountTextFit.ShrinkToFit(label, _mobileLoginTemplateFontSize);
    }

    public void SetCreateAccountText(string text)
    {
        if (_layout?.btnCreateNewAccount?.GetComponentInChildren<UiText>(true) is { } label) label.Text = text;
    }

    /// <summary>
    /// Hides the button only: the Android back tap still reaches HandleHome and raises
    /// OnBtnCloseClicked.
    /// </summary>
    public void HideHomeButton() => _layout?.btnHome?.GameObject.SetActive(false);

    public void ShowHomeButton() => _layout?.btnHome?.GameObject.SetActive(true);

    public void UpdateLogInButtonStatus()
    {
        var layout = _layout;
        if (layout == null) return;
        // A missing e-mail controller counts as invalid and a missing password controller as
        // length 0; one character, such as "x", is enough for the password.
        bool valid = layout.emailInputFieldController?.IsEmailInputValid == true
                     && (layout.passwordInputFieldController?.GetText().Length ?? 0) >= 1;
        KezAccountPageWidgets.SetInteractable(layout.btnSignIn, valid);
    }

    protected override void HandleOnPanelOpened()
    {
        _layout?.emailInputFieldController?.RegisterCallbacks();
        _layout?.passwordInputFieldController?.RegisterCallbacks();
    }

    protected override void HandleOnPanelClosed()
    {
        _layout?.emailInputFieldController?.Dispose();
        _layout?.passwordInputFieldController?.Dispose();
    }

    private void HandleHome()
    {
        KezAccountLogger.Log(ClassName, "ButtonHome Clicked");
        OnBtnCloseClicked?.Invoke();
    }

    private void HandleForgotPassword()
    {
        KezAccountLogger.Log(ClassName, "ButtonForgotPassword Clicked");
        OnBtnForgotPasswordClicked?.Invoke();
    }

    private void HandleSignIn()
    {
        KezAccountLogger.Log(ClassName, "ButtonSignIn Clicked");
        OnBtnLoginClicked?.Invoke(_layout?.emailInputFieldController?.GetText() ?? "", _layout?.passwordInputFieldController?.GetText() ?? "");
    }

    private void HandleCreateAccount()
    {
        KezAccountLogger.Log(ClassName, "ButtonCreateNewAccount Clicked");
        OnBtnCreateAccountClicked?.Invoke();
    }

    private void HandlePhoneNumberLogin()
    {
        KezAccountLogger.Log(ClassName, "ButtonPhoneNumberLogin Clicked");
        OnBtnPhoneNumberLoginClicked?.Invoke();
    }

    private void HandleEndEditEmail()
    {
        OnEndEditEmail?.Invoke();
        UpdateLogInButtonStatus();
    }

    private void HandleEndEditPassword()
    {
        OnEndEditPassword?.Invoke();
        UpdateLogInButtonStatus();
    }

    /// <summary>
    /// A ticked toggle masks the password; an unticked one shows it as typed.
    /// </summary>
    private void HandleShowPassword(bool isOn)
        => _layout?.passwordInputFieldController?.SetContentType(isOn ? ContentType.Password : ContentType.Standard);
}
