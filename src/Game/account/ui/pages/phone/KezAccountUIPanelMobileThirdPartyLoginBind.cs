/*
 * Raises events for closing, for a change of the agreement checkbox and for taps on its three
 * links, and leaves the response to listeners. Initialize must run first: it fetches the layout
 * that the other methods use and connects its widgets to the handlers. IsToSAccepted holds the
 * agreement state, written by the checkbox handler and by SetToSAgreementToggle, and read when the
 * log-in button is tapped.
 */
namespace BravikWorld.Account;

/// <summary>Binds a phone number after a channel-account login: the sign-in page plus close and the agreement.</summary>
public class KezAccountUIPanelMobileThirdPartyLoginBind : KezAccountUIPanelMobileSignInBase
{
    /// <summary>
    /// The quotes are part of the id: HandleOnAgreementLinkClicked compares exactly, so a link
    /// reporting tos without them matches nothing.
    /// </summary>
    public const string TOSTextID = "\"tos\"";
    public const string PrivacyPolicyTextID = "\"pp\"";
    public const string ChildProtectionTextID = "\"childrenprotection\"";

    private KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent? _orientationComponent;

    public event Action? OnClosePanel;

    public event Action? OnTermsOfServiceClicked;

    public event Action? OnPrivacyPolicyClicked;

    public event Action? OnChildProtectionClicked;

    public event Action<bool>? OnAgreementCheckBoxClicked;

    public bool IsToSAccepted { get; protected set; }

    public virtual string ClassName => GetType().Name;

    public override void Initialize()
    {
        base.Initialize();
        _orientationComponent = OrientationComponent as KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent;
        var layout = _orientationComponent;
        // With no layout of this type, nothing below is connected, the Android back button
        // included.
        if (layout == null) return;
        layout.BtnClose?.OnClick.AddListener(RaiseClosePanel);
        layout.ToggleAgreement?.Initialize();
        layout.ToggleAgreement?.AddOnValueChangedListener(HandleOnAgreementToggleChanged);
        if (layout.BtnAgreement != null) layout.BtnAgreement.OnLinkClicked += HandleOnAgreementLinkClicked;
        OnPanelAndroidBackButtonTapped += RaiseClosePanel;
    }

    public void SetToSAgreementToggle(bool isOn)
    {
        IsToSAccepted = isOn;
        _orientationComponent?.SetAgreementToggle(isOn);
    }

    public override bool IsInputValid() => ControllersValid;

    /// <summary>
    /// Hands the toggle true while the agreement isn't accepted, then runs the base handling in
    /// both cases, so this override doesn't stop a log-in.
    /// </summary>
    public override void HandleOnClickLoginSignUpButton()
    {
        _orientationComponent?.ToggleAgreement?.ForceToggleUncheckedMarks(!IsToSAccepted);
        base.HandleOnClickLoginSignUpButton();
    }

    protected override void HandleOnPanelOpened()
    {
        base.HandleOnPanelOpened();
        _orientationComponent?.BtnAgreement?.ReEnable();
    }

    private void RaiseClosePanel() => OnClosePanel?.Invoke();

    private void HandleOnAgreementToggleChanged(bool isOn)
    {
        IsToSAccepted = isOn;
        OnAgreementCheckBoxClicked?.Invoke(isOn);
    }

    private void HandleOnAgreementLinkClicked(string linkId)
    {
        if (linkId == TOSTextID) OnTermsOfServiceClicked?.Invoke();
        else if (linkId == PrivacyPolicyTextID) OnPrivacyPolicyClicked?.Invoke();
        else if (linkId == ChildProtectionTextID) OnChildProtectionClicked?.Invoke();
    }
}
