/*
 * Exercises the AppsFlyer bridge through an AnalyticsTestScope and checks what reached the SDK by
 * reading its call log back. Unless a test asks otherwise, the scope's constructor initialises the
 * module, so settings that matter at start-up must be in place before the scope is built. Outgoing
 * events go from LogEvent to SDK.Log, while incoming attribution data goes from
 * AppsFlyerSDKHandler to the bridge's events. SDK, preferences and engine objects are reached
 * through static members, so the tests share them.
 */
using BravikWorld.Analytics;
using BravikWorld.Engine;
using BravikWorld.Platform.Attribution;
using SDK = BravikWorld.Platform.Attribution.AppsFlyer;

namespace BravikWorld.Tests.Analytics;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the shared static state and the
/// environment variable set below depend on.
/// </summary>
[Collection("Engine")]
public sealed class AttributionTests
{
    private const string DevKey = "a1B2c3D4e5F6g7H8i9J0kL";

    [Fact]
    public void The_bridge_starts_the_sdk_and_sends_events_with_the_test_mode_marker_but_never_the_developer_key()
    {
        // Set before the scope exists, because the bridge has already started the SDK by the time
        // the constructor returns.
        Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__appsFlyerDevKey", DevKey);
        try
        {
            using var scope = new AnalyticsTestScope();
            var bridge = scope.Module!.AppsFlyer;
            Assert.True(bridge.IsInitialized);
            Assert.True(SDK.IsStarted);

            // Three rules in one table: the caller's own HasTestMode wins over the marker, the
            // number 3 is sent as the string "3", and the list is left out.
            var table = new Dictionary<string, object?> { ["HasTestMode"] = "Caller", ["Level"] = 3, ["Tags"] = new List<string> { "a" } };
            bridge.LogEvent("Purchase", table);
            // The cast tells the compiler which table type a bare null stands for. Even without a
            // table the event carries the marker, as "False".
            bridge.LogEvent("Opened", (Dictionary<string, object?>?)null);

            var sent = SDK.Log.ReadAll().Where(static c => (string?)c["call"] == "sendEvent").Select(static c => ((string)c["event"]!, c["properties"]!.ToJsonString())).ToList();
            Assert.Equal([("Purchase", "{\"HasTestMode\":\"Caller\",\"Level\":\"3\"}"), ("Opened", "{\"HasTestMode\":\"False\"}")], sent);
            string file = File.ReadAllText(SDK.Log.FilePath);
            Assert.DoesNotContain(DevKey, file);
            Assert.DoesNotContain(scope.Lines, static l => l.Contains(DevKey));
            Assert.Contains(scope.Lines, static l => l.EndsWith("onConversionDataFail: " + SDK.NoServiceError, StringComparison.Ordinal));
        }
        finally
        {
            // Null removes the variable. It belongs to the whole process, so a key left behind
            // would reach tests that run later.
            Environment.SetEnvironmentVariable("KezBase__analyticsInformationData__appsFlyerDevKey", null);
        }
    }

    [Fact]
    public void With_its_opt_out_stored_the_sdk_never_starts_and_no_handler_is_made()
    {
        // The module stays uninitialised because its own bridge would make a handler, and the
        // search for one below would then find it.
        using var scope = new AnalyticsTestScope(initializeModule: false);
        Preferences.SetInt(AppsFlyerManager.OptedOutKey, 1);
        var bridge = new AppsFlyerManager();

        Assert.False(bridge.Initialize());
        bridge.LogEvent("Dropped", new Dictionary<string, string>());

        Assert.False(bridge.CanOptOut());
        Assert.Null(EngineObject.FindFirstObjectByType<AppsFlyerSDKHandler>());
        Assert.False(SDK.IsStarted);
        Assert.Empty(SDK.Log.ReadAll());
    }

    [Fact]
    public void Without_an_app_id_the_bridge_answers_its_defaults()
    {
        // An empty app id stops the SDK from starting, but the handler is still made, unlike in
        // the opted-out case.
        using var scope = new AnalyticsTestScope(editAnalytics: static a => a["appsFlyerAppId"] = "");
        var bridge = scope.Module!.AppsFlyer;

        bridge.LogEvent("Dropped", new Dictionary<string, string>());

        Assert.False(bridge.IsInitialized);
        Assert.False(bridge.CanOptOut());
        Assert.Contains(scope.Lines, static l => l.EndsWith("_appID or _apiKey is empty.", StringComparison.Ordinal));
        Assert.NotNull(EngineObject.FindFirstObjectByType<AppsFlyerSDKHandler>());
        Assert.DoesNotContain(scope.Module.PrivacyController!.RemoteOptOutSDKs, static s => s is AppsFlyerManager);
        Assert.False(SDK.IsStarted);
    }

    [Fact]
    public void Attribution_data_from_the_sdk_is_passed_on_unchanged()
    {
        using var scope = new AnalyticsTestScope();
        var received = new List<Dictionary<string, object>>();
        // Only onAppOpenAttribution may raise this event. The failure sent afterwards must add
        // nothing, and the JSON true must arrive as a bool or the cast below throws.
        scope.Module!.AppsFlyer.OnDeepLinkReceived += received.Add;
        var handler = EngineObject.FindFirstObjectByType<AppsFlyerSDKHandler>()!;

        ((IAppsFlyerConversionData)handler).onAppOpenAttribution("{\"link\":\"https://x.example/a\",\"is_first_launch\":true}");
        ((IAppsFlyerConversionData)handler).onConversionDataFail("offline");

        var data = Assert.Single(received);
        Assert.Equal(("https://x.example/a", true), ((string)data["link"], (bool)data["is_first_launch"]));
    }

    [Fact]
    public void The_opt_out_part_holds_the_installations_id_and_the_app_id()
    {
        using var scope = new AnalyticsTestScope();
        var request = new OptOutRequestData();
        IRemoteOptOutable? ready = null;
        // Subscribed before OptOut because the event is raised during that call; no engine step
        // runs before the assertions.
        scope.Module!.AppsFlyer.OnReadyToOptOut += sdk => ready = sdk;

        scope.Module.AppsFlyer.OptOut(request);

        Assert.Same(scope.Module.AppsFlyer, ready);
        Assert.Equal((SDK.getAppsFlyerId(), "1234567890", ""), (request.appsflyer.identityValue, request.appsflyer.propertyId, request.appsflyer.apiToken));
        Assert.True(Guid.TryParse(request.appsflyer.identityValue, out _));
    }
}
