/*
 * Waits between visits to the account screens. Start switches the account camera off, announces
 * that the module is off screen and listens on the event messenger; HandleOpenAccountModule checks
 * an open request, copies its options into the static KezAccountHelper and completes the step.
 * Those static values are how later steps learn how the module was opened, so they are written
 * before completion is raised. Stop turns the camera on again and unhooks the messenger.
 */
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>
/// The resting state of the region flows: the account screens are off screen until the game asks to open them.
/// An open request records where the module was opened from and how, and reports.
/// </summary>
public sealed class KezAccountFlowStepLandingPage : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepLandingPage";

    public enum Status
    {
        BtnAccountSettingsClicked = 0,
        Finished = 1,
    }

    private KezAccountEventMessenger? _messenger;

    public override void Start()
    {
        var account = KezAccount.Instance;
        if (account == null) return;
        // While the suspended popup is visible the camera must stay on; OnCloseSuspendedPopup then
        // calls TakeOffScreen later.
        if (!account.IsAccountSuspendedPopupVisible) TakeOffScreen();
        _messenger = account.EventManager;
        _messenger.SendOnInitialAccountModuleIsOutOffScreenEvent();
        // Removing before adding leaves one subscription even if Start runs twice without a Stop.
        _messenger.OnOpenAccountModule -= HandleOpenAccountModule;
        _messenger.OnOpenAccountModule += HandleOpenAccountModule;
        _messenger.OnCloseSuspendedPopup -= TakeOffScreen;
        _messenger.OnCloseSuspendedPopup += TakeOffScreen;
        KezAccountHelper.IsOpenFromMyCenter = false;
        KezAccountHelper.CanSkipParentsLock = false;
        KezBaseAccountProxy.Instance?.SendOnAccountLandingPageShownEvent();
    }

    public override void Stop()
    {
        // Comes before the messenger check, so the camera is switched on even when Start found no
        // account.
        KezAccount.Instance?.UIManager?.ToggleCamera(true);
        if (_messenger == null) return;
        _messenger.OnOpenAccountModule -= HandleOpenAccountModule;
        _messenger.OnCloseSuspendedPopup -= TakeOffScreen;
        _messenger = null;
    }

    private void TakeOffScreen()
    {
        KezAccount.Instance?.UIManager?.ToggleCamera(false);
        RaiseOnScreen(false);
    }

    private void HandleOpenAccountModule(string accessPoint, KezAccountOpenConfig config)
    {
        var account = KezAccount.Instance;
        // A missing account or flow manager counts as offline, and a missing data manager as
        // LoginTypes.None, so both end in the refusal below. The subscription stays, and a later
        // request can still succeed.
        bool isOnline = account?.FlowManager?.IsOnline == true;
        var loginType = account?.DataManager?.AccountFlowType ?? LoginTypes.None;
        if (!isOnline || loginType == LoginTypes.None)
        {
            KezAccountLogger.Log(ClassName, string.Format(
                "OpenAccountModule with access point({0}) failed, KezAccount.Instance.FlowManager.IsOnline:{1}, KezAccount.Instance.DataManager.AccountFlowType:{2}.",
                accessPoint, isOnline, loginType));
            return;
        }
        KezAccountHelper.SetStartPoints(accessPoint);
        KezAccountHelper.IsOpenFromMyCenter = accessPoint == KezBaseModuleKeys.KezMyCenter;
        KezAccountHelper.ForceSkipProfile = config.ForceSkipProfile;
        // Inverted on purpose of meaning: ShowParentsLock true gives CanSkipParentsLock false, and
        // the phone page then shows its gate before a channel login.
        KezAccountHelper.CanSkipParentsLock = !config.ShowParentsLock;
        KezAccountHelper.ForceSkipWelcomePageChina = config.ForceSkipWelcomePageChina;
        KezAccountHelper.ForceSkipWelcomePageGlobal = config.ForceSkipWelcomePageGlobal;
        KezAccountHelper.ShowMicroLoginPage = config.ShowMicroLoginPage;
        KezAccountHelper.ShowOneClickLoginMicroPage = config.ShowOneClickLoginMicroPage;
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish(KezAccount.ClassName);
        RaiseOnScreen(true);
        RaiseOnComplete((int)Status.BtnAccountSettingsClicked);
    }
}
