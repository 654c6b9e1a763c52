/*
 * Gives the main phone page access to its optional widgets without null checks at the call site:
 * Show and AddClick accept a missing button and do nothing. KezAccountUIPanelMobileAuthentication
 * hides the overseas and one-click buttons during its Initialize, shows them later on request, and
 * adds its click actions there. The two keyboard methods pass the call on to the multi-field
 * support.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// The main phone page's layout: the bind widgets plus the overseas-number, one-click and channel-account buttons and
/// the optional proxy editing; every optional widget is skipped when the template has none.
/// </summary>
public sealed class KezAccountUIPanelMobileAuthenticationOrientationComponent : KezAccountUIPanelMobileThirdPartyLoginBindOrientationComponent
{
    public GameObject? ThirdPartyButtonGroup;
    public Button? BtnXiaomiLogin;
    public Button? BtnHuaweiLogin;
    public Button? BtnWechatLogin;
    public Button? BtnOverseasLoginSignUp;
    public UiText? BtnOverseasLoginSignUpText;
    public Button? BtnOneClickLogin;
    public UiText? BtnOneClickLoginText;
    /// <summary>
    /// Null in a layout without proxy editing; TryInitializeMultiInputFieldSupport and
    /// TryHideNativeKeyboard then do nothing.
    /// </summary>
    [SerializeField] internal KezAccountUIMultiInputFieldSupport? _multiInputFieldSupport;

    public KezAccountUIMultiInputFieldSupport? MultiInputFieldSupport => _multiInputFieldSupport;

    public void EnableOverseasButton() => Show(BtnOverseasLoginSignUp, true);

    public void DisableOverseasButton() => Show(BtnOverseasLoginSignUp, false);

    public void EnableOneClickLoginButton() => Show(BtnOneClickLogin, true);

    public void DisableOneClickLoginButton() => Show(BtnOneClickLogin, false);

    public void EnableXiaomiLoginButton() => Show(BtnXiaomiLogin, true);

    public void EnableHuaweiLoginButton() => Show(BtnHuaweiLogin, true);

    public void EnableWeChatLoginButton() => Show(BtnWechatLogin, true);

    /// <summary>
    /// Switches only the group object; the active flags of the single buttons stay as they were.
    /// </summary>
    public void ToggleThirdPartyButtonGroup(bool isOn) => ThirdPartyButtonGroup?.SetActive(isOn);

    public void AddOverseasButtonOnClickAction(Action action) => AddClick(BtnOverseasLoginSignUp, action);

    public void AddOneClickLoginButtonOnClickAction(Action action) => AddClick(BtnOneClickLogin, action);

    public void AddXiaomiLoginOnClickAction(Action action) => AddClick(BtnXiaomiLogin, action);

    public void AddHuaweiLoginOnClickAction(Action action) => AddClick(BtnHuaweiLogin, action);

    public void AddWeChatLoginOnClickAction(Action action) => AddClick(BtnWechatLogin, action);

    public void SetOverseasButtonText(string text)
    {
        if (BtnOverseasLoginSignUpText != null) BtnOverseasLoginSignUpText.Text = text;
    }

    public void SetOneClickLoginButtonText(string text)
    {
        if (BtnOneClickLoginText != null) BtnOneClickLoginText.Text = text;
    }

    public void TryInitializeMultiInputFieldSupport() => _multiInputFieldSupport?.Initialize();

    /// <summary>
    /// Ends a running proxy session, which raises the served field's end edit; the micro page calls
    /// it before log in reads the fields. Without a successful Initialize it has no effect.
    /// </summary>
    public void TryHideNativeKeyboard() => _multiInputFieldSupport?.TryDeactivateNativeInputField();

    private static void Show(Button? button, bool visible) => button?.GameObject.SetActive(visible);

    /// <summary>
    /// Adds a listener on each call and offers no removal, so adding an action twice makes one tap
    /// run it twice.
    /// </summary>
    private static void AddClick(Button? button, Action action) => button?.OnClick.AddListener(action);
}
