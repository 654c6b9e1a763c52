/*
 * Sends open requests to the account module and checks where its region flow lands, which screen
 * events go out and what opening context KezAccountHelper holds afterwards. A test builds a scope,
 * sends an account section with a login type so that a flow is picked, and then calls
 * KezAccount.OpenAccountModule. The order carries the tests: sign-in and the refresh answer come
 * before the section, and event subscriptions come before the request whose events they collect.
 * Results are read partly from the current step and partly from static helpers, so a value seen
 * there may have been written by an earlier call.
 */
using BravikWorld.Account;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The region flows from an open request of the game: the landing step records the opening and reports, and the
/// flow moves by status. A target this build has no step for sends the flow back to the landing step, off screen.
/// </summary>
public sealed class AccountRegionFlowTests
{
    /// <summary>
    /// A skip switch counts only in its own region: for PhoneNumber, skipWelcomeChina leads to the
    /// mobile authentication step, while skipWelcomeGlobal alone still ends on the welcome step. A
    /// signed-in parent gets the account settings even with a switch set. The funnel flag is
    /// expected to be true just in the two rows that skip the welcome page and land on a login
    /// step.
    /// </summary>
    [Theory]
    [InlineData(LoginTypes.Email, false, false, false, false, typeof(KezAccountFlowStepWelcome))]
    [InlineData(LoginTypes.Email, false, false, true, true, typeof(KezAccountFlowStepLoginWithEmail))]
    [InlineData(LoginTypes.Email, true, false, true, false, typeof(KezAccountFlowStepAccountSettings))]
    [InlineData(LoginTypes.PhoneNumber, false, false, false, false, typeof(KezAccountFlowStepWelcome))]
    [InlineData(LoginTypes.PhoneNumber, false, true, false, true, typeof(KezAccountFlowStepMobileAuthentication))]
    [InlineData(LoginTypes.PhoneNumber, true, true, false, false, typeof(KezAccountFlowStepAccountSettings))]
    [InlineData(LoginTypes.PhoneNumber, false, false, true, false, typeof(KezAccountFlowStepWelcome))]
    public void An_open_request_moves_by_login_state_and_the_skip_switches(LoginTypes loginType, bool signedIn,
        bool skipWelcomeChina, bool skipWelcomeGlobal, bool funnelStarted, Type? page)
    {
        using var scope = new AccountScope();
        if (signedIn && loginType == LoginTypes.Email) AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer t");
        if (signedIn && loginType == LoginTypes.PhoneNumber) AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", "Bearer t");
        // The answer must be in place before the section arrives, because a stored login is
        // refreshed before a region flow is picked. Signed-out rows get the phone data as well,
        // and the IsUserLoggedIn check below shows that this signs nobody in.
        scope.Backend.Answer("/account/refresh", 0, signedIn && loginType == LoginTypes.Email
            ? AccountBackend.UserData("u1", email: "u1@example.test") : AccountBackend.UserData("p1", phone: "13800000000"));
        scope.ReceiveAccountSection(loginType);
        // With a stored login the flow appears only once the refresh reply has come back, so
        // frames are stepped until it does.
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        Assert.Equal(signedIn, scope.Account!.AccountManager.IsUserLoggedIn);
        var flow = scope.Account!.FlowManager.CurrentFlow!;
        // Kept as an instance, so that a return can be told from a newly built landing step.
        var landing = flow.CurrentStep;
        // Watching starts after the flow has settled, so both lists hold just what the open
        // request causes.
        var screens = WatchScreens();
        var requests = new List<string>();
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Subscribe(requests.Add);

        // No frame is stepped after this call, so the events, the step change and the helper
        // values below must be there when it returns.
        KezAccount.OpenAccountModule("Shop", true, false, skipWelcomeChina, skipWelcomeGlobal, false, false);

        Assert.Equal(["KezAccount"], requests);
        // A page step stays on screen; a target without a step sends the flow back to the landing step.
        if (page != null)
        {
            Assert.Equal([true, true], screens);
            Assert.IsType(page, flow.CurrentStep);
        }
        else
        {
            Assert.Equal([true, false], screens);
            Assert.Same(landing, flow.CurrentStep);
        }
        Assert.Equal(funnelStarted, KezAccountAnalyticsHelper.IsLoginSignUpStartFlow);
        Assert.Equal("Shop", KezAccountHelper.LoginStartPointFrom);
    }

    [Fact]
    public void The_opening_context_is_copied_from_the_configuration_and_partly_cleared_on_return()
    {
        // AccountScreens brings its own scope together with a UI root, which this test needs in
        // order to find the settings panel and tap its close button.
        using var screens = new BravikWorld.Game.Tests.Account.UI.AccountScreens();
        var scope = screens.Scope;
        // Signed in, so the open request shows the account settings; closing them returns to the landing step.
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer t");
        scope.Backend.Answer("/account/refresh", 0, AccountBackend.UserData("u1", email: "u1@example.test"));
        scope.ReceiveAccountSection(LoginTypes.Email);
        Assert.True(scope.StepUntil(() => scope.Account!.FlowManager.CurrentFlow is KezAccountFlowBase));
        // The values are read inside the event handler because two of them are cleared again on
        // the way back; reading them at the end of the test would be too late.
        var seen = new List<(bool MyCenter, bool SkipLock, bool SkipProfile, bool Micro)>();
        // The flow reports on screen right after the landing step has copied the opening.
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((_, on) =>
        {
            if (on) seen.Add((KezAccountHelper.IsOpenFromMyCenter, KezAccountHelper.CanSkipParentsLock, KezAccountHelper.ForceSkipProfile, KezAccountHelper.ShowMicroLoginPage));
        });

        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, false, true, false, false, true, false);

        // Four true values come out of a call with only two true switches, so the context is not a
        // one-to-one copy of the arguments. The first report is used because it belongs to the
        // landing step, before any later one.
        Assert.Equal((true, true, true, true), seen.First());
        var settings = screens.Root.GetPanel<KezAccountUIPanelAccountSettings>()!;
        screens.Step(3);
        screens.Tap(settings.Layout!.BtnClose!);
        Assert.IsType<KezAccountFlowStepLandingPage>(scope.Account!.FlowManager.CurrentFlow!.CurrentStep);
        // Back on the landing step: where it was opened from and the parents' gate are forgotten, the rest stays.
        Assert.False(KezAccountHelper.IsOpenFromMyCenter);
        Assert.False(KezAccountHelper.CanSkipParentsLock);
        Assert.True(KezAccountHelper.ForceSkipProfile);
        Assert.Equal(KezBaseModuleKeys.KezMyCenter, KezAccountHelper.WelcomePagePointFrom);
    }

    /// <summary>
    /// Two ways to have no online region flow: None delivers a section that names no login type,
    /// and null delivers no section, so the module is still waiting for a choice.
    /// </summary>
    [Theory]
    [InlineData(LoginTypes.None)]
    [InlineData(null)]
    public void An_open_request_without_an_online_region_flow_opens_nothing(LoginTypes? loginType)
    {
        using var scope = new AccountScope();
        if (loginType != null) scope.ReceiveAccountSection(loginType.Value);
        var screens = WatchScreens();
        var requests = new List<string>();
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Subscribe(requests.Add);

        KezAccount.OpenAccountModule(KezBaseModuleKeys.KezMyCenter, true, false, false, false, false, false);

        Assert.Empty(screens);
        Assert.Empty(requests);
        Assert.False(KezAccount.IsOnScreen);
        // The opening is not recorded either, unlike in the accepted request above, where the same
        // field becomes "Shop".
        Assert.Equal("", KezAccountHelper.LoginStartPointFrom);
    }

    [Fact]
    public void The_first_start_of_the_China_flow_signed_out_counts_as_entered_from_the_splash_screen()
    {
        using var scope = new AccountScope();
        // The platform name source is static and outlives the scope, so it is saved here and put
        // back in the finally block; otherwise later tests would run as this channel.
        var channel = KezBaseRuntimePlatformHelper.PlatformNameSource;
        // A China channel, where the welcome page always follows the first start.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Xiaomi";
        try
        {
            // The flow makes its first start inside this call, so the channel has to be set
            // beforehand.
            scope.ReceiveAccountSection(LoginTypes.PhoneNumber);

            Assert.Equal("SplashScreen", KezAccountHelper.WelcomePagePointFrom);
            Assert.Equal("SplashScreen", KezAccountHelper.SignUpStartPointFrom);
            Assert.Equal("SplashScreen", KezAccountHelper.LoginStartPointFrom);
            // The start has used up the first-run flag by the time the landing step is current.
            Assert.False(KezAccountFlowBase.IsFirstRun);
            Assert.IsType<KezAccountFlowStepLandingPage>(scope.Account!.FlowManager.CurrentFlow!.CurrentStep);
        }
        finally
        {
            KezBaseRuntimePlatformHelper.PlatformNameSource = channel;
        }
    }

    /// <summary>
    /// Returns a live list: it fills as events arrive, so call this before the action and read the
    /// list after it. Reports from other modules are left out by the ClassName check.
    /// </summary>
    private static List<bool> WatchScreens()
    {
        var screens = new List<bool>();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((module, on) =>
        {
            if (module == KezAccount.ClassName) screens.Add(on);
        });
        return screens;
    }
}
