using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Deletes an e-mail account: the parent confirms with the password, the backend sends a confirmation e-mail and
/// the device is signed out at once; the popup's button then leaves the step.
/// </summary>
public sealed class KezAccountFlowStepDeleteAccount : KezAccountFlowStepPageWithCompletePopup<KezAccountUIPanelDeleteAccount>
{
    public static readonly string ClassName = nameof(KezAccountFlowStepDeleteAccount);

    public enum Status
    {
        BtnCloseClicked = 0,
        InfoPage = 1,
    }

    protected override string StepName => ClassName;

    protected override void Subscribe(KezAccountUIPanelDeleteAccount page)
    {
        page.OnBtnCloseClicked += HandleClose;
        page.OnBtnConfirmClicked += HandleConfirm;
    }

    protected override void Unsubscribe(KezAccountUIPanelDeleteAccount page)
    {
        page.OnBtnCloseClicked -= HandleClose;
        page.OnBtnConfirmClicked -= HandleConfirm;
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
        bool onPage = Page != null;
        if (code == KezAccountAPIResponseCodes.Success)
        {
            bool shown = onPage && ShowCompletePopup(KezAccountMessages.DeleteEmailSuccessMessage, KezAccountUIPanelCompletePopupIconType.BravikQuestion);
            // The account is gone on the backend: the device signs out even when the page was already left.
            KezAccount.Instance?.AccountManager.LogOut();
            if (onPage && !shown) Complete((int)Status.InfoPage);
            return;
        }
        // A reply that arrives after the page was left changes nothing on screen.
        if (onPage) KezAccountStepErrors.Show(Page!.ErrorPopup, code, KezAccountStepErrors.AccountChangeRefusal(code));
    }

    protected override void HandleCompletePopupClicked() => Complete((int)Status.InfoPage);

    private void HandleClose() => Complete((int)Status.BtnCloseClicked);
}
