using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Changes the e-mail address of an e-mail account with the current password; the backend sends a verification
/// e-mail to the new address and the popup's button leaves the step.
/// </summary>
public sealed class KezAccountFlowStepUpdateEmail : KezAccountFlowStep
{
    public static readonly string ClassName = nameof(KezAccountFlowStepUpdateEmail);

    public enum Status
    {
        BtnCloseClicked = 0,
        EmailUpdateFinished = 1,
    }

    private KezAccountUIManager? _accountUIManager;
    private KezAccountUIPanelEmailUpdate? _uiPanelEmailUpdate;
    private KezAccountUIPanelCompletePopup? _uiPanelCompletePopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        _accountUIManager = account.UIManager;
        _uiPanelEmailUpdate = _accountUIManager.GetPanel<KezAccountUIPanelEmailUpdate>();
        _uiPanelCompletePopup = _accountUIManager.GetPanel<KezAccountUIPanelCompletePopup>();
        var page = _uiPanelEmailUpdate;
        if (page == null)
        {
            KezAccountLogger.LogError(ClassName, "The e-mail update page could not be loaded.");
            return;
        }
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnConfirmClicked += HandleConfirm;
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked += HandleCompletePopupClicked;
        page.Open();
    }

    public override void Stop()
    {
        var page = _uiPanelEmailUpdate;
        if (page != null)
        {
            page.OnBtnCloseClicked -= HandleClose;
            page.OnBtnConfirmClicked -= HandleConfirm;
            KezAccountStepPages.CloseAndDestroy(page);
        }
        if (_uiPanelCompletePopup != null) _uiPanelCompletePopup.OnBtnPopupClicked -= HandleCompletePopupClicked;
        KezAccountStepPages.Destroy(_uiPanelCompletePopup);
        _uiPanelEmailUpdate = null;
        _uiPanelCompletePopup = null;
    }

    private void HandleConfirm(string password, string newEmail)
    {
        // An address that cannot be one is refused here, before anything is sent.
        if (!KezAccountUIInputFieldControllerEmail.IsEmailShape(newEmail))
        {
            KezAccountStepErrors.Show(_uiPanelEmailUpdate?.ErrorPopup, KezAccountStepErrors.CodePrefix, KezAccountMessages.InvalidEmailFormat);
            return;
        }
        KezLoadingPopup.ShowPopup(ClassName, 0f);
        KezAccount.Instance?.AccountManager.UpdateAccountEmail(newEmail, password, HandleUpdateCompleted);
    }

    private void HandleUpdateCompleted(int code)
    {
        KezLoadingPopup.ClosePopup(ClassName);
        KezAccountLogger.Log(ClassName, "Update e-mail answered " + code);
        // A reply that arrives after the page was left changes nothing on screen.
        var page = _uiPanelEmailUpdate;
        if (page == null) return;
        if (code != KezAccountAPIResponseCodes.Success)
        {
            KezAccountStepErrors.Show(page.ErrorPopup, code, KezAccountStepErrors.AccountChangeRefusal(code, addressSent: true));
            return;
        }
        page.Close();
        if (!KezAccountStepPages.ShowCompletePopup(_uiPanelCompletePopup, KezAccountMessages.UpdateEmailSuccessMessage, KezAccountUIPanelCompletePopupIconType.BravikAndMobo))
            Complete(Status.EmailUpdateFinished);
    }

    private void HandleCompletePopupClicked() => Complete(Status.EmailUpdateFinished);

    private void HandleClose() => Complete(Status.BtnCloseClicked);

    private void Complete(Status status)
    {
        _uiPanelEmailUpdate?.Close();
        RaiseOnComplete((int)status);
    }
}
