/*
 * Offers the account changes that suit the kind of account and passes each tap on as an event,
 * leaving the work to the subscribers. Initialize must come first, as it fetches the layout and
 * hooks the buttons. SetEmailAccountComponents and SetMobileAccountComponents then show opposite
 * sets of controls through SetAccountLayout. For linked accounts,
 * ToggleThirdPartyBindUnbindButtons decides which control is shown, and
 * SetThirdPartyBindUnbindButtonsState whether it offers binding or unbinding.
 */
using BravikWorld.Device;

namespace BravikWorld.Account;

/// <summary>
/// Reached from the account settings page: password and e-mail changes for e-mail accounts, customer service for phone
/// accounts, deletion, and binding the social app and the Huawei or Xiaomi account.
/// </summary>
public sealed class KezAccountUIPanelEditAccount : KezAccountUIPanel
{
    /// <summary>
    /// These names identify the provider throughout: they are matched exactly against the supported
    /// providers, without regard to case against the bound platforms, and handed to subscribers of
    /// OnBtnThirdPartyBindUnbindClicked.
    /// </summary>
    public const string HuaweiProvider = "Huawei";
    public const string XiaomiProvider = "Xiaomi";

    private KezAccountUIPanelEditAccountOrientationComponent? _layout;

    public event Action? OnBtnCloseClicked;

    public event Action? OnBtnUpdatePasswordClicked;

    public event Action? OnBtnUpdateEmailClicked;

    public event Action? OnBtnCustomerServiceClicked;

    public event Action? OnBtnDeleteAccountClicked;

    public event Action? OnBtnAccountBindingClicked;

    public event Action? OnBtnAccountUnBindingClicked;

    public event Action<string>? OnBtnThirdPartyBindUnbindClicked;

    public KezAccountUIPanelEditAccountOrientationComponent? Layout => _layout;

    public override void Initialize()
    {
        base.Initialize();
        _layout = OrientationUiComponent as KezAccountUIPanelEditAccountOrientationComponent;
        var layout = _layout;
        if (layout != null)
        {
            layout.BtnClose?.OnClick.AddListener(CloseClicked);
            layout.BtnUpdatePassword?.OnClick.AddListener(() => OnBtnUpdatePasswordClicked?.Invoke());
            layout.BtnUpdateEmail?.OnClick.AddListener(() => OnBtnUpdateEmailClicked?.Invoke());
            layout.BtnCustomerService?.OnClick.AddListener(() => OnBtnCustomerServiceClicked?.Invoke());
            layout.BtnDeleteAccount?.OnClick.AddListener(() => OnBtnDeleteAccountClicked?.Invoke());
            // This control has separate events for binding and unbinding, whereas the two below
            // share one event that carries only the provider's name, so its subscriber must work
            // out which of the two is meant.
            layout.BtnWechat?.AddOnClickListener(() => OnBtnAccountBindingClicked?.Invoke(), () => OnBtnAccountUnBindingClicked?.Invoke());
            layout.BtnHuawei?.AddOnClickListener(() => OnThirdPartyBindUnbindButtonPressed(HuaweiProvider));
            layout.BtnXiaomi?.AddOnClickListener(() => OnThirdPartyBindUnbindButtonPressed(XiaomiProvider));
        }
        OnPanelAndroidBackButtonTapped += CloseClicked;
        // Asks the account manager, not the later choice between the e-mail and mobile setup, so
        // the current account must be known before Initialize runs. SetAccountLayout leaves this
        // button alone.
        if (!KezBaseAccountProxyManager.Instance.IsCurrentAccountTypeEmail()) layout?.BtnDeleteAccount?.GameObject.SetActive(false);
    }

    public void SetEmailAccountComponents(string accountInfo) => SetAccountLayout(accountInfo, email: true);

    public void SetMobileAccountComponents(string accountInfo) => SetAccountLayout(accountInfo, email: false);

    /// <summary>Shows the control of the first supported channel and updates the linked-accounts heading.</summary>
    public void ToggleThirdPartyBindUnbindButtons(IEnumerable<string> supportedProviders)
    {
        // The order of the list decides: "Xiaomi" before "Huawei" shows just the Xiaomi control,
        // and unknown names are passed over. Nothing is hidden here, so a control shown by an
        // earlier call stays shown.
        foreach (string provider in supportedProviders)
        {
            if (provider == HuaweiProvider)
            {
                _layout?.BtnHuawei?.GameObject.SetActive(true);
                break;
            }
            if (provider == XiaomiProvider)
            {
                _layout?.BtnXiaomi?.GameObject.SetActive(true);
                break;
            }
        }
        // Comes after the loop so that it sees the control just shown, and runs without a match
        // too, so the heading can also be hidden.
        UpdateLinkedAccountsHeading();
    }

    public void SetThirdPartyBindUnbindButtonsState(IEnumerable<BoundPlatformData> boundPlatforms)
    {
        // Copied to a list because it is searched once for each provider, and a lazy sequence
        // would be evaluated again each time.
        var bound = boundPlatforms.ToList();
        foreach (var (provider, control) in new[] { (HuaweiProvider, _layout?.BtnHuawei), (XiaomiProvider, _layout?.BtnXiaomi) })
        {
            if (control == null) continue;
            // Each control starts as bindable and is switched only on a match, so one whose
            // platform is no longer bound loses its unbind look. A platform named "huawei" matches
            // the Huawei control.
            control.ShowAbleToBindVisuals();
            if (bound.Exists(p => string.Equals(p.platformName, provider, StringComparison.OrdinalIgnoreCase))) control.ShowAbleToUnbindVisuals();
        }
    }

    public void ShowErrorPopup(string message, string errorCode) => _layout?.ErrorPopupComponent?.Show(message, errorCode, null);

    public void OnThirdPartyBindUnbindButtonPressed(string provider) => OnBtnThirdPartyBindUnbindClicked?.Invoke(provider);

    /// <summary>The social-app control keeps the state its template gives it.</summary>
    public void SetWechatBindingStatus(bool bound)
    {
    }

    /// <summary>
    /// The flag shows one set of controls and hides the other in the same call, so switching
    /// between e-mail and phone leaves nothing behind from the previous kind.
    /// </summary>
    private void SetAccountLayout(string accountInfo, bool email)
    {
        var layout = _layout;
        if (layout == null) return;
        layout.BtnUpdatePassword?.GameObject.SetActive(email);
        layout.BtnUpdateEmail?.GameObject.SetActive(email);
        layout.BtnCustomerService?.GameObject.SetActive(!email);
        layout.CustomerServiceInfo?.GameObject.SetActive(!email);
        if (layout.AccountRegisteredInfo == null) return;
        // Shown exactly as passed in, so any masking has to be done before the call.
        layout.AccountRegisteredInfo.Text = accountInfo;
        layout.AccountRegisteredInfo.GameObject.SetActive(true);
    }

    private void UpdateLinkedAccountsHeading()
    {
        var heading = _layout?.LinkedAccountsObject;
        if (heading == null) return;
        // Inactive controls are included because the page itself may be hidden when this runs;
        // IsShownUnderPage then sorts out those that are switched off.
        heading.SetActive(GetComponentsInChildren<KezAccountUIBindUnbindButtonsGroup>(includeInactive: true).Any(IsShownUnderPage));
    }

    /// <summary>Active itself and under active parents up to the page, whether or not the page is on screen.</summary>
    private bool IsShownUnderPage(KezAccountUIBindUnbindButtonsGroup control)
    {
        // Climbs from the control and stops at the page, whose own state is not tested. ActiveSelf
        // is checked level by level because a hierarchy-wide active state would be false for every
        // control while the page is hidden.
        for (var t = control.Transform; t != null && t != Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf) return false;
        return true;
    }

    private void CloseClicked() => OnBtnCloseClicked?.Invoke();
}
