using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Changes the e-mail address of an e-mail account with the current password; the backend sends a verification
/// e-mail to the new address and the popup's button leaves the step.
/// </summary>
public sealed class KezAccountFlowStepUpdateEmail : KezAccountFlowStepPageWithCompletePopup<KezAccountUIPanelEmailUpdate>
{
    public static readonly string ClassName = nameof(KezAccountFlowStepUpdateEmail);

    public enum Status
    {
        BtnCloseClicked = 0,
        EmailUpdateFinished = 1,
    }

    protected override string StepName => ClassName;

    protected override void Subscribe(KezAccountUIPanelEmailUpdate page)
    {
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnConfirmClicked += HandleConfirm;
    }

    protected override void Unsubscribe(KezAccountUIPanelEmailUpdate page)
    {
        page.OnBtnCloseClicked -= HandleClose;
        page.OnBtnConfirmClicked -= HandleConfirm;
    }

    private void HandleConfirm(string password, string newEmail)
    {
        // An address that cannot be one is refused here, before anything is sent.
        if (!KezAccountUIInputFieldControllerEmail.IsEmailShape(newEmail))
        {
            KezAccountStepErrors.Show(Page?.ErrorPopup, KezAccountStepErrors.CodePrefix, KezAccountMessages.InvalidEmailFormat);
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
        var page = Page;
        if (page == null) return;
        if (code != KezAccountAPIResponseCodes.Success)
            KezAccountStepErrors.Show(page.ErrorPopup, code, KezAccountStepErrors.AccountChangeRefusal(code, addressSent: true));
        else if (!ShowCompletePopup(KezAccountMessages.UpdateEmailSuccessMessage, KezAccountUIPanelCompletePopupIconType.BravikAndMobo))
            Complete((int)Status.EmailUpdateFinished);
    }

    protected override void HandleCompletePopupClicked() => Complete((int)Status.EmailUpdateFinished);

    private void HandleClose() => Complete((int)Status.BtnCloseClicked);
}
