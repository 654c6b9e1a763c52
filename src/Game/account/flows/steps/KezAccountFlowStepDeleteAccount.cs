using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Deletes an e-mail account: the parent confirms with the password, the backend sends a confirmation e-mail and
/// the device is signed out at once; the popup's button then leaves the step.
/// </summary>
public sealed class KezAccountFlowStepDeleteAccount : KezAccountFlowStep
{
    public static readonly string ClassName = nameof(KezAccountFlowStepDeleteAccount);

    public enum Status
    {
        BtnCloseClicked = 0,
        InfoPage = 1,
    }

    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelDeleteAccount? _uiPanelDeleteAccount;
    private KezAccountUIPanelCompletePopup? _uiPanelCompletePopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountUIManager = account.UIManager;
        _uiPanelDeleteAccount = _accountUIManager.GetPanel<KezAccountUIPanelDeleteAccount>();
        _uiPanelCompletePopup = _accountUIManager.GetPanel<KezAccountUIPanelCompletePopup>();
        var page = _uiPanelDeleteAccount;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The deletion page could not be loaded.");
            return;
        }
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnConfirmClicked += HandleConfirm;
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked += HandleCompletePopupClicked;
        page.Open();
    }

    public override void Stop()
    {
        var page = _uiPanelDeleteAccount;
        if (page != null)
        {
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnConfirmClicked -= HandleConfirm;
            KezAccountStepPages.CloseAndDestroy(page);
        }
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked -= HandleCompletePopupClicked;
        KezAccountStepPages.Destroy(_uiPanelCompletePopup);
        _uiPanelDeleteAccount = null;
        _uiPanelCompletePopup = null;
    }

    private void HandleConfirm(string password)
    {
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("ConfirmDeleteAccount", "", "");
        KezAccount.Instance?.AccountManager.DeleteAccount(password, HandleDeleteCompleted);
    }

    private void HandleDeleteCompleted(int code)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "Delete account answered " + code);
        if (code == KezAccountAPIResponseCodes.Success)
        {
            // The account is gone on the backend: the device signs out even when the page was already left.
            bool onPage = _uiPanelDeleteAccount != null;
            bool shown = onPage && ShowDeletedPopup();
            KezAccount.Instance?.AccountManager.LogOut();
            if (onPage && !shown) Complete(Status.InfoPage);
            return;
        }
        // A reply that arrives after the page was left changes nothing on screen.
        if (_uiPanelDeleteAccount == null) return;
        KezAccountStepErrors.Show(_uiPanelDeleteAccount.ErrorPopup, code, KezAccountStepErrors.AccountChangeRefusal(code));
    }

    private bool ShowDeletedPopup()
    {
        _uiPanelDeleteAccount?.Close();
        return KezAccountStepPages.ShowCompletePopup(_uiPanelCompletePopup, KezAccountMessages.DeleteEmailSuccessMessage, KezAccountUIPanelCompletePopupIconType.BravikQuestion);
    }

    private void HandleCompletePopupClicked() => Complete(Status.InfoPage);

    private void HandleClose() => Complete(Status.BtnCloseClicked);

    private void Complete(Status status)
    {
        _uiPanelDeleteAccount?.Close();
        RaiseOnComplete((int)status);
    }
}
