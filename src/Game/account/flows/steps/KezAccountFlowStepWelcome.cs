/*
 * Shows the welcome page and turns a button press into one status for the flow. Start binds the
 * built-in and custom buttons, and Stop unbinds them and destroys the page. The sign-up, login and
 * channel buttons go through EnterLogin, which may put the parents' gate in between, while
 * HandleSkip goes straight on. Both end in Complete, which raises the completion. The page's
 * IsReceivingInputBlocked flag keeps further presses out while the gate is open and after a skip.
 */
using BravikWorld.Analytics;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Account;

/// <summary>
/// The welcome page: reports which way in a parent chose (sign up, log in, phone, channel account) after the
/// parents' gate where the opening asks for it, or a skip, which never asks for the gate.
/// </summary>
public sealed class KezAccountFlowStepWelcome : KezAccountFlowStep
{
    public const string ClassName = "KezAccountFlowStepWelcome";
    public const string DisplayEvent = "Account_WeclomeScreen_Display";
    public const string SkippedEvent = "Account_WelcomeScreen_Skipped";

    /// <summary>
    /// Cast to int for RaiseOnComplete, so these numbers are part of what the flow receives.
    /// </summary>
    public enum Status
    {
        BtnSignUpClicked = 0,
        BtnLogInClicked = 1,
        BtnLogInSignUpClicked = 2,
        BtnSkipClicked = 3,
        BtnThirdPartyAccountClicked = 4,
    }

    private KezAccountUIPanelWelcome? _uiPanelWelcome;
    /// <summary>
    /// Written by HandleThirdParty and read in Complete, possibly only after the gate has closed,
    /// which is why it is kept in a field.
    /// </summary>
    private string _thirdPartyProviderIdSelected = "";

    public override void Start()
    {
        RaiseOnScreen(true);
        var account = KezAccount.Instance;
        _uiPanelWelcome = account?.UIManager.GetPanel<KezAccountUIPanelWelcome>();
        var page = _uiPanelWelcome;
        if (account == null || page == null)
        {
            KezAccountLogger.LogError(ClassName, "The welcome page could not be loaded.");
            return;
        }
        // A skip or a passed gate leaves this flag set, and EnterLogin and HandleSkip ignore
        // presses while it is, so a page handed out again would not react without this reset.
        page.IsReceivingInputBlocked = false;
        var buttons = page.AccountWelcomeUiButtons;
        if (buttons != null)
        {
            if (buttons.MobileButtonGroup != null)
            {
                buttons.MobileButtonGroup.OnBtnLoginSignUpClicked += HandleLogInSignUp;
                buttons.MobileButtonGroup.OnBtnThirdPartyClicked += HandleThirdParty;
            }
            if (buttons.EmailButtonGroup != null)
            {
                buttons.EmailButtonGroup.OnBtnSignUpClicked += HandleSignUp;
                buttons.EmailButtonGroup.OnBtnLoginClicked += HandleLogIn;
                buttons.EmailButtonGroup.OnBtnThirdPartyClicked += HandleThirdParty;
            }
            buttons.OnBtnSkipClicked += HandleSkip;
        }
        page.ConfigureForLoginType(account.DataManager.AccountFlowType, account.ThirdPartyAccountServicesManagerManager.SupportedServiceProviderIds);
        // Attached after ConfigureForLoginType; the direct BindCustomButtons call covers the
        // buttons that exist by now, and the handler covers those reported later.
        page.OnCustomButtonSetup += HandleCustomButtonSetup;
        BindCustomButtons(page);
        page.Open();
        // The source is cleared once logged, so a later visit without a new source logs no display
        // event.
        if (!string.IsNullOrWhiteSpace(KezAccountHelper.WelcomePagePointFrom))
        {
            KezAnalytics.Instance.SensorsData.LogEvent(DisplayEvent, new Dictionary<string, object?> { ["Source"] = KezAccountHelper.WelcomePagePointFrom });
            KezAccountHelper.WelcomePagePointFrom = "";
        }
    }

    /// <summary>
    /// Clears the fields first, so that callbacks see no page, then removes the handlers that Start
    /// added. If Start found no page, there is nothing to remove and it returns.
    /// </summary>
    public override void Stop()
    {
        var page = _uiPanelWelcome;
        _thirdPartyProviderIdSelected = "";
        _uiPanelWelcome = null;
        if (page == null) return;
        page.OnCustomButtonSetup -= HandleCustomButtonSetup;
        var buttons = page.AccountWelcomeUiButtons;
        if (buttons != null)
        {
            if (buttons.MobileButtonGroup != null)
            {
                buttons.MobileButtonGroup.OnBtnLoginSignUpClicked -= HandleLogInSignUp;
                buttons.MobileButtonGroup.OnBtnThirdPartyClicked -= HandleThirdParty;
            }
            if (buttons.EmailButtonGroup != null)
            {
                buttons.EmailButtonGroup.OnBtnSignUpClicked -= HandleSignUp;
                buttons.EmailButtonGroup.OnBtnLoginClicked -= HandleLogIn;
                buttons.EmailButtonGroup.OnBtnThirdPartyClicked -= HandleThirdParty;
            }
            buttons.OnBtnSkipClicked -= HandleSkip;
        }
        UnbindCustomButtons(page);
        if (Engine.EngineObject.IsAlive(page)) page.DestroyUIPanel();
    }

    // Buttons the page creates later are bound when it reports them.
    private void HandleCustomButtonSetup()
    {
        if (_uiPanelWelcome == null) return;
        // Buttons already bound would otherwise get a second handler and run each press twice;
        // removing one that was never added does nothing.
        UnbindCustomButtons(_uiPanelWelcome);
        BindCustomButtons(_uiPanelWelcome);
    }

    /// <summary>
    /// Each custom button is optional and leads into the same path as its built-in counterpart. A
    /// button added here needs its line in UnbindCustomButtons too.
    /// </summary>
    private void BindCustomButtons(KezAccountUIPanelWelcome page)
    {
        if (page.CustomSkipButton != null) page.CustomSkipButton.OnCustomButtonLogicTriggered += HandleSkip;
        if (page.CustomLoginButton != null) page.CustomLoginButton.OnCustomButtonLogicTriggered += HandleLogIn;
        if (page.CustomSignUpButton != null) page.CustomSignUpButton.OnCustomButtonLogicTriggered += HandleSignUp;
        if (page.CustomLoginSignUpButton != null) page.CustomLoginSignUpButton.OnCustomButtonLogicTriggered += HandleLogInSignUp;
        if (page.CustomXiaomiButton != null) page.CustomXiaomiButton.OnCustomButtonLogicTriggered += HandleXiaomi;
        if (page.CustomHuaweiButton != null) page.CustomHuaweiButton.OnCustomButtonLogicTriggered += HandleHuawei;
    }

    private void UnbindCustomButtons(KezAccountUIPanelWelcome page)
    {
        if (page.CustomSkipButton != null) page.CustomSkipButton.OnCustomButtonLogicTriggered -= HandleSkip;
        if (page.CustomLoginButton != null) page.CustomLoginButton.OnCustomButtonLogicTriggered -= HandleLogIn;
        if (page.CustomSignUpButton != null) page.CustomSignUpButton.OnCustomButtonLogicTriggered -= HandleSignUp;
        if (page.CustomLoginSignUpButton != null) page.CustomLoginSignUpButton.OnCustomButtonLogicTriggered -= HandleLogInSignUp;
        if (page.CustomXiaomiButton != null) page.CustomXiaomiButton.OnCustomButtonLogicTriggered -= HandleXiaomi;
        if (page.CustomHuaweiButton != null) page.CustomHuaweiButton.OnCustomButtonLogicTriggered -= HandleHuawei;
    }

    private void HandleSignUp() => EnterLogin(Status.BtnSignUpClicked);

    private void HandleLogIn() => EnterLogin(Status.BtnLogInClicked);

    private void HandleLogInSignUp() => EnterLogin(Status.BtnLogInSignUpClicked);

    private void HandleXiaomi() => HandleThirdParty(KezAccountUIPanelWelcomeMobileButtonGroup.XiaomiProviderId);

    private void HandleHuawei() => HandleThirdParty(KezAccountUIPanelWelcomeMobileButtonGroup.HuaweiProviderId);

    private void HandleThirdParty(string providerId)
    {
        _thirdPartyProviderIdSelected = providerId;
        EnterLogin(Status.BtnThirdPartyAccountClicked);
    }

    /// <summary>
    /// Reports the status at once if the parents' gate can be skipped, else only after the gate is
    /// passed. A failed gate unblocks the page for another try; a passed one leaves it blocked, so
    /// later presses are ignored.
    /// </summary>
    private void EnterLogin(Status status)
    {
        var page = _uiPanelWelcome;
        if (page == null || page.IsReceivingInputBlocked) return;
        if (KezAccountHelper.CanSkipParentsLock)
        {
            Complete(status);
            return;
        }
        page.IsReceivingInputBlocked = true;
        KezParentsLockManager.Show(passed =>
        {
            // The gate may answer after Stop has destroyed the page, so the captured reference is
            // tested before it is used.
            if (passed) Complete(status);
            else if (Engine.EngineObject.IsAlive(page)) page.IsReceivingInputBlocked = false;
        }, null, 0);
    }

    /// <summary>
    /// Needs no gate but honours the block, so a skip can't slip in while the gate is open.
    /// </summary>
    private void HandleSkip()
    {
        var page = _uiPanelWelcome;
        if (page == null || page.IsReceivingInputBlocked) return;
        page.IsReceivingInputBlocked = true;
        KezAnalytics.Instance.SensorsData.LogEvent(SkippedEvent);
        Complete(Status.BtnSkipClicked);
    }

    private void Complete(Status status)
    {
        KezAccountLoginGuidance.StopGuidanceRequiredSFX();
        // Sent before RaiseOnComplete, because Stop blanks the selected provider id and listeners
        // have to get it first.
        if (status == Status.BtnThirdPartyAccountClicked)
            KezAccount.Instance?.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent(_thirdPartyProviderIdSelected);
        RaiseOnComplete((int)status);
    }
}
