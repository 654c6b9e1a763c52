using System.Text.Json.Nodes;
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.Platform.Analytics;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.Analytics;

/// <summary>
/// A headless engine with the game's own assets, the framework root read from an analytics configuration of the
/// test's choosing, the request layer pointed at a fake backend (the Global region) and, when asked, the
/// analytics module initialised as the framework would.
/// </summary>
public sealed class AnalyticsTestScope : IDisposable
{
    private readonly FrameworkTestState _state;
    private readonly KezLogLevel _previousLevel;

    public AnalyticsTestScope(bool initializeModule = true, Action<JsonObject>? editAnalytics = null, Action<JsonObject>? editRoot = null)
    {
        Backend = new FakeBackend();
        _state = new FrameworkTestState(RuntimeData(Backend, editAnalytics, editRoot), """{ "runtimeAssemblies": [] }""");
        LinkAssets(_state.AssetsDirectory);
        _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Full);
        KezWebTransport.HandlerSetup = handler => Backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
        AnalyticsGameContext.ResetForTests();
        KezBase.Initialize();
        KezWebRequestManager.Initialize();
        if (initializeModule) InitializeModule();
    }

    /// <summary>The game's runtime configuration with the region pointed at the backend and a test app id.</summary>
    public static string RuntimeData(FakeBackend backend, Action<JsonObject>? editAnalytics = null, Action<JsonObject>? editRoot = null)
    {
        var runtime = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "KezBaseRuntimeData.json")))!.AsObject();
        runtime["baseInformationData"]!["killPrivacyPolicy"] = true;
        runtime["gameInformationData"] = new JsonObject
        {
            ["countryCode"] = 0,
            ["region"] = 1,
            ["regionsEndpoints"] = new JsonArray(new JsonObject { ["region"] = "Global", ["url"] = backend.BaseUrl }),
        };
        var analytics = runtime["analyticsInformationData"]!.AsObject();
        analytics["appsFlyerAppId"] = "1234567890";
        editAnalytics?.Invoke(analytics);
        editRoot?.Invoke(runtime);
        return runtime.ToJsonString();
    }

    public FakeBackend Backend { get; }

    public TestEngine Engine => _state.Engine;

    public IEnumerable<string> Lines => _state.Lines;

    public KezAnalytics? Module { get; private set; }

    /// <summary>What the event SDK stand-in recorded, oldest first.</summary>
    public IReadOnlyList<JsonObject> SdkCalls => KezAnalyticsSensorsData.Log.ReadAll();

    /// <summary>The names of the events the SDK received, in order.</summary>
    public List<string> SentEvents => SdkCalls.Where(static c => ((string?)c["call"])!.StartsWith("Track", StringComparison.Ordinal))
        .Select(static c => (string)c["event"]!).ToList();

    public JsonObject? LastSent(string eventName) => SdkCalls.LastOrDefault(c => (string?)c["event"] == eventName)?["properties"] as JsonObject;

    public KezAnalytics InitializeModule()
    {
        Module = new KezAnalytics();
        Module.Initialize();
        return Module;
    }

    /// <summary>The backend configuration has arrived.</summary>
    public void GameDataArrives() => KezBaseEventAggregator.GetEvent<OnGameDataReceivedEvent>().Publish();

    /// <summary>Steps until the event cache is empty.</summary>
    public bool DrainCache() => Engine.Host.StepUntil(static () => KezAnalyticsEventsCacher.CachedEvents.Count == 0, 2000);

    public bool StepUntil(Func<bool> condition, double seconds = 10) => Engine.StepUntil(condition, seconds);

    public void Dispose()
    {
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        KezWebRequest.ForcedRegionProvider = null;
        HttpDns.SettingsOverride = null;
        AnalyticsGameContext.ResetForTests();
        KezLogger.SetLogLevel(_previousLevel);
        _state.Dispose();
        Backend.Dispose();
    }

    /// <summary>The game's shipped assets, linked, without its runtime and assembly data.</summary>
    public static void LinkAssets(string target)
        => LinkedAssets.LinkInto(Path.Combine(AppContext.BaseDirectory, "assets"), target, "KezBaseRuntimeData.json", "KezAssemblyData.json");
}
