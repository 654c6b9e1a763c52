/*
 * Exercises test mode from its stored record up to the access check against a fake backend. The
 * Launch helper stands for one application start: it writes settings, optionally copies in earlier
 * preferences, initialises the framework and records toggle events. Tests that span two starts
 * copy the preferences file out of the first engine before it is disposed and hand it to the next
 * Launch. Tests of the record alone skip Launch, write a raw entry through Store, construct a data
 * manager and look at its data, the error log and the entry it writes back.
 */
using BravikWorld.Tests.PopupService;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.FrameworkUI;

namespace BravikWorld.Tests.Framework.TestModes;

[Collection("Engine")]
public sealed class KezBaseTestModeTests
{
    /// <summary>
    /// Differs from the built-in phrase, which a test below pins at 19 characters and four words,
    /// so a granted launch also proves that the settings file was read.
    /// </summary>
    private const string Phrase = "open the toy box now";
    /// <summary>
    /// Compared as exact text, so field order and spacing matter. The access test also replaces the
    /// enabled flag inside this string, which would silently change nothing if the wording drifted.
    /// </summary>
    private const string StoredOff = """{"_isTestModeEnabled":false,"_logLevel":0,"_testModeTierType":0,"_testModeForcedRegion":0}""";

    /// <summary>One launch: a fresh engine whose preferences start as <paramref name="preferencesFrom"/> left them.</summary>
    private sealed class Launch : IDisposable
    {
        private readonly FrameworkTestState _state;

        /// <summary>
        /// The order matters. The framework state comes first because it supplies the assets
        /// directory, then the settings and preferences files are put in place before anything
        /// reads them. The toggle handler is attached before TestMode.Initialize, since the saved
        /// flag is announced during that call and would otherwise be missed.
        /// </summary>
        public Launch(FakeBackend backend, string? preferencesFrom = null, bool forceTestModeOn = false)
        {
            Backend = backend;
            _state = new FrameworkTestState(
                "{ \"baseInformationData\": { \"forceTestModeOn\": " + (forceTestModeOn ? "true" : "false") + " }, " +
                "\"buildInformationData\": { \"defaultLanguage\": \"English\", \"supportedLanguages\": [\"English\"] } }",
                """{ "runtimeAssemblies": [] }""");
            File.WriteAllText(Path.Combine(_state.AssetsDirectory, "KezBaseTestModeSettings.json"),
                "{ \"testModeUrl\": \"" + backend.Url("/test_mode.txt") + "\", \"testModePhrase\": \"" + Phrase + "\" }");
            if (preferencesFrom != null) File.Copy(preferencesFrom, Preferences.FilePath, true);
            KezWebTransport.HandlerSetup = handler => backend.ConfigureHandler(handler);
            HttpDns.SettingsOverride = new HttpDnsSettings();
            KezBase.Initialize();
            KezWebRequestManager.Initialize();
            TestMode = KezBaseTestMode.Instance!;
            TestMode.OnTestModeToggled += on => Toggles.Add(on);
            TestMode.Initialize();
        }

        public FakeBackend Backend { get; }

        public BravikWorld.Testing.TestEngine Engine => _state.Engine;

        public KezBaseTestMode TestMode { get; }

        public List<bool> Toggles { get; } = new();

        /// <summary>
        /// Starts the request and steps the engine until the permission leaves Pending, so callers
        /// can read a final verdict. It fails if that never comes.
        /// </summary>
        public void CheckAccess()
        {
            TestMode.StartCheckTestModeEnvironment();
            Assert.True(_state.Engine.StepUntil(() => TestMode.Permission != KezBaseTestMode.PermissionStatus.Pending));
        }

        /// <summary>
        /// Resets the static hooks so they do not leak into the next launch, including the forced
        /// region provider, which the constructor does not assign itself. The backend stays open:
        /// it belongs to the test, which may use it for a second launch.
        /// </summary>
        public void Dispose()
        {
            KezWebRequestManager.Dispose();
            KezWebTransport.HandlerSetup = null;
            KezWebRequest.ForcedRegionProvider = null;
            HttpDns.SettingsOverride = null;
            _state.Dispose();
        }

    }

    /// <summary>
    /// The entry's name is scrambled with the product name, just like its content. It is worked out
    /// at each use, so it follows the product name in force at that moment.
    /// </summary>
    private static string StoredKey => KezBaseTestModeDataManager.XORencrypt(KezBaseTestModeDataManager.PrefsStoringKey, Application.ProductName);

    /// <summary>
    /// Writes the text in the same scrambled form the data manager reads, which lets a test plant
    /// any content, valid or damaged, behind a readable envelope.
    /// </summary>
    private static void Store(string json) => Preferences.SetString(StoredKey, KezBaseTestModeDataManager.XORencrypt(json, Application.ProductName));

    private static string Stored() => KezBaseTestModeDataManager.XORdecrypt(Preferences.GetString(StoredKey), Application.ProductName);

    /// <summary>
    /// The phrase must match exactly: a different capital, a trailing newline or a leading space is
    /// refused, and so is the right phrase under status 404. A saved "on" does not help without
    /// access, so IsEnabled needs both, while the controls show on access alone.
    /// </summary>
    [Theory]
    [InlineData(false, 200, Phrase, true)]
    [InlineData(false, 200, "Open the toy box now", false)]
    [InlineData(false, 200, Phrase + "\n", false)]
    [InlineData(false, 200, " " + Phrase, false)]
    [InlineData(false, 404, Phrase, false)]
    [InlineData(true, 200, Phrase, true)]
    [InlineData(true, 200, "nope", false)]
    [InlineData(true, 503, "", false)]
    public void Access_is_asked_at_every_launch_and_granted_only_when_the_answer_is_the_pass_phrase(bool savedOn, int status, string body, bool allowed)
    {
        using var backend = new FakeBackend();
        backend.Map("/test_mode.txt", status, body, "text/plain");
        string prefs = Path.Combine(Path.GetTempPath(), "bw-tm-" + Guid.NewGuid().ToString("N") + ".json");
        // A first engine only prepares the preferences file, which is copied to a temporary path
        // while that engine still exists. If no file was written, the launch below starts without
        // earlier preferences.
        using (var first = new FrameworkTestState())
        {
            if (savedOn) Store(StoredOff.Replace("\"_isTestModeEnabled\":false", "\"_isTestModeEnabled\":true", StringComparison.Ordinal));
            Preferences.Save();
            if (File.Exists(Preferences.FilePath)) File.Copy(Preferences.FilePath, prefs, true);
        }

        using var launch = new Launch(backend, File.Exists(prefs) ? prefs : null);
        launch.CheckAccess();

        Assert.Equal(allowed, launch.TestMode.IsAllowed);
        Assert.Equal(allowed && savedOn, launch.TestMode.IsEnabled);
        Assert.Equal(allowed, launch.TestMode.Controls!.IsShown);
        Assert.Contains(backend.Requests, r => r.Path == "/test_mode.txt");
        // The saved flag is told at once, and again once access is granted.
        Assert.Equal(allowed ? [savedOn, savedOn] : new[] { savedOn }, launch.Toggles);
    }

    [Fact]
    public void Without_settings_the_built_in_address_and_phrase_apply()
    {
        using var state = new FrameworkTestState();
        var settings = KezBaseTestModeSettings.Load();
        Assert.Equal((KezBaseTestMode.TestModeUrl, KezBaseTestMode.TestModePhrase), (settings.TestModeUrl, settings.TestModePhrase));
        // The phrase is pinned by its length and word count and the address by its ending, so
        // neither is spelled out here.
        Assert.Equal(19, KezBaseTestMode.TestModePhrase.Length);
        Assert.Equal(4, KezBaseTestMode.TestModePhrase.Split(' ').Length);
        Assert.EndsWith(":5443/test_mode.txt", KezBaseTestMode.TestModeUrl, StringComparison.Ordinal);
    }

    /// <summary>
    /// Worked example: "A" is 0x41 and "B" is 0x42, their XOR is 0x03, and that single byte in
    /// Base64 is "Aw==". A text equal to its key gives twelve zero bytes, hence sixteen letters A.
    /// The last check makes sure characters outside ASCII survive the round trip.
    /// </summary>
    [Theory]
    [InlineData("A", "B", "Aw==")]
    [InlineData("TestModeData", "TestModeData", "AAAAAAAAAAAAAAAA")]
    public void The_stored_record_is_xor_scrambled_with_the_key_and_base64_encoded(string text, string key, string scrambled)
    {
        Assert.Equal(scrambled, KezBaseTestModeDataManager.XORencrypt(text, key));
        Assert.Equal(text, KezBaseTestModeDataManager.XORdecrypt(scrambled, key));
        Assert.Equal("Grüße ✓", KezBaseTestModeDataManager.XORdecrypt(KezBaseTestModeDataManager.XORencrypt("Grüße ✓", "BravikWorld"), "BravikWorld"));
    }

    [Fact]
    public void A_first_launch_stores_the_defaults_in_the_scrambled_entry_and_a_broken_entry_falls_back_to_them()
    {
        using (var state = new FrameworkTestState())
        {
            KezBase.Initialize();
            // Constructing the manager is enough to load the entry, fall back to defaults and
            // store them; no further call is made before the entry is read back.
            var manager = new KezBaseTestModeDataManager();
            Assert.Equal(StoredOff, Stored());
            Assert.False(manager.Data.IsTestModeEnabled);
        }
        using (var state = new FrameworkTestState())
        {
            KezBase.Initialize();
            Preferences.SetString(StoredKey, "not base64 at all!");
            var manager = new KezBaseTestModeDataManager();
            Assert.Equal((false, KezBaseTestModeTierType.Production), (manager.Data.IsTestModeEnabled, manager.Data.TestModeTierType));
            Assert.Equal(StoredOff, Stored());
        }
    }

    /// <summary>
    /// The entries unscramble properly but hold bad data: a repeated field, null for a number, a
    /// lone surrogate in place of a flag, and an array instead of an object. Three of them carry
    /// tier 2, so a record that was only partly applied would show up as a tier other than
    /// Production.
    /// </summary>
    [Theory]
    [InlineData("""{"_isTestModeEnabled":true,"_isTestModeEnabled":true,"_logLevel":0,"_testModeTierType":2,"_testModeForcedRegion":0}""")]
    [InlineData("""{"_isTestModeEnabled":true,"_logLevel":null,"_testModeTierType":2,"_testModeForcedRegion":0}""")]
    [InlineData("""{"_isTestModeEnabled":"\ud800","_testModeTierType":2}""")]
    [InlineData("""[true]""")]
    public void A_damaged_stored_entry_is_logged_once_dropped_and_the_defaults_apply(string damaged)
    {
        using var state = new FrameworkTestState();
        KezBase.Initialize();
        Store(damaged);

        var manager = new KezBaseTestModeDataManager();

        Assert.Equal((false, KezBaseTestModeTierType.Production), (manager.Data.IsTestModeEnabled, manager.Data.TestModeTierType));
        Assert.Single(state.Engine.Log.Errors, static e => e.Contains("stored test-mode data", StringComparison.Ordinal));
        Assert.Equal(StoredOff, Stored());
    }

    /// <summary>
    /// Each kind of entry must be reported with its own reason. The number is stored unscrambled
    /// with SetInt, the empty text is stored as it is, and the blanks go through Store, so they
    /// only appear as blanks after unscrambling.
    /// </summary>
    [Theory]
    [InlineData("number", "it holds a number where its scrambled text belongs")]
    [InlineData("empty", "it is empty")]
    [InlineData("scrambled blanks", "it holds only blanks")]
    public void A_stored_entry_without_data_says_what_it_holds_instead(string kind, string reason)
    {
        using var state = new FrameworkTestState();
        KezBase.Initialize();
        switch (kind)
        {
            case "number": Preferences.SetInt(StoredKey, 1); break;
            case "empty": Preferences.SetString(StoredKey, ""); break;
            default: Store("  "); break;
        }

        var manager = new KezBaseTestModeDataManager();

        Assert.False(manager.Data.IsTestModeEnabled);
        string error = Assert.Single(state.Engine.Log.Errors, static e => e.Contains("stored test-mode data", StringComparison.Ordinal));
        Assert.Contains("(" + reason + ")", error);
        // The message must give the plain reason and not the JSON parser's own wording.
        Assert.DoesNotContain("JSON tokens", error);
        Assert.Equal(StoredOff, Stored());
    }

    /// <summary>
    /// Both rows store log level 1, tier 2 and region 3, which read back as Brief, Staging and GB
    /// when the flag is on. With the flag off, tier and region fall back to Production and None,
    /// but the log level is kept.
    /// </summary>
    [Theory]
    [InlineData(false, KezBaseTestModeTierType.Production, KezBaseTestModeForcedRegion.None)]
    [InlineData(true, KezBaseTestModeTierType.Staging, KezBaseTestModeForcedRegion.GB)]
    public void A_launch_with_test_mode_off_runs_on_production_with_no_forced_region(bool savedOn, KezBaseTestModeTierType tier, KezBaseTestModeForcedRegion region)
    {
        using var state = new FrameworkTestState();
        KezBase.Initialize();
        Store("{\"_isTestModeEnabled\":" + (savedOn ? "true" : "false") + ",\"_logLevel\":1,\"_testModeTierType\":2,\"_testModeForcedRegion\":3}");

        var manager = new KezBaseTestModeDataManager();

        Assert.Equal((tier, region, KezLogLevel.Brief), (manager.Data.TestModeTierType, manager.Data.TestModeForcedRegion, manager.Data.LogLevel));
    }

    [Fact]
    public void Forced_mode_starts_test_mode_on_but_access_still_needs_the_phrase()
    {
        using var backend = new FakeBackend();
        backend.Map("/test_mode.txt", 200, "wrong", "text/plain");
        using var launch = new Launch(backend, forceTestModeOn: true);
        // Read before the access check: forcing sets the flag in the data at start, and the
        // refused answer then leaves test mode disabled.
        Assert.True(launch.TestMode.DataManager!.Data.IsTestModeEnabled);

        launch.CheckAccess();

        Assert.False(launch.TestMode.IsEnabled);
        Assert.False(launch.TestMode.Controls!.IsShown);
    }

    /// <summary>
    /// For a region choice the popup answer decides the tier: Right keeps the Preview set
    /// beforehand, Back switches to Staging. The tier rows answer Right to go ahead. Their region
    /// column counts only for Production, because any other tier keeps the US region set
    /// beforehand.
    /// </summary>
    [Theory]
    [InlineData(false, KezBaseTestModeForcedRegion.None, GenericPopupDriver.Right, KezBaseTestModeTierType.Staging, KezBaseTestModeForcedRegion.None)]
    [InlineData(false, KezBaseTestModeForcedRegion.None, GenericPopupDriver.Right, KezBaseTestModeTierType.Production, KezBaseTestModeForcedRegion.None)]
    [InlineData(true, KezBaseTestModeForcedRegion.CN, GenericPopupDriver.Right, KezBaseTestModeTierType.Preview, KezBaseTestModeForcedRegion.CN)]
    [InlineData(true, KezBaseTestModeForcedRegion.DE, GenericPopupDriver.Back, KezBaseTestModeTierType.Staging, KezBaseTestModeForcedRegion.DE)]
    [InlineData(true, KezBaseTestModeForcedRegion.None, GenericPopupDriver.Right, KezBaseTestModeTierType.Preview, KezBaseTestModeForcedRegion.None)]
    public void Choosing_a_tier_or_region_saves_it_and_quits_and_the_next_launch_uses_it(bool byRegion, KezBaseTestModeForcedRegion choice,
        int answer, KezBaseTestModeTierType tier, KezBaseTestModeForcedRegion region)
    {
        using var backend = new FakeBackend();
        backend.Map("/test_mode.txt", 200, Phrase, "text/plain");
        string prefs = Path.Combine(Path.GetTempPath(), "bw-tm-" + Guid.NewGuid().ToString("N") + ".json");
        using (var launch = new Launch(backend))
        {
            launch.CheckAccess();
            // Test mode has to be switched on and saved, because a launch with it off ignores the
            // stored tier and region and would hide the choice under test.
            launch.TestMode.Controls!.ClickToggle();
            // A tier from an earlier choice: choosing region None keeps it, choosing Production clears the region.
            launch.TestMode.DataManager!.SetTierType(KezBaseTestModeTierType.Preview);
            launch.TestMode.DataManager.SetForcedRegion(KezBaseTestModeForcedRegion.US);
            if (byRegion) launch.TestMode.Controls.SelectForcedRegion(choice);
            else launch.TestMode.Controls.SelectTier(tier);
            // Choosing only hides the controls and opens a popup. The quit request must wait for
            // the answer pressed below.
            Assert.False(Application.QuitRequested);
            Assert.False(launch.TestMode.Controls.IsShown);
            Assert.True(GenericPopupDriver.Press(launch.Engine, answer));

            Assert.True(Application.QuitRequested);
            Assert.Equal(tier.ToString(), launch.TestMode.AndroidHelper!.LastSavedTierName);
            File.Copy(Preferences.FilePath, prefs, true);
        }

        using var next = new Launch(backend, prefs);
        // Staging chosen as a tier leaves the earlier US region in place, so US is expected
        // although the row says None. Production clears it, and region choices use the row's own
        // value.
        var expectedRegion = !byRegion && tier != KezBaseTestModeTierType.Production ? KezBaseTestModeForcedRegion.US : region;
        Assert.Equal((tier, expectedRegion), (next.TestMode.TierType, next.TestMode.ForcedRegion));
        Assert.StartsWith(KezBaseDataFetcherUrl.CNUrls[(int)tier] + "/?", KezBaseDataFetcherUrlManager.GetCNUrl(), StringComparison.Ordinal);
        // Built with AutoStart off, only to inspect its parameters. With no forced region there
        // must be no parameters at all; otherwise the region goes in as lower case, such as "cn"
        // for CN.
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration("https://example.invalid/") { AutoStart = false });
        if (expectedRegion == KezBaseTestModeForcedRegion.None) Assert.Null(request.ForcedRegionParameters);
        else Assert.Equal(expectedRegion.ToString().ToLowerInvariant(), request.ForcedRegionParameters!["forcedregion"]);
    }
}
