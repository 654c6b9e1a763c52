/*
 * Runs a password-reset request as one flow step. Start fetches the panels and subscribes to them,
 * the page's confirm button passes the typed address to the account manager, and
 * HandleRequestResult turns the numeric answer into a popup. Code 0 closes the page and opens the
 * complete popup, whose button reports InstructionsSentToEmail; another code opens an error popup
 * and leaves the page open for a new try. A non-null _page also means that the step is still
 * active: Stop unhooks the handlers and clears the fields, so a late answer ends early.
 */
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// Asks for the address of an e-mail account and has the backend send password-reset instructions to it. A failed
/// request explains itself in a popup and leaves the form open; a sent one is confirmed and ends with its button.
/// </summary>
public sealed class KezAccountFlowStepForgotPassword : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepForgotPassword";
    /// <summary>
    /// These two answers get a message of their own; with 0 for success they are the codes
    /// HandleRequestResult tells apart.
    /// </summary>
    public const int AccountDoesNotExist = 1041;
    public const int InvalidEmailOrMobileFormat = 1045;

    /// <summary>
    /// Passed on as plain integers through RaiseOnComplete, so renumbering a member changes what
    /// the listener receives.
    /// </summary>
    public enum Status
    {
        BtnCloseClicked = 0,
        InstructionsSentToEmail = 1,
    }

    private KezAccountManager? _accountManager;
    private KezAccountUIManager? _uiManager;
    private KezAccountUIPanelForgotPassword? _page;
    private KezAccountUIPanelCompletePopup? _completePopup;
    /// <summary>
    /// Null until a first error is shown; kept so that Stop can take the back-button handler off
    /// again.
    /// </summary>
    private KezAccountUIGenericPopup? _genericPopup;

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        _accountManager = account?.AccountManager;
        _uiManager = account?.UIManager;
        _page = _uiManager?.GetPanel<KezAccountUIPanelForgotPassword>();
        _completePopup = _uiManager?.GetPanel<KezAccountUIPanelCompletePopup>();
        if (_page != null)
        {
            _page.OnBtnCloseClicked += HandleClose;
            _page.OnBtnConfirmClicked += HandleConfirm;
        }
        if (_completePopup != null) _completePopup.OnBtnPopupClicked += HandleCompletePopupClicked;
        _page?.Open();
    }

    public override void Stop()
    {
        // The handlers come off before the panel is destroyed, so nothing it raises while going
        // away reaches this step.
        if (_page != null)
        {
            _page.OnBtnCloseClicked -= HandleClose;
            _page.OnBtnConfirmClicked -= HandleConfirm;
            _page.DestroyUIPanel();
        }
        if (_completePopup != null)
        {
            _completePopup.OnBtnPopupClicked -= HandleCompletePopupClicked;
            _completePopup.DestroyUIPanel();
        }
        if (_genericPopup != null) _genericPopup.OnPanelAndroidBackButtonTapped -= HandleErrorPopupBack;
        _page = null;
        _completePopup = null;
        _genericPopup = null;
    }

    private void HandleConfirm(string email)
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("ResetPassword", "", "");
        if (_accountManager == null) return;
        _accountManager.ForgotPasswordWithEmail(email, HandleRequestResult);
        KezLoadingPopup.ShowPopup(ClassName, 0f);
    }

    private void HandleRequestResult(int code)
    {
        // Runs before the page check, so that a late answer still takes the loading popup away.
        KezLoadingPopup.ClosePopup(ClassName);
        // The answer may come after the step was left: there is no page to speak for any more.
        if (_page == null) return;
        switch (code)
        {
            case 0:
                // Closed but not destroyed, since Stop does that. The step is not complete yet: it
                // waits for the complete popup's button.
                _page.Close();
                _completePopup?.SetMessageAndButtonText(new KezAccountUIPanelCompletePopupConfig(
                    KezAccountMessages.GetLocalizedMessage(KezAccountMessages.ForgotPasswordSuccessMessage),
                    KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                    true,
                    KezAccountUIPanelCompletePopupIconType.BravikAndMobo));
                _completePopup?.Open();
                break;
            case AccountDoesNotExist:
                ShowErrorPopup(KezAccountMessages.EmailDoesNotExist);
                break;
            case InvalidEmailOrMobileFormat:
                ShowErrorPopup(KezAccountMessages.InvalidEmailFormat);
                break;
            // An unlisted code ends here, for example 1010, which has a case on the log-in page
            // but none in this switch.
            default:
                ShowErrorPopup(KezAccountMessages.SomethingWentWrong);
                break;
        }
    }

    private void ShowErrorPopup(string message)
    {
        var popup = _uiManager?.GetPanel<KezAccountUIGenericPopup>();
        if (popup == null) return;
        // GetPanel may return another instance than last time; the older one then loses the
        // handler, so one popup at most carries it.
        if (_genericPopup != null && !ReferenceEquals(_genericPopup, popup)) _genericPopup.OnPanelAndroidBackButtonTapped -= HandleErrorPopupBack;
        _genericPopup = popup;
        popup.ClearButtonAction();
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(message),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.Close),
                AutoClose = true,
            },
        });
        // Removing first keeps a single subscription when the same popup is used again: after two
        // errors in a row, one back tap still makes one call. Removing a handler that is not
        // attached does nothing.
        popup.OnPanelAndroidBackButtonTapped -= HandleErrorPopupBack;
        popup.OnPanelAndroidBackButtonTapped += HandleErrorPopupBack;
        popup.Open();
    }

    private void HandleErrorPopupBack()
    {
        // The back button dismisses the popup alone; no status is raised and the form stays.
        // ShowErrorPopup attaches the handler again for the next error.
        var popup = _genericPopup;
        if (popup == null) return;
        popup.OnPanelAndroidBackButtonTapped -= HandleErrorPopupBack;
        popup.Close();
    }

    private void HandleCompletePopupClicked()
    {
        KezAccountAnalyticsHelper.LogAccountUIButtonClick("ChangePassword", "", "");
        _page?.Close();
        RaiseOnComplete((int)Status.InstructionsSentToEmail);
    }

    private void HandleClose()
    {
        _page?.Close();
        RaiseOnComplete((int)Status.BtnCloseClicked);
    }
}
