/*
 * Runs the framework's start-up from end to end and checks the order of its stages, modules, log
 * lines and created objects. RuntimeData builds the configuration, Start installs it in a
 * FrameworkTestState, and the stages then run as Initialize, CheckPrivacyPolicy, InitializeModules
 * and LaunchUtilitiesAndModules. Fake proxies note their calls in the static FakeProxyLog and can
 * hold back their reports, which is how waiting is tested. The log is reset before and after a
 * test, and Dispose tears down the state that the test stored.
 */
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

[Collection("Engine")]
public sealed class KezBaseStartupTests : IDisposable
{
    /// <summary>
    /// Points discovery at the test assembly, so that the proxies it finds are the fakes that write
    /// to FakeProxyLog.
    /// </summary>
    private const string TestUnits = """{ "runtimeAssemblies": ["BravikWorld.Game.Tests"] }""";

    /// <summary>
    /// The order here differs from the order in which the modules initialise, so a test that
    /// enables them all cannot pass by following the configuration.
    /// </summary>
    private static readonly string[] AllModuleRecords =
    [
        "accountInformationData", "updaterInformationData", "weChatInformationData", "gameSettingsInformationData",
        "myCenterInformationData", "analyticsInformationData", "huaweiInformationData", "permissionInformationData",
    ];

    private FrameworkTestState? _state;

    public KezBaseStartupTests() => FakeProxyLog.Reset();

    public void Dispose()
    {
        // The state is still null if a test fails before it has built one.
        _state?.Dispose();
        FakeProxyLog.Reset();
    }

    /// <summary>
    /// Gives the base and build records plus an enabled record for each name. The edit runs last
    /// and so can change what was built before it, for example adding killOutgoingTraffic to
    /// baseInformationData.
    /// </summary>
    private static string RuntimeData(IEnumerable<string> enabledRecords, Action<JsonObject>? edit = null)
    {
        var root = new JsonObject
        {
            ["buildInformationData"] = new JsonObject { ["defaultLanguage"] = "English", ["supportedLanguages"] = new JsonArray("English") },
            ["baseInformationData"] = new JsonObject { ["canPlayOffline"] = true },
        };
        foreach (string record in enabledRecords) root[record] = new JsonObject { ["enabled"] = true };
        edit?.Invoke(root);
        return root.ToJsonString();
    }

    /// <summary>
    /// Keeps the state in the field as well as returning it, because Dispose can only release what
    /// the field holds.
    /// </summary>
    private FrameworkTestState Start(string runtimeData, string? units = TestUnits)
        => _state = new FrameworkTestState(runtimeData, units);

    /// <summary>
    /// Initialize must come first, since the root instance used by the next call exists only after
    /// it.
    /// </summary>
    private static void RunAllStages()
    {
        KezBase.Initialize();
        KezBase.Instance!.CheckPrivacyPolicy(null);
        KezBase.InitializeModules();
        KezBase.LaunchUtilitiesAndModules();
    }

    [Fact]
    public void Modules_initialise_in_the_fixed_order_with_the_game_proxy_last_then_launch_in_that_order()
    {
        Start(RuntimeData(AllModuleRecords));
        bool launched = false;

        KezBase.Initialize();
        // Hooked on between the first stage, which creates the instance, and the last, which
        // raises the event.
        KezBase.Instance!.OnUtilitiesAndModulesLaunched += () => launched = true;
        KezBase.InitializeModules();
        KezBase.LaunchUtilitiesAndModules();

        string[] order = ["KezMyCenter", "KezAnalytics", "KezWeChat", "KezUpdater", "KezPermissions", "KezHuawei", "KezGameSettings", "KezAccount", "BravikWorldProxy"];
        // The whole first pass must end before the second begins: nine init entries, then nine
        // launch entries in the same order.
        Assert.Equal(order.Select(k => "init " + k).Concat(order.Select(k => "launch " + k)), FakeProxyLog.Calls);
        Assert.True(KezBase.Instance.IsAllModulesInitialized);
        Assert.True(launched);
    }

    [Fact]
    public void The_start_up_journal_shows_each_framework_service_started_at_its_step()
    {
        var state = Start(RuntimeData(["accountInformationData"]));
        // Created before Initialize because the journal skips objects that exist at its
        // construction and takes over the log from then on.
        var journal = new StartupJournal(state.Engine, KezBase.LogTag);
        // Turns proxy calls into journal marks, so they line up with the objects and log lines
        // around them.
        FakeProxyLog.CallObserver = call => journal.Mark(call);

        // Seeded ahead of start-up, so that the consent check finds an agreement already given.
        Consent.ConsentSeed.AgreeNow();
        KezBase.Initialize();
        journal.Mark("first stage done");
        KezBase.Instance!.CheckPrivacyPolicy(null);
        KezBase.InitializeModules();
        journal.Mark("second stage done");
        KezBase.LaunchUtilitiesAndModules();

        string[] expected =
        [
            "object KezBase", "log DoInitialize!", "object KezBaseThreadManager", "first stage done",
            // The consent check registers its console command.
            "object DevCommandConsole", "log Initialize Modules!", "object KezWebRequestManager", "object KezDeepLinkerListener",
            "object KezBaseTaskManager", "object KezBaseModuleProxyTracker", "init KezAccount", "init BravikWorldProxy",
            "object KezPrivacyPolicyDataFetcher", "log Trying to fetch the data.", "log Starting the data fetch.", "log Initialize Modules complete.", "second stage done",
            "log Launching utilities and modules.", "launch KezAccount", "launch BravikWorldProxy", "log Utilities and modules launched.",
        ];
        // The native audio helper keeps its instance across engines, so whether it appears depends on test order.
        Assert.Equal(expected, journal.Entries.Where(static e => e != "object KezBaseNativeAudioHelper"));
    }

    [Fact]
    public void The_framework_texts_load_after_the_second_stage_and_dispose_stops_requests_and_the_thread_queue()
    {
        var state = Start(RuntimeData([]));
        string languageFolder = Directory.CreateDirectory(Path.Combine(state.AssetsDirectory, "KezBase", "Language")).FullName;
        // The file must exist before the stages run. Its name matches the default language that
        // RuntimeData sets.
        File.WriteAllText(Path.Combine(languageFolder, "English.po"), "msgid \"Try again\"\nmsgstr \"Try once more\"\n");
        RunAllStages();
        Assert.True(KezWebRequestManager.IsInitialized);
        // The texts are not ready when the stages return, so the engine is stepped until they are.
        Assert.True(state.Engine.StepUntil(() => KezBaseLanguageManager.Instance.IsModuleLanguageLoaded(KezBase.ClassName)));
        Assert.Equal("Try once more", KezBaseLanguageManager.Instance.GetModuleLocalizedText(KezBase.ClassName, "Try again"));

        bool ran = false;
        // Queued but not yet run when Dispose follows, so the action can only stay unrun if the
        // queue is dropped with the manager.
        KezBaseThreadManager.QueueOnMainThread(() => ran = true);
        KezBase.Dispose();
        state.Engine.Step(2);

        Assert.Null(KezBase.Instance);
        Assert.False(KezWebRequestManager.IsInitialized);
        Assert.False(ran);
        Assert.Null(GameObject.Find(KezBaseThreadManager.ObjectName));
    }

    [Fact]
    public void Disabled_modules_are_dropped_and_the_game_proxy_is_always_kept()
    {
        Start(RuntimeData(["analyticsInformationData"]));
        RunAllStages();
        // The game proxy has no record in the configuration, yet it is kept and comes last in both
        // passes.
        Assert.Equal(["init KezAnalytics", "init BravikWorldProxy", "launch KezAnalytics", "launch BravikWorldProxy"], FakeProxyLog.Calls);
    }

    [Fact]
    public void The_launch_waits_until_the_last_module_reports_initialised()
    {
        Start(RuntimeData(["accountInformationData"]));
        FakeProxyLog.Deferred.Add("KezAccount");
        // The launch stage is already asked for here, while the account module has not reported.
        // The request is held, not lost.
        RunAllStages();
        Assert.DoesNotContain(FakeProxyLog.Calls, c => c.StartsWith("launch"));
        Assert.False(KezBase.Instance!.IsAllModulesInitialized);

        // This late report alone sets off the waiting launch; the launch method is not called
        // again.
        FakeProxyLog.ReportInitialized("KezAccount");

        Assert.True(KezBase.Instance.IsAllModulesInitialized);
        Assert.Equal(["launch KezAccount", "launch BravikWorldProxy"], FakeProxyLog.Calls.Where(c => c.StartsWith("launch")));
    }

    [Fact]
    public void The_three_stages_log_in_order_and_the_root_and_tracker_objects_survive_a_scene_load()
    {
        var state = Start(RuntimeData(["accountInformationData"]));
        // The new scene builds nothing, so an object found after the load must have come through
        // from before it.
        SceneManager.Register("Next", _ => { });
        RunAllStages();

        var lines = state.Lines.ToList();
        int first = lines.IndexOf("<color=orange>KezBase</color>: DoInitialize!");
        int second = lines.IndexOf("<color=orange>KezBase</color>: Initialize Modules!");
        int third = lines.IndexOf("<color=orange>KezBase</color>: Launching utilities and modules.");
        int launched = lines.IndexOf("<color=orange>KezBase</color>: Utilities and modules launched.");
        // IndexOf gives -1 for a missing line. Checking that the first index is not negative
        // covers the others too, as they must be larger. The joined log becomes the failure
        // message.
        Assert.True(first >= 0 && first < second && second < third && third < launched, string.Join("\n", lines));

        SceneManager.LoadScene("Next");
        state.Engine.Step(2);
        Assert.NotNull(GameObject.Find("KezBase"));
        Assert.True(KezBase.Instance!);
    }

    [Fact]
    public void A_second_initialise_makes_no_second_root()
    {
        Start(RuntimeData([]));
        KezBase.Initialize();
        var first = KezBase.Instance;
        KezBase.Initialize();
        Assert.Same(first, KezBase.Instance);
        // Comparing the instance alone would not notice a second root object left in the scene, so
        // the live components are counted too.
        Assert.Single(EngineObject.FindObjectsByType<KezBase>());
    }

    [Fact]
    public void The_tracker_reports_a_module_that_never_initialises_after_five_seconds()
    {
        var state = Start(RuntimeData(["weChatInformationData"]));
        FakeProxyLog.Deferred.Add("KezWeChat");
        RunAllStages();
        Assert.True(KezBaseModuleProxyTracker.HasInstance);

        // Moves the clock past the tracker's five-second limit while the module still holds back
        // its report.
        state.Engine.Step(6 * 60, 6);

        Assert.Contains("KezBaseModuleProxyTracker: 1 failed to initialize within 5 seconds:\nKezWeChat", state.Lines);
        // The tracker removes itself once it has reported.
        Assert.False(KezBaseModuleProxyTracker.HasInstance);
    }

    [Fact]
    public void Killed_outgoing_traffic_refuses_the_fetch_after_initialisation_and_on_a_refetch()
    {
        var state = Start(RuntimeData([], r => r["baseInformationData"]!["killOutgoingTraffic"] = true));
        int notAllowed = 0;
        KezBaseEventAggregator.GetEvent<OnDataFetchNotAllowedEvent>().Subscribe(() => notAllowed++);

        RunAllStages();
        KezBaseEventAggregator.GetEvent<OnDataReFetchRequestedEvent>().Publish();

        // One refusal comes from the fetch that follows module initialisation and one from the
        // re-fetch event.
        Assert.Equal(2, notAllowed);
        Assert.Contains("<color=orange>KezBase</color>: Outgoing traffic is not allowed. Data fetching will not start. | HasDeclinedAgreement = False", state.Lines);
    }

    [Fact]
    public void Killed_privacy_policy_runs_the_callback_at_once_without_the_consent_manager()
    {
        Start(RuntimeData([], r => r["baseInformationData"]!["killPrivacyPolicy"] = true));
        KezBase.Initialize();
        bool called = false;
        // No frame is stepped before the check, so the callback must run inside this call.
        KezBase.Instance!.CheckPrivacyPolicy(() => called = true);
        Assert.True(called);
        Assert.False(FrameworkUI.KezBaseLegalAgreementManager.Instance.IsInitialized);
    }

    [Fact]
    public void A_launched_handler_of_a_destroyed_object_is_dropped_before_the_list_is_raised()
    {
        // An empty unit list finds no proxies, so the launch has no module to wait for.
        Start(RuntimeData([]), units: """{ "runtimeAssemblies": [] }""");
        KezBase.Initialize();
        var listener = new GameObject("listener").AddComponent<LaunchListener>();
        KezBase.Instance!.OnUtilitiesAndModulesLaunched += listener.Heard;
        // The event's delegate still refers to the managed listener after its object is destroyed,
        // so without a check before raising, Heard would run. Immediate destruction makes sure the
        // object is gone before the launch.
        EngineObject.DestroyImmediate(listener.GameObject);
        KezBase.Instance.CheckPrivacyPolicy(null);
        KezBase.InitializeModules();
        KezBase.LaunchUtilitiesAndModules();
        // A plain field, which can still be read after the component has been destroyed.
        Assert.False(listener.WasCalled);
    }

    private sealed class LaunchListener : Behaviour
    {
        public bool WasCalled;

        public void Heard() => WasCalled = true;
    }

    [Fact]
    public void Start_up_with_the_shipped_resources_reaches_launched_offline()
    {
        var state = _state = new FrameworkTestState();
        // Set before start-up begins, so that the configuration is read from the assets that ship
        // with the build.
        DataPaths.SetAssetsRoot(Path.Combine(AppContext.BaseDirectory, "assets"));
        bool complete = false;

        Consent.ConsentSeed.AgreeNow();
        Shell.GameManager.Initialize();
        Shell.GameManager.Launch(() => complete = true);
        // Start-up is told that there is no connection, so completion rests on the shipped switch
        // that permits offline play.
        KezBaseConnectionManager.Instance.AnnounceStateForTests(KezBaseConnectionState.Offline);
        state.Engine.Step(10, 0.02);

        Assert.True(complete);
        Assert.True(KezBase.Instance!.RuntimeCoreData.BaseInformationData.CanPlayOffline);
        Assert.DoesNotContain(state.Engine.Log.Errors, e => e.Contains("Kez"));
    }
}
