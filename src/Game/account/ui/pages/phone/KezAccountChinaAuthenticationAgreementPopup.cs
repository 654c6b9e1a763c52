using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Asks the parent to agree to the terms before phone sign-in or carrier one-click login. The message links the
/// terms of service, the privacy agreement, the children's protection rules and, for one-click login, the carrier's
/// agreement; the callback learns whether the agree button closed the popup.
/// </summary>
public static class KezAccountChinaAuthenticationAgreementPopup
{
    // A tapped link's id keeps the quotes of its href.
    public const string TOSTextID = "\"tos\"";
    public const string PrivacyPolicyTextID = "\"pp\"";
    public const string ChildProtectionTextID = "\"childrenprotection\"";
    public const string OneClickPrivacyPolicyTextID = "\"pponeclick\"";
    public const string OperatorAgreementText = "OperatorAgreement";
    public const string ChineseAgreeText = "同意";
    public const string ChineseCancelText = "取消";
    public const int FontSize = 72;

    private const string LeadIn = "感谢您使用布拉维克产品。为了保护您的合法权益，创建账号前请务必仔细阅读、充分理解";
    private const string Closing = "。如您同意上述文件的全部内容，请点击 “同意” 按钮以继续。";

    public static readonly string PopupMessageMobileSignIn = LeadIn + SharedLinks() + Closing;

    public static readonly string PopupMessageOneClick = LeadIn + Link(OneClickPrivacyPolicyTextID, "《" + OperatorAgreementText + "》") + SharedLinks() + Closing;

    private static readonly PerEngineState<State> _state = new();

    /// <summary>The id of the popup on screen, or 0.</summary>
    public static long PopupId => _state.Value.PopupId;

    public static void ShowMobileAgreement(Action<bool> onClosed) => Show(PopupMessageMobileSignIn, onClosed);

    /// <summary>The one-click message names the carrier's agreement; without the masked-number info its brackets stay empty.</summary>
    public static void ShowOneClickAgreement(Action<bool> onClosed)
        => Show(PopupMessageOneClick.Replace(OperatorAgreementText, KezYaxo.Instance.MaskPhoneInfo?.PrivacyName ?? "", StringComparison.Ordinal), onClosed);

    private static string Link(string id, string text) => "<a href=" + id + ">" + text + "</a>";

    private static string SharedLinks()
        => Link(TOSTextID, "《服务条款》") + Link(PrivacyPolicyTextID, "《隐私协议》") + Link(ChildProtectionTextID, "《儿童个人信息保护规则》");

    private static void Show(string message, Action<bool> onClosed)
    {
        var state = _state.Value;
        state.Callback = onClosed;
        var configuration = new KezGenericPopupConfiguration(message, ChineseAgreeText, ChineseCancelText, HeaderIcons.Bravik_PointAt, "",
            false, true, FontSize);
        state.PopupId = KezGenericPopupManager.ShowPopup(configuration, (Action<bool>)HandlePopupClosed, null, HandleLinkTapped);
    }

    private static void HandlePopupClosed(bool accepted)
    {
        var state = _state.Value;
        KezGenericPopupManager.ClosePopup(state.PopupId);
        state.PopupId = 0;
        var callback = state.Callback;
        state.Callback = null;
        callback?.Invoke(accepted);
    }

    private static void HandleLinkTapped(string id)
    {
        string url = id switch
        {
            PrivacyPolicyTextID => KezPrivacyPolicy.PrivaryPolicyURL,
            TOSTextID => KezAccount.Instance?.DataManager?.Data.urlTermsOfService ?? "",
            OneClickPrivacyPolicyTextID => KezYaxo.Instance.MaskPhoneInfo?.PrivacyUrl ?? "",
            ChildProtectionTextID => KezPrivacyPolicy.ChildrenProtectionURL,
            _ => "",
        };
        if (url.Length > 0) KezURLUtility.OpenURL(url);
    }

    private sealed class State
    {
        public Action<bool>? Callback;
        public long PopupId;
    }
}
