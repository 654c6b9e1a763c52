/*
 * Turns the widgets of a phone sign-in layout into page events and button states. Initialize finds
 * the layout and adds the click listeners; opening the panel subscribes to the input fields and
 * closing it unsubscribes again. Input arrives on two paths, the toolkit field controllers and the
 * Android numeric fields, each with its own handlers, and both paths end in the same button
 * updates and end-edit events. Subclasses supply IsInputValid and may override the tap handlers
 * and the subscription hooks.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Shared phone sign-in page: dial code and number, SMS code, a request-code button with a countdown, log in or
/// sign up, an inline error strip and the agreement popup. It only shows data and raises events; a flow step acts.
/// </summary>
public abstract class KezAccountUIPanelMobileSignInBase : KezAccountUIPanel
{
    /// <summary>
    /// Backing delegate of OnRequestSMSValidationCode; the event's accessors go through virtual
    /// methods, so a subclass can step in when a handler is added or removed.
    /// </summary>
    private Action<string, string>? _onRequestSMSValidationCode;

    public KezAccountUIPanelMobileSignInBaseOrientationComponent? OrientationComponent { get; private set; }

    /// <summary>
    /// Read once at the end of Initialize; a later rotation does not change it.
    /// </summary>
    public bool IsLandscape { get; private set; }

    /// <summary>Number and dial code, once the request-code button was tapped and its countdown started.</summary>
    public event Action<string, string>? OnRequestSMSValidationCode
    {
        add => SubscribeOnRequestSMSValidationCode(value);
        remove => UnsubscribeOnRequestSMSValidationCode(value);
    }

    /// <summary>Number, dial code and SMS code, when log in or sign up is tapped.</summary>
    public event Action<string, string, string>? OnGetMobileNumberAndValidationCode;

    /// <summary>
    /// Carries the answer to the popup opened by ShowAuthenticationAgreementPopup: true when the
    /// user agreed, false otherwise.
    /// </summary>
    public event Action<bool>? OnAuthenticationAgreementStatusChanged;

    public event Action? OnEndEditMobileNumber;

    public event Action? OnEndEditSmsCode;

    public override void Initialize()
    {
        base.Initialize();
        // Read after the base call, as the other account pages do. A layout of another type gives
        // null here, and the rest of the class then treats each request as nothing to do.
        OrientationComponent = OrientationUiComponent as KezAccountUIPanelMobileSignInBaseOrientationComponent;
        var layout = OrientationComponent;
        if (layout != null)
        {
            KezAccountPageWidgets.Join(layout.GameObject);
            // The request-code button takes its toolkit button and caption here, so its countdown shows and holds taps.
            layout.BtnSMSCode?.Initialize();
            // The listener calls the virtual handler, so a subclass override, such as one that
            // asks for agreement first, takes effect without registering anything itself.
            layout.BtnSMSCode?.GetComponent<Button>()?.OnClick.AddListener(HandleOnClickSMSCodeButton);
            layout.BtnLoginSignUp?.OnClick.AddListener(HandleOnClickLoginSignUpButton);
            layout.MobileNumberInputFieldController?.Initialize(panelCanvas);
            layout.SmsCodeInputFieldController?.Initialize(panelCanvas);
        }
        IsLandscape = KezBaseOrientationController.Instance.IsLandscape;
    }

    public void SetupErrorPopup(string message, string errorCode) => OrientationComponent?.ErrorPopupComponent?.Show(message, errorCode, null);

    /// <summary>The phone agreement popup; both texts are ignored.</summary>
    public void ShowAuthenticationAgreementPopup(string title, string message)
        => KezAccountChinaAuthenticationAgreementPopup.ShowMobileAgreement(agreed => OnAuthenticationAgreementStatusChanged?.Invoke(agreed));

    /// <summary>
    /// Clears both entry paths, whichever one the platform uses, so no old code stays behind in the
    /// other.
    /// </summary>
    public void ClearSMSCodeText()
    {
        OrientationComponent?.SmsCodeInputFieldController?.ClearAllText();
        OrientationComponent?.SMSCodeAndroidKeyboard?.ClearAllText();
    }

    /// <summary>On Android the numeric fields take the typing, elsewhere the toolkit text fields.</summary>
    public void SetUpNumericKeyboard()
    {
        var layout = OrientationComponent;
        if (layout == null) return;
        bool android = Application.Platform == RuntimePlatform.Android;
        layout.MobileNumberAndroidKeyboard?.GameObject.SetActive(android);
        layout.SMSCodeAndroidKeyboard?.GameObject.SetActive(android);
        // The toolkit fields are disabled as components while their objects stay active; the
        // numeric fields are switched as whole objects.
        if (layout.MobileNumberInputField != null) layout.MobileNumberInputField.Enabled = !android;
        if (layout.SMSCodeInputField != null) layout.SMSCodeInputField.Enabled = !android;
    }

    /// <summary>
    /// Tells whether log in may be tapped. It is read again when the number or the toolkit code
    /// field reports a change and once at the end of opening, so it should answer from the current
    /// state.
    /// </summary>
    public abstract bool IsInputValid();

    public virtual void HandleOnClickLoginSignUpButton()
    {
        var layout = OrientationComponent;
        if (layout == null) return;
        // The code comes from the field that takes the typing on this platform. A missing widget
        // gives an empty string and validity is not checked here, so subscribers can receive empty
        // values.
        string code = Application.Platform == RuntimePlatform.Android
            ? layout.SMSCodeAndroidKeyboard?.TextInput?.Text ?? ""
            : layout.SmsCodeInputFieldController?.GetText() ?? "";
        OnGetMobileNumberAndValidationCode?.Invoke(MobileNumber, DialCode, code);
    }

    protected string MobileNumber => OrientationComponent?.MobileNumberInputFieldController?.MobileNumber ?? "";

    protected string DialCode => OrientationComponent?.MobileNumberInputFieldController?.DialCode ?? "";

    /// <summary>
    /// Comparing with true turns a missing layout or controller into false: a valid number without
    /// a code controller still counts as invalid.
    /// </summary>
    protected bool ControllersValid
        => OrientationComponent?.MobileNumberInputFieldController?.IsInputValid == true && OrientationComponent.SmsCodeInputFieldController?.IsInputValid == true;

    protected virtual void SubscribeOnRequestSMSValidationCode(Action<string, string>? handler) => _onRequestSMSValidationCode += handler;

    protected virtual void UnsubscribeOnRequestSMSValidationCode(Action<string, string>? handler) => _onRequestSMSValidationCode -= handler;

    /// <summary>
    /// The countdown starts before the event, so subscribers run with it already under way, and it
    /// starts even when nobody subscribes. An override that needs consent first must hold back the
    /// base call until it has it, as KezAccountUIPanelMobileAuthentication does.
    /// </summary>
    protected virtual void HandleOnClickSMSCodeButton()
    {
        OrientationComponent?.BtnSMSCode?.StartRetryCountdown();
        _onRequestSMSValidationCode?.Invoke(MobileNumber, DialCode);
    }

    protected override void HandleOnPanelOpened()
    {
        // Each subscription made below has its removal in HandleOnPanelClosed; a new one needs the
        // same, or reopening the page would make its handler run twice.
        var layout = OrientationComponent;
        if (layout == null) return;
        if (layout.MobileNumberInputFieldController is { } number)
        {
            number.RegisterCallbacks();
            number.OnEndEdit += HandleOnEndEditMobileNumber;
            number.OnInputValidChanged += HandleOnMobileNumberUpdated;
        }
        if (layout.SmsCodeInputFieldController is { } sms)
        {
            // The code is cleared before this page subscribes, so clearing does not run its
            // handlers. The number is not cleared here and can carry over from one opening to the
            // next.
            sms.ClearAllText();
            sms.RegisterCallbacks();
            sms.OnEndEdit += HandleOnEndEditSmsCode;
            sms.OnInputValidChanged += HandleOnSmsCodeUpdated;
        }
        SetUpNumericKeyboard();
        layout.SMSCodeAndroidKeyboard?.ClearAllText();
        if (layout.MobileNumberAndroidKeyboard is { } numberKeys)
        {
            numberKeys.OnValueChange += HandleOnAndroidMobileNumberUpdated;
            numberKeys.OnEndEdit += HandleOnAndroidEndEditMobileNumber;
        }
        if (layout.SMSCodeAndroidKeyboard is { } codeKeys)
        {
            codeKeys.OnValueChange += HandleOnAndroidSmsCodeUpdated;
            codeKeys.OnEndEdit += HandleOnAndroidEndEditSmsCode;
        }
        // Sets both buttons from the current input, since no change event has to arrive on
        // opening, for example when the number is already filled in.
        HandleOnMobileNumberUpdated();
    }

    protected override void HandleOnPanelClosed()
    {
        var layout = OrientationComponent;
        if (layout == null) return;
        if (layout.MobileNumberInputFieldController is { } number)
        {
            number.Dispose();
            number.OnEndEdit -= HandleOnEndEditMobileNumber;
            number.OnInputValidChanged -= HandleOnMobileNumberUpdated;
        }
        if (layout.SmsCodeInputFieldController is { } sms)
        {
            sms.Dispose();
            sms.OnEndEdit -= HandleOnEndEditSmsCode;
            sms.OnInputValidChanged -= HandleOnSmsCodeUpdated;
        }
        // Runs on each platform, and while the numeric fields' handlers are still attached; they
        // are removed just below.
        KezNumericKeyboard.CloseNumericKeyboard();
        if (layout.MobileNumberAndroidKeyboard is { } numberKeys)
        {
            numberKeys.OnValueChange -= HandleOnAndroidMobileNumberUpdated;
            numberKeys.OnEndEdit -= HandleOnAndroidEndEditMobileNumber;
        }
        if (layout.SMSCodeAndroidKeyboard is { } codeKeys)
        {
            codeKeys.OnValueChange -= HandleOnAndroidSmsCodeUpdated;
            codeKeys.OnEndEdit -= HandleOnAndroidEndEditSmsCode;
        }
    }

    private void SetLoginInteractable(bool interactable)
    {
        if (OrientationComponent?.BtnLoginSignUp != null) OrientationComponent.BtnLoginSignUp.Interactable = interactable;
    }

    private void HandleOnMobileNumberUpdated()
    {
        // Requesting a code needs only a valid number, while log in follows the full check. With a
        // valid number and no code yet, the request button is told true, and log in stays off for
        // a subclass whose check includes ControllersValid.
        OrientationComponent?.BtnSMSCode?.TryToggleInteractable(OrientationComponent.MobileNumberInputFieldController?.IsInputValid == true);
        SetLoginInteractable(IsInputValid());
    }

    /// <summary>
    /// Button states are refreshed before the event goes out, so its subscribers see the page
    /// already up to date.
    /// </summary>
    private void HandleOnEndEditMobileNumber()
    {
        HandleOnMobileNumberUpdated();
        OnEndEditMobileNumber?.Invoke();
    }

    private void HandleOnSmsCodeUpdated() => SetLoginInteractable(IsInputValid());

    private void HandleOnEndEditSmsCode()
    {
        SetLoginInteractable(IsInputValid());
        OnEndEditSmsCode?.Invoke();
    }

    /// <summary>
    /// Android counterpart of HandleOnMobileNumberUpdated: the request button follows the numeric
    /// field's validity instead of the controller's.
    /// </summary>
    private void HandleOnAndroidMobileNumberUpdated()
    {
        OrientationComponent?.BtnSMSCode?.TryToggleInteractable(OrientationComponent.MobileNumberAndroidKeyboard?.IsInputValid == true);
        SetLoginInteractable(IsInputValid());
    }

    private void HandleOnAndroidEndEditMobileNumber()
    {
        HandleOnAndroidMobileNumberUpdated();
        OnEndEditMobileNumber?.Invoke();
    }

    /// <summary>
    /// A missing layout or numeric field does not compare equal to true and so keeps log in
    /// disabled.
    /// </summary>
    private void HandleOnAndroidSmsCodeUpdated()
        => SetLoginInteractable(OrientationComponent?.MobileNumberAndroidKeyboard?.IsInputValid == true && OrientationComponent.SMSCodeAndroidKeyboard?.IsInputValid == true);

    /// <summary>
    /// Same order as the toolkit path: the log in state first, then the shared end-edit event, so
    /// subscribers need not know which field took the typing.
    /// </summary>
    private void HandleOnAndroidEndEditSmsCode()
    {
        HandleOnAndroidSmsCodeUpdated();
        OnEndEditSmsCode?.Invoke();
    }
}
