/*
 * Checks how KezYaxo passes requests to a phone-login plug-in and turns the replies into events
 * and kept state. A request goes through the wrapper to the plug-in, which answers by sending a
 * named message with JSON to a listener object in the scene; the listener's result then reaches
 * the subscribers. The tests choose the route by replacing two static hooks, the plug-in factory
 * and the platform source, and must do so before InitializeYaxoWrapper. Dispose restores both
 * hooks after each test.
 */
using BravikWorld.Account;
using BravikWorld.Engine;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Platform.PhoneLogin;
using BravikWorld.Testing;

namespace BravikWorld.Game.Tests.Account.PhoneLogin;

/// <summary>
/// The phone-login bridge on the desktop, where the SDK's stand-in reports it unavailable, and with a scripted plug-in
/// that answers through the listener object as the SDK does.
/// </summary>
public sealed class PhoneLoginBridgeTests : IDisposable
{
    private readonly TestEngine _engine = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with its own engine that has
    /// already run one frame.
    /// </summary>
    public PhoneLoginBridgeTests() => _engine.Step();

    public void Dispose()
    {
        // Both hooks are static and would otherwise carry a scripted plug-in or a pretended
        // platform into the next test.
        PhoneLoginPlugin.Factory = static () => new UnavailablePhoneLoginPlugin();
        KezYaxo.PlatformSource = static () => Application.Platform;
        _engine.Dispose();
    }

    /// <summary>
    /// Being a record, it compares by value, so a whole list of failures can be checked with one
    /// Assert.Equal.
    /// </summary>
    private sealed record Failure(bool IsBusinessError, int Code, string Message);

    /// <summary>
    /// Returns a live list that keeps growing as failures arrive. Call it before the request under
    /// test, because earlier failures are not collected.
    /// </summary>
    private static List<Failure> MaskFailures(KezYaxo yaxo)
    {
        var failures = new List<Failure>();
        yaxo.OnGetMaskPhoneInfoFailed += (business, code, message) => failures.Add(new Failure(business, code, message));
        return failures;
    }

    /// <summary>
    /// Each request still gets an answer although no SDK is present, and that is what lets the
    /// pages fall back. The eligibility check is reported once, with a negative result, while the
    /// initialized event never comes.
    /// </summary>
    [Fact]
    public void On_the_desktop_nobody_is_logged_in_and_one_click_login_is_never_eligible_so_the_pages_fall_back()
    {
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        Assert.IsType<KezYaxoWrapperAndroid>(yaxo.Wrapper);
        Assert.NotNull(GameObject.Find(KezYaxoWrapper.ListenerObjectName));
        var failures = MaskFailures(yaxo);
        int checks = 0, ready = 0;
        yaxo.OnOneClickLoginEligibilityChecked += () => checks++;
        yaxo.OnOneClickLoginInitialized += () => ready++;
        var loginFailures = new List<int>();
        yaxo.OnComAuthLogInFailed += (_, code, _) => loginFailures.Add(code);
        var smsFailures = new List<int>();
        yaxo.OnGetValidationCodeFailed += (_, code, _) => smsFailures.Add(code);

        yaxo.SendGetMaskPhoneInfoRequest();
        yaxo.SendComAuthLogInRequest();
        yaxo.SendValidationCodeRequest("13800138000", "86");
        // One frame is run before the results are read, so replies that arrive with the next step
        // are counted too.
        _engine.Step();

        Assert.Equal([new Failure(false, KezYaxoErrorCode.OneClickLogin_NoSimCard, KezYaxoErrorMessage.RequestFailed)], failures);
        Assert.Equal(1, checks);
        Assert.Equal(0, ready);
        Assert.False(yaxo.IsOneClickLoginEligible);
        Assert.False(yaxo.HasOneClickLoginPhoneInfo);
        Assert.False(yaxo.IsOneClickLoginInitialized);
        Assert.Equal(UnavailablePhoneLoginPlugin.UnavailableMessage, yaxo.FetchOneClickLoginPhoneInfoErrorMessage);
        Assert.Equal([KezYaxoErrorCode.OneClickLogin_InitializationFailed], loginFailures);
        Assert.Single(smsFailures);
        Assert.False(yaxo.IsUserLoggedIn());
        // An initialised bridge with no token returns the bare scheme word, not an empty string.
        // Callers must not take a non-empty result as proof of a login; IsUserLoggedIn answers
        // that.
        Assert.Equal(KezYaxo.Token_Tag, yaxo.GetToken());
    }

    /// <summary>
    /// Without a wrapper, requests are dropped without an event or an exception, and GetToken
    /// returns an empty string with no scheme word. No listener object exists yet, since
    /// initialisation creates it.
    /// </summary>
    [Fact]
    public void Before_initialisation_every_query_is_empty_and_no_request_is_answered()
    {
        var yaxo = KezYaxo.Instance;
        var failures = MaskFailures(yaxo);
        yaxo.SendGetMaskPhoneInfoRequest();
        yaxo.SetToken("abc");
        yaxo.LogOut();

        Assert.Empty(failures);
        Assert.Equal("", yaxo.GetToken());
        Assert.False(yaxo.IsUserLoggedIn());
        Assert.Null(GameObject.Find(KezYaxoWrapper.ListenerObjectName));
        Assert.Contains(_engine.Log.Entries, e => e.Text.Contains("Call KezYaxo Constructor."));
    }

    [Fact]
    public void A_platform_without_the_sdk_is_reported_once_and_stays_uninitialised()
    {
        KezYaxo.PlatformSource = static () => RuntimePlatform.LinuxEditor;
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        // The second call must neither create a wrapper nor log again; Assert.Single fails on two
        // matching errors as well as on none.
        yaxo.InitializeYaxoWrapper();

        Assert.Null(yaxo.Wrapper);
        Assert.Single(_engine.Log.Errors, e => e.Contains("This Platform(LinuxEditor) is not using Yaxo SDK."));
        Assert.Equal("", yaxo.GetToken());
    }

    [Fact]
    public void The_token_goes_to_the_sdk_without_its_scheme_word_and_comes_back_with_it_and_is_never_logged()
    {
        var plugin = new ScriptedPlugin { Token = "" };
        PhoneLoginPlugin.Factory = () => plugin;
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        Assert.Equal(KezYaxo.Token_Tag, yaxo.GetToken());

        // The scheme word is removed when present, and a bare token passes unchanged, so both
        // forms leave the plug-in with just the token. GetToken puts the word back in front.
        yaxo.SetToken(KezYaxo.Token_Tag + "secret-1");
        Assert.Equal("secret-1", plugin.Token);
        yaxo.SetToken("secret-2");
        Assert.Equal("secret-2", plugin.Token);
        Assert.Equal(KezYaxo.Token_Tag + "secret-2", yaxo.GetToken());
        // Both test tokens contain "secret", so one search covers them. The next check shows that
        // logging did take place, so the absence is not just an empty log.
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("secret"));
        Assert.Contains(_engine.Log.Entries, e => e.Text.Contains("Succeeded to set Yaxo token."));

        // The flag is lowered first so that the check after LogOut proves it was raised again, not
        // merely left at its starting value.
        yaxo.IsAllowedToFetchOneClickLoginPhoneInfo = false;
        yaxo.LogOut();
        Assert.True(yaxo.IsAllowedToFetchOneClickLoginPhoneInfo);
        Assert.Equal(1, plugin.LogOuts);
    }

    [Fact]
    public void A_masked_number_is_kept_and_answers_later_requests_without_asking_the_sdk_again()
    {
        var plugin = new ScriptedPlugin { MaskJson = "{\"Number\":\"138****8000\",\"OperatorId\":\"CM\",\"PrivacyName\":\"Carrier terms\",\"PrivacyUrl\":\"https://carrier.example/terms\"}" };
        PhoneLoginPlugin.Factory = () => plugin;
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        int successes = 0, checks = 0;
        yaxo.OnGetMaskPhoneInfoSucceed += () => successes++;
        yaxo.OnOneClickLoginEligibilityChecked += () => checks++;

        yaxo.SendGetMaskPhoneInfoRequest();
        Assert.True(yaxo.IsOneClickLoginEligible);
        Assert.Equal("138****8000", yaxo.MaskPhoneInfo!.Number);
        Assert.Equal("Carrier terms", yaxo.MaskPhoneInfo.PrivacyName);
        yaxo.LogOut();
        // The kept number survives LogOut, so this request is answered from it. The success event
        // fires a second time, but the plug-in is not asked and the eligibility event is not
        // repeated: 2 successes, 1 check, 1 plug-in request.
        yaxo.SendGetMaskPhoneInfoRequest();

        Assert.Equal(2, successes);
        Assert.Equal(1, checks);
        Assert.Equal(1, plugin.MaskRequests);
        // The reply is logged; a login reply, which holds the login code, is not.
        plugin.LoginJson = "{\"NoticeMessage\":\"ok\",\"NoticeCode\":0,\"LoginCode\":\"code-77\"}";
        string? loginCode = null;
        yaxo.OnComAuthLogInSucceed += (_, _, code) => loginCode = code;
        yaxo.SendComAuthLogInRequest();
        Assert.Equal("code-77", loginCode);
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("code-77"));
    }

    /// <summary>
    /// The code alone picks the text for the parent: 20011 gives the permission text, 20012 and
    /// 600015 the time-out text, and the other two the general one. The SDK's own message is not
    /// shown but stays readable, with the code, on the bridge.
    /// </summary>
    [Theory]
    [InlineData(20011, KezYaxoErrorMessage.CheckPermission)]
    [InlineData(20012, KezYaxoErrorMessage.TimeOut)]
    [InlineData(600015, KezYaxoErrorMessage.TimeOut)]
    [InlineData(600007, KezYaxoErrorMessage.RequestFailed)]
    [InlineData(20010, KezYaxoErrorMessage.RequestFailed)]
    public void A_masked_number_failure_tells_the_parent_the_text_for_its_code_and_clears_the_number(int code, string text)
    {
        var plugin = new ScriptedPlugin { MaskJson = "{\"Number\":\"138****8000\"}" };
        PhoneLoginPlugin.Factory = () => plugin;
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        // A number is fetched first so that the later null check proves the failure cleared it.
        yaxo.SendGetMaskPhoneInfoRequest();
        Assert.True(yaxo.IsOneClickLoginEligible);

        var failures = MaskFailures(yaxo);
        // Calls the listener directly, because the scripted plug-in answers each mask request with
        // success and a kept number would stop the request from reaching it.
        plugin.Listener.OnFailedToGetMaskPhoneInfo("{\"IsBusinessError\":true,\"ErrorCode\":" + code + ",\"ErrorMessage\":\"sdk says no\"}");

        Assert.Equal([new Failure(true, code, text)], failures);
        Assert.False(yaxo.IsOneClickLoginEligible);
        Assert.Null(yaxo.MaskPhoneInfo);
        Assert.Equal("sdk says no", yaxo.FetchOneClickLoginPhoneInfoErrorMessage);
        Assert.Equal(code, yaxo.FetchOneClickLoginPhoneInfoErrorCode);
    }

    /// <summary>
    /// This rule is separate from the text mapping: 20010 and 600007 share the general failure
    /// text, yet only the first is allowed. It also differs from IsOneClickLoginEligible, which is
    /// false after a failure with any of the codes tried above, 20010 included.
    /// </summary>
    [Theory]
    [InlineData(20010, true)]
    [InlineData(20011, true)]
    [InlineData(20012, true)]
    [InlineData(600015, true)]
    [InlineData(600007, false)]
    [InlineData(20013, false)]
    public void Only_the_start_permission_and_time_out_codes_allow_one_click_login(int code, bool allowed)
        => Assert.Equal(allowed, KezYaxoOneClickLoginHelper.IsErrorCodeAllowedOneClickLogin(code));

    [Fact]
    public void The_editor_simulator_gives_a_masked_number_only_with_a_valid_sim_card_and_one_click_login_always_fails()
    {
        KezYaxo.PlatformSource = static () => RuntimePlatform.WindowsEditor;
        var yaxo = KezYaxo.Instance;
        yaxo.InitializeYaxoWrapper();
        Assert.True(yaxo.IsOneClickLoginInitialized);
        var failures = MaskFailures(yaxo);
        // With no valid SIM card set, the simulator reports a business error with code 600007. A
        // failure is not kept, so the same request succeeds once the status is switched on.
        yaxo.SendGetMaskPhoneInfoRequest();
        Assert.Equal([new Failure(true, 600007, KezYaxoErrorMessage.RequestFailed)], failures);

        KezYaxoEditorSimulatorHelper.ToggleValidSimCardStatus(true);
        yaxo.SendGetMaskPhoneInfoRequest();
        Assert.Equal("18888888888", yaxo.MaskPhoneInfo!.Number);
        var loginFailures = new List<int>();
        yaxo.OnComAuthLogInFailed += (_, code, _) => loginFailures.Add(code);
        yaxo.SendComAuthLogInRequest();
        Assert.Equal([20010], loginFailures);
    }

    [Fact]
    public void The_plugin_is_started_with_the_listener_name_and_its_callbacks()
    {
        var plugin = new ScriptedPlugin();
        PhoneLoginPlugin.Factory = () => plugin;
        KezYaxo.Instance.InitializeYaxoWrapper();

        // The plug-in receives callback names as text and sends messages by name, so the literals
        // here catch a renamed listener or method that would still compile.
        var callbacks = JsonRecords.FromJson<KezYaxoListenerCallbackConfigData>(plugin.CallbackJson)!;
        Assert.Equal("KezYaxoListener", callbacks.ListenerNameKey);
        Assert.Equal("OnSucceedToGetMaskPhoneInfo", callbacks.GetMaskPhoneInfoSucceedCallbackKey);
        var config = JsonRecords.FromJson<KezYaxoInitializeConfigData>(plugin.ConfigJson)!;
        Assert.False(config.EnableTestMode);
        Assert.StartsWith("https://", config.PrivacyPolicy);
        // Checked on the raw text because parsing would hide the field order; ClientId must be
        // written first.
        Assert.StartsWith("{\"ClientId\":", plugin.ConfigJson);
    }

    /// <summary>A plug-in that answers through the listener object by name, as the SDK does.</summary>
    private sealed class ScriptedPlugin : IPhoneLoginPlugin
    {
        public string Token = "";
        public string MaskJson = "";
        public string LoginJson = "";
        public int MaskRequests;
        public int LogOuts;
        public string CallbackJson = "";
        public string ConfigJson = "";

        /// <summary>
        /// Looked up on each use, so it works only after InitializeYaxoWrapper has created the
        /// listener object.
        /// </summary>
        public KezYaxoListener Listener => GameObject.Find(KezYaxoWrapper.ListenerObjectName)!.GetComponent<KezYaxoListener>()!;

        /// <summary>
        /// Records both texts for inspection and sends no reply, so a scripted plug-in never
        /// reports itself as initialized.
        /// </summary>
        public void Initialize(string listenerCallbackConfigJson, string initializeConfigJson)
        {
            CallbackJson = listenerCallbackConfigJson;
            ConfigJson = initializeConfigJson;
        }

        public void SendValidationCodeRequest(string phoneNumber, string regionCode) { }

        public void SendValidationCodeLoginRequest(string phoneNumber, string regionCode, string smsCode) { }

        public bool IsUserLoggedIn() => Token.Length > 0;

        public string GetToken() => Token;

        /// <summary>
        /// Stores exactly what the bridge passes, which lets tests see whether the scheme word was
        /// removed.
        /// </summary>
        public bool SetToken(string token)
        {
            Token = token;
            return true;
        }

        public void LogOut() => LogOuts++;

        /// <summary>
        /// The reply is delivered inside this call, so tests can assert straight after the request
        /// without stepping the engine. MaskJson must be set beforehand, and the counter shows
        /// whether a request was answered from the kept number instead.
        /// </summary>
        public void SendGetMaskPhoneInfoRequest()
        {
            MaskRequests++;
            EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, "OnSucceedToGetMaskPhoneInfo", MaskJson);
        }

        /// <summary>
        /// Also answers within the call, using whatever LoginJson holds at that moment.
        /// </summary>
        public void SendComAuthLogInRequest() => EngineMsgHandler.SendMessage(KezYaxoWrapper.ListenerObjectName, "OnSucceedToComAuthLogIn", LoginJson);
    }
}
