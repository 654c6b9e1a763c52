using BravikWorld.Tests.PopupService;
using System.Text.Json.Nodes;
using BravikWorld.Core;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Framework.ConnectionPhase;

/// <summary>
/// The framework root with the connection services attached, and a fake backend for each region (China,
/// Global) at the production tier. Requests to any other host fail at once, as with no network.
/// </summary>
public sealed class ConnectionTestScope : IDisposable
{
    public const string ValidReply = """{"code":0,"message":"","msg":""}""";

    private readonly FrameworkTestState _state;
    private readonly KezLogLevel _previousLevel;

    public ConnectionTestScope(bool showConnectionScreen = false, bool canPlayOffline = true, bool killOutgoingTraffic = false,
        Action<JsonObject>? editRuntimeData = null)
    {
        China = new FakeBackend();
        Global = new FakeBackend();
        var root = new JsonObject
        {
            ["buildInformationData"] = new JsonObject
            {
                ["baseBundleIdentifier"] = "com.bravikworld.game",
                ["platform"] = "Google",
                ["defaultLanguage"] = "English",
                ["supportedLanguages"] = new JsonArray("English", "ChineseSimplified"),
            },
            ["baseInformationData"] = new JsonObject
            {
                ["showConnectionScreen"] = showConnectionScreen,
                ["canPlayOffline"] = canPlayOffline,
                ["killOutgoingTraffic"] = killOutgoingTraffic,
                ["killPrivacyPolicy"] = true,
            },
        };
        editRuntimeData?.Invoke(root);
        _state = new FrameworkTestState(root.ToJsonString(), """{ "runtimeAssemblies": [] }""");
        KezWebTransport.HandlerSetup = handler =>
        {
            China.ConfigureHandler(handler);
            Global.ConfigureHandler(handler);
        };
        HttpDns.SettingsOverride = new HttpDnsSettings();
        _previousLevel = KezLogger.SetLogLevel(KezLogLevel.Brief);

        KezBase.Initialize();
        KezBaseConnectionStartup.Attach();
        KezBaseDataFetcherUrl.CNUrls[0] = China.BaseUrl;
        KezBaseDataFetcherUrl.OSUrls[0] = Global.BaseUrl;
        Manager.OnConnectionStatusUpdated += state => StatusUpdates.Add(state);
        Manager.OnBackendDataFetchingFailed += () => BackendFailures++;
    }

    public FakeBackend China { get; }

    public FakeBackend Global { get; }

    public TestEngine Engine => _state.Engine;

    public string AssetsDirectory => _state.AssetsDirectory;

    public IEnumerable<string> Lines => _state.Lines;

    public KezBaseConnectionManager Manager => KezBaseConnectionManager.Instance;

    public List<KezBaseConnectionState> StatusUpdates { get; } = new();

    public int BackendFailures { get; private set; }

    /// <summary>The virtual clock, in frames, when the framework's later stages (and so the fetch) started.</summary>
    public int FetchStartFrame { get; private set; }

    /// <summary>The messages of every generic popup shown so far, in order.</summary>
    public List<string> PopupsShown { get; } = new();

    /// <summary>The analytics events logged so far; with no analytics module running they all wait in the event cache.</summary>
    public IEnumerable<string> AnalyticsEvents => BravikWorld.Analytics.KezAnalyticsEventsCacher.CachedEvents.Select(static e => e.EventName);

    /// <summary>Starts the request manager without the root's later stages (for the fetcher on its own).</summary>
    public void StartRequests()
    {
        if (!KezWebRequestManager.IsInitialized) KezWebRequestManager.Initialize();
    }

    /// <summary>Both regions answer with this status and body.</summary>
    public void BothAnswer(int status, string body)
    {
        China.Map("/", status, body);
        Global.Map("/", status, body);
    }

    /// <summary>The second and third stages: no modules, so the fetch starts at once.</summary>
    public void StartFramework()
    {
        FetchStartFrame = (int)Math.Round(BravikWorld.Engine.Time.RealtimeSinceStartupAsDouble * 60);
        KezBase.InitializeModules();
        KezBase.LaunchUtilitiesAndModules();
    }

    /// <summary>A valid backend, the account interface registered, the framework started and the fetch completed.</summary>
    public FakeConnectionInterface StartWithAccountAfterFetch()
    {
        BothAnswer(200, ValidReply);
        var account = new FakeConnectionInterface();
        Manager.RegisterConnectionInterface(account);
        StartFramework();
        Assert.True(StepUntil(KezBaseDataFetcher.Instance.IsCompleted));
        return account;
    }

    public bool StepUntil(Func<bool> condition, double seconds = 10)
        => Engine.StepUntil(() =>
        {
            RecordPopup();
            return condition();
        }, seconds);

    public bool StepUntilPopup(double seconds = 10) => StepUntil(() => KezGenericPopupManager.CurrentConfiguration != null, seconds);

    /// <summary>Closes the popup on screen as the user would.</summary>
    public void Answer(int buttonId)
    {
        RecordPopup();
        Assert.True(GenericPopupDriver.Press(Engine, buttonId), "no popup to answer");
        RecordPopup();
    }

    private long _lastRecorded;

    private void RecordPopup()
    {
        var current = KezGenericPopupManager.CurrentConfiguration;
        if (current == null || current.PopupID == _lastRecorded) return;
        _lastRecorded = current.PopupID;
        PopupsShown.Add(current.MessageText);
    }

    public void Dispose()
    {
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        KezWebRequest.ForcedRegionProvider = null;
        HttpDns.SettingsOverride = null;
        KezLogger.SetLogLevel(_previousLevel);
        _state.Dispose();
        China.Dispose();
        Global.Dispose();
    }
}
