/*
 * Checks how the stored sound switches reach SoundPlayer's two static flags. ReadSettingStates
 * copies the switches in, and taps on the settings page then flip the flags while a
 * GameSoundSetting component is live. Both tests reset the statics before they build an engine,
 * because the flags outlive a test.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Tests.DeviceServices;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class GameSoundSettingsModuleTests
{
    [Fact]
    public void The_sound_code_follows_the_settings_module_from_its_stored_switches_to_the_page_toggles()
    {
        SoundRig.ResetStatics();
        // Music is stored as 0 and effects are left alone, so the two flags start out different
        // and a mix-up between them would show.
        using var rig = new SettingsRig(() => Preferences.SetInt("KezGameSettings_Music", 0)).Start();
        var listener = new GameObject("Sounds").AddComponent<GameSoundSetting>();

        GameSoundSetting.ReadSettingStates();
        Assert.False(SoundPlayer.MusicGameSettingsStates);
        Assert.True(SoundPlayer.SfxGameSettingsState);

        rig.Module.OpenSettingsPage();
        rig.Page.MusicButton!.Tap();
        rig.Page.SfxButton!.Tap();

        Assert.True(SoundPlayer.MusicGameSettingsStates);
        Assert.False(SoundPlayer.SfxGameSettingsState);
        EngineObject.Destroy(listener.GameObject);
    }

    [Fact]
    public void Without_a_settings_module_both_switches_stay_on()
    {
        SoundRig.ResetStatics();
        using var engine = new BravikWorld.Testing.TestEngine();
        GameSoundSetting.ReadSettingStates();
        Assert.True(SoundPlayer.MusicGameSettingsStates);
        Assert.True(SoundPlayer.SfxGameSettingsState);
    }
}
