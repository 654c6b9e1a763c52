using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.NativeShell;

/// <summary>Every call out to the desktop stand-in of the shell, and every message the stand-in sends in.</summary>
[Collection("Engine")]
public sealed class NativeShellBridgeTests : IDisposable
{
    private readonly ShellTestState _state = new();
    /// <summary>
    /// Gets one entry for each Common_GotoNativeMenu event; only the length matters.
    /// </summary>
    private readonly List<int> _nativeMenus = new();
    /// <summary>
    /// Kept in a field because the listener must be removed with the same delegate that was added.
    /// </summary>
    private readonly Action _onNativeMenu;

    public NativeShellBridgeTests()
    {
        // Start-up calls are part of what is tested, so calls left from an earlier test must go
        // first.
        EngineMsgHandler.ResetForTests();
        _onNativeMenu = () => _nativeMenus.Add(1);
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoNativeMenu, _onNativeMenu);
    }

    public void Dispose()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoNativeMenu, _onNativeMenu);
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => RuntimeBuildInformation.Platform();
        BravikWorld.Menu.MenuShell.NativeShellPresent = false;
        EngineMsgHandler.ResetForTests();
        _state.Dispose();
    }

    /// <summary>
    /// Keeps the order of recording, so the last match is the newest call of that name.
    /// </summary>
    private static IEnumerable<NativeShellCall> Calls(string method) => EngineMsgHandler.Calls.Where(c => c.Method == method);

    private void StartBridge(bool nativeUI = true)
    {
        // A Chinese Android channel; the desktop's own runtime data names an overseas one.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        RemoteGameStateManager.Instance.UseNativeUI = nativeUI;
        // The flags above must be in place by now, since the manager is created under them.
        NativeUIManager.InitializeSingleton();
        NativeUIManager.CreateSingleton();
        // Messages that arrive before the router is up are dropped, so tests may send only after
        // this.
        Assert.True(_state.Engine.Host.StepSettledUntil(static () => NativeUIManager.Instance.IsRouting, 30));
    }

    public static TheoryData<string, string, object?[]> CallsOut() => new()
    {
        { "SendUserToken", "setUserToken", ["", ""] },
        { "CleanUserToken", "setUserToken", ["", ""] },
        { "GotoNativeUI", "showNativeUi", ["", "", ""] },
        { "SendOpenMyCenter", "openMyCenter", [] },
        { "SoundAndMusic", "soundAndMusic", [true, false] },
        { "ApplicationQuit", "applicationQuit", [] },
        { "SendLocalGameRecord", "sendLocalGameRecord", ["[]"] },
        { "ShowAirPlayPopUp", "ShowAirPlayPopUp", [] },
    };

    /// <summary>
    /// Theory rows carry the operation as text, and this turns it into the call. Some operations go
    /// through the manager's static methods and the others straight to the platform object. An
    /// unknown name throws, so a row without a case fails instead of passing unnoticed.
    /// </summary>
    private static void Run(string operation)
    {
        switch (operation)
        {
            case "SendUserToken": NativeUIManager.SendUserToken(); break;
            case "CleanUserToken": NativeUIManager.CleanUserToken(); break;
            case "GotoNativeUI": NativeUIManager.GotoNativeUI(); break;
            case "SendOpenMyCenter": NativeUIManager.SendOpenMyCenter(); break;
            case "SoundAndMusic": NativeUIManager.PlatformManager.SoundAndMusic(true, false); break;
            case "ApplicationQuit": NativeUIManager.PlatformManager.ApplicationQuit(); break;
            case "SendLocalGameRecord": NativeUIManager.PlatformManager.SendLocalGameRecord("[]"); break;
            case "ShowAirPlayPopUp": NativeUIManager.PlatformManager.ShowAirPlayPopUp(); break;
            default: throw new ArgumentException(operation);
        }
    }

    [Theory]
    [MemberData(nameof(CallsOut))]
    public void Each_call_reaches_the_shell_with_its_arguments_in_order(string operation, string method, object?[] arguments)
    {
        StartBridge();
        // Start-up has already made calls of its own, such as "setChannel" and "SendTierType".
        EngineMsgHandler.ClearCalls();
        Run(operation);
        var call = Calls(method).Last();
        Assert.Equal(arguments, call.Arguments);
    }

    [Theory]
    [MemberData(nameof(CallsOut))]
    public void The_overseas_build_calls_none_of_the_shell_menus(string operation, string method, object?[] arguments)
    {
        // The rows are shared with the test above; here only the presence of a call counts, not
        // its arguments.
        _ = arguments;
        StartBridge();
        // Switched after start-up, because StartBridge itself sets a Chinese channel. OverseaBuild
        // follows the new name at once, as the next line shows.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Google";
        Assert.True(RemoteGameStateManager.OverseaBuild);
        EngineMsgHandler.ClearCalls();
        Run(operation);
        // The AirPlay pop-up is the one operation in the table that also goes out on an overseas
        // build.
        bool alwaysSent = method == "ShowAirPlayPopUp";
        Assert.Equal(alwaysSent, Calls(method).Any());
    }

    [Fact]
    public void Start_up_sends_the_channel_and_the_tier_and_the_channel_reads_back()
    {
        StartBridge();
        Assert.Single(Calls("setChannel"));
        var tier = Assert.Single(Calls("SendTierType"));
        // The second argument says whether the build is overseas; it is false because StartBridge
        // names a Chinese channel.
        Assert.Equal(new object?[] { "Production", false }, tier.Arguments);
        EngineMsgHandler.Channel = "huawei";
        Assert.Equal("huawei", NativeUIManager.PlatformManager.GetAndroidChannel());
    }

    [Fact]
    public void With_the_native_UI_off_a_return_to_the_shell_does_nothing()
    {
        StartBridge(nativeUI: false);
        EngineMsgHandler.ClearCalls();
        NativeUIManager.GotoNativeUI();
        NativeUIManager.SendUserToken();
        // With the flag off there is neither an event nor a call, and the App does not count
        // itself as being in the native menu.
        Assert.Empty(_nativeMenus);
        Assert.Empty(EngineMsgHandler.Calls);
        Assert.False(NativeUIHelper.IsInNativeMenu);
    }

    [Fact]
    public void The_access_point_the_shell_left_goes_back_with_the_next_return_only()
    {
        StartBridge();
        // The shell leaves an access point here for the bridge to hand back later.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "OpenEngineAccessPoint", "ColorWorld"));
        NativeUIManager.GotoNativeUI();
        NativeUIManager.GotoNativeUI();
        // The third argument of "showNativeUi" is the access point. The first return carries
        // "ColorWorld" and uses it up, so the second one carries an empty text.
        var shown = Calls("showNativeUi").Select(static c => c.Arguments[2]).ToList();
        Assert.Equal(new object?[] { "ColorWorld", "" }, shown);
        Assert.Equal(2, _nativeMenus.Count);
        Assert.True(NativeUIHelper.IsInNativeMenu);
    }

    [Fact]
    public void A_request_before_the_router_is_up_is_dropped()
    {
        // Repeats the steps of StartBridge without its wait, because this test needs the stretch
        // before the router is up.
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        RemoteGameStateManager.Instance.UseNativeUI = true;
        NativeUIManager.InitializeSingleton();
        NativeUIManager.CreateSingleton();
        var launches = new List<MinigameEntry>();
        Action<MinigameEntry> onLaunch = launches.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoPlayables, onLaunch);
        try
        {
            // One step is too short for the router to come up, so the message below arrives early.
            _state.Engine.Step(1);
            EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", "GameMemory");
            Assert.Empty(launches);
            Assert.True(_state.Engine.Host.StepSettledUntil(static () => NativeUIManager.Instance.IsRouting, 30));
            EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "GotoGame", " GameMemory @tile");
            var launched = Assert.Single(launches);
            Assert.Equal(MinigameType.GameMemory, launched.Type);
        }
        finally
        {
            // The message center outlives the test, so the listener must go even when an assertion
            // fails.
            MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoPlayables, onLaunch);
        }
    }

    [Theory]
    [InlineData("GotoGame", "NoSuchGame", false, "")]
    [InlineData("GotoSubMenu", "  cat7 @x@v12", false, "cat7")]
    [InlineData("GotoSubMenu", "cat8", false, "cat8")]
    [InlineData("OpenTimeLock", "", true, "")]
    public void Each_shell_message_has_its_effect(string message, string text, bool settingsOpen, string lastSubMenu)
    {
        StartBridge();
        // This is static, so a value from an earlier row could otherwise pass for this row's
        // result.
        NativeUIMenu.LastOpenSubMenuId = "";
        // Delivery succeeds in every row, even for a game that does not exist.
        Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, message, text));
        Assert.Equal(settingsOpen, LimitActivityManager.Instance.SettingPage != null);
        Assert.Equal(lastSubMenu, NativeUIMenu.LastOpenSubMenuId);
    }

    [Fact]
    public void Closing_the_play_time_settings_the_shell_opened_hands_the_parent_back_to_the_shell()
    {
        StartBridge();
        EngineMsgHandler.ClearCalls();
        EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "OpenTimeLock", "");
        Assert.NotNull(LimitActivityManager.Instance.SettingPage);
        // Shows that opening the page, and leaving it open, does not by itself return to the
        // shell.
        _state.Engine.Step(2);
        Assert.Empty(_nativeMenus);

        // Held for exactly one step, so that the page sees the press, and released before the wait
        // so that it does not count as held down.
        InputSimulator.PressKey(KeyCode.Escape);
        _state.Engine.Step(1);
        InputSimulator.ReleaseKey(KeyCode.Escape);
        Assert.True(_state.Engine.Host.StepSettledUntil(() => _nativeMenus.Count > 0, 30));
        Assert.Null(LimitActivityManager.Instance.SettingPage);
        Assert.Single(Calls("showNativeUi"));
    }

    /// <summary>
    /// The shell says whether music is on, while the event says whether it is muted, so the value
    /// is inverted: "true" gives false. Case does not matter, and a text that is neither true nor
    /// false raises no event.
    /// </summary>
    [Theory]
    [InlineData("true", false)]
    [InlineData("FALSE", true)]
    [InlineData("maybe", null)]
    public void The_shell_switches_the_music(string text, bool? muted)
    {
        StartBridge();
        var seen = new List<bool>();
        BravikWorld.InputSound.SoundPlayer.SoundPlayerHandler onMute = seen.Add;
        BravikWorld.InputSound.SoundPlayer.onMusicMute += onMute;
        try
        {
            EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "ChangeMusicState", text);
            // Music is also muted when the player's own setting is off, so "true" from the shell
            // still gives a muted event in that case.
            if (muted == null) Assert.Empty(seen);
            else Assert.Equal(muted.Value || !BravikWorld.InputSound.SoundPlayer.MusicGameSettingsStates, Assert.Single(seen));
        }
        finally
        {
            BravikWorld.InputSound.SoundPlayer.onMusicMute -= onMute;
        }
    }

    /// <summary>
    /// The "keztoken" parameter wins over the "@" part: its value ends at "@" and is URL-decoded,
    /// so "abc%20def@more" gives "abc def". Without the parameter the text after "@" is the token,
    /// and with neither the result is empty.
    /// </summary>
    [Theory]
    [InlineData("https://x.example/a?keztoken=abc%20def@more", "abc def")]
    [InlineData("https://x.example/a@tok", "tok")]
    [InlineData("https://x.example/a", "")]
    [InlineData("", "")]
    public void The_token_is_read_from_the_referral_link(string link, string token)
        => Assert.Equal(token, NativeUIHelper.ReadKezToken(link));

    [Fact]
    public void The_user_record_is_a_flat_object_in_the_shells_order()
    {
        var record = new UserData { UserToken = "t\"1", UserName = "Mia", UserId = "42", UserKezToken = "", IsEmail = true, MainUserId = "u" };
        Assert.Equal("{\"UserToken\":\"t\\u00221\",\"UserName\":\"Mia\",\"UserId\":\"42\",\"UserKezToken\":\"\",\"IsEmail\":true,\"MainUserId\":\"u\"}", record.ToJson());
    }
    /// <summary>
    /// An override of -1 leaves the native flag at its normal value, which is on here; with QA on,
    /// 0 forces it off and 1 forces it on.
    /// </summary>
    [Theory]
    [InlineData(false, -1, true)]
    [InlineData(true, -1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void Objects_that_follow_the_native_flag_switch_when_the_flags_are_applied_again(bool useQA, int nativeOverride, bool native)
    {
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        // Starts at the opposite of the expected value, so the test passes only if the update
        // really works the flag out again.
        RemoteGameStateManager.Instance.UseNativeUI = !native;
        var holder = new GameObject("NativeUIActive");
        var shown = new GameObject("shown with the shell");
        var hidden = new GameObject("hidden with the shell");
        var follower = holder.AddComponent<NativeUIActive>();
        follower.ActiveWhenUseNativeUI.Add(shown);
        follower.InactiveWhenUseNativeUI.Add(hidden);
        QAHelper.SetUseQAValue(useQA);
        QAHelper.SetABTestValue(ABTestType.NativeUI, nativeOverride);
        try
        {
            // Works out the flag and tells the followers: one list becomes active and the other
            // inactive.
            RemoteGameStateManager.Instance.UpdateGameStorePlanState();
            Assert.Equal((native, !native), (shown.ActiveSelf, hidden.ActiveSelf));

            // A disabled follower no longer listens.
            holder.SetActive(false);
            RemoteGameStateManager.Instance.UseNativeUI = !native;
            QAHelper.SetUseQAValue(false);
            RemoteGameStateManager.Instance.UpdateGameStorePlanState();
            Assert.Equal((native, !native), (shown.ActiveSelf, hidden.ActiveSelf));
        }
        finally
        {
            // The QA values are static; off and -1 leave no override behind for other tests.
            QAHelper.SetUseQAValue(false);
            QAHelper.SetABTestValue(ABTestType.NativeUI, -1);
            foreach (var item in new[] { holder, shown, hidden }) EngineObject.Destroy(item);
        }
    }
    /// <summary>
    /// The player's list is made of "AllVideos" followed by "Episodes": an empty "AllVideos" gives
    /// One, Two, and "Zero" in "AllVideos" comes ahead of "Two". Text that is not JSON launches
    /// nothing, although the message still counts as delivered.
    /// </summary>
    [Theory]
    [InlineData("{\"Title\":\"Songs\",\"Episodes\":[{\"Title\":\"One\",\"IconUrl\":\"i1\",\"VideoUrl\":\"v1\"},{\"Title\":\"Two\",\"VideoUrl\":\"v2\"}],\"AllVideos\":[]}", new[] { "One", "Two" })]
    [InlineData("{\"Title\":\"Songs\",\"Episodes\":[{\"Title\":\"Two\",\"VideoUrl\":\"v2\"}],\"AllVideos\":[{\"Title\":\"Zero\",\"VideoUrl\":\"v0\"}]}", new[] { "Zero", "Two" })]
    [InlineData("not json", null)]
    public void The_shells_episode_list_plays_in_the_episode_player_in_its_order(string text, string[]? titles)
    {
        StartBridge();
        var launches = new List<MinigameEntry>();
        Action<MinigameEntry> onLaunch = launches.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Common_GotoPlayables, onLaunch);
        try
        {
            Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, "PlayVideo", text));
            if (titles == null)
            {
                Assert.Empty(launches);
                return;
            }
            var launch = Assert.Single(launches);
            // The launch takes its name from the list's own title, not from an episode, and is
            // filed under the main menu category.
            Assert.Equal(("Songs", (int)GameMenuCategoryType.Main), (launch.MinigameName, launch.MenuCategory));
            var args = System.Text.Json.Nodes.JsonNode.Parse(launch.SessionArgs)!;
            Assert.Equal(titles, args["AllVideos"]!.AsArray().Select(static v => (string)v!["Title"]!));
            Assert.Equal("Songs", (string)args["TitleEn"]!);
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Common_GotoPlayables, onLaunch);
        }
    }

    // The current child's name; with none chosen yet, the account's first child's; with no child at all, empty.
    [Theory]
    [InlineData("Ben", "Ben")]
    [InlineData("", "Lina")]
    [InlineData(null, "")]
    public void After_a_sign_in_the_shell_is_told_the_current_or_else_the_first_childs_name(string? current, string expected)
    {
        var accounts = BravikWorld.Account.KezAccount.StartModule().AccountManager;
        // Ben is the second child, so his name cannot come from the fall-back to the first. A null
        // row adds no children at all.
        if (current != null) accounts.AccountUserData.data.kidProfileDatas.AddRange([new() { id = 1, name = "Lina" }, new() { id = 2, name = "Ben" }]);
        // A fresh profile stands for no child having been chosen.
        accounts.CurrentKidProfileData = current == "Ben" ? accounts.AccountUserData.data.kidProfileDatas[1] : new();
        StartBridge();
        // Signed in only after start-up, so the call checked below comes from the explicit
        // SendUserToken and not from the bridge's start.
        BravikWorld.Device.KezBaseAccountProxyManager.Instance.UseProxy(new BravikWorld.Tests.DeviceServices.FakeAccountProxy(new List<string>()) { LoggedIn = true });
        EngineMsgHandler.ClearCalls();

        NativeUIManager.SendUserToken();

        // The first argument of "setUserToken" is the user record as JSON.
        var user = System.Text.Json.Nodes.JsonNode.Parse((string)Assert.Single(Calls("setUserToken")).Arguments[0]!)!;
        Assert.Equal(expected, (string)user["UserName"]!);
    }

    [Fact]
    public void When_all_framework_data_arrived_the_channel_is_asked_for_and_the_user_goes_to_the_shell_a_moment_later()
    {
        StartBridge();
        EngineMsgHandler.ClearCalls();
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Publish();
        // No step has run since the event was published, so the channel is asked for within the
        // event itself, while the user record waits for later steps.
        Assert.Single(Calls("getAndroidChannel"));
        Assert.Empty(Calls("setUserToken"));
        Assert.True(_state.Engine.Host.StepSettledUntil(static () => EngineMsgHandler.Calls.Any(static c => c.Method == "setUserToken"), 60));
    }
    /// <summary>
    /// Each row pairs a shell message with the line the plugin records: the action, a space and the
    /// payload. Picture messages carry the picture's text and URL messages carry a link, and both
    /// are passed on unchanged.
    /// </summary>
    public static TheoryData<string, string> Shares => new()
    {
        { "ShareToWechatFriend", "ShareImageToFriend " + SharedPicture },
        { "ShareToWechatMoments", "ShareImageToMoments " + SharedPicture },
        { "ShareUrlToWechatFriend", "ShareImageUrlToFriend https://img.example.test/poster.png" },
        { "ShareUrlToWechatMoments", "ShareImageUrlToMoments https://img.example.test/poster.png" },
    };

    private const string SharedPicture = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR4nGNgYGD4DwABBAEAX+XDSwAAAABJRU5ErkJggg==";

    [Theory]
    [MemberData(nameof(Shares))]
    public void A_picture_the_shell_shares_goes_to_WeChat(string message, string expected)
    {
        var plugin = new BravikWorld.Tests.WeChat.RecordingWeChatPlugin(installed: true);
        // Replaced before Initialize, so that the WeChat module gets the recorder as its plugin.
        BravikWorld.Platform.WeChat.KezWeChatPlugin.Factory = _ => plugin;
        try
        {
            new BravikWorld.WeChat.KezWeChat().Initialize();
            StartBridge();
            string text = message.StartsWith("ShareUrl", StringComparison.Ordinal) ? "https://img.example.test/poster.png" : SharedPicture;

            Assert.True(EngineMsgHandler.SendMessage(NativeUIHandler.ObjectName, message, text));

            // Comparing the whole list also rules out a second or a different action.
            Assert.Equal([expected], plugin.Actions.ToArray());
        }
        finally
        {
            // The factory is static, so the desktop plugin is put back even after a failed
            // assertion.
            BravikWorld.Platform.WeChat.KezWeChatPlugin.Factory = static _ => new BravikWorld.Platform.WeChat.DesktopWeChatPluginClass();
        }
    }

    /// <summary>
    /// A missing key counts as false, and the shell is still told.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData(null, false)]
    public void Each_arrival_of_the_remote_configuration_tells_the_shell_about_the_festival_icon(string? flag, bool shown)
    {
        var platform = new FestivalIconRecorder();
        KezBaseRuntimePlatformHelper.PlatformNameSource = static () => "Huawei";
        BravikWorld.Menu.MenuShell.NativeShellPresent = true;
        RemoteGameStateManager.Instance.UseNativeUI = true;
        // Passes the recorder in as the platform, which StartBridge does not do; that is why the
        // set-up is written out here.
        NativeUIManager.InitializeSingleton(platform);
        NativeUIManager.CreateSingleton();
        // Without an answer from the remote configuration nothing is sent, however far start-up
        // has come.
        _state.Engine.Step(3);
        Assert.Empty(platform.States);

        var answer = new BravikWorld.Platform.RemoteConfig.ConfigResponse { Origin = BravikWorld.Platform.RemoteConfig.ConfigOrigin.Remote };
        if (flag != null) answer.AppConfig["UseFestivalIconKey"] = flag;
        BravikWorld.Platform.RemoteConfig.RemoteConfigService.Complete(answer);
        // The same answer a second time must be reported again: the state is sent on each arrival,
        // not only when it changes.
        BravikWorld.Platform.RemoteConfig.RemoteConfigService.Complete(answer);

        Assert.Equal([shown, shown], platform.States);
    }

    /// <summary>The shell's side with only the festival icon's state recorded (the Android shell takes it without effect).</summary>
    private sealed class FestivalIconRecorder : NativeUIPlatform
    {
        public List<bool> States { get; } = new();

        public override void SendFestivalIconState(bool useFestivalIcon) => States.Add(useFestivalIcon);

        public override void ShowNativeUI(string userJson, string secondText, bool isOversea) { }

        public override void SetUserToken(string userJson, string secondText) { }

        public override void SendTierType(string tierName, bool isOversea) { }

        public override void AndroidChannel(string channel) { }

        /// <summary>
        /// An empty text, so that a caller that asks for the channel gets a string and not null.
        /// </summary>
        public override string GetAndroidChannel() => "";

        public override void SendLocalGameRecord(string recordsJson) { }

        public override void OpenMyCenter() { }

        public override void ApplicationQuit() { }

        public override void SoundAndMusic(bool soundEffectsOn, bool musicOn) { }

        public override void ShowAirPlayPopUp() { }
    }
}
