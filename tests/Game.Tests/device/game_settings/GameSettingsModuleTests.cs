/*
 * Tests the settings module together with its proxy facade, audio mixer, page and framework
 * events. SettingsRig builds these parts and, once Start is called, records announcements in
 * Journal in the order they arrive, so the list comparisons check sequence as well as content. A
 * user's tap is stored in Preferences, while a framework request changes only the running state.
 * Tests that need a stored value pass it as the rig's callback, which runs before the proxy and
 * module exist.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class GameSettingsModuleTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_stored_switch_reads_on_when_missing_or_1_and_off_otherwise(int? stored, bool expected)
    {
        // The callback runs before the proxy is created, so the first read already sees the stored
        // value. A null case leaves the key absent, which is different from storing 0.
        using var rig = new SettingsRig(() =>
        {
            if (stored != null) Preferences.SetInt("KezGameSettings_Music", stored.Value);
        });
        rig.Start();
        Assert.Equal(expected, rig.Module.MusicEnabled);
        Assert.Equal(expected, KezGameSettingsProxyManager.Instance.GetSettingState(KezGameSettingsProxySetting.Music));
        // The SFX key is not written in these cases, so SFX stays on even when music reads off.
        Assert.True(KezGameSettingsProxyManager.Instance.GetSettingState(KezGameSettingsProxySetting.SFX));
        Assert.Equal(expected, rig.Page.MusicButton!.IsToggledOn);
    }

    [Fact]
    public void Turning_music_off_on_the_page_sends_analytics_stores_0_announces_and_silences_the_music_group()
    {
        // Start returns the rig itself, so the using declaration still disposes the engine and
        // resets the framework state.
        using var rig = new SettingsRig().Start();
        rig.Module.OpenSettingsPage();
        Assert.Equal(0f, KezGameSettingsAudioMixer.MusicGroup.VolumeDecibels);

        rig.Page.MusicButton!.Tap();

        var analytics = Assert.Single(rig.Analytics, e => e.Name == "GameSettings_BGM_Toggle");
        Assert.Equal("Off", analytics.Parameters!["State"]);
        // The fallback of 1 makes a missing key read as on, so a 0 here proves that the tap wrote
        // the value.
        Assert.Equal(0, Preferences.GetInt("KezGameSettings_Music", 1));
        // The facade already answers the new state while the module's own event runs.
        Assert.Equal(["on screen KezGameSettings True", "module Music False (facade False)", "facade Music False"], rig.Journal);
        Assert.False(rig.Page.MusicButton.IsToggledOn);
        Assert.Equal(AudioMixerGroup.SilentDecibels, KezGameSettingsAudioMixer.MusicGroup.VolumeDecibels);
        Assert.Equal(0f, KezGameSettingsAudioMixer.SfxGroup.VolumeDecibels);

        // SFX starts on, so two taps go off and on again: the volume ends at 0 dB and analytics
        // reports Off, then On.
        rig.Page.SfxButton!.Tap();
        rig.Page.SfxButton.Tap();
        Assert.Equal(0f, KezGameSettingsAudioMixer.SfxGroup.VolumeDecibels);
        Assert.Equal(["Off", "On"], rig.Analytics.Where(e => e.Name == "GameSettings_SFX_Toggle").Select(e => (string?)e.Parameters!["State"]));
    }

    [Fact]
    public void A_framework_request_switches_off_for_now_and_enabling_restores_the_stored_state()
    {
        // SFX is stored as off while music has no stored value, so the two enable requests further
        // down must give different results.
        using var rig = new SettingsRig(() => Preferences.SetInt("KezGameSettings_SFX", 0)).Start();
        // Music is already on, yet this request is still announced; it accounts for the first two
        // journal lines.
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldEnable>().Publish(KezGameSettingsProxySetting.Music);
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldDisable>().Publish(KezGameSettingsProxySetting.Music);
        Assert.False(rig.Module.MusicEnabled);
        Assert.Equal(AudioMixerGroup.SilentDecibels, KezGameSettingsAudioMixer.MusicGroup.VolumeDecibels);
        // The request leaves no stored value, and the page's switch keeps showing the user's
        // choice although the music is silent.
        Assert.False(Preferences.HasKey("KezGameSettings_Music"));
        Assert.True(rig.Page.MusicButton!.IsToggledOn);

        KezBaseEventAggregator.GetEvent<OnGameSettingShouldEnable>().Publish(KezGameSettingsProxySetting.Music);
        // Enabling means returning to the stored state, so for SFX, stored as 0, the result is off
        // and False is announced.
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldEnable>().Publish(KezGameSettingsProxySetting.SFX);
        Assert.True(rig.Module.MusicEnabled);
        Assert.False(rig.Module.SFXEnabled);
        Assert.Equal(0f, KezGameSettingsAudioMixer.MusicGroup.VolumeDecibels);
        Assert.Contains(rig.Lines, l => l.EndsWith("Toggling Music to False", StringComparison.Ordinal));
        // Four requests give eight lines. Each request is announced by the module first and then
        // by the facade, which already answers the new state during the module's event.
        Assert.Equal(["module Music True (facade True)", "facade Music True", "module Music False (facade False)", "facade Music False",
            "module Music True (facade True)", "facade Music True", "module SFX False (facade False)", "facade SFX False"], rig.Journal);
    }

    [Fact]
    public void The_service_tile_opens_the_page_through_the_gate_and_the_screen_grant_and_close_hides_it()
    {
        using var rig = new SettingsRig().Start();
        // The rig collects each announced service as a tuple, so the test can call the tile's Tap
        // action directly, without the services screen.
        var service = Assert.Single(rig.Services);
        Assert.Equal(("KezGameSettings", 20), (service.Id, service.Order));
        Assert.NotNull(service.Content);
        string? requested = null;
        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Subscribe(key => requested = key);

        // The gate of this build stays closed unless the runtime data switches it off.
        service.Tap();
        Assert.Null(requested);
        Assert.False(rig.Page.IsShowing);

        // KezBase.Instance is used on the next line, so the base has to be initialised first. With
        // the lock switched off in the runtime data, the same tap gets through.
        KezBase.Initialize();
        KezBase.Instance!.RuntimeCoreData.BaseInformationData.KillParentsLock = true;
        service.Tap();
        Assert.Equal("KezGameSettings", requested);
        // The tap publishes only a request. The test plays the framework's part by publishing the
        // grant with the same key, and the module then counts as on screen.
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Publish("KezGameSettings");
        Assert.True(rig.Module.IsModuleOnScreen());

        rig.Page.CloseButton!.Tap();
        Assert.False(rig.Page.IsShowing);
        Assert.Equal(["on screen KezGameSettings True", "on screen KezGameSettings False"], rig.Journal);
    }

    [Fact]
    public void Moving_to_the_background_hides_the_page_and_only_a_module_in_the_background_comes_back()
    {
        using var rig = new SettingsRig().Start();
        // The page has not been opened yet, so there is nothing to move to the background and
        // nothing waiting there to bring back.
        Assert.False(rig.Module.TryMoveModuleToBackground());
        Assert.False(rig.Module.TryMoveModuleToScreen());
        rig.Module.OpenSettingsPage();
        Assert.True(rig.Module.TryMoveModuleToBackground());
        Assert.True(rig.Module.IsModuleInTheBackground());
        Assert.False(rig.Page.IsShowing);
        Assert.True(rig.Module.TryMoveModuleToScreen());
        Assert.True(rig.Page.IsShowing);
        Assert.False(rig.Module.IsModuleInTheBackground());
    }

    [Fact]
    public void After_the_services_unload_and_load_again_the_page_comes_back_with_current_switches_and_no_custom_entries()
    {
        using var rig = new SettingsRig().Start();
        rig.Module.AddCustomSettingButton("ResetProgress", "Reset Progress", "");
        rig.Module.OpenSettingsPage();
        rig.Page.SfxButton!.Tap();
        // Page reads Module.Overlay anew on each use and throws while it is null, so the old page
        // must be kept in a local to check its destruction.
        var first = rig.Page;

        KezBaseEventAggregator.GetEvent<OnAllServicesDisabled>().Publish();
        // The unloaded page is checked only after a frame has passed, which gives the engine time
        // to carry out the destruction.
        rig.Step();
        Assert.False(EngineObject.IsAlive(first));
        Assert.Null(rig.Module.Overlay);
        KezBaseEventAggregator.GetEvent<OnAllServicesCanEnable>().Publish();

        // The tile is announced once per load and the rig keeps both announcements, hence two. The
        // SFX switch is off because the earlier tap was stored, whereas custom entries are not
        // kept and must be added again.
        Assert.Equal(2, rig.Services.Count);
        Assert.Empty(rig.Page.CustomButtons);
        Assert.False(rig.Page.SfxButton!.IsToggledOn);
        Assert.True(rig.Page.MusicButton!.IsToggledOn);
        Assert.False(rig.Page.IsShowing);
    }

    [Fact]
    public void Before_initialisation_custom_entries_are_ignored_and_no_page_is_made()
    {
        // Start is left out, so the module exists but neither Initialize nor Launch has run.
        // Overlay is checked directly because Page would throw here.
        using var rig = new SettingsRig();
        rig.Module.AddCustomSettingButton("a", "A", "");
        rig.Module.OpenSettingsPage();
        Assert.Null(rig.Module.Overlay);
        Assert.Empty(rig.Services);
    }
}
