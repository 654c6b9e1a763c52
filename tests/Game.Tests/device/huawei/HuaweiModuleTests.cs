using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.Platform.Huawei;
using BravikWorld.Testing;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class HuaweiModuleTests : IDisposable
{
    private readonly TestEngine _engine;
    private readonly List<string> _journal = new();
    private readonly (string Auth, string Live) _endpoints = (KezHuaweiUserActionUploader.AuthHost, KezHuaweiUserActionUploader.LiveURl);

    public HuaweiModuleTests()
    {
        FrameworkTestState.Reset();
        _engine = new TestEngine();
        var facade = KezBaseHuaweiProxyManager.Instance;
        facade.OnAccountSignIn += (text, ok) => _journal.Add($"sign in '{text}' {ok}");
        facade.OnAccountSignOut += (text, ok) => _journal.Add($"sign out '{text}' {ok}");
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(key => _journal.Add("initialized " + key + " (facade " + KezBaseHuaweiProxyManager.IsInitialized + ")"));
        KezBaseEventAggregator.GetEvent<OnModuleLaunchedEvent>().Subscribe(key => _journal.Add("launched " + key));
        KezHuaweiUserActionUploader.AuthHost = "https://127.0.0.1:9/token";
        KezHuaweiUserActionUploader.LiveURl = "https://127.0.0.1:9/behavior";
    }

    public void Dispose()
    {
        HuaweiPlugin.Factory = static _ => null;
        (KezHuaweiUserActionUploader.AuthHost, KezHuaweiUserActionUploader.LiveURl) = _endpoints;
        _engine.Dispose();
        FrameworkTestState.Reset();
    }

    private static void Start(RecordingHuaweiPlugin? plugin)
    {
        if (plugin != null) HuaweiPlugin.Factory = name => name == "com.bravik.huawei.Huawei" ? plugin : null;
        KezBaseHuaweiProxyManager.Instance.Initialize([new KezBaseHuaweiProxy()]);
        var module = new KezHuaweiProxy();
        module.Initialize();
        module.Launch();
    }

    [Fact]
    public void Without_the_plug_in_everything_succeeds_at_once_with_an_empty_text()
    {
        Start(null);
        KezBaseHuaweiProxyManager.Instance.AccountSignIn();
        KezBaseHuaweiProxyManager.Instance.AccountSignOut();
        KezBaseHuaweiProxyManager.Instance.RevokeAccountAccess();
        Assert.Equal(["initialized KezHuawei (facade True)", "launched KezHuawei", "sign in '' True", "sign out '' True", "sign out '' True"], _journal);
        Assert.Equal("1", KezBase.Instance?.RuntimeCoreData.HuaweiInformationData.ApiVersion ?? "1");
    }

    [Fact]
    public void The_plug_in_is_started_with_its_receiver_and_sign_in_waits_for_its_success_message()
    {
        var plugin = new RecordingHuaweiPlugin();
        plugin.Replies["SignIn"] = ("HWSignInSuccess", "{\"code\":\"auth-code-123\"}");
        plugin.Replies["SignOut"] = ("HWSignOutFailed", "60050");
        Start(plugin);
        KezBaseHuaweiProxyManager.Instance.AccountSignIn();
        Assert.Equal("InitializeAPI {\"ReceiverObjectName\":\"KezHuawei\",\"LogMethodName\":\"HWLog\",\"InitializeSuccessCallbackKey\":\"HWSDKOnInitializeSuccess\","
            + "\"InitializeFailedCallbackKey\":\"HWSDKOnInitializeFailed\",\"GenericErrorCallbackKey\":\"HWGenericError\",\"SignInSuccessCallbackKey\":\"HWSignInSuccess\","
            + "\"SignInFailedCallbackKey\":\"HWSignInFailed\",\"SignOutSuccessCallbackKey\":\"HWSignOutSuccess\",\"SignOutFailedCallbackKey\":\"HWSignOutFailed\","
            + "\"GetAdvertisingIdSuccessCallbackKey\":\"HWGetAdvertisingIdSuccess\",\"GetAdvertisingIdFailedCallbackKey\":\"HWGetAdvertisingIdFailed\"}", plugin.Calls[0]);
        Assert.DoesNotContain("SignIn", plugin.Calls);

        RecordingHuaweiPlugin.Send("HWSDKOnInitializeSuccess", "ready");
        _engine.Step(3);
        KezBaseHuaweiProxyManager.Instance.AccountSignIn();
        KezBaseHuaweiProxyManager.Instance.AccountSignOut();
        _engine.Step(3);
        RecordingHuaweiPlugin.Send("HWSDKOnInitializeFailed", "gone");
        RecordingHuaweiPlugin.Send("HWGenericError", "oops");
        _engine.Step(3);
        KezBaseHuaweiProxyManager.Instance.AccountSignIn();
        _engine.Step(3);

        Assert.Equal(["initialized KezHuawei (facade False)", "launched KezHuawei", "sign in '{\"code\":\"auth-code-123\"}' True", "sign out '60050' False"], _journal);
        Assert.Single(plugin.Calls, c => c == "SignIn");
        Assert.Contains(_engine.Log.Entries, e => e.Text.EndsWith("Huawei_OnGenericError and error message = oops", StringComparison.Ordinal));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("auth-code-123", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_proxy_initialised_later_never_replaces_the_first()
    {
        var first = new KezBaseHuaweiProxy();
        first.Initialize();
        new KezBaseHuaweiProxy().Initialize();
        Assert.Same(first, KezBaseHuaweiProxy.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_track_id_is_read_once_at_the_second_of_the_plug_in_success_and_the_all_modules_event(bool pluginFirst)
    {
        var plugin = new RecordingHuaweiPlugin();
        plugin.TextAnswers["GetTrackId"] = "{\"channel\":\"ch\",\"callback\":\"cb-9\",\"taskid\":\"t1\",\"subTaskId\":\"s1\",\"RTAID\":\"r1\"}";
        Start(plugin);
        void PluginReady()
        {
            RecordingHuaweiPlugin.Send("HWSDKOnInitializeSuccess", "");
            _engine.Step(3);
        }
        void AllModules() => KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Publish();
        if (pluginFirst) { PluginReady(); Assert.DoesNotContain(plugin.Calls, c => c.StartsWith("GetTrackId", StringComparison.Ordinal)); AllModules(); }
        else { AllModules(); Assert.DoesNotContain(plugin.Calls, c => c.StartsWith("GetTrackId", StringComparison.Ordinal)); PluginReady(); }

        Assert.Single(plugin.Calls, c => c.StartsWith("GetTrackId", StringComparison.Ordinal));
        Assert.Single(_engine.Log.Entries, e => e.Text.EndsWith("channelId = ch | taskId = t1 | subTaskId = s1 | RTAID = r1", StringComparison.Ordinal));
        Assert.Equal("cb-9", KezHuawei.Instance!.HuaweiAttribution!.Callback);
    }

    [Theory]
    [InlineData("  ", "No channel Track Id data detected!")]
    [InlineData("{not json", "Parse trackId data failed for: ")]
    public void A_blank_or_unreadable_track_id_sets_nothing(string raw, string line)
    {
        var plugin = new RecordingHuaweiPlugin();
        plugin.TextAnswers["GetTrackId"] = raw;
        Start(plugin);
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Publish();
        RecordingHuaweiPlugin.Send("HWSDKOnInitializeSuccess", "");
        _engine.Step(3);
        Assert.Contains(_engine.Log.Entries, e => e.Text.Contains(line, StringComparison.Ordinal));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("channelId = ", StringComparison.Ordinal));
        Assert.Equal("0", KezHuawei.Instance!.HuaweiAttribution!.Callback);
    }

    [Fact]
    public void Without_the_plug_in_no_track_id_is_read()
    {
        Start(null);
        KezBaseEventAggregator.GetEvent<OnAllModulesInitializedEvent>().Publish();
        Assert.Contains(_engine.Log.Entries, e => e.Text.EndsWith("Huawei SDK Initialized: False | All Modules Initialized: True", StringComparison.Ordinal));
        Assert.DoesNotContain(_engine.Log.Entries, e => e.Text.Contains("channelId = ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_timeout_of_one_key_replaces_the_first_and_fires_on_game_time()
    {
        Start(null);
        var listener = KezHuawei.Instance!.Listener!;
        var fired = new List<string>();
        listener.OnRequestTimeOut += fired.Add;
        listener.StartTimeout("signin", 1f);
        _engine.Step(30);
        listener.StartTimeout("signin", 1f);
        _engine.Step(45);
        Assert.Empty(fired);
        _engine.Step(20);
        Assert.Equal(["signin"], fired);
        Assert.Equal(["signin"], listener.TimeoutKeys);
        listener.StopTimeout("signin");
        Assert.Empty(listener.TimeoutKeys);
    }

    [Fact]
    public void Json_arrays_are_recognised_wrapped_and_unwrapped()
    {
        Assert.False(KezHuaweiJsonHelper.IsJsonArray("   "));
        Assert.True(KezHuaweiJsonHelper.IsJsonArray("[1]"));
        Assert.Empty(KezHuaweiJsonHelper.DeserializeJsonArrayToObjectArray<KezHuaweiChannelTrackIdData>("[]")!);
        Assert.Equal("ch", KezHuaweiJsonHelper.DeserializeJsonArrayToObjectArray<KezHuaweiChannelTrackIdData>("[{\"channel\":\"ch\"}]")![0].Channel);
        Assert.Null(KezHuaweiJsonHelper.DeserializeJsonArrayToObjectArray<KezHuaweiChannelTrackIdData>("{}"));
        Assert.Contains(_engine.Log.Errors, e => e.Contains("This is NOT Json array", StringComparison.Ordinal));
        Assert.Equal("{\"a\":1}", KezHuaweiJsonHelper.RevertArrayToJson("[{\"a\":1}]"));
        Assert.Equal("plain", KezHuaweiJsonHelper.RevertArrayToJson("plain"));
        Assert.Null(KezHuaweiJsonHelper.ConvertToArrayJson(""));
        Assert.Equal("[x]", KezHuaweiJsonHelper.ConvertToArrayJson("x"));
    }
}
