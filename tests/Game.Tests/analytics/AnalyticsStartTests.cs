/*
 * Starts the app's own entry point headless on a temporary data folder and reads back the SDK
 * calls it records in analytics/events.jsonl. The constructor directs requests to a FakeBackend
 * before a test calls Start; the test then steps the host, taps through consent and splash with
 * simulated touches, and examines the file through Records and its filters. A test with several
 * starts keeps the folder, resets the static state between hosts and remembers the record count to
 * tell one run's lines from the next. Dispose puts the static hooks and the language back.
 */
using BravikWorld.NativeShell;
using System.Text.Json.Nodes;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Platform.RemoteConfig;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Analytics;

/// <summary>The common parameters and interface properties as the real app records them, from a fresh data folder on.</summary>
[Collection("Engine")]
public sealed class AnalyticsStartTests : IDisposable
{
    private const string ValidReply = """{"code":0,"message":"","msg":""}""";
    private readonly FakeBackend _backend = new();
    private readonly string _data = Directory.CreateTempSubdirectory("bw-analytics-start-").FullName;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// the test's own choice; Dispose writes it back.
    /// </summary>
    private readonly string _previousSystemLanguage = Application.SystemLanguage;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each row of a theory gets its own folder
    /// and backend.
    /// </summary>
    public AnalyticsStartTests()
    {
        ShellTestState.Reset();
        ShellTestState.SetDeviceLanguage("English", "en_US");
        // The backend's data arriving is what registers the interface properties.
        _backend.Map("/", 200, ValidReply, "application/json");
        // The same address fills all three places for both China and Global, so requests end at
        // the fake backend whichever entry is picked.
        string tiers = new JsonArray(_backend.BaseUrl, _backend.BaseUrl, _backend.BaseUrl).ToJsonString();
        Directory.CreateDirectory(Path.Combine(_data, "Settings"));
        File.WriteAllText(Path.Combine(_data, "Settings", "Backend.json"), "{\"China\": " + tiers + ", \"Global\": " + tiers + "}");
        KezWebTransport.HandlerSetup = handler => _backend.ConfigureHandler(handler);
        HttpDns.SettingsOverride = new HttpDnsSettings();
    }

    private static readonly string[] CommonNames = ["NewUserGuideStatus", "LanguageRegion", "IsNewUser", "VideoContentPlan", "LoginStatus"];

    private string EventsFile => Path.Combine(_data, "analytics", "events.jsonl");

    [Theory]
    [InlineData("English", "en_US", "nonCN", "true")]
    // Simplified-Chinese users count as new only by a flag that nothing in this build sets.
    [InlineData("Chinese", "zh_CN", "CN", "false")]
    public void The_first_event_of_a_fresh_install_carries_the_common_parameters_of_its_user(string systemLanguage, string locale, string region, string newUser)
    {
        // Replaces the English device set in the constructor, and has to come before Start so that
        // the app comes up in this language.
        ShellTestState.SetDeviceLanguage(systemLanguage, locale);
        using var host = Start();
        AcceptConsentAndReachMenu(host);

        Assert.True(host.StepUntil(() => FrontEvents(0).Count > 0, 60), "no event with the common parameters was recorded");
        Assert.Equal(
            [("NewUserGuideStatus", "NewPaintingFlow_Show_B"), ("LanguageRegion", region), ("IsNewUser", newUser), ("VideoContentPlan", "Default"), ("LoginStatus", "False")],
            Common(FrontEvents(0)[0]));
        Quit(host);
    }

    [Fact]
    public void A_user_stays_new_across_starts_until_the_adventure_tile_is_tapped()
    {
        using (var host = Start())
        {
            AcceptConsentAndReachMenu(host);
            Quit(host);
        }
        // Counts all records, not just events, because FrontEvents skips this many lines before it
        // filters.
        int firstRun = Records().Count;

        // Both hosts live in one process, so the static state is reset while the data folder
        // stays: the second start finds what the first one saved.
        ShellTestState.Reset();
        using (var host = Start())
        {
            ReachMenu(host);
            Assert.Equal("true", (string?)FrontEvents(firstRun)[0]["properties"]!["IsNewUser"]);
            TapAdventureTile(host);
            // Events from before the tap still say "true", so the wait looks at the newest one
            // until it says "false". Before any event exists the lookup gives null and the wait
            // goes on.
            Assert.True(host.StepUntil(() => (string?)FrontEvents(firstRun).LastOrDefault()?["properties"]!["IsNewUser"] == "false", 30),
                "the events after the tap still call the user new");
            Quit(host);
        }
        int secondRun = Records().Count;

        ShellTestState.Reset();
        using (var host = Start())
        {
            // Nothing is tapped in this run, so a "false" in its first event can only come from
            // what the second run saved.
            Assert.True(host.StepUntil(() => FrontEvents(secondRun).Count > 0, 60), "the third start recorded no event with the common parameters");
            Assert.Equal("false", (string?)FrontEvents(secondRun)[0]["properties"]!["IsNewUser"]);
            Quit(host);
        }
    }

    /// <summary>
    /// The null row leaves the key out of the answer altogether, and the property is then recorded
    /// as "False" rather than omitted.
    /// </summary>
    [Theory]
    [InlineData("true", "True")]
    [InlineData(null, "False")]
    public void The_interface_properties_are_set_when_the_remote_configuration_arrives_after_the_backend_data(string? quickLogin, string recorded)
    {
        using var host = Start();
        AcceptConsentAndReachMenu(host);
        // Both are needed: the backend data registers the properties, and the pending fetch is
        // what Complete answers below.
        Assert.True(host.StepUntil(() => KezModulesDataServices.IsDataReceived && RemoteConfigService.FetchCount == 1, 60), "the backend data or the remote fetch never came");
        host.Step(2);
        // A cached copy is no live answer: nothing is set for it.
        RemoteConfigService.Complete(new ConfigResponse { Origin = ConfigOrigin.Cached, AppConfig = { ["UseQuickLoginKey"] = "true" } });
        host.Step(2);
        Assert.Empty(Profiles());

        var answer = new ConfigResponse { Origin = ConfigOrigin.Remote };
        if (quickLogin != null) answer.AppConfig["UseQuickLoginKey"] = quickLogin;
        RemoteConfigService.Complete(answer);
        // Three calls make up one registration; the exact comparison that follows also fails on a
        // surplus call.
        Assert.True(host.StepUntil(() => Profiles().Count >= 3, 10), "the interface properties were never recorded");

        Assert.Equal(["{\"OverseaUI\":\"NewUI\"}", "{\"UseQuickLogin\":\"" + recorded + "\"}", "{\"TestMode\":false}"], Profiles());
        // The channel, once all framework data arrived (none set on the desktop, so the release channel: empty here).
        Assert.Single(Records(), static r => (string?)r["call"] == "SetProfile" && r["properties"]?[NativeUIManager.ChannelProperty] != null);
        Quit(host);
    }

    /// <summary>
    /// The request layer stops before its handler hook is cleared and before the backend it talks
    /// to goes away.
    /// </summary>
    public void Dispose()
    {
        KezWebRequestManager.Dispose();
        KezWebTransport.HandlerSetup = null;
        KezWebRequest.ForcedRegionProvider = null;
        HttpDns.SettingsOverride = null;
        ShellTestState.Reset();
        Application.SystemLanguage = _previousSystemLanguage;
        // Gives the locale in the underscore form the tests use, "en-US" becoming "en_US".
        KezBaseLanguageChecker.LocaleSource = static () => System.Globalization.CultureInfo.CurrentUICulture.Name.Replace('-', '_');
        _backend.Dispose();
        // A file still held open leaves the folder behind instead of failing the test.
        try { Directory.Delete(_data, true); }
        catch (IOException) { }
    }

    private EngineHost Start()
    {
        var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = _data }, new HeadlessBackend(), out _);
        Assert.NotNull(host);
        return host!;
    }

    /// <summary>
    /// The steps after the quit give the app frames to act on it before the caller counts the
    /// records or disposes the host.
    /// </summary>
    private static void Quit(EngineHost host)
    {
        Application.Quit();
        host.Step(2);
    }

    /// <summary>Every SDK call recorded in the data folder, oldest first.</summary>
    private List<JsonObject> Records()
        => File.Exists(EventsFile)
            ? File.ReadAllLines(EventsFile).Where(static l => l.Length > 0).Select(static l => JsonNode.Parse(l)!.AsObject()).ToList()
            : new List<JsonObject>();

    /// <summary>The tracked events that went through the game's front (they carry the common parameters), from line <paramref name="skip"/> on.</summary>
    private List<JsonObject> FrontEvents(int skip)
        => Records().Skip(skip).Where(static r => r["properties"] is JsonObject p && p.ContainsKey("IsNewUser")
            && ((string?)r["call"])!.StartsWith("Track", StringComparison.Ordinal)).ToList();

    // The user properties the remote configuration sets; the native bridge's channel property, set once all
    // framework data has arrived, is not one of them.
    private List<string> Profiles()
        => Records().Where(static r => (string?)r["call"] == "SetProfile" && r["properties"]?[NativeUIManager.ChannelProperty] == null)
            .Select(static r => r["properties"]!.ToJsonString()).ToList();

    /// <summary>
    /// Reads by name in the order of CommonNames, so the order within the record is not checked
    /// here. A missing name gives null and fails the comparison.
    /// </summary>
    private static List<(string, string)> Common(JsonObject record)
    {
        var properties = record["properties"]!.AsObject();
        return CommonNames.Select(n => (n, (string)properties[n]!)).ToList();
    }

    /// <summary>A finger down and up on the middle of a screen-space control.</summary>
    private static void Tap(EngineHost host, Behaviour target)
    {
        var centre = RectTransformUtility.ScreenCentre((RectTransform)target.Transform);
        InputSimulator.SetTouch(0, centre);
        // A step between down and up lets the input code see the press before the release.
        host.Step();
        InputSimulator.LiftTouch(0);
        host.Step(2);
    }

    /// <summary>
    /// For first starts only: it fails when the menu is reached without the consent popup having
    /// been accepted.
    /// </summary>
    private static void AcceptConsentAndReachMenu(EngineHost host) => Assert.True(ReachMenu(host), "a fresh install did not ask for consent");

    /// <summary>Accepts consent when asked and taps the splash's start button; true when consent was asked.</summary>
    private static bool ReachMenu(EngineHost host)
    {
        bool consentShown = false;
        // The condition does the work: each time it is evaluated it taps whatever is ready, and
        // Tap steps the host itself. A start without a popup simply passes the first branch by.
        Assert.True(host.StepUntil(() =>
        {
            var consent = Consent.ConsentScreen.Popup;
            // The popup can exist before its button takes touches, so a tap waits until the button
            // is both active and interactable.
            if (consent != null && consent.GameObject.ActiveInHierarchy && consent.RightButton is { } accept && accept.GameObject.ActiveInHierarchy && accept.Interactable)
            {
                consentShown = true;
                Tap(host, accept);
            }
            var start = EngineObject.FindFirstObjectByType<SplashScreenButton>();
            // Once a scene switch has happened the start button is left alone, even if it can
            // still be found.
            if (start != null && start.GameObject.ActiveInHierarchy && !SceneSwitcher.SwitchedBefore && ZunInputManager.Instance!.IsEnableInput())
                Tap(host, start);
            return EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true;
        }, 900), "the menu never took taps");
        return consentShown;
    }

    private static void TapAdventureTile(EngineHost host)
    {
        // The tile is looked up only after loading has ended.
        Assert.True(host.StepUntil(() => !SceneSwitcher.IsLoading, 300));
        var tile = EngineObject.FindFirstObjectByType<AdventureButton>();
        Assert.NotNull(tile);
        Tap(host, tile!);
        // Makes a missed tap fail here, instead of later as an IsNewUser that never changes.
        Assert.True(BravikWorld.Playables.AdventureDatabase.FirstClickButton, "the tap did not reach the adventure tile");
    }
}
