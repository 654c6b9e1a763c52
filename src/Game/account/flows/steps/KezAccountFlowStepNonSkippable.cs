/*
 * Start settles the step in one of two ways: a logged-in user completes it at once, while
 * otherwise completion waits for the button of a notice popup. The step subscribes to nothing and
 * keeps no state of its own.
 */
namespace BravikWorld.Account;

/// <summary>Where signing in cannot be skipped: a signed-in parent goes straight on, anyone else sees a notice and then the welcome page.</summary>
public sealed class KezAccountFlowStepNonSkippable : KezAccountFlowStep
{
    public enum Status
    {
        UserLoggedIn = 0,
        UserNotLoggedIn = 1,
    }

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        if (account == null) return;
        if (account.AccountManager.IsUserLoggedIn)
        {
            RaiseOnComplete((int)Status.UserLoggedIn);
            // Sent after completion has been raised, so listeners of the step have already reacted
            // when the rewards event goes out.
            account.NonSkippableFlowManager.SendOnActivateGameRewardsEvent();
            return;
        }
        var popup = account.UIManager.GetNewPanelInstance<KezAccountUIGenericPopup>();
        if (popup == null)
        {
            // Without a popup there is no button to press, so the step completes here instead of
            // waiting forever.
            RaiseOnComplete((int)Status.UserNotLoggedIn);
            return;
        }
        popup.SetGenericPopupConfig(new KezAccountUIGenericPopupConfig
        {
            Message = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.PleaseCheckInternetAndTryAgain),
            GenericPopupIconType = KezAccountUIGenericPopupIconType.BravikQuestion,
            ButtonOne = new KezAccountUIGenericPopupButtonConfig
            {
                ButtonText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.OK),
                AutoClose = true,
                OnButtonClick = () => RaiseOnComplete((int)Status.UserNotLoggedIn),
            },
        });
        popup.Open();
    }
}
