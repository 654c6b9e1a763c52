using BravikWorld.Analytics;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Deletes a phone account: an SMS code goes to the account's number when the page opens and at each send-code tap,
/// the typed code deletes the account and signs the device out, and a notice says what is gone.
/// </summary>
public sealed class KezAccountFlowStepDeleteAccountMobileNumber : KezAccountFlowStep
{
    public static readonly string ClassName = nameof(KezAccountFlowStepDeleteAccountMobileNumber);
    public const string DeleteAccountEvent = "Account_DeleteAccount";

    public enum Status
    {
        BtnCloseClicked = 0,
        InfoPage = 1,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelValidateMobileNumberCode? _uiPanelValidateMobileNumberCode;
    private KezAccountUIGenericPopup? _uiPanelGenericPopup;
    private string _mobileNumber = "";

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountManager = account.AccountManager;
        _accountUIManager = account.UIManager;
        _mobileNumber = _accountManager.AccountUserData.data.userLoginIdentifier;
        _uiPanelValidateMobileNumberCode = _accountUIManager.GetPanel<KezAccountUIPanelValidateMobileNumberCode>();
        var page = _uiPanelValidateMobileNumberCode;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The code page could not be loaded.");
            return;
        }
        page.OnBtnCloseClicked += HandleClose;
        page.OnCodeEntered += HandleCodeEntered;
        page.OnBtnSendCodeClicked += RequestCode;
        page.Open();
        page.SetMobileNumber(_mobileNumber, KezAccountMessages.MobileCodeValidation);
        RequestCode();
    }

    public override void Stop()
    {
        var page = _uiPanelValidateMobileNumberCode;
        if (page != null)
        {
            page.OnBtnCloseClicked -= HandleClose;
            page.OnCodeEntered -= HandleCodeEntered;
            page.OnBtnSendCodeClicked -= RequestCode;
            KezAccountStepPages.CloseAndDestroy(page);
        }
        if (_uiPanelGenericPopup != null) _uiPanelGenericPopup.OnPanelAndroidBackButtonTapped -= HandleNoticeBack;
        _uiPanelValidateMobileNumberCode = null;
        _uiPanelGenericPopup = null;
    }

    // Nothing waits for the answer: the page's button already holds back the next request for a minute.
    private void RequestCode()
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("ConfirmDeleteAccount", "", "");
        _accountManager?.SendValidationCode(_mobileNumber, KezAccountAPIValidationCodeType.DeleteAccountByPhoneNumber, null);
    }

    private void HandleCodeEntered(string code)
    {
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        _uiPanelValidateMobileNumberCode?.ClearAllText();
        _accountManager?.DeleteAccountMobileNumber(code, HandleDeleteCompleted);
    }

    private void HandleDeleteCompleted(int code)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "Delete account answered " + code);
        bool onPage = _uiPanelValidateMobileNumberCode != null;
        if (code == KezAccountAPIResponseCodes.Success)
        {
            LogDeletion("Success");
            bool shown = onPage && ShowDeletedNotice();
            // The account is gone on the backend: the device signs out even when the page was already left.
            _accountManager?.LogOut();
            if (onPage && !shown) Complete(Status.InfoPage);
            return;
        }
        // A reply that arrives after the page was left changes nothing on screen.
        if (!onPage) return;
        LogDeletion("Fail");
        KezAccountStepErrors.Show(_uiPanelValidateMobileNumberCode!.ErrorPopup, code, KezAccountStepErrors.CodeRefusal(code));
    }

    private bool ShowDeletedNotice()
    {
        _uiPanelValidateMobileNumberCode?.Close();
        var popup = _accountUIManager?.GetPanel<KezAccountUIGenericPopup>();
        if (popup == null) return false;
        _uiPanelGenericPopup = popup;
        popup.ClearButtonAction();
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.DeleteMobileNumberSuccessMessage),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikWave,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
                OnButtonClick = LeaveNotice,
            },
        });
        popup.OnPanelAndroidBackButtonTapped -= HandleNoticeBack;
        popup.OnPanelAndroidBackButtonTapped += HandleNoticeBack;
        popup.Open();
        return true;
    }

    // The back key closes the notice and leaves as its button does: with the code page gone, staying would leave
    // the parent on an empty account screen.
    private void HandleNoticeBack()
    {
        var popup = _uiPanelGenericPopup;
        if (popup == null) return;
        popup.OnPanelAndroidBackButtonTapped -= HandleNoticeBack;
        popup.Close();
        LeaveNotice();
    }

    private void LeaveNotice()
    {
        if (_uiPanelGenericPopup != null) _uiPanelGenericPopup.OnPanelAndroidBackButtonTapped -= HandleNoticeBack;
        _uiPanelGenericPopup = null;
        Complete(Status.InfoPage);
    }

    private static void LogDeletion(string status)
        => KezAnalytics.Instance.SensorsData.LogEvent(DeleteAccountEvent, new Dictionary<string, object?> { ["Status"] = status });

    private void HandleClose() => Complete(Status.BtnCloseClicked);

    private void Complete(Status status)
    {
        _uiPanelValidateMobileNumberCode?.Close();
        RaiseOnComplete((int)status);
    }
}
