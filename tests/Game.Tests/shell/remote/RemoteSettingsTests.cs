/*
 * Checks how settings from outside reach the game: the remote JSON with its stored copy and review
 * variant, the remote configuration service, the test tools' overrides, and the content overrides.
 * The tests feed text or answers straight into the managers, without a web server, and then read
 * the getters, the preferences and the log lines. The managers are reached through statics and
 * keep their state in Preferences, so each test opens a ShellTestState before touching them.
 * Listeners are added before the call that should raise their event.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.NativeShell;
using BravikWorld.Platform.RemoteConfig;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ShellData;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// Only a strictly higher version replaces the stored copy. With 5 stored, a download of 5 or 4
    /// leaves it in use, while 6 is used and written to the preferences.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, false)]
    [InlineData(5, 6, 6, true)]
    [InlineData(5, 4, 5, false)]
    public void The_newer_of_the_stored_and_the_downloaded_json_is_used(int stored, int downloaded, int used, bool rewritten)
    {
        using var state = new ShellTestState();
        string storedText = "{\"VersionNumber\":" + stored + ",\"ColorWorldOpenAnimalsName\":\"stored\"}";
        Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, storedText);
        int loads = 0;
        RemoteJsonDataManager.OnCompleteLoadData += () => loads++;

        RemoteJsonDataManager.DownloadJson("{\"VersionNumber\":" + downloaded + ",\"ColorWorldOpenAnimalsName\":\"new\"}");

        Assert.Equal(1, loads);
        // Picks the expected name from the row: 5 against 4 expects "stored", and 5 against 6
        // expects "new".
        Assert.Equal(used == stored && !rewritten ? "stored" : "new", RemoteJsonDataManager.GetColorWorldOpenAnimalsName("k", "default"));
        Assert.Equal(rewritten, Preferences.GetString(RemoteJsonDataManager.RemoteJsonDataKey) != storedText);
        // The log line carries the default the caller passed in, not the value the getter
        // returned.
        Assert.Contains(state.Lines, l => l.Contains("use json data : k : value: default"));
    }

    [Fact]
    public void A_broken_download_keeps_the_stored_copy_and_says_so()
    {
        using var state = new ShellTestState();
        Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, "{\"VersionNumber\":2,\"FestivalType\":1}");

        RemoteJsonDataManager.DownloadJson("{not json");

        // The caller's default is None, so Christmas can only come from the stored record.
        Assert.Equal(FestivalType.Christmas, RemoteJsonDataManager.GetFestivalType("Festival", FestivalType.None));
        Assert.Contains(state.Lines, l => l.Contains("DownloadJson == {not json"));
    }

    [Fact]
    public void Offline_without_a_stored_copy_every_getter_gives_its_default()
    {
        using var state = new ShellTestState();
        var plan = new NotificationContent { Message = { new NotificationMessage { Message = "mine" } } };

        // An empty text stands for a download that brought nothing. With no stored copy either,
        // HasData stays false.
        RemoteJsonDataManager.DownloadJson("");

        Assert.False(RemoteJsonDataManager.HasData);
        Assert.Equal("d", RemoteJsonDataManager.GetGameContentOverrides("ContentOverrides", "d"));
        Assert.False(RemoteJsonDataManager.GetCanShowAirPlayKey("AirPlay", false));
        Assert.Same(plan, RemoteJsonDataManager.GetNewNotificationContentPlan(plan));
        Assert.Equal(FestivalType.CNY, RemoteJsonDataManager.GetFestivalType("Festival", FestivalType.CNY));
        Assert.Contains(state.Lines, l => l.Contains("not use json data : Festival : value: CNY"));
    }

    [Fact]
    public void Empty_texts_give_the_callers_default_and_a_present_plan_is_used()
    {
        using var state = new ShellTestState();
        RemoteJsonDataManager.DownloadJson("{\"VersionNumber\":1,\"CanShowAirPlayKey\":false,\"NewNotificationContent\":{\"Message\":[{\"Title\":\"t\",\"Message\":\"hi\"}]}}");

        // The name is absent from the JSON and falls back to the caller's default, whereas the
        // false for AirPlay is written there and wins over the default of true.
        Assert.Equal("fallback", RemoteJsonDataManager.GetColorWorldOpenAnimalsName("Animals", "fallback"));
        Assert.False(RemoteJsonDataManager.GetCanShowAirPlayKey("AirPlay", true));
        Assert.Equal("hi", RemoteJsonDataManager.GetNewNotificationContentPlan(null)!.Message.Single().Message);
    }

    /// <summary>
    /// The row 3.10.1 shows that the parts of a version are compared as numbers: 10 is above 2,
    /// while as text 3.10.1 would sort before 3.2.0.
    /// </summary>
    [Theory]
    [InlineData("3.2.0", true)]
    [InlineData("3.10.1", true)]
    [InlineData("3.1.9", false)]
    public void The_review_json_is_used_from_its_build_version_on(string bundleVersion, bool used)
    {
        using var state = new ShellTestState();
        // Replaces the build's version before any JSON is handed over, because the review JSON is
        // weighed against it.
        RemoteJsonDataManager.BundleVersionSource = () => bundleVersion;
        RemoteJsonDataManager.DownloadJson("{\"VersionNumber\":1,\"FreeContentNotificationPlan\":\"remote\"}");

        RemoteJsonDataManager.DownloadReviewJson("{\"BuildVersionNumber\":\"3.2.0\",\"FreeContentNotificationPlan\":\"review\"}");

        Assert.Equal(used ? "review" : "remote", RemoteJsonDataManager.GetFreeContentNotificationPlan("Plan", ""));
        // Whichever JSON is in use, the stored copy must still hold the ordinary remote JSON after
        // the review JSON was handed over.
        Assert.Contains("remote", Preferences.GetString(RemoteJsonDataManager.RemoteJsonDataKey));
    }

    [Fact]
    public void Remote_configuration_applies_only_live_answers()
    {
        using var state = new ShellTestState();
        var config = RemoteConfigManager.Instance;
        Assert.True(config.UseQuickLogin);
        // The fetch is not checked until the engine has taken a few steps after the manager was
        // first reached.
        state.Engine.Step(3);
        Assert.Equal(1, RemoteConfigService.FetchCount);
        // The id given to the service is also kept in the preferences, from where a later start
        // can read it again.
        Assert.Equal(Preferences.GetString(RemoteConfigManager.CUSTOM_USER_ID_TAG), RemoteConfigService.CustomUserId);
        Assert.NotEmpty(RemoteConfigService.CustomUserId);
        int told = 0;
        config.OnHaveRemoteConfigData += () => told++;

        // A cached answer must neither raise the event nor set HaveRemoteConfigData; the count of
        // one below belongs to the live answer alone.
        RemoteConfigService.Complete(new ConfigResponse { Origin = ConfigOrigin.Cached, AppConfig = { ["UseQuickLoginKey"] = "false" } });
        Assert.False(config.HaveRemoteConfigData);
        RemoteConfigService.Complete(new ConfigResponse { Origin = ConfigOrigin.Remote, AppConfig = { ["FeatureMathInOversea"] = "true" } });

        Assert.Equal(1, told);
        Assert.True(config.HaveRemoteConfigData);
        // UseQuickLogin began as true and the live answer does not mention it, so the starting
        // value does not outlast a live answer.
        Assert.False(config.UseQuickLogin);
        Assert.True(config.FeatureMathInOversea);
        Assert.True(RemoteGameStateManager.Instance.UseNativeUI);
        Assert.True(RemoteGameStateManager.Instance.FeatureMathInOversea);
    }

    [Fact]
    public void The_test_tools_can_override_the_ui_variant()
    {
        using var state = new ShellTestState();
        // The switch for test values is turned on together with the value 0 for the native UI. The
        // default would be true, so the false below shows the override at work.
        Preferences.SetInt(QAHelper.UseQAValueKey, 1);
        QAHelper.SetABTestValue(ABTestType.NativeUI, 0);
        int told = 0;
        RemoteGameStateManager.Instance.UpdateGameStateEvent += () => told++;

        // The stored test values take effect through this call, which also raises the update event
        // once.
        RemoteGameStateManager.Instance.UpdateGameStorePlanState();

        Assert.False(RemoteGameStateManager.Instance.UseNativeUI);
        Assert.True(RemoteGameStateManager.Instance.UseQAValue);
        Assert.Equal(1, told);
    }

    [Fact]
    public void Content_overrides_come_from_the_remote_json_and_survive_offline_starts()
    {
        using var state = new ShellTestState();
        var settings = new GameObject("RemoteSettings").AddComponent<GameRemoteSettings>();
        settings.Initialize();
        Assert.Empty(settings.Overrides!.Featured);
        int updated = 0;
        settings.OnUpdated += () => updated++;

        // GameContentOverrides is JSON carried as a string inside the remote JSON, hence the
        // doubled escapes.
        RemoteJsonDataManager.DownloadJson("{\"VersionNumber\":1,\"GameContentOverrides\":\"{\\\"Featured\\\":[\\\"GameTangram\\\"],\\\"Hidden\\\":[\\\"JobGarage\\\"]}\"}");

        Assert.Equal(1, updated);
        Assert.True(settings.HasCacheData);
        Assert.Equal(new[] { "GameTangram" }, settings.Overrides!.Featured);
        Assert.Contains("GameTangram", Preferences.GetString(GameRemoteSettings.GAME_REMOTE_SETTINGS_KEY));
        // Empties the stored remote JSON before reading again, so the hidden game cannot have come
        // from that preference.
        Preferences.SetString(RemoteJsonDataManager.RemoteJsonDataKey, "");
        settings.ReadContentOverrides();
        Assert.Equal(new[] { "JobGarage" }, settings.Overrides!.Hidden);
    }

    [Fact]
    public void Broken_stored_overrides_are_cleared_and_nothing_is_featured()
    {
        using var state = new ShellTestState();
        Preferences.SetString(GameRemoteSettings.GAME_REMOTE_SETTINGS_KEY, "{broken");
        var settings = new GameObject("RemoteSettings").AddComponent<GameRemoteSettings>();

        settings.Initialize();

        Assert.Empty(settings.Overrides!.Featured);
        // The default "x" tells a key that was set to an empty text from one that was deleted,
        // which would return "x".
        Assert.Equal("", Preferences.GetString(GameRemoteSettings.GAME_REMOTE_SETTINGS_KEY, "x"));
        Assert.Same(settings, GameRemoteSettings.Current);
        // The first component to be initialized stays Current; a second one does not take its
        // place.
        new GameObject("Second").AddComponent<GameRemoteSettings>().Initialize();
        Assert.Same(settings, GameRemoteSettings.Current);
    }
}
