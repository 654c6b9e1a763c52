/*
 * Checks the routing of the phone and e-mail region flows around the channel-account steps, mostly
 * without going through pages. Each test receives an account section for a login type, waits until
 * the flow exists and picks a provider through the event manager. It then either reports a status
 * from a step or moves the flow onto a step, and reads where the flow stands. The provider has to
 * be picked before the flow moves, because the channel steps act on that choice.
 */
using BravikWorld.Account;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// Where the region flows go when a channel-account step reports: one row per step and status. A target this build
/// has no step for ("missing") sends the flow back to its landing step and names the step in the log.
/// </summary>
public sealed class AccountChannelFlowTableTests
{
    /// <summary>
    /// Columns are region, reporting step, status and the expected step's class name. Statuses are
    /// cast to int because the steps use different enums and report a plain number. The three
    /// LoginBind names mean the same step under different profile settings. The e-mail flow has no
    /// phone authentication step, so RequiresKezAccount there is the "missing:" case.
    /// </summary>
    public static TheoryData<LoginTypes, string, int, string> Rows => new()
    {
        { LoginTypes.PhoneNumber, "Welcome", (int)KezAccountFlowStepWelcome.Status.BtnThirdPartyAccountClicked, nameof(KezAccountFlowStepThirdPartyAccountLogin) },
        { LoginTypes.PhoneNumber, "Login", (int)ThirdPartyAccountLoginStatus.Completed, nameof(KezAccountFlowStepLandingPage) },
        { LoginTypes.PhoneNumber, "Login", (int)ThirdPartyAccountLoginStatus.RequiresKezAccount, nameof(KezAccountFlowStepThirdPartyLoginBind) },
        { LoginTypes.PhoneNumber, "Login", (int)ThirdPartyAccountLoginStatus.Canceled, nameof(KezAccountFlowStepMobileAuthentication) },
        { LoginTypes.PhoneNumber, "Login", (int)ThirdPartyAccountLoginStatus.Suspended, nameof(KezAccountFlowStepMobileAuthentication) },
        { LoginTypes.PhoneNumber, "LoginBind", (int)KezAccountFlowStepThirdPartyLoginBind.Status.BtnCloseClicked, nameof(KezAccountFlowStepMobileAuthentication) },
        { LoginTypes.PhoneNumber, "LoginBind", (int)KezAccountFlowStepThirdPartyLoginBind.Status.OnAccountLoggedIn, nameof(KezAccountFlowStepLandingPage) },
        { LoginTypes.PhoneNumber, "LoginBind", (int)KezAccountFlowStepThirdPartyLoginBind.Status.OnNewAccountCreated, nameof(KezAccountFlowStepLandingPage) },
        { LoginTypes.PhoneNumber, "LoginBindProfile", (int)KezAccountFlowStepThirdPartyLoginBind.Status.OnNewAccountCreated, nameof(KezAccountFlowStepProfile) },
        { LoginTypes.PhoneNumber, "LoginBindSkipProfile", (int)KezAccountFlowStepThirdPartyLoginBind.Status.OnNewAccountCreated, nameof(KezAccountFlowStepLandingPage) },
        { LoginTypes.PhoneNumber, "Binding", (int)ThirdPartyAccountBindUnbindStatus.Completed, nameof(KezAccountFlowStepEditAccount) },
        { LoginTypes.PhoneNumber, "Binding", (int)ThirdPartyAccountBindUnbindStatus.Failed, nameof(KezAccountFlowStepEditAccount) },
        { LoginTypes.PhoneNumber, "Unbinding", (int)ThirdPartyAccountBindUnbindStatus.Completed, nameof(KezAccountFlowStepEditAccount) },
        { LoginTypes.PhoneNumber, "Unbinding", (int)ThirdPartyAccountBindUnbindStatus.Failed, nameof(KezAccountFlowStepEditAccount) },
        { LoginTypes.Email, "Welcome", (int)KezAccountFlowStepWelcome.Status.BtnThirdPartyAccountClicked, nameof(KezAccountFlowStepThirdPartyAccountLogin) },
        { LoginTypes.Email, "Login", (int)ThirdPartyAccountLoginStatus.Completed, nameof(KezAccountFlowStepLandingPage) },
        { LoginTypes.Email, "Login", (int)ThirdPartyAccountLoginStatus.RequiresKezAccount, "missing:KezAccountFlowStepMobileAuthentication" },
        { LoginTypes.Email, "Login", (int)ThirdPartyAccountLoginStatus.Canceled, nameof(KezAccountFlowStepWelcome) },
        { LoginTypes.Email, "Login", (int)ThirdPartyAccountLoginStatus.Suspended, nameof(KezAccountFlowStepWelcome) },
        { LoginTypes.Email, "Binding", (int)ThirdPartyAccountBindUnbindStatus.NeedVerificationCode, nameof(KezAccountFlowStepEditAccount) },
        { LoginTypes.Email, "Unbinding", (int)ThirdPartyAccountBindUnbindStatus.Failed, nameof(KezAccountFlowStepEditAccount) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_channel_step_status_moves_the_flow_to_its_row(LoginTypes loginType, string step, int status, string expected)
    {
        using var scope = new AccountScope();
        scope.ReceiveAccountSection(loginType);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        // A provider is picked, as the button that led here does; this build offers none, so its login shows the failure popup.
        scope.Account.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent("Huawei");
        // Three outcomes for a new account: LoginBind leaves the profile page off and lands;
        // LoginBindProfile turns it on and goes to the profile; LoginBindSkipProfile turns it on
        // but forces the skip, so it lands again.
        scope.Account.DataManager.Data.flowConfig.showCompleteProfileAfterRegisterMobile = step == "LoginBindProfile" || step == "LoginBindSkipProfile";
        // Static, so it is written for each row; a true left by the skip row would otherwise
        // change the next one.
        KezAccountHelper.ForceSkipProfile = step == "LoginBindSkipProfile";
        // The default arm serves the three LoginBind names, which occur only in phone rows, as the
        // e-mail flow does not register that step.
        KezAccountFlowStep reporter = step switch
        {
            "Welcome" => flow.GetStep<KezAccountFlowStepWelcome>()!,
            "Login" => flow.GetStep<KezAccountFlowStepThirdPartyAccountLogin>()!,
            "Binding" => flow.GetStep<KezAccountFlowStepThirdPartyAccountBinding>()!,
            "Unbinding" => flow.GetStep<KezAccountFlowStepThirdPartyAccountUnbinding>()!,
            _ => flow.GetStep<KezAccountFlowStepThirdPartyLoginBind>()!,
        };
        var landing = flow.GetStep<KezAccountFlowStepLandingPage>();

        // Reports as if the step had finished, without entering it first, so only the flow's
        // reaction is tested. The move happens within this call, as no frame is stepped before the
        // check.
        reporter.RaiseOnComplete(status);

        // For "missing:KezAccountFlowStepMobileAuthentication" the flow must stand on the landing
        // page, and the log must hold "Step KezAccountFlowStepMobileAuthentication is not
        // registered". Other rows must leave no such line, so a fallback cannot pass for a real
        // move to the landing page.
        bool missing = expected.StartsWith("missing:", StringComparison.Ordinal);
        Assert.Equal(missing ? nameof(KezAccountFlowStepLandingPage) : expected, flow.CurrentStep?.GetType().Name);
        if (missing) Assert.Contains(scope.Lines, l => l.Contains("Step " + expected["missing:".Length..] + " is not registered", StringComparison.Ordinal));
        else Assert.DoesNotContain(scope.Lines, static l => l.Contains(" is not registered in this flow", StringComparison.Ordinal));
        // The fallback depends on the landing step being registered in both flows.
        Assert.NotNull(landing);
    }

    [Theory]
    [InlineData(LoginTypes.PhoneNumber)]
    [InlineData(LoginTypes.Email)]
    public void Both_region_flows_register_the_channel_steps_once_and_only_china_the_phone_binding(LoginTypes loginType)
    {
        using var scope = new AccountScope();
        scope.ReceiveAccountSection(loginType);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        var flow = scope.Account!.FlowManager.CurrentFlow!;

        // Single fails on a second registration as well as on none.
        Assert.Single(flow.Steps.OfType<KezAccountFlowStepThirdPartyAccountLogin>());
        Assert.Single(flow.Steps.OfType<KezAccountFlowStepThirdPartyAccountBinding>());
        Assert.Single(flow.Steps.OfType<KezAccountFlowStepThirdPartyAccountUnbinding>());
        // Compares two truths: the phone flow must have the step and the e-mail flow must lack it.
        Assert.Equal(loginType == LoginTypes.PhoneNumber, flow.GetStep<KezAccountFlowStepThirdPartyLoginBind>() != null);
    }

    [Theory]
    [InlineData("Login")]
    [InlineData("Binding")]
    [InlineData("Unbinding")]
    public void A_provider_without_a_sub_flow_step_ends_the_channel_step_at_once(string step)
    {
        using var scope = new AccountScope();
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        // Unlike Huawei and Xiaomi, this name has no sub-flow step behind it, so the channel step
        // finds nothing to hand over to.
        scope.Account.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent("Lenovo");
        KezAccountFlowStep target = step switch
        {
            "Login" => flow.GetStep<KezAccountFlowStepThirdPartyAccountLogin>()!,
            "Binding" => flow.GetStep<KezAccountFlowStepThirdPartyAccountBinding>()!,
            _ => flow.GetStep<KezAccountFlowStepThirdPartyAccountUnbinding>()!,
        };

        flow.MoveToStep(target);

        // The login ends where a cancelled phone login ends, the other two where a failed binding
        // or unbinding does.
        Assert.Equal(step == "Login" ? typeof(KezAccountFlowStepMobileAuthentication) : typeof(KezAccountFlowStepEditAccount), flow.CurrentStep?.GetType());
        Assert.Contains(scope.Lines, static l => l.Contains("'Lenovo'", StringComparison.Ordinal));
        // Even this early end must clear the choice, or the next action would inherit the unusable
        // provider.
        Assert.False(scope.Account.ThirdPartyAccountServicesManagerManager.HasSelectedThirdPartyAccountServiceForAction);
    }

    [Fact]
    public void An_unbinding_without_a_signed_in_parent_sends_nothing_and_its_popup_ends_it()
    {
        // Uses the screens rather than a bare scope, because the popup has to be found and tapped.
        using var screens = new UI.AccountScreens();
        var scope = screens.Scope;
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        scope.Account.EventManager.SendOnThirdPartyAccountServiceSelectedForActionEvent("Xiaomi");

        flow.MoveToStep(flow.GetStep<KezAccountFlowStepThirdPartyAccountUnbinding>()!);

        KezAccountUIGenericPopup? popup = null;
        // The assignment inside the condition keeps the popup that ended the wait; the last one
        // showing is taken if there are several.
        Assert.True(screens.StepUntil(() => (popup = screens.Root.GetComponentsInChildren<KezAccountUIGenericPopup>().LastOrDefault(p => p.IsShowing())) != null));
        screens.Step(2);
        // No reply exists to give a code, so the failure carries -1, shown as "AccB-1".
        Assert.Equal("AccB-1", popup!.Layout!.ErrorCode!.Text);
        Assert.Empty(scope.Backend.Requests("/account/unbind"));
        screens.Tap(popup.Layout.ButtonOne.Button!);
        // Closing the popup reports the failure, which leads back to the edit-account step as in
        // the table above.
        Assert.IsType<KezAccountFlowStepEditAccount>(flow.CurrentStep);
    }
}
