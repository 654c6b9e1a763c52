/*
 * Connects the edit-account page to the account manager, a web view and the flow. Start
 * subscribes, fills the page by account type and opens it; Stop takes this back. A password change
 * waits for a callback and then opens an address, and customer service holds _isBusy until it
 * closes. A phone account's deletion spans two web view events: a message sets _accountDeleted,
 * and the closing of that view then signs out and completes the step. The remaining buttons
 * complete the step directly.
 */
using System.Globalization;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The edit-account page of a signed-in parent. Password change, customer service and a phone account's deletion
/// (a web page of the backend) run here; the other buttons end the step and the flow moves on.
/// </summary>
public sealed class KezAccountFlowStepEditAccount : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepEditAccount";
    public const string ErrorCodePrefix = "AccB";
    public const string CustomerServiceModuleKey = "KezAccount";
    public const string AccountDeletedMessagePath = "AccountDeleted";
    public const int PasswordLinkExpiredCode = 4023;
    /// <summary>
    /// The three paths end with the query key, so the escaped token is appended directly behind
    /// them. Text added after the equals sign would become part of the token.
    /// </summary>
    public const string LiveDeleteAccountPagePath = "/gelq-pages-h5/delete_account?keztoken=";
    public const string PreviewDeleteAccountPagePath = "/gelq-pages-h5/pre/delete_account?keztoken=";
    public const string StagingDeleteAccountPagePath = "/gelq-pages-h5/dev/delete_account?keztoken=";

    public enum Status
    {
        BtnCloseClicked = 0,
        BtnUpdateEmailClicked = 1,
        BtnDeleteAccountClicked = 2,
        BtnAccountBindingClicked = 3,
        BtnAccountUnBindingClicked = 4,
        BtnBindToThirdPartyClicked = 5,
        BtnUnbindFromThirdPartyClicked = 6,
        AccountDeleted = 7,
    }

    private KezAccountUIPanelEditAccount? _page;
    private KezAccountManager? _accountManager;
    /// <summary>
    /// Raised by the deletion page's message and used up when that page closes; OpenDeletionPage
    /// clears it, so an earlier page's result does not count for a new one.
    /// </summary>
    private bool _accountDeleted;
    /// <summary>
    /// True from the customer service tap until its closing callback or Stop. The close, e-mail,
    /// password, customer service and delete handlers ignore taps meanwhile.
    /// </summary>
    private bool _isBusy;
    /// <summary>
    /// The web view events are static and not tied to one view, so this id tells the deletion
    /// page's closing from another's. NoWebViewId means that no deletion page is awaited.
    /// </summary>
    private int _deletionViewId = KezBaseWebView.NoWebViewId;

    public static string LiveDeleteAccountPageUrl => KezAccountWebPageSettings.BusinessWebHost + LiveDeleteAccountPagePath;

    public static string PreviewDeleteAccountPageUrl => KezAccountWebPageSettings.BusinessWebHost + PreviewDeleteAccountPagePath;

    public static string StagingDeleteAccountPageUrl => KezAccountWebPageSettings.BusinessWebHost + StagingDeleteAccountPagePath;

    /// <summary>The deletion page of a tier, still without the token; a tier beyond these uses the development page.</summary>
    public static string DeleteAccountPageUrl(KezBaseTestModeTierType tier) => tier switch
    {
        KezBaseTestModeTierType.Production => LiveDeleteAccountPageUrl,
        KezBaseTestModeTierType.Preview => PreviewDeleteAccountPageUrl,
        _ => StagingDeleteAccountPageUrl,
    };

    /// <summary>
    /// Without an account or a page this returns before subscribing, and Stop then finds _page null
    /// and has no page handlers to remove.
    /// </summary>
    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _page = account.UIManager?.GetPanel<KezAccountUIPanelEditAccount>();
        var page = _page;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The edit-account page could not be loaded.");
            return;
        }
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnUpdatePasswordClicked += HandleUpdatePassword;
        page.OnBtnUpdateEmailClicked += HandleUpdateEmail;
        page.OnBtnCustomerServiceClicked += HandleCustomerService;
        page.OnBtnDeleteAccountClicked += HandleDeleteAccount;
        page.OnBtnAccountBindingClicked += HandleAccountBinding;
        page.OnBtnAccountUnBindingClicked += HandleAccountUnbinding;
        page.OnBtnThirdPartyBindUnbindClicked += HandleThirdPartyBindUnbind;
        var user = User;
        // The identifier is masked before it reaches the page. Only a phone account gets the
        // third-party buttons: first those of the supported providers are toggled, then their
        // state is set from the bound platforms. Another account type sets up neither part.
        switch (_accountManager.GetAccountType())
        {
            case LoginTypes.Email:
                page.SetEmailAccountComponents(KezAccountUIUtils.MaskAccountInfo(user.userLoginIdentifier));
                break;
            case LoginTypes.PhoneNumber:
                page.SetMobileAccountComponents(KezAccountUIUtils.MaskAccountInfo(user.userLoginIdentifier));
                page.ToggleThirdPartyBindUnbindButtons(account.ThirdPartyAccountServicesManagerManager.SupportedServiceProviderIds);
                page.SetThirdPartyBindUnbindButtonsState(user.boundPlatformDatas);
                break;
        }
        var binding = account.BindingManager;
        if (binding.IsAccountBindingEnabled) page.SetWechatBindingStatus(binding.IsBinding);
        page.Open();
    }

    public override void Stop()
    {
        // Stands before the return for a missing page, because handlers left on the static web
        // view events would keep calling this step after its end.
        UnsubscribeDeletionPage();
        var page = _page;
        // HandlePasswordUpdateResult tests this field to learn whether the page was left, so it
        // must be null once the step has stopped.
        _page = null;
        _isBusy = false;
        if (page == null) return;
        page.OnBtnCloseClicked -= HandleClose;
        page.OnBtnUpdatePasswordClicked -= HandleUpdatePassword;
        page.OnBtnUpdateEmailClicked -= HandleUpdateEmail;
        page.OnBtnCustomerServiceClicked -= HandleCustomerService;
        page.OnBtnDeleteAccountClicked -= HandleDeleteAccount;
        page.OnBtnAccountBindingClicked -= HandleAccountBinding;
        page.OnBtnAccountUnBindingClicked -= HandleAccountUnbinding;
        page.OnBtnThirdPartyBindUnbindClicked -= HandleThirdPartyBindUnbind;
        // Only the destroy call depends on a live page; the handlers above are removed either way.
        if (EngineObject.IsAlive(page)) page.DestroyUIPanel();
    }

    private UserProfileDataBackend User => _accountManager?.AccountUserData.data ?? new UserProfileDataBackend();

    private void HandleClose()
    {
        if (!_isBusy) RaiseOnComplete((int)Status.BtnCloseClicked);
    }

    private void HandleUpdateEmail()
    {
        if (!_isBusy) RaiseOnComplete((int)Status.BtnUpdateEmailClicked);
    }

    private void HandleUpdatePassword()
    {
        if (_isBusy || _accountManager == null) return;
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        _accountManager.UpdatePassword(HandlePasswordUpdateResult);
    }

    private void HandlePasswordUpdateResult(int code, string? url)
    {
        KezAccountLogger.Log(ClassName, "OnPasswordUpdateResult called");
        // Closed before the page is checked. Otherwise a reply after leaving would return early
        // and the loading popup would stay up.
        KezLoadingPopup.ClosePopup(ClassName);
        // A reply that arrives after the page was left changes nothing on screen.
        var page = _page;
        if (page == null) return;
        // A success code without an address is handled as a failure, since there is nothing to
        // open.
        if (code == KezAccountAPIResponseCodes.Success && !string.IsNullOrEmpty(url))
        {
            // The address carries the reset link's own key: it is not logged.
            KezAccountLogger.Log(ClassName, "Password update page address received");
            KezURLUtility.OpenURL(url);
            return;
        }
        // Code 4023 shows the expired-link text with AccB4023; another code such as 500 shows the
        // general text with AccB500. The invariant culture keeps the number's form the same on
        // every device.
        string message = code == PasswordLinkExpiredCode ? KezAccountMessages.UpdatePasswordUrlExpired : KezAccountMessages.SomethingWentWrong;
        page.ShowErrorPopup(KezAccountMessages.GetLocalizedMessage(message), ErrorCodePrefix + code.ToString(CultureInfo.InvariantCulture));
    }

    private void HandleCustomerService()
    {
        if (_isBusy) return;
        // Set before the call, so that a closing callback raised during Open has the last word;
        // set afterwards, it would leave the page blocked.
        _isBusy = true;
        CustomerService.Open(CustomerServiceModuleKey, () => _isBusy = false);
    }

    /// <summary>
    /// The account type decides the route: an e-mail account ends the step and the flow moves on, a
    /// phone account stays here and opens the web page. Another type does nothing.
    /// </summary>
    private void HandleDeleteAccount()
    {
        if (_isBusy || _accountManager == null) return;
        switch (_accountManager.GetAccountType())
        {
            case LoginTypes.Email:
                KezAccountAnalyticsHelper.LogAccountUIButtonClick("DeleteAccount", "", "");
                RaiseOnComplete((int)Status.BtnDeleteAccountClicked);
                break;
            case LoginTypes.PhoneNumber:
                KezAnalytics.Instance.SensorsData.LogEvent("Account_DeleteTap");
                OpenDeletionPage();
                break;
        }
    }

    private void OpenDeletionPage()
    {
        KezAnalytics.Instance.SensorsData.LogEvent("Account_DeleteAccount", new Dictionary<string, object?> { ["Status"] = "Success" });
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("DeleteAccount", "", "");
        var testMode = KezBaseTestMode.Instance;
        // Without a live test-mode object the production tier is used.
        var tier = EngineObject.IsAlive(testMode) ? testMode!.TierType : KezBaseTestModeTierType.Production;
        string page = DeleteAccountPageUrl(tier);
        // The address is logged while it still lacks the token, which is added only in the call
        // that opens the view.
        KezAccountLogger.Log("Delete Account", "Opening the deletion page " + page);
        _accountDeleted = false;
        // Drops what an earlier opening left, so the handlers added below are attached once and a
        // refused page leaves none behind.
        UnsubscribeDeletionPage();
        string token = _accountManager?.GetAccountToken() ?? "";
        // Escaping keeps characters with a meaning in a query from changing the token: "a+b=" is
        // sent as "a%2Bb%3D". Without a token the page opens with an empty value.
        int id = KezBaseWebView.OpenCustomizedWebView(page + Uri.EscapeDataString(token), new KezBaseWebViewConfig { EnableWebPageSafeArea = false });
        // A refused page is closed already.
        if (id == KezBaseWebView.NoWebViewId) return;
        // HandleDeletionPageClosed compares against this id, so it is stored before the handlers
        // are attached.
        _deletionViewId = id;
        KezBaseWebView.OnWebViewMessageReceived += HandleDeletionPageMessage;
        KezBaseWebView.OnWebViewClosed += HandleDeletionPageClosed;
    }

    /// <summary>
    /// Only notes that the account is gone; signing out waits until the page is closed. Other paths
    /// are ignored, and the arguments are not read.
    /// </summary>
    private void HandleDeletionPageMessage(string raw, string path, Dictionary<string, string> arguments)
    {
        if (path == AccountDeletedMessagePath) _accountDeleted = true;
    }

    private void HandleDeletionPageClosed(int id)
    {
        // If the deletion page is view 7, the closing of view 8 is ignored and both handlers stay
        // attached.
        if (id != _deletionViewId) return;
        UnsubscribeDeletionPage();
        // Closed without the message, the account still exists: the parent stays signed in and on
        // the edit page.
        if (!_accountDeleted) return;
        _accountDeleted = false;
        // Signs the device out before completing, so the flow moves on with the deleted account
        // already gone from it.
        _accountManager?.LogOut();
        RaiseOnComplete((int)Status.AccountDeleted);
    }

    /// <summary>
    /// May be called with nothing attached, as Stop and OpenDeletionPage do, because removing an
    /// absent handler has no effect. Resetting the id returns the step to the state of awaiting no
    /// page.
    /// </summary>
    private void UnsubscribeDeletionPage()
    {
        KezBaseWebView.OnWebViewMessageReceived -= HandleDeletionPageMessage;
        KezBaseWebView.OnWebViewClosed -= HandleDeletionPageClosed;
        _deletionViewId = KezBaseWebView.NoWebViewId;
    }

    private void HandleAccountBinding()
    {
        RaiseOnComplete((int)Status.BtnAccountBindingClicked);
        KezAccountBindingAnalyticsEvents.SendAccountBindingButtonTapEvent(SocialSdk);
    }

    private void HandleAccountUnbinding()
    {
        RaiseOnComplete((int)Status.BtnAccountUnBindingClicked);
        KezAccountBindingAnalyticsEvents.SendUnbindingButtonTapEvent(SocialSdk);
    }

    /// <summary>
    /// Read from the account module and not from the step's fields, so the binding handlers can
    /// still use it after RaiseOnComplete has handed control to the flow. Without an account or an
    /// active SDK it is empty.
    /// </summary>
    private static string SocialSdk => KezAccount.Instance?.BindingManager.ActiveSocialSDK ?? "";

    private void HandleThirdPartyBindUnbind(string providerId)
    {
        var bound = User.boundPlatformDatas;
        KezAccountLogger.Log(ClassName, "boundPlatformDatas : " + bound.Count.ToString(CultureInfo.InvariantCulture));
        // Announced before the step completes, so listeners know the chosen provider by the time
        // the flow moves on.
        KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent(providerId);
        var parameters = new Dictionary<string, object?> { ["ThirdParty"] = providerId };
        // One button event serves both directions, and the bound platforms decide which is meant.
        // Case is ignored: a bound "AbC" matches the id "abc" and leads to unbinding, while an id
        // that matches none leads to binding.
        if (bound.Exists(p => string.Equals(p.platformName, providerId, StringComparison.OrdinalIgnoreCase)))
        {
            KezAccountLogger.Log(ClassName, "Third Party Unbind Clicked ");
            KezAnalytics.Instance.SensorsData.LogEvent("Account_ThirdParty_Unbind_Button", parameters);
            RaiseOnComplete((int)Status.BtnUnbindFromThirdPartyClicked);
        }
        else
        {
            KezAccountLogger.Log(ClassName, "Third Party Bind Clicked ");
            KezAnalytics.Instance.SensorsData.LogEvent("Account_ThirdParty_Bind_Button", parameters);
            RaiseOnComplete((int)Status.BtnBindToThirdPartyClicked);
        }
    }
}
