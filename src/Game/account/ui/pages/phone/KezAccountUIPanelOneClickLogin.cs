/*
 * Initialize fetches the layout, sets the agreement to accepted and connects buttons, checkbox and
 * links to handlers that pass taps on as events. SetupOneClickLoginInfo then fills in the number
 * and the agreement text, so it has to come after Initialize. IsToSAccepted is the shared
 * agreement state: SetAgreementToggle writes it from code and the checkbox handler from the
 * widget. Nothing here holds back the continue event on it; whoever handles that event has to read
 * it.
 */
namespace BravikWorld.Account;

/// <summary>
/// Carrier one-click login: the device's number masked, continue, another login method, close, and the agreement
/// checkbox with its links. It only raises events; the one-click step fills it and acts on them.
/// </summary>
public class KezAccountUIPanelOneClickLogin : KezAccountUIPanel
{
    public const string TOSTextID = "\"tos\"";
    public const string PrivacyPolicyTextID = "\"pp\"";
    public const string CarrierPrivacyTextID = "\"cp\"";
    public const string ChildProtectionTextID = "\"childrenprotection\"";
    /// <summary>
    /// A placeholder inside the agreement's wording, unlike the ids above, which identify tapped
    /// links.
    /// </summary>
    public const string CarrierPrivacyNameID = "[Carrier Privacy]";

    public KezAccountUIPanelOneClickLoginOrientationComponent? OrientationComponent { get; private set; }

    public bool IsToSAccepted { get; private set; }

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnContinueClicked;

    public event Action? OnBtnDifferentLoginMethodClicked;

    public event Action? OnBtnTermsOfServiceClicked;

    public event Action? OnBtnPrivacyPolicyClicked;

    public event Action? OnBtnCarrierPrivacyClicked;

    public event Action? OnBtnChildProtectionClicked;

    public event Action<bool>? OnAgreementCheckBoxClicked;

    /// <summary>
    /// Carries the popup's answer only; IsToSAccepted keeps its value until SetAgreementToggle or
    /// the checkbox changes it.
    /// </summary>
    public event Action<bool>? OnAuthenticationAgreementStatusChanged;

    public override void Initialize()
    {
        base.Initialize();
        OrientationComponent = OrientationUiComponent as KezAccountUIPanelOneClickLoginOrientationComponent;
        var layout = OrientationComponent;
        if (layout != null)
        {
            KezAccountPageWidgets.Join(layout.GameObject);
            layout.ToggleAgreement?.Initialize();
            layout.ToggleAgreement?.AddOnValueChangedListener(HandleOnAgreementToggleChanged);
        }
        // Sits outside the layout checks, so IsToSAccepted starts true even when no layout was
        // found.
        SetAgreementToggle(true);
        if (layout != null)
        {
            layout.BtnClose?.OnClick.AddListener(RaiseClose);
            layout.BtnContinue?.OnClick.AddListener(HandleOnContinue);
            layout.BtnDifferentLoginMethod?.OnClick.AddListener(() => OnBtnDifferentLoginMethodClicked?.Invoke());
            if (layout.ClickableTextAgreement != null) layout.ClickableTextAgreement.OnLinkClicked += HandleOnAgreementLinkClicked;
        }
        // Connected with or without a layout, so the back button can still raise the close event.
        OnPanelAndroidBackButtonTapped += RaiseClose;
    }

    /// <summary>Shows the number masked and puts the carrier's terms name into the agreement text; the operator id is unused.</summary>
    public void SetupOneClickLoginInfo(string phoneNumber, string operatorId, string privacyName)
    {
        var layout = OrientationComponent;
        if (layout == null) return;
        if (layout.MobileNumberText != null) layout.MobileNumberText.Text = KezAccountUIUtils.MaskAccountInfo(phoneNumber);
        // The widget's current text is the lookup key, and the name goes in after the lookup, into
        // the localized message: "Accept [Carrier Privacy]" with the name "Terms A" becomes
        // "Accept Terms A". The match is ordinal, so case and brackets must agree.
        if (layout.ClickableTextAgreement is { } agreement)
            agreement.Text = KezAccountMessages.GetLocalizedMessage(agreement.Text).Replace(CarrierPrivacyNameID, privacyName, StringComparison.Ordinal);
    }

    public void SetAgreementToggle(bool isOn)
    {
        IsToSAccepted = isOn;
        OrientationComponent?.SetAgreementToggle(isOn);
    }

    /// <summary>The one-click agreement popup; both texts are ignored.</summary>
    public void ShowAuthenticationAgreementPopup(string title, string message)
        => KezAccountChinaAuthenticationAgreementPopup.ShowOneClickAgreement(agreed => OnAuthenticationAgreementStatusChanged?.Invoke(agreed));

    public void ShowErrorPopup(string message, string errorCode) => OrientationComponent?.ErrorPopupComponent?.Show(message, errorCode, null);

    protected override void HandleOnPanelOpened() => OrientationComponent?.ClickableTextAgreement?.ReEnable();

    private void RaiseClose() => OnBtnCloseClicked?.Invoke();

    /// <summary>
    /// With the agreement accepted the toggle gets false, otherwise true; the continue event
    /// follows in both cases.
    /// </summary>
    private void HandleOnContinue()
    {
        OrientationComponent?.ToggleAgreement?.ForceToggleUncheckedMarks(!IsToSAccepted);
        OnBtnContinueClicked?.Invoke();
    }

    /// <summary>
    /// Stores the value before raising the event, so a listener that reads IsToSAccepted sees the
    /// new state.
    /// </summary>
    private void HandleOnAgreementToggleChanged(bool isOn)
    {
        IsToSAccepted = isOn;
        OnAgreementCheckBoxClicked?.Invoke(isOn);
    }

    private void HandleOnAgreementLinkClicked(string linkId)
    {
        if (linkId == TOSTextID) OnBtnTermsOfServiceClicked?.Invoke();
        else if (linkId == PrivacyPolicyTextID) OnBtnPrivacyPolicyClicked?.Invoke();
        else if (linkId == CarrierPrivacyTextID) OnBtnCarrierPrivacyClicked?.Invoke();
        else if (linkId == ChildProtectionTextID) OnBtnChildProtectionClicked?.Invoke();
    }
}
