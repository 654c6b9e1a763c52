/*
 * Checks how the connection manager combines the result of the backend fetch with the reports of
 * registered modules into one final state. A table gives each scenario its expected state, status
 * events, popups, failure count and quit flag, and a single theory plays them all. It sets up the
 * fake backends and flags, starts the framework, acts out the scenario in a switch, lets the
 * engine settle and compares. A second theory checks that a module's repeated report has no
 * effect. ConnectionTestScope collects the events and popups while the engine is stepped through
 * it.
 */
using BravikWorld.Tests.PopupService;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using Messages = BravikWorld.Framework.KezBaseConnectionLocalizedMessages;

namespace BravikWorld.Tests.Framework.ConnectionPhase;

[Collection("Engine")]
public sealed class KezBaseConnectionManagerTests
{
    public enum Scenario
    {
        None = 0,
        NoInterface,
        AccountOnlineBeforeFetch,
        AccountOnlineAfterFetch,
        AccountFailedOfflinePlay,
        AccountFailedNoOfflinePlay,
        FetchFailedScreenOnPlayOffline,
        FetchFailedScreenOnTryAgain,
        FetchFailedScreenOnNoOfflinePlay,
        FetchFailedScreenOff,
        FetchFailedScreenOffNoOfflinePlay,
        FetchNotAllowed,
    }

    /// <summary>
    /// Short tokens for the popup texts; Expected swaps them for the real messages when asserting,
    /// so the table does not read localized text while it is built.
    /// </summary>
    private const string Backend = "backend";
    private const string Partial = "partial";
    private const string MustClose = "must close";

    /// <summary>
    /// The columns after the scenario are the final state, the status events in order, the popups
    /// in order, the number of backend failure events, and whether the app asks to quit. Rows that
    /// quit stay Pending with no status event, because the phase never reaches a result.
    /// </summary>
    public static TheoryData<Scenario, KezBaseConnectionState, KezBaseConnectionState[], string[], int, bool> Scenarios => new()
    {
        { Scenario.NoInterface, KezBaseConnectionState.AllServicesOnline, [KezBaseConnectionState.AllServicesOnline], [], 0, false },
        { Scenario.AccountOnlineBeforeFetch, KezBaseConnectionState.AllServicesOnline, [KezBaseConnectionState.AllServicesOnline], [], 0, false },
        { Scenario.AccountOnlineAfterFetch, KezBaseConnectionState.AllServicesOnline, [KezBaseConnectionState.AllServicesOnline], [], 0, false },
        { Scenario.AccountFailedOfflinePlay, KezBaseConnectionState.PartiallyOnline, [KezBaseConnectionState.PartiallyOnline], [Partial], 0, false },
        { Scenario.AccountFailedNoOfflinePlay, KezBaseConnectionState.Pending, [], [MustClose], 0, true },
        { Scenario.FetchFailedScreenOnPlayOffline, KezBaseConnectionState.Offline, [KezBaseConnectionState.Offline], [Backend], 1, false },
        { Scenario.FetchFailedScreenOnTryAgain, KezBaseConnectionState.AllServicesOnline, [KezBaseConnectionState.AllServicesOnline], [Backend], 0, false },
        { Scenario.FetchFailedScreenOnNoOfflinePlay, KezBaseConnectionState.Pending, [], [Backend, MustClose], 1, true },
        { Scenario.FetchFailedScreenOff, KezBaseConnectionState.Offline, [KezBaseConnectionState.Offline], [], 1, false },
        { Scenario.FetchFailedScreenOffNoOfflinePlay, KezBaseConnectionState.Pending, [], [MustClose], 1, true },
        { Scenario.FetchNotAllowed, KezBaseConnectionState.Offline, [KezBaseConnectionState.Offline], [], 1, false },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void The_phase_ends_in_the_state_with_the_popups_and_events_of_its_scenario(Scenario scenario, KezBaseConnectionState state,
        KezBaseConnectionState[] statusEvents, string[] popups, int backendFailures, bool quits)
    {
        bool screenOn = scenario is Scenario.FetchFailedScreenOnPlayOffline or Scenario.FetchFailedScreenOnTryAgain or Scenario.FetchFailedScreenOnNoOfflinePlay;
        bool offlinePlay = scenario is not (Scenario.AccountFailedNoOfflinePlay or Scenario.FetchFailedScreenOnNoOfflinePlay or Scenario.FetchFailedScreenOffNoOfflinePlay);
        using var scope = new ConnectionTestScope(screenOn, offlinePlay, killOutgoingTraffic: scenario == Scenario.FetchNotAllowed);
        bool fetchFails = scenario is Scenario.FetchFailedScreenOnPlayOffline or Scenario.FetchFailedScreenOnTryAgain
            or Scenario.FetchFailedScreenOnNoOfflinePlay or Scenario.FetchFailedScreenOff or Scenario.FetchFailedScreenOffNoOfflinePlay;
        // The answers must be in place before StartFramework, which starts the fetch.
        if (fetchFails) scope.BothAnswer(503, "");
        else scope.BothAnswer(200, ConnectionTestScope.ValidReply);

        var account = new FakeConnectionInterface();
        bool withAccount = scenario is Scenario.AccountOnlineBeforeFetch or Scenario.AccountOnlineAfterFetch
            or Scenario.AccountFailedOfflinePlay or Scenario.AccountFailedNoOfflinePlay;
        // Registered before the start, so the manager knows that it has to wait for this module.
        if (withAccount) scope.Manager.RegisterConnectionInterface(account);
        scope.StartFramework();
        var fetcher = KezBaseDataFetcher.Instance;

        switch (scenario)
        {
            case Scenario.AccountOnlineBeforeFetch:
                // Makes sure the report really arrives during the fetch. The module being online
                // is not enough, so the state stays Pending until the backend has answered too.
                Assert.True(fetcher.IsFetching());
                account.ReportOnline();
                Assert.Equal(KezBaseConnectionState.Pending, scope.Manager.ConnectionState);
                break;
            case Scenario.AccountOnlineAfterFetch:
                Assert.True(scope.StepUntil(fetcher.IsCompleted));
                // The reverse order: the fetch is done, and a few spare frames show that the
                // manager keeps waiting for the module.
                scope.Engine.Step(5);
                Assert.Equal(KezBaseConnectionState.Pending, scope.Manager.ConnectionState);
                account.ReportOnline();
                break;
            case Scenario.AccountFailedOfflinePlay:
                Assert.True(scope.StepUntil(fetcher.IsCompleted));
                account.ReportFailed("no account service");
                Assert.True(scope.StepUntilPopup());
                // The state changes only when the player closes the popup, not when the module
                // fails.
                Assert.Equal(KezBaseConnectionState.Pending, scope.Manager.ConnectionState);
                scope.Answer(GenericPopupDriver.Right);
                break;
            case Scenario.AccountFailedNoOfflinePlay:
                Assert.True(scope.StepUntil(fetcher.IsCompleted));
                account.ReportFailed("no account service");
                Assert.True(scope.StepUntilPopup());
                // Dismissing the popup with Back must quit just as its button does.
                scope.Answer(GenericPopupDriver.Back);
                break;
            case Scenario.FetchFailedScreenOnPlayOffline:
                {
                    Assert.True(scope.StepUntilPopup());
                    var popup = GenericPopupDriver.Current!;
                    Assert.Equal((Messages.TryAgain, Messages.PlayOffline, "BaseCDF-1"), (popup.RightButtonText, popup.LeftButtonText, popup.WatermarkText));
                    // The left button is the one labelled for offline play, as checked just above.
                    scope.Answer(GenericPopupDriver.Left);
                    break;
                }
            case Scenario.FetchFailedScreenOnTryAgain:
                Assert.True(scope.StepUntilPopup());
                // The backends are switched to a valid reply before the button is pressed, so the
                // retry succeeds. The table expects 0 failure events here: a failure the player
                // retries is not announced.
                scope.BothAnswer(200, ConnectionTestScope.ValidReply);
                scope.Answer(GenericPopupDriver.Right);
                break;
            case Scenario.FetchFailedScreenOnNoOfflinePlay:
                Assert.True(scope.StepUntilPopup());
                // With offline play forbidden, the left button has no text and so no choice to
                // play offline is offered.
                Assert.False(GenericPopupDriver.Current!.LeftButtonText.Length > 0);
                // Back on the first popup does not end the phase by itself; it leads to the second
                // one, saying that the app must close.
                scope.Answer(GenericPopupDriver.Back);
                Assert.True(scope.StepUntilPopup());
                scope.Answer(GenericPopupDriver.Right);
                break;
            case Scenario.AccountFailedNoOfflinePlay or Scenario.FetchFailedScreenOffNoOfflinePlay:
                break;
        }
        if (scenario == Scenario.FetchFailedScreenOffNoOfflinePlay)
        {
            // With the connection screen off the backend popup is skipped, so the first popup here
            // is already the closing message.
            Assert.True(scope.StepUntilPopup());
            scope.Answer(GenericPopupDriver.Right);
        }

        // A scenario ends either in a status event or in a quit request. The result is not
        // asserted here, since the checks below describe a timeout more precisely.
        scope.StepUntil(() => scope.StatusUpdates.Count > 0 || Application.QuitRequested);
        // Extra frames give a surplus event or popup the chance to show up and break the exact
        // comparisons.
        scope.Engine.Step(10);

        Assert.Equal(state, scope.Manager.ConnectionState);
        Assert.Equal(statusEvents, scope.StatusUpdates);
        Assert.Equal(popups.Select(Expected), scope.PopupsShown);
        Assert.Equal(backendFailures, scope.BackendFailures);
        Assert.Equal(quits, Application.QuitRequested);
        Assert.Null(GenericPopupDriver.Current);
        // The backends would have answered 200 in this scenario, so the empty request lists prove
        // that traffic was blocked before sending.
        if (scenario == Scenario.FetchNotAllowed) Assert.Empty(scope.China.Requests.Concat(scope.Global.Requests));
        // Only a module that reported online counts as online.
        Assert.Equal(scenario is Scenario.AccountOnlineBeforeFetch or Scenario.AccountOnlineAfterFetch,
            scope.Manager.IsModuleOnline(KezBaseModuleKeys.KezAccount));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_repeated_report_of_a_module_is_ignored_whole(bool repeatAsOnline)
    {
        using var scope = new ConnectionTestScope();
        var account = scope.StartWithAccountAfterFetch();

        // Both reports are made before the engine steps, so the second arrives while the outcome
        // of the first is still open.
        account.ReportFailed("no account service");
        if (repeatAsOnline) account.ReportOnline();
        else account.ReportFailed("no account service");
        Assert.True(scope.StepUntilPopup());
        scope.Answer(GenericPopupDriver.Right);
        scope.StepUntil(() => scope.StatusUpdates.Count > 0);
        // Long enough for a second popup or status event to appear if the repeated report had been
        // queued.
        scope.Engine.Step(30);

        Assert.Equal([Expected(Partial)], scope.PopupsShown);
        Assert.Null(KezGenericPopupManager.CurrentConfiguration);
        Assert.Equal([KezBaseConnectionState.PartiallyOnline], scope.StatusUpdates);
        Assert.Single(scope.Lines, l => l.Contains("failed to connect online after"));
        // A late online report must not overturn the failure: the first report decides, and the
        // second is not even logged.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("connected online after"));
    }

    /// <summary>
    /// A token not listed is returned unchanged, so a mistyped one shows up as it stands in the
    /// failed comparison.
    /// </summary>
    private static string Expected(string popup) => popup switch
    {
        Backend => Messages.ConnectToKezBackendFailedPopupMessage,
        Partial => Messages.ServicesPartiallyOnlineMessage,
        MustClose => Messages.AppMustCloseMessage,
        _ => popup,
    };
}
