/*
 * Pins what AnalHelper does with an event on its way to the sink: renaming and converting
 * parameters, appending the common ones, filtering by mask, gating on the first session and
 * registering interface properties. The tests that log events open an AnalyticsTestScope without
 * the module, so the events stay in KezAnalyticsEventsCacher.CachedEvents, where the assertions
 * read them, often through Last. The interface-property test initialises the module instead,
 * because it reads the calls the SDK recorded. All of them lean on static state, so the class sits
 * in the "Engine" collection, whose tests do not run in parallel.
 */
using BravikWorld.Analytics;
using BravikWorld.Platform.RemoteConfig;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Analytics;

[Collection("Engine")]
public sealed class AnalyticsFrontTests
{
    /// <summary>
    /// The order counts: the tests compare Keys as a sequence, the caller's own parameters first
    /// and these five after them.
    /// </summary>
    private static readonly string[] CommonNames = ["NewUserGuideStatus", "LanguageRegion", "IsNewUser", "VideoContentPlan", "LoginStatus"];

    // Before the module is ready every event waits in the cache, exactly as the front handed it on.
    private static KezAnalyticsEventsCacher.CachedEvent Last => KezAnalyticsEventsCacher.CachedEvents[^1];

    /// <summary>
    /// The first four rows gain the ByValue suffix and arrive as floats, "12.5" as 12.5f. "soon"
    /// cannot be parsed, so it is still sent, as 0, with an error logged. TimeSinceInstall keeps
    /// its name and its text "3 days", so a name with Time in it is not enough for conversion.
    /// </summary>
    [Theory]
    [InlineData(AnalParam.MinigameTime, "12.5", "MinigameTimeByValue", 12.5f)]
    [InlineData(AnalParam.Time, "180", "TimeByValue", 180f)]
    [InlineData(AnalParam.HintClickTime, "3", "HintClickTimeByValue", 3f)]
    [InlineData(AnalParam.Percentage, "0.75", "PercentageByValue", 0.75f)]
    [InlineData(AnalParam.MinigameTime, "soon", "MinigameTimeByValue", 0f)]
    [InlineData(AnalParam.TimeSinceInstall, "3 days", "TimeSinceInstall", "3 days")]
    [InlineData(AnalParam.MinigameName, "Tracing", "MinigameName", "Tracing")]
    public void Time_and_percentage_parameters_are_renamed_and_sent_as_numbers(AnalParam param, string value, string sentName, object sentValue)
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);

        AnalHelper.Log(AnalEvent.GameSession_Minigame, param, value, AnalyticsType.All);

        var parameters = Last.EventParameters!;
        Assert.Equal("GameSession_Minigame", Last.EventName);
        Assert.Equal([sentName, .. CommonNames], parameters.Keys);
        Assert.Equal(sentValue, parameters[sentName]);
        // Equality with the flag checks both directions: the unparsable row has to log the error
        // and the other rows must not.
        bool badNumber = value == "soon";
        Assert.Equal(badNumber, scope.Engine.Log.Errors.Any(static e => e.EndsWith("time format is error, this is not float 0", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_front_makes_no_garbage_of_its_own_for_a_repeated_event()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Three texts and one parameter that is converted to a number, so the measured calls pass
        // through the conversion too.
        var table = new Dictionary<AnalParam, string>
        {
            [AnalParam.MinigameName] = "GameTapBeats",
            [AnalParam.LevelName] = "TapBeats",
            [AnalParam.DifficultyLevel] = "2",
            [AnalParam.HintClickTime] = "3",
        };
        // This mask lacks the bit of value 4, which an event needs to reach the sink, so the
        // measured calls run the front alone and cache nothing.
        const AnalyticsType NoSink = (AnalyticsType)0x0FFFFFFBu;
        // Unmeasured calls first, so that first-use work such as JIT compilation and filling
        // caches does not count as garbage.
        for (int i = 0; i < 2; i++) AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, table, NoSink);

        // The counter belongs to the current thread, so allocations on other threads cannot
        // disturb the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++) AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, table, NoSink);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Assert.Equal(0, allocated);

        // The same event through the sink still carries every parameter, renamed and in order.
        AnalHelper.Log(AnalEvent.GameSession_Minigame_Guide, table, AnalyticsType.All);
        Assert.Equal("GameSession_Minigame_Guide", Last.EventName);
        Assert.Equal(["MinigameName", "LevelName", "DifficultyLevel", "HintClickTimeByValue", .. CommonNames], Last.EventParameters!.Keys);
        Assert.Equal(3f, Last.EventParameters!["HintClickTimeByValue"]);
        Assert.Equal("TapBeats", Last.EventParameters!["LevelName"]);
    }

    [Fact]
    public void An_event_without_parameters_carries_exactly_the_five_common_ones()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);
        // Replaced after the scope is made, because its constructor resets AnalyticsGameContext;
        // its Dispose resets it again.
        AnalyticsGameContext.GameStorePlan = static () => "PlanB";
        AnalyticsGameContext.NewPaintingFlowEvent = static () => AnalyticsGameContext.NewPaintingFlowShown;

        AnalHelper.Log(AnalEvent.Dock_Opened, AnalyticsType.All);

        Assert.Equal("Dock_Opened", Last.EventName);
        // Compared as exact texts, in which IsNewUser is written "false" and LoginStatus "False".
        Assert.Equal(
            [("NewUserGuideStatus", "NewPaintingFlow_Show_B"), ("LanguageRegion", "nonCN"), ("IsNewUser", "false"), ("VideoContentPlan", "PlanB"), ("LoginStatus", "False")],
            Last.EventParameters!.Select(static p => (p.Key, (string)p.Value!)));
    }

    /// <summary>
    /// The bit of value 4 decides alone. 11 is 8 + 2 + 1 and lacks it, as does 0x0FFFFFFB;
    /// 0x0FFFFFEF lacks only 16 and 0x0FFFFFF7 only 8, so both still pass.
    /// </summary>
    [Theory]
    [InlineData(0xF0000000u, false)]
    [InlineData(11u, false)]
    [InlineData(0x0FFFFFFBu, false)]
    [InlineData(0x0FFFFFEFu, true)]
    [InlineData(0x0FFFFFF7u, true)]
    [InlineData(4u, true)]
    public void Only_masks_with_the_event_sink_bit_reach_the_sink(uint mask, bool reaches)
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);

        AnalHelper.Log(AnalEvent.Toys, AnalParam.ToysName, "Ball", (AnalyticsType)mask);

        Assert.Equal(reaches ? 1 : 0, KezAnalyticsEventsCacher.CachedEvents.Count);
    }

    [Fact]
    public void An_event_value_without_a_member_goes_under_its_number_and_text_tables_keep_their_order()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);

        AnalHelper.Log((AnalEvent)(-2), new Dictionary<AnalParam, string> { [AnalParam.JobName] = "Bakery", [AnalParam.StepName] = "Dough" }, AnalyticsType.All);

        Assert.Equal("-2", Last.EventName);
        Assert.Equal(["JobName", "StepName", .. CommonNames], Last.EventParameters!.Keys);
    }

    [Fact]
    public void First_session_forms_send_only_in_the_first_session_and_the_activity_counter_counts_there()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);

        // This call runs before the test sets SessionCount, the next two with it at 2, and none
        // may leave an event. The activity call must not advance the counter either, or the counts
        // below would not start at 1.
        AnalHelper.LogIfFirstSession(AnalEvent.GrowUp, AnalyticsType.All);
        AnalyticsManager.SessionCount = 2;
        AnalHelper.LogIfFirstSession(AnalEvent.GrowUp, AnalParam.GrowUpLevel, "1", AnalyticsType.All);
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Start_Activity, AnalParam.ActivityName, "Paint", AnalyticsType.All);
        Assert.Empty(KezAnalyticsEventsCacher.CachedEvents);

        AnalyticsManager.SessionCount = 1;
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Start_Activity, AnalParam.ActivityName, "Paint", AnalyticsType.All);
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Quit_Activity, new Dictionary<AnalParam, string> { [AnalParam.ActivityName] = "Paint" }, AnalyticsType.All);
        // A repeat of the same event and activity is neither sent nor counted: the list below
        // holds one Quit_Activity, and Draw gets "3" rather than "4". The count is shared by both
        // event names and both overloads.
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Quit_Activity, new Dictionary<AnalParam, string> { [AnalParam.ActivityName] = "Paint" }, AnalyticsType.All);
        AnalHelper.LogActivityCountIfFirstSession(AnalEvent.Start_Activity, AnalParam.ActivityName, "Draw", AnalyticsType.All);

        var counts = KezAnalyticsEventsCacher.CachedEvents.Select(static e => (e.EventName, (string)e.EventParameters!["ActivityName"]!, (string)e.EventParameters["ActionCount"]!));
        Assert.Equal([("Start_Activity", "Paint", "1"), ("Quit_Activity", "Paint", "2"), ("Start_Activity", "Draw", "3")], counts);
    }

    [Fact]
    public void A_caller_table_holding_a_common_name_keeps_its_value_and_the_clash_is_logged()
    {
        using var scope = new AnalyticsTestScope(initializeModule: false);

        // This overload takes free text names, so a caller can use one that the front adds itself.
        AnalHelper.Log("Custom", new Dictionary<string, object?> { ["LoginStatus"] = "Mine" }, AnalyticsType.All);

        Assert.Equal("Mine", Last.EventParameters!["LoginStatus"]);
        Assert.Contains(scope.Engine.Log.Errors, static e => e.Contains("Can't add parameter: LoginStatus since it already exists."));
    }

    [Fact]
    public void Interface_properties_wait_for_the_remote_configuration_and_each_registration_sets_them_when_it_arrives()
    {
        using var scope = new AnalyticsTestScope();
        // The remote configuration is static and not covered by the scope's Dispose, hence the
        // clearing here and again in the finally block.
        ForgetRemoteConfiguration();
        try
        {
            AnalyticsContextConnector.Connect();
            _ = RemoteConfigManager.Instance;
            Assert.True(scope.StepUntil(static () => RemoteConfigService.FetchCount == 1), "the remote configuration was never fetched");
            // Two registrations while no answer is there: both have to be remembered, not merged
            // into one. The Default answer that follows must not release them; only the Remote one
            // does.
            AnalHelper.RegisterUISuperProperty();
            AnalHelper.RegisterUISuperProperty();
            RemoteConfigService.Complete(new ConfigResponse { Origin = ConfigOrigin.Default, AppConfig = { ["UseQuickLoginKey"] = "true" } });
            Assert.Empty(Profiles(scope));

            RemoteConfigService.Complete(new ConfigResponse { Origin = ConfigOrigin.Remote, AppConfig = { ["UseQuickLoginKey"] = "true" } });
            // The UI variant is applied after the arrival's callbacks; a registration from then on sets at once.
            AnalHelper.RegisterUISuperProperty();

            // Three properties for each of three registrations make nine calls. The two that
            // waited record NewUI, the later one Old.
            Assert.Equal(
            [
                "{\"OverseaUI\":\"NewUI\"}", "{\"UseQuickLogin\":\"True\"}", "{\"TestMode\":false}",
                "{\"OverseaUI\":\"NewUI\"}", "{\"UseQuickLogin\":\"True\"}", "{\"TestMode\":false}",
                "{\"OverseaUI\":\"Old\"}", "{\"UseQuickLogin\":\"True\"}", "{\"TestMode\":false}",
            ], Profiles(scope));
        }
        finally
        {
            ForgetRemoteConfiguration();
        }
    }

    /// <summary>
    /// Compared as JSON text, so value kinds matter: UseQuickLogin is the quoted text "True",
    /// TestMode a bare false.
    /// </summary>
    private static List<string> Profiles(AnalyticsTestScope scope)
        => scope.SdkCalls.Where(static c => (string?)c["call"] == "SetProfile").Select(static c => c["properties"]!.ToJsonString()).ToList();

    /// <summary>
    /// Leaves no manager and no fetch count behind, which the wait for FetchCount == 1 relies on.
    /// </summary>
    private static void ForgetRemoteConfiguration()
    {
        RemoteConfigManager.DestroySingleton();
        RemoteGameStateManager.DestroySingleton();
        RemoteConfigService.ResetForTests();
    }
}
