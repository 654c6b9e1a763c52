/*
 * Starts the account module, feeds it an account section or a failing backend, and checks which
 * region flow the manager picks and what the framework is told. The module begins in
 * KezAccountFlowUnified and leaves it for the China, Global or None flow once the section is
 * judged and a stored login has been refreshed. ConnectionReports turns three events of the
 * connection interface into one ordered list of strings. It has to be watching before the step
 * under test, because it records only what is raised after Watch. Tests with a stored login sign
 * in first and then call Restart, so that the second start finds that login.
 */
using BravikWorld.Account;
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Account;
using BravikWorld.Tests.Framework.ConnectionPhase;

namespace BravikWorld.Game.Tests.Account.Flows;

/// <summary>
/// The start-up connection step against the loopback account backend, and the region flow the manager picks after
/// it: what the account section names, a stored login refreshed or refused, corrupted data.
/// </summary>
public sealed class AccountStartUpFlowTests
{
    private const string RefreshPath = "/account/refresh";

    [Theory]
    [InlineData(LoginTypes.PhoneNumber, typeof(KezAccountFlowChina), true)]
    [InlineData(LoginTypes.Email, typeof(KezAccountFlowGlobal), true)]
    [InlineData(LoginTypes.None, typeof(KezAccountFlowNone), false)]
    public void Signed_out_the_login_type_of_the_section_picks_the_flow(LoginTypes loginType, Type flowType, bool online)
    {
        // The automatic start is switched off so that the watcher is subscribed first; a report
        // raised during StartAccount would otherwise go unnoticed.
        using var scope = new AccountScope(start: false);
        var connection = ConnectionReports.Watch();
        var account = scope.StartAccount();
        Assert.IsType<KezAccountFlowUnified>(account.FlowManager.CurrentFlow);
        Assert.Empty(connection.Reports);

        // Signed out there is no login to refresh, so the flow is picked within this call and no
        // frames are stepped.
        scope.ReceiveAccountSection(loginType);

        Assert.IsType(flowType, account.FlowManager.CurrentFlow);
        // The flow manager, the account and the framework's proxy must agree; a difference would
        // let the framework offer a module that cannot open, or hide one that can.
        Assert.Equal(online, account.FlowManager.IsOnline);
        Assert.Equal(online, account.IsFlowOnline);
        Assert.Equal(online, KezBaseAccountProxy.Instance!.IsAccountModuleOnline());
        // No login type is still a finished check: the framework is told the module is ready.
        Assert.Equal(["ready"], connection.Reports);
        Assert.False(KezAccount.IsOnScreen);
        if (online) Assert.IsType<KezAccountFlowStepLandingPage>(account.FlowManager.CurrentFlow!.CurrentStep);
    }

    [Fact]
    public void Corrupted_account_data_goes_offline_with_its_reason_and_the_module_stays_closed()
    {
        using var scope = new AccountScope(start: false);
        var connection = ConnectionReports.Watch();
        var account = scope.StartAccount();

        // Published straight on the event, because the text has to be broken JSON instead of a
        // well-formed section.
        KezBaseEventAggregator.GetEvent<OnAccountReceiveDataEvent>().Publish("{not json");

        Assert.IsType<KezAccountFlowNone>(account.FlowManager.CurrentFlow);
        Assert.False(account.FlowManager.IsOnline);
        Assert.False(account.IsFlowOnline);
        // LoginTypes.None ends in the same flow but reports "ready"; only the report tells a
        // finished check from unreadable data.
        Assert.Equal(["offline CorruptedData"], connection.Reports);
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, e => e.EventName == KezAccountDataManager.BackendErrorEvent
            && e.EventParameters!.Count == 1 && (string?)e.EventParameters["ErrorMessage"] == "Corrupted account data.");
    }

    [Fact]
    public void A_stored_login_is_refreshed_before_the_module_goes_online()
    {
        using var scope = new AccountScope();
        // This login, with kid 5 alone, is what the restarted account finds. The refresh reply
        // names 5 and 7, so seeing both at the end proves that the reply replaced the stored data.
        AccountSignIn.Email(scope.Server, scope.Engine, scope.Account!, "u1", "Bearer first", 5);
        // Subscribed between sign-in and restart, so that nothing from the first run gets into the
        // list.
        var connection = ConnectionReports.Watch();
        // The half-second delay keeps the module waiting long enough for the checks in between;
        // with an immediate reply the waiting state could be over before it is looked at.
        scope.Backend.Answer(RefreshPath, 0, AccountBackend.UserData("u1", email: "u1@example.test", kids: [5, 7]), delaySeconds: 0.5);
        var account = scope.Restart();
        Assert.True(account.AccountManager.IsUserLoggedIn);

        scope.ReceiveAccountSection(LoginTypes.Email);
        // Waiting for the refresh: no flow chosen, nothing told to the framework yet.
        Assert.IsType<KezAccountFlowUnified>(account.FlowManager.CurrentFlow);
        Assert.Empty(connection.Reports);

        Assert.True(scope.StepUntil(() => account.FlowManager.CurrentFlow is KezAccountFlowGlobal));
        Assert.Single(scope.Backend.Requests(RefreshPath));
        Assert.True(account.AccountManager.IsUserLoggedIn);
        Assert.Equal([5L, 7L], account.GetAllKidIDs());
        // The refresh duration is reported before "ready", and the list comparison fixes that
        // order.
        Assert.Equal(["duration Account_InitialAccountDataRefreshDuration", "ready"], connection.Reports);
        Assert.True(account.IsFlowOnline);
    }

    /// <summary>
    /// 1070 and 1080 have their own logout reasons, while the reply code 4999 and the plain HTTP
    /// 500 both fall back to the unknown error.
    /// </summary>
    [Theory]
    [InlineData(1070, "ConnectionScreen_TokenExpired")]
    [InlineData(1080, "ConnectionScreen_TokenInvalid")]
    [InlineData(4999, "ConnectionScreen_UnknownError")]
    [InlineData(500, "ConnectionScreen_UnknownError")]
    public void A_refused_refresh_signs_out_locally_and_the_module_still_goes_online(int reply, string reason)
    {
        using var scope = new AccountScope();
        AccountSignIn.Phone(scope.Server, scope.Engine, scope.Account!, "p1", "Bearer first", 3);
        var connection = ConnectionReports.Watch();
        // 500 is a failing server: an HTTP error instead of a reply code.
        if (reply == 500) scope.Backend.AnswerRaw(RefreshPath, 500, "server down");
        else scope.Backend.Answer(RefreshPath, reply, "{}");
        var account = scope.Restart();

        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);

        Assert.True(scope.StepUntil(() => account.FlowManager.CurrentFlow is KezAccountFlowChina));
        Assert.False(account.AccountManager.IsUserLoggedIn);
        // Signing out locally also empties the token, so the refused one is not offered again by
        // the manager.
        Assert.Equal("", account.AccountManager.GetAccountToken());
        Assert.Contains(KezAnalyticsEventsCacher.CachedEvents, e => e.EventName == KezAccountAnalyticErrorController.UserLogoutEvent
            && (string?)e.EventParameters!["LogoutFrom"] == reason);
        // The same reports as after a successful refresh: losing the login does not keep the
        // module offline.
        Assert.Equal(["duration Account_InitialAccountDataRefreshDuration", "ready"], connection.Reports);
        Assert.True(account.IsFlowOnline);
    }

    [Fact]
    public void Data_received_before_the_flow_starts_is_reported_during_the_start()
    {
        // The first run ends in the Global flow and the second gets a phone section, so reaching
        // the China flow shows that the choice comes from the new section and not from the earlier
        // run.
        using var scope = new AccountScope();
        scope.ReceiveAccountSection(LoginTypes.Email);
        Assert.IsType<KezAccountFlowGlobal>(scope.Account!.FlowManager.CurrentFlow);
        var connection = ConnectionReports.Watch();
        var account = scope.Restart();

        // A restart begins without account data; the status is pending until the next section
        // arrives.
        Assert.Equal(DataStatusType.Pending, account.DataManager.DataStatus);
        scope.ReceiveAccountSection(LoginTypes.PhoneNumber);

        Assert.IsType<KezAccountFlowChina>(account.FlowManager.CurrentFlow);
        Assert.Equal(["ready"], connection.Reports);
    }

    [Fact]
    public void A_failed_backend_fetch_in_the_connection_phase_ends_the_start_up_offline()
    {
        using var scope = new ConnectionTestScope(canPlayOffline: true);
        scope.BothAnswer(503, "");
        // The module is started before the framework, so it is already there when the connection
        // phase runs into the 503 answers.
        var account = KezAccount.StartModule();
        try
        {
            scope.StartFramework();

            Assert.True(scope.StepUntil(() => scope.Manager.ConnectionState != KezBaseConnectionState.Pending));
            Assert.Equal(KezBaseConnectionState.Offline, scope.Manager.ConnectionState);
            Assert.IsType<KezAccountFlowNone>(account.FlowManager.CurrentFlow);
            Assert.False(account.FlowManager.IsOnline);
            Assert.False(KezBaseAccountProxy.Instance!.IsAccountModuleOnline());
            Assert.True(account.IsInitialModuleOutOffScreen);
        }
        finally
        {
            // This account was started directly and not through an AccountScope, so the test
            // destroys it and resets the static helper itself, even when a check fails.
            EngineObject.DestroyImmediate(account.GameObject);
            KezAccountHelper.ResetForTests();
        }
    }

    [Fact]
    public void A_one_click_eligibility_answer_in_time_writes_no_time_out_record()
    {
        using var scope = new AccountScope(start: false);
        // KezBase.Instance is needed for the one-click switch below, and that switch is set before
        // the account starts.
        KezBase.Initialize();
        try
        {
            KezBase.Instance!.RuntimeCoreData.AccountInformationData.EnableYaxoOneClickLogin = true;
            var account = scope.StartAccount();

            scope.ReceiveAccountSection(LoginTypes.PhoneNumber);
            // The watchdog counts the game's clock: frames past its time-out, not wall seconds.
            double end = Time.UnscaledTimeAsDouble + KezAccountFlowStepConnect.OneClickLoginEligibilityTimeOut + 2;
            // Running past the time-out gives the final check its meaning: stopped earlier, the
            // record would be absent whether or not the eligibility answer had come.
            Assert.True(scope.StepUntil(() => Time.UnscaledTimeAsDouble >= end));

            Assert.IsType<KezAccountFlowChina>(account.FlowManager.CurrentFlow);
            Assert.DoesNotContain("KezAccount_Oneclick_Initialize_Result", scope.AnalyticsEvents);
        }
        finally
        {
            KezBase.Dispose();
        }
    }

    /// <summary>What the account module's connection interface told the framework, in order.</summary>
    private sealed class ConnectionReports
    {
        public List<string> Reports { get; } = new();

        /// <summary>
        /// Three events write to one list, so their relative order is kept. Entries read "ready",
        /// "offline " plus the reason, or "duration " plus the event name, for example "offline
        /// CorruptedData".
        /// </summary>
        public static ConnectionReports Watch()
        {
            var reports = new ConnectionReports();
            var connection = KezAccountConnectionInterface.Instance;
            connection.OnReadyToGoOnline += _ => reports.Reports.Add("ready");
            connection.OnFailedToConnectOnline += (_, reason) => reports.Reports.Add("offline " + reason);
            connection.OnConnectionDurationAfterBackendDataEventRequested += name => reports.Reports.Add("duration " + name);
            return reports;
        }
    }
}
